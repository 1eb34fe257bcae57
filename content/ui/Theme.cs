using System.Numerics;
using Engine.Core;

namespace Content;

/// <summary>
/// The interface's one look: palette, type sizes, corner radii, spacing and sizes. Layout
/// builders compose the widgets of <c>Theme.Widgets.cs</c> and the tween presets of
/// <c>Theme.Tweens.cs</c> and never write a colour or a font size of their own.
/// </summary>
public static partial class Theme
{
    // Palette.
    /// <summary>Panels are opaque: only the dim behind them lets the layer underneath show.</summary>
    public static readonly Color PanelFill = Color.White;
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.5f);
    public static readonly Color Primary = Color.FromHex("#FF8C1A");
    public static readonly Color PrimaryDark = Color.FromHex("#E07000");
    public static readonly Color Ink = Color.FromHex("#263238");
    public static readonly Color InkMuted = Color.FromHex("#78909C");
    public static readonly Color Edge = Ink.WithAlpha(0.3f);
    public static readonly Color Surface = Color.FromHex("#ECEFF1");
    public static readonly Color OnPrimary = Color.White;
    public static readonly Color Coin = Color.FromHex("#FFC107");
    public static readonly Color CoinDark = Color.FromHex("#E0A000");
    public static readonly Color Bucks = Color.FromHex("#2ECC71");
    public static readonly Color BucksDark = Color.FromHex("#1E9E55");
    public static readonly Color Warning = Color.FromHex("#E53935");
    /// <summary>A marker-pen highlight behind a text: the coins' gold, light.</summary>
    public static readonly Color Highlight = Coin.WithAlpha(0.35f);
    /// <summary>The highlight as a rich-text colour ("#RRGGBBAA").</summary>
    public static string HighlightTag => Hex(Highlight);
    // The world's colours where icons picture it: the target face, wood and steel.
    public static readonly Color RingGold = Color.FromHex("#FFD23F");
    public static readonly Color RingRed = Color.FromHex("#E63946");
    public static readonly Color RingBlue = Color.FromHex("#2E86DE");
    public static readonly Color RingBlack = Color.FromHex("#222222");
    public static readonly Color RingWhite = Color.FromHex("#F5F5F5");
    public static readonly Color Wood = Color.FromHex("#9C6B3C");
    public static readonly Color Steel = Color.FromHex("#B0BEC5");

    // Type sizes.
    public const float TitleSize = 40f;
    public const float BodySize = 28f;
    public const float SmallSize = 22f;

    // Corner radii.
    public const float PanelRadius = 16f;
    public const float ButtonRadius = 16f;
    public const float TabRadius = 12f;

    // Spacing.
    public const float SafeMargin = 24f;
    public const float Gap = 16f;
    public const float Padding = 32f;
    public const float EdgeWidth = 2f;

    // Sizes.
    public static readonly Vector2 ButtonSize = new(240, 88);
    public const float CloseSize = 64f;
    public const float TabHeight = 64f;
    public const float BadgeHeight = 36f;
    public const float IconSize = 48f;
    public const float TitleHeight = 64f;

    static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    /// <summary>The reference canvas the screens are laid out on.</summary>
    public static readonly Vector2 Canvas = new(ReferenceCanvas.Width, ReferenceCanvas.Height);
}
