using System.Collections;
using System.Globalization;
using Engine.Core;
using Services;

namespace ZelPackage;

/// <summary>
/// The always-present native helper: the country (and whether it is one of the listed
/// data-protection countries), installed apps, links, quitting, and a screen-size event after
/// configuration changes.
/// </summary>
public sealed class NativeUtility : ModelOnScene<NativeUtility>
{
    const float CheckSeconds = 2f;
    const float SampleSeconds = 0.1f;
    /// <summary>The country text when the helper answered with none.</summary>
    public const string NoCountry = "null";

    public static ZelAction OnScreenSizeChange;

    public string myCountry = "";
    public bool isGDPR;
    /// <summary>The countries whose players are asked for their data-protection consent.</summary>
    public static readonly string[] ListedCountries =
    [
        "gr", "nl", "dk", "de", "lv", "ro", "lu", "lt", "mt", "be", "bg", "se", "es", "sk", "is", "no",
        "si", "ie", "ee", "gb", "at", "it", "cz", "hr", "cy", "pt", "pl", "fr", "fi", "hu", "li",
    ];

    public string[] gdpr = [.. ListedCountries];

    public static bool IsListed(string code) =>
        !string.IsNullOrEmpty(code) && ListedCountries.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));

    protected override void Start()
    {
        if (Instance != this) return;
        AndroidUtilPlugin.InitActivity(Node);
        AndroidUtilPlugin.RequestFragment();
    }

    public bool IsAppInstalled(string bundleID) => DesktopNative.IsAppInstalled(bundleID);

    public bool CheckGDPR(string code) =>
        !string.IsNullOrEmpty(code) && gdpr.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads the country now; an unreadable one counts as unlisted.</summary>
    public bool CheckLanguageCode()
    {
        isGDPR = CheckGDPR(DesktopNative.CountryCode());
        return isGDPR;
    }

    /// <summary>Opens a web page in the browser, never through a shell.</summary>
    public static bool OpenLink(string url) => BrowserLink.Open(url);

    public static void Quit() => NativeQuit.Quit();

    public void OnNationalCode(string code)
    {
        if (string.IsNullOrEmpty(code))
        {
            myCountry = NoCountry;
            isGDPR = false;
            return;
        }
        myCountry = code;
        isGDPR = CheckGDPR(code);
    }

    /// <summary>The text is the height before the change when the desktop helper sends it; else the height now.</summary>
    public void OnConfigurationChanged(string text)
    {
        int size = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var before) ? before : Screen.Height;
        StartRoutine(DoCheckScreen(size));
    }

    public void TestM(string text) { }

    public void SendTest() { }

    /// <summary>Raises the event on the first 0.1 s sample whose height differs, or after 2 s of game time.</summary>
    public IEnumerator DoCheckScreen(int size)
    {
        float end = Time.GameTime + CheckSeconds;
        while (Screen.Height == size && Time.GameTime <= end) yield return Wait.Seconds(SampleSeconds);
        OnScreenSizeChange.Raise();
    }

    public static void ResetForNewWorld()
    {
        OnScreenSizeChange.RemoveAllListener();
        AndroidUtilPlugin.ResetForNewWorld();
    }
}
