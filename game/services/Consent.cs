using Engine.Storage;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The data-protection consent and the collection switch it steers: a device in a listed
/// country collects only once "checkForGDPR" is non-zero; any other device (an unlisted or
/// unreadable country) collects from the start.
/// </summary>
public static class Consent
{
    public const string Pref = SharedControl.ConsentPref;

    /// <summary>The device's country is one of the listed ones (read now; no side effects).</summary>
    public static bool IsNeeded()
    {
        var code = DesktopNative.CountryCode();
        return NativeUtility.Instance is { } native ? native.CheckGDPR(code) : NativeUtility.IsListed(code);
    }

    public static bool IsGiven => DevicePrefs.GetInt(Pref, 0) != 0;

    /// <summary>The start-up's decision, so every scene (the developer ones too) obeys it.</summary>
    public static void Apply() => DataCollection.Set(!IsNeeded() || IsGiven);

    /// <summary>The player agreed: stored and collection on.</summary>
    public static void Agree()
    {
        DevicePrefs.SetInt(Pref, 1);
        DevicePrefs.Save();
        DataCollection.Set(true);
    }

    /// <summary>Refused or withdrawn: stored and collection off at once, before anything else runs.</summary>
    public static void Withdraw()
    {
        DataCollection.Set(false);
        DevicePrefs.SetInt(Pref, 0);
        DevicePrefs.Save();
    }
}
