using System.Globalization;
using Engine.Assets;

namespace ZelPackage;

/// <summary>A settings asset of the "Pref" folder.</summary>
public abstract class Pref : DataAsset
{
    public const string Folder = "Pref";

    public abstract void Init();
    public virtual void OnInitEnd() { }

    /// <summary>Start-up: every settings asset becomes its type's instance, then each hears OnInitEnd.</summary>
    public static void OnLoad()
    {
        var all = Resources.LoadAll<Pref>(Folder);
        foreach (var p in all) p.Init();
        foreach (var p in all) p.OnInitEnd();
    }

    /// <summary>The language key for the device's language; plain Chinese and unknown languages give "english".</summary>
    public static string GetDefaultLanguage() => LanguageKey(CultureInfo.CurrentUICulture);

    public static string LanguageKey(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "fr": return "french";
            case "de": return "german";
            case "id": return "indonesian";
            case "it": return "italian";
            case "ja": return "japanese";
            case "ko": return "korean";
            case "pt": return "portuguese";
            case "ru": return "russian";
            case "es": return "spanish";
            case "th": return "thai";
            case "tr": return "turkey";
            case "vi": return "vietnam";
            case "zh":
                var name = culture.Name;
                if (name.Contains("Hans", StringComparison.Ordinal) || name is "zh-CN" or "zh-SG") return "simpleChn";
                if (name.Contains("Hant", StringComparison.Ordinal) || name is "zh-TW" or "zh-HK" or "zh-MO") return "traditionalChn";
                return "english";
            default: return "english";
        }
    }
}

public abstract class Pref<T> : Pref where T : Pref<T>
{
    public static T? Instance { get; protected set; }

    /// <summary>Forgets the instance (a fresh world starts without one).</summary>
    public static void ClearInstance() => Instance = null;

    public override void Init()
    {
        Instance = (T)this;
        LoadPref();
    }

    public abstract void LoadPref();
    public abstract void SavePref();
    public abstract void ResetPref();
}
