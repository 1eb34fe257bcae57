using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The ready banner before a shot: "READY & SHOOT" before the first, then the number of the coming shot.</summary>
public sealed class MenuReadyShoot : MenuWithTween<MenuReadyShoot>
{
    public const string ReadyKey = "readyShoot";
    public const string ShotKey = "shotNumber";

    public Text? countText;

    public override void Opening()
    {
        Show(GameState.Instance?.playerState?.shotCount ?? 0);
        base.Opening();
    }

    public void Show(int shotCount)
    {
        if (countText == null) return;
        var (key, arg) = TextFor(shotCount);
        // Through the label's own format, so the banner follows a language change while it shows.
        if (countText.Node.GetComponent<LocalizeFormatInverse>() is { } format)
        {
            format.key = key;
            format.argString = arg ?? "";
            format.OnLocalize();
        }
        else countText.Content = arg == null ? Localization.Get(key) : LocalizeFormat.SafeFormat(Localization.Get(key), arg);
    }

    /// <summary>The key of the banner and the number it shows (none before the first shot).</summary>
    public static (string key, string? arg) TextFor(int shotCount) =>
        shotCount <= 0 ? (ReadyKey, null) : (ShotKey, (shotCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
