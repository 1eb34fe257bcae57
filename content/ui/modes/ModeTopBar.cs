using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The modes' top bar (y 96-176): a dark strip with the season badge, the stage or round beside it and a total at its right.</summary>
public static class ModeTopBar
{
    public const float Top = 96f, Bottom = 176f;
    public static readonly Vector2 Size = new(Theme.Canvas.X - 2 * Theme.SafeMargin, Bottom - Top - Theme.Gap / 2);
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, (Top + Bottom) / 2);
    static readonly Vector2 SeasonSize = new(200, 56);
    const float MinWordShare = 0.75f;
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.55f);

    /// <summary>The strip under the root, with the season's number, the middle label of the given width and the total.</summary>
    public static Node Build(Node root, float middleWidth, out Text season, out Text middle, out Text total)
    {
        RectTransform.Of(root).Stretch();
        var strip = Image.Create(root, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, Centre, Size);

        var badge = Image.Create(strip.Node, "Season", Theme.Primary);
        badge.CornerRadius = SeasonSize.Y / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, new Vector2(Theme.Gap + SeasonSize.X / 2, Size.Y / 2), SeasonSize);
        var word = Theme.Label(badge.Node, "Word", "season", TextStyle.Badge, TextAlign.Right);
        // Long languages shrink the word to fit the badge.
        word.BestFit = true;
        word.MinSize = Theme.SmallSize * MinWordShare;
        word.MaxSize = Theme.SmallSize;
        word.RectTransform.Stretch(Theme.Gap / 2, 0, SeasonSize.X * 0.36f, 0);
        season = Theme.NumberLabel(badge.Node, "Number", "1", TextStyle.ButtonPrimary, TextAlign.Left);
        season.RectTransform.Stretch(SeasonSize.X * 0.66f, 0, Theme.Gap / 2, 0);

        middle = Theme.NumberLabel(strip.Node, "Stage", "", TextStyle.ButtonPrimary, TextAlign.Left);
        Theme.Place(middle.RectTransform, new Vector2(2 * Theme.Gap + SeasonSize.X + middleWidth / 2, Size.Y / 2), new Vector2(middleWidth, Size.Y));
        float totalLeft = 3 * Theme.Gap + SeasonSize.X + middleWidth;
        total = Theme.NumberLabel(strip.Node, "Total", "", TextStyle.Badge, TextAlign.Right);
        total.RichText = true;
        Theme.Place(total.RectTransform, new Vector2((totalLeft + Size.X - Theme.Gap) / 2, Size.Y / 2), new Vector2(Size.X - Theme.Gap - totalLeft, Size.Y));
        return strip.Node;
    }
}
