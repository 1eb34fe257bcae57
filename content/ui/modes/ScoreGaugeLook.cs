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
    public const float Top = ScoreGaugeParts.Top, Bottom = ScoreGaugeParts.Bottom;
    public static readonly Vector2 Centre = ScoreGaugeParts.Centre;
    public static readonly Vector2 Size = ScoreGaugeParts.Size;
    /// <summary>The bar runs this far either side of the middle, leaving room for a mark at its right.</summary>
    public const float HalfBar = 266f;
    public const float BarY = ScoreGaugeParts.BarY;
    const float ShadowDrop = ScoreGaugeParts.ShadowDrop;

    /// <param name="GaugePos">The bar's start and end, from the gauge's centre with y up.</param>
    public readonly record struct Parts(Node Gauge, Image Fill, Node TargetShadow, Node Target, Text TargetText, Node CurrentShadow, Node Current, Text CurrentText, Vector3[] GaugePos);

    /// <summary>The gauge under <paramref name="root"/>; <paramref name="underMarkers"/> adds what stands under the markers.</summary>
    public static Parts Build(Node root, Action<Node>? underMarkers = null)
    {
        var (gauge, fill) = ScoreGaugeParts.Gauge(root, HalfBar, Theme.RingGold);
        underMarkers?.Invoke(gauge);

        var targetShadow = Marker(gauge, "TargetShadow", ScoreGaugeParts.ShadowFill, new Vector2(HalfBar, BarY - ShadowDrop));
        var target = Marker(gauge, "Target", Theme.RingRed, new Vector2(HalfBar, BarY));
        var targetText = Theme.NumberLabel(target.Node, "Score", "0", TextStyle.Badge);
        targetText.RectTransform.Stretch();
        var currentShadow = Marker(gauge, "CurrentShadow", ScoreGaugeParts.ShadowFill, new Vector2(-HalfBar, BarY - ShadowDrop));
        var current = Marker(gauge, "Current", Theme.RingGold, new Vector2(-HalfBar, BarY));
        var currentText = Theme.NumberLabel(current.Node, "Score", "0", TextStyle.Number);
        currentText.RectTransform.Stretch();
        return new Parts(gauge, fill, targetShadow.Node, target.Node, targetText, currentShadow.Node, current.Node, currentText,
            [new Vector3(-HalfBar, BarY, 0), new Vector3(HalfBar, BarY, 0)]);
    }

    static Image Marker(Node parent, string name, Color fill, Vector2 at) => ScoreGaugeParts.Marker(parent, name, fill, at);
}
