using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>What the match screens are made of: a player's framed portrait with the name under it, the "VS" badge, a drain gauge.</summary>
public static class MatchWidgets
{
    public const float FrameWidth = 8f;
    public const float NameGap = 12f;
    public static readonly Vector2 NameSize = new(300, 44);
    /// <summary>The local side is orange, the opponent's blue.</summary>
    public static readonly Color LocalSide = Theme.Primary, RemoteSide = Theme.RingBlue;

    /// <summary>A square portrait of <paramref name="side"/> px in a frame of the side's colour, centred at the point.</summary>
    public static Image Portrait(Node parent, string name, Vector2 centre, float side, Color frame)
    {
        var back = Image.Create(parent, name, frame);
        back.CornerRadius = Theme.PanelRadius;
        back.RaycastTarget = false;
        Theme.Place(back.RectTransform, centre, new Vector2(side + 2 * FrameWidth));
        var well = Image.Create(back.Node, "Well", Theme.Surface);
        well.CornerRadius = Theme.PanelRadius - FrameWidth / 2;
        well.RaycastTarget = false;
        Theme.Place(well.RectTransform, new Vector2(side / 2 + FrameWidth), new Vector2(side));
        var picture = Image.Create(back.Node, "Picture", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Theme.Place(picture.RectTransform, new Vector2(side / 2 + FrameWidth), new Vector2(side));
        return picture;
    }

    /// <summary>A name, shown as plain text (names come from other devices), shrunk to fit.</summary>
    public static Text Name(Node parent, string name, Vector2 centre, TextStyle style = TextStyle.Number, float width = 0)
    {
        var label = Theme.NumberLabel(parent, name, "", style);
        label.RichText = false;
        Theme.Place(label.RectTransform, centre, width > 0 ? new Vector2(width, NameSize.Y) : NameSize);
        Theme.ShrinkToFit(label);
        return label;
    }

    /// <summary>The round gold "VS" between the players.</summary>
    public static Image Versus(Node parent, Vector2 centre, float diameter)
    {
        var badge = Image.Create(parent, "Versus", Theme.CoinDark);
        badge.CornerRadius = diameter / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, centre, new Vector2(diameter));
        var inner = Image.Create(badge.Node, "Inner", Theme.Coin);
        inner.CornerRadius = diameter / 2 - FrameWidth;
        inner.RaycastTarget = false;
        Theme.Place(inner.RectTransform, new Vector2(diameter / 2), new Vector2(diameter - 2 * FrameWidth));
        Theme.Label(badge.Node, "Text", "matchVs", TextStyle.Title).RectTransform.Stretch();
        return badge;
    }

    /// <summary>A bar on a track that empties from the right: the fill is the returned image.</summary>
    public static Image Gauge(Node parent, string name, Vector2 centre, Vector2 size, Color fill)
    {
        var track = Image.Create(parent, name, Theme.TrackFill);
        track.CornerRadius = size.Y / 2;
        track.RaycastTarget = false;
        Theme.Place(track.RectTransform, centre, size);
        var bar = Image.Create(track.Node, "Fill", fill);
        bar.CornerRadius = size.Y / 2;
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RectTransform.Stretch();
        return bar;
    }
}
