using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The look of a score gauge across the top (y 190-260), shared by Classic's and the tutorial's:
/// a dark strip with a gold bar that fills toward the target, the target's number on a red marker
/// at the bar's end and the running total on a gold marker, each over a soft shadow.
/// </summary>
public static class ScoreGaugeLook
{
    public const float Top = 190f, Bottom = 260f;
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    public static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top);
    /// <summary>The bar runs this far either side of the middle, leaving room for a mark at its right.</summary>
    public const float HalfBar = 266f;
    public const float BarY = -12f;
    const float BarHeight = 24f, MarkerSide = 44f, ShadowDrop = 5f;
    static readonly Color ShadowFill = Theme.Ink.WithAlpha(0.3f);
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.35f);

    /// <param name="GaugePos">The bar's start and end, from the gauge's centre with y up.</param>
    public readonly record struct Parts(Node Gauge, Image Fill, Node TargetShadow, Node Target, Text TargetText, Node CurrentShadow, Node Current, Text CurrentText, Vector3[] GaugePos);

    /// <summary>The gauge under <paramref name="root"/>; <paramref name="underMarkers"/> adds what stands under the markers.</summary>
    public static Parts Build(Node root, Action<Node>? underMarkers = null)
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
        HudMotion.AtCentre(track.Node, new Vector2(0, BarY), new Vector2(2 * HalfBar, BarHeight));
        var fill = Image.Create(track.Node, "Fill", Theme.RingGold);
        fill.CornerRadius = BarHeight / 2;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RectTransform.Stretch();
        underMarkers?.Invoke(gauge);

        var targetShadow = Marker(gauge, "TargetShadow", ShadowFill, new Vector2(HalfBar, BarY - ShadowDrop));
        var target = Marker(gauge, "Target", Theme.RingRed, new Vector2(HalfBar, BarY));
        var targetText = Theme.NumberLabel(target.Node, "Score", "0", TextStyle.Badge);
        targetText.RectTransform.Stretch();
        var currentShadow = Marker(gauge, "CurrentShadow", ShadowFill, new Vector2(-HalfBar, BarY - ShadowDrop));
        var current = Marker(gauge, "Current", Theme.RingGold, new Vector2(-HalfBar, BarY));
        var currentText = Theme.NumberLabel(current.Node, "Score", "0", TextStyle.Number);
        currentText.RectTransform.Stretch();
        return new Parts(gauge, fill, targetShadow.Node, target.Node, targetText, currentShadow.Node, current.Node, currentText,
            [new Vector3(-HalfBar, BarY, 0), new Vector3(HalfBar, BarY, 0)]);
    }

    static Image Marker(Node parent, string name, Color fill, Vector2 at)
    {
        var marker = Image.Create(parent, name, fill);
        marker.CornerRadius = MarkerSide / 2;
        marker.RaycastTarget = false;
        HudMotion.AtCentre(marker.Node, at, new Vector2(MarkerSide));
        return marker;
    }
}
