using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The pieces of the modes' result panels: the season badge with the stage or round beside it,
/// the score block that slides in from the gauge, the counted coins' pill, and the reward boost
/// button with its free and video marks. Points are the panel's own (its top-left, y down).
/// </summary>
public static class ResultPanelParts
{
    public static readonly Vector2 SeasonSize = new(240, 60);
    public static readonly Vector2 BoostCostSize = new(220, 64);

    /// <summary>The season badge left of the middle and the title right of it, both on the line y.</summary>
    public static (Text season, Text title) Heading(Node panel, float middleX, float y)
    {
        var badge = Image.Create(panel, "Season", Theme.Primary);
        badge.CornerRadius = SeasonSize.Y / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, new Vector2(middleX - SeasonSize.X / 2 - Theme.Gap / 2, y), SeasonSize);
        Theme.Label(badge.Node, "Word", "season", TextStyle.Badge, TextAlign.Right).RectTransform.Stretch(Theme.Gap / 2, 0, SeasonSize.X * 0.36f, 0);
        var season = Theme.NumberLabel(badge.Node, "Number", "1", TextStyle.ButtonPrimary, TextAlign.Left);
        season.RectTransform.Stretch(SeasonSize.X * 0.66f, 0, Theme.Gap / 2, 0);
        var title = Theme.NumberLabel(panel, "Stage", "", TextStyle.Title, TextAlign.Left);
        Theme.Place(title.RectTransform, new Vector2(middleX + Theme.Gap / 2 + SeasonSize.X / 2, y), new Vector2(SeasonSize.X, Theme.TitleHeight));
        return (season, title);
    }

    /// <summary>The score block anchored at the panel's middle (so its x runs from there), on the line y, with the points word under the number.</summary>
    public static (RectTransform anchor, Text score) ScoreBlock(Node panel, float y, Vector2 size, string pointsKey)
    {
        var block = Image.Create(panel, "ScoreBlock", Theme.Surface);
        block.CornerRadius = Theme.PanelRadius;
        block.RaycastTarget = false;
        var rt = block.RectTransform;
        rt.SetAnchor(new Vector2(0.5f, 0));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(0, y);
        var score = Theme.NumberLabel(block.Node, "Score", "0", TextStyle.Title);
        score.RectTransform.Stretch(0, 0, 0, size.Y * 0.35f);
        Theme.Label(block.Node, "Points", pointsKey, TextStyle.Note).RectTransform.Stretch(0, size.Y * 0.6f, 0, 0);
        return (rt, score);
    }

    /// <summary>A pill of the edge's colour holding a counted amount.</summary>
    public static Text Total(Node parent, string name, Color edge, Vector2 at, Vector2 size)
    {
        var box = Image.Create(parent, name, edge.WithAlpha(0.25f));
        box.CornerRadius = size.Y / 2;
        box.RaycastTarget = false;
        Theme.Place(box.RectTransform, at, size);
        var text = Theme.NumberLabel(box.Node, "Amount", "", TextStyle.Number);
        text.RichText = true;
        text.RectTransform.Stretch();
        return text;
    }

    /// <summary>The multiplier block ("Multiplier"): an orange panel with its rich text filling it.</summary>
    public static (Node block, Text text) MultiplierBlock(Node parent, Vector2 at, Vector2 size)
    {
        var block = Image.Create(parent, "Multiplier", Theme.Primary);
        block.CornerRadius = Theme.PanelRadius;
        block.RaycastTarget = false;
        Theme.Place(block.RectTransform, at, size);
        var text = Theme.NumberLabel(block.Node, "Text", "", TextStyle.ButtonPrimary);
        text.RichText = true;
        text.RectTransform.Stretch();
        return (block.Node, text);
    }

    /// <summary>The reward boost button: its words, and at its right the "free" badge or the video mark (the screen shows one).</summary>
    public static (Button button, Node free, Node video) BoostButton(Node parent, Vector2 at, Vector2 size, Vector2? costSize = null)
    {
        var cost = costSize ?? BoostCostSize;
        var boost = Theme.Button(parent, "Boost", "boostCoin", ButtonStyle.Primary, at, size);
        if (UiText.LabelOf(boost) is { } label) label.RectTransform.Stretch(Theme.Gap, 0, cost.X + Theme.Gap, 0);
        var free = UiText.Badge(boost.Node, "Free", "free", Theme.Bucks, new Vector2(size.X - Theme.Gap - cost.X / 2, size.Y / 2), cost);
        var video = Image.Create(boost.Node, "Video", Theme.PrimaryDark);
        video.CornerRadius = cost.Y / 2;
        video.RaycastTarget = false;
        Theme.Place(video.RectTransform, new Vector2(size.X - Theme.Gap - cost.X / 2, size.Y / 2), cost);
        Theme.Icon(video.Node, "Icon", "video", cost / 2, new Vector2(cost.Y - Theme.Gap / 2));
        return (boost, free.Node, video.Node);
    }
}
