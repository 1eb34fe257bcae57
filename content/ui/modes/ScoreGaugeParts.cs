using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The pieces of the modes' score gauges across the top (y 190-260): the dark strip with its bar
/// and fill, the round markers (the score's and the target's, each with a shadow), and the target
/// label that slides out to its marker.
/// </summary>
public static class ScoreGaugeParts
{
    public const float Top = 190f, Bottom = 260f;
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    public static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top);
    /// <summary>The bar's offset from the strip's middle (y up) and its height.</summary>
    public const float BarY = -12f, BarHeight = 24f;
    public const float MarkerSide = 44f, ShadowDrop = 5f, LabelY = 22f;
    public static readonly Vector2 LabelSize = new(96, 28);
    public static readonly Color ShadowFill = Theme.Ink.WithAlpha(0.3f);
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.35f);

    /// <summary>The strip ("Gauge") with its bar from -halfBar to +halfBar and the bar's empty fill.</summary>
    public static (Node gauge, Image fill) Gauge(Node root, float halfBar, Color fillColour)
    {
        var gauge = new Node("Gauge", root);
        Theme.Place(RectTransform.Of(gauge), Centre, Size);
        var strip = Image.Create(gauge, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        strip.RectTransform.Stretch();

        var track = Image.Create(gauge, "Track", Theme.TrackFill);
        track.CornerRadius = BarHeight / 2;
        track.RaycastTarget = false;
        HudMotion.AtCentre(track.Node, new Vector2(0, BarY), new Vector2(2 * halfBar, BarHeight));
        var fill = Image.Create(track.Node, "Fill", fillColour);
        fill.CornerRadius = BarHeight / 2;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RectTransform.Stretch();
        return (gauge, fill);
    }

    /// <summary>A round marker on the gauge at a point from the strip's middle (y up).</summary>
    public static Image Marker(Node parent, string name, Color fill, Vector2 at)
    {
        var marker = Image.Create(parent, name, fill);
        marker.CornerRadius = MarkerSide / 2;
        marker.RaycastTarget = false;
        HudMotion.AtCentre(marker.Node, at, new Vector2(MarkerSide));
        return marker;
    }

    /// <summary>The target label above the bar's middle: the target icon and the number.</summary>
    public static (Node label, Text text) TargetLabel(Node gauge)
    {
        var label = Image.Create(gauge, "TargetLabel", Theme.Ink);
        label.CornerRadius = LabelSize.Y / 2;
        label.RaycastTarget = false;
        HudMotion.AtCentre(label.Node, new Vector2(0, LabelY), LabelSize);
        Theme.Icon(label.Node, "Icon", "target", new Vector2(LabelSize.Y / 2 + Theme.Gap / 4, LabelSize.Y / 2), new Vector2(LabelSize.Y - 4));
        var text = Theme.NumberLabel(label.Node, "Score", "0", TextStyle.Badge);
        text.RectTransform.Stretch(LabelSize.Y, 0, Theme.Gap / 2, 0);
        return (label.Node, text);
    }
}
