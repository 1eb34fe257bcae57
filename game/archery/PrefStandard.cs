/*
 * Holds each setting as a live field, paired with a default in a Def field or a method that
 * computes one. LoadPref fills the live fields from the device store and applies the frame rate,
 * SavePref writes them back, and ResetPref restores the defaults and saves them. Changes to a live
 * field last beyond the session only once SavePref runs.
 */
using Engine.Core;
using Engine.Storage;

namespace ZelPackage.Archery;

/// <summary>The player's settings, kept in the device preferences under keys named as the fields.</summary>
public sealed class PrefStandard : Pref<PrefStandard>
{
    const int NicknameNumberMin = 10000;
    /// <summary>
    /// The upper bound is never drawn, so the number runs from 10000 to 99999 and has five digits,
    /// as in Archer10000.
    /// </summary>
    const int NicknameNumberMaxExclusive = 100000;

    public string playerNicknameDef = "Archer";
    public float volumeMasterDef = 1f;
    public float volumeBGMDef = 0.6f;
    public float volumeEffectDef = 1f;
    public float sensitiveDef = 1f;
    public int targetFpsDef = 60;
    public bool loginToSocialDef;

    public string playerNickname = "";
    public float volumeMaster;
    public float volumeBGM;
    public float volumeEffect;
    public string language = "";
    public float sensitive;
    public int targetFps;
    public bool loginToSocial;

    string RandomNickname() => playerNicknameDef + Draws.Shared.Next(NicknameNumberMin, NicknameNumberMaxExclusive).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The keys come from nameof, so renaming a live field orphans its stored value and the default
    /// is loaded instead.
    /// </summary>
    public override void LoadPref()
    {
        // Drawn on each load but used only when no nickname is stored; it is not written here, so
        // it stays only once SavePref runs.
        var nicknameDefault = RandomNickname();
        playerNickname = DevicePrefs.GetString(nameof(playerNickname), nicknameDefault);
        volumeMaster = DevicePrefs.GetFloat(nameof(volumeMaster), volumeMasterDef);
        volumeBGM = DevicePrefs.GetFloat(nameof(volumeBGM), volumeBGMDef);
        volumeEffect = DevicePrefs.GetFloat(nameof(volumeEffect), volumeEffectDef);
        language = DevicePrefs.GetString(nameof(language), GetDefaultLanguage());
        sensitive = DevicePrefs.GetFloat(nameof(sensitive), sensitiveDef);
        targetFps = DevicePrefs.GetInt(nameof(targetFps), targetFpsDef);
        // Stored as an int, 1 or 0; any value above 0 reads as true.
        loginToSocial = DevicePrefs.GetInt(nameof(loginToSocial), loginToSocialDef ? 1 : 0) > 0;
        // A stored 0 applies the default rate, while targetFps itself stays 0.
        Application.TargetFrameRate = targetFps != 0 ? targetFps : targetFpsDef;
    }

    public override void SavePref()
    {
        DevicePrefs.SetString(nameof(playerNickname), playerNickname);
        DevicePrefs.SetFloat(nameof(volumeMaster), volumeMaster);
        DevicePrefs.SetFloat(nameof(volumeBGM), volumeBGM);
        DevicePrefs.SetFloat(nameof(volumeEffect), volumeEffect);
        DevicePrefs.SetString(nameof(language), language);
        DevicePrefs.SetFloat(nameof(sensitive), sensitive);
        DevicePrefs.SetInt(nameof(targetFps), targetFps);
        DevicePrefs.SetInt(nameof(loginToSocial), loginToSocial ? 1 : 0);
        DevicePrefs.Save();
    }

    public override void ResetPref()
    {
        playerNickname = RandomNickname();
        volumeMaster = volumeMasterDef;
        volumeBGM = volumeBGMDef;
        volumeEffect = volumeEffectDef;
        language = GetDefaultLanguage();
        sensitive = sensitiveDef;
        targetFps = targetFpsDef;
        loginToSocial = loginToSocialDef;
        SavePref();
    }
}
