/*
 * Holds the sample settings in memory, fills them from device storage when the base class's Init
 * calls LoadPref, and writes them back only when SavePref or ResetPref is called.
 */
using Engine.Storage;

namespace ZelPackage;

/// <summary>Settings of the sample scenes, kept under "sample." keys.</summary>
public sealed class PrefSample : Pref<PrefSample>
{
    /// <summary>
    /// Values authored in the asset: LoadPref passes them as the fallback for each key, and
    /// ResetPref copies them back.
    /// </summary>
    public float sampleVolumeMasterDef = 1f;
    public float sampleVolumeBGMDef = 1f;
    public float sampleVolumeEffectDef = 1f;
    public string sampleLanguageDef = "english";

    public float sampleVolumeMaster;
    public float sameplVolumeBGM;
    public float sampleVolumeEffect;
    public string sampleLanguage = "";

    public override void LoadPref()
    {
        sampleVolumeMaster = DevicePrefs.GetFloat("sample.volumeMaster", sampleVolumeMasterDef);
        sameplVolumeBGM = DevicePrefs.GetFloat("sample.volumeBGM", sampleVolumeBGMDef);
        sampleVolumeEffect = DevicePrefs.GetFloat("sample.volumeEffect", sampleVolumeEffectDef);
        sampleLanguage = DevicePrefs.GetString("sample.language", sampleLanguageDef);
    }

    /// <summary>
    /// A field changed without this call is overwritten by the next LoadPref.
    /// </summary>
    public override void SavePref()
    {
        DevicePrefs.SetFloat("sample.volumeMaster", sampleVolumeMaster);
        DevicePrefs.SetFloat("sample.volumeBGM", sameplVolumeBGM);
        DevicePrefs.SetFloat("sample.volumeEffect", sampleVolumeEffect);
        DevicePrefs.SetString("sample.language", sampleLanguage);
        DevicePrefs.Save();
    }

    public override void ResetPref()
    {
        sampleVolumeMaster = sampleVolumeMasterDef;
        sameplVolumeBGM = sampleVolumeBGMDef;
        sampleVolumeEffect = sampleVolumeEffectDef;
        sampleLanguage = sampleLanguageDef;
        // Without saving here, the next LoadPref would bring the older stored values back.
        SavePref();
    }
}
