using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// Localised and right-to-left text: when active it switches to <see cref="lanCode"/> and shows
/// "tagTest" (colour tags) formatted with "1st Color" in the rich label and "2nd Color" in the
/// plain one; the language button steps korean → english → arabic → korean. The player's stored
/// language is never changed: each switch puts the stored value back, and the language found
/// when the sample became active returns when it is disabled.
/// </summary>
public sealed class SampleMenuText : Component, ILocalize
{
    public const string TagKey = "tagTest";
    public const string FirstArgument = "1st Color";
    public const string SecondArgument = "2nd Color";
    public static readonly string[] Steps = ["korean", "english", "arabic"];

    public string lanCode = Steps[0];
    public Text? textMesh;
    public Text? text;
    /// <summary>Set it to have the labels drawn again once, in the next frame.</summary>
    public bool updateLocal;

    string? found;
    bool storedHad;
    string stored = "";

    /// <summary>Raised with the language after each switch this sample made.</summary>
    public ZelAction<string> OnLanguage;

    // The first switch waits for the first frame: the start-up selects the stored language after the scene is built.
    protected override void Start() => Activate();

    protected override void OnEnable()
    {
        if (IsStarted) Activate();
    }

    void Activate()
    {
        found = Localization.language;
        storedHad = DevicePrefs.HasKey(Localization.LanguagePref);
        stored = DevicePrefs.GetString(Localization.LanguagePref);
        Switch(lanCode);
    }

    protected override void OnDisable()
    {
        if (found is { Length: > 0 } language && language != Localization.language) Switch(language, announce: false);
        found = null;
    }

    /// <summary>The language after another in the steps; any other language leads to the first.</summary>
    public static string NextLanguage(string language)
    {
        int i = Array.IndexOf(Steps, language);
        return Steps[i < 0 ? 0 : (i + 1) % Steps.Length];
    }

    public void ButtonAct_Language() => Switch(NextLanguage(Localization.language));

    void Switch(string language, bool announce = true)
    {
        Localization.language = language;
        KeepStoredLanguage();
        Draw();
        if (announce) OnLanguage.Raise(Localization.language);
    }

    /// <summary>A developer's sample changes what is shown, never the player's choice.</summary>
    void KeepStoredLanguage()
    {
        if (storedHad) DevicePrefs.SetString(Localization.LanguagePref, stored);
        else DevicePrefs.DeleteKey(Localization.LanguagePref);
        DevicePrefs.Save();
    }

    public void OnLocalize() => Draw();

    protected override void Update()
    {
        if (!updateLocal) return;
        updateLocal = false;
        Draw();
    }

    void Draw()
    {
        var format = Localization.Get(TagKey);
        if (textMesh != null) textMesh.Content = Format(format, FirstArgument);
        if (text != null) text.Content = Format(format, SecondArgument);
    }

    static string Format(string format, string argument)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, argument);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
