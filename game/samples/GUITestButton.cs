using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

/// <summary>
/// An on-screen column drawn every frame in window pixels: a label with the last pressed button,
/// then ten buttons that drive the ad service and the analytics directly. Its sizes follow the
/// window: the first row at x 20, y = height / 10, width × 0.45 − 20 wide, height × 0.05 high, each
/// next row 10 pixels below the one before.
/// </summary>
public sealed class GUITestButton : Component
{
    public const float FontSize = 35f;
    const float Left = 20f;
    const float WidthShare = 0.45f;
    const float HeightShare = 0.05f;
    const int TopDivisor = 10;
    const float RowGap = 10f;

    public const string LoginEvent = "login";
    public const string TestEvent = "test";
    public const string AccountProperty = "easy_account_connected";

    /// <summary>The last pressed button's name.</summary>
    public string str = "";
    /// <summary>The layout rectangle, moved down row by row as the column is drawn.</summary>
    public Rect rect;

    /// <summary>Raised with the button's name on every press.</summary>
    public ZelAction<string> OnPress;

    /// <summary>The ten buttons in order: the caption (also the name a press shows) and what it runs.</summary>
    public static readonly IReadOnlyList<(string caption, Action press)> Buttons =
    [
        ("Init", SharedControl.AdvertiseInit),
        ("ShowBanner", AdmobHandler.ShowBanner),
        ("HideBanner", AdmobHandler.HideBanner),
        ("RequestInterstitial", AdmobHandler.RequestInterstitial),
        ("ShowInterstitial", () => AdmobHandler.ShowInterstitial()),
        ("RequestVideo", AdmobHandler.RequestRewardVideo),
        ("ShowVideo", () => AdmobHandler.ShowRewardVideo(null)),
        ("EventLogin", () => SharedControl.LogAnalyticsEvent(LoginEvent)),
        ("login", () =>
        {
            SharedControl.SetAnalyticsUserProperty(AccountProperty, "true");
            SharedControl.LogAnalyticsEvent(LoginEvent);
        }),
        ("SendTest", () => SharedControl.LogAnalyticsEvent(TestEvent)),
    ];

    /// <summary>The label's rectangle in a window of this size.</summary>
    public static Rect FirstRow(int width, int height) =>
        new(Left, height / TopDivisor, width * WidthShare - Left, height * HeightShare);

    /// <summary>The row below a row.</summary>
    public static Rect NextRow(Rect row) => row with { Y = row.Bottom + RowGap };

    protected override void Update()
    {
        rect = FirstRow(Screen.Width, Screen.Height);
        ImmediateOverlay.Label(rect, str, FontSize);
        foreach (var (caption, press) in Buttons)
        {
            rect = NextRow(rect);
            if (!ImmediateOverlay.Button(rect, caption, FontSize)) continue;
            press();
            str = caption;
            OnPress.Raise(caption);
        }
    }

    /// <summary>The match's opponent changed: nothing to do here.</summary>
    public void OnVSPlayerChange() { }
}
