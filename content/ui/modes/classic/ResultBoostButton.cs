using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The result screens' reward-boost button: "Coin boost" with its price at the right, a green "Free" or the video mark.</summary>
public static class ResultBoostButton
{
    /// <summary>The button, and its two prices in the order of the screens' cost state (free, video).</summary>
    public static (Button button, Node free, Node video) Build(Node parent, Vector2 centre, Vector2 size, Vector2 costSize)
    {
        var boost = Theme.Button(parent, "Boost", "boostCoin", ButtonStyle.Primary, centre, size);
        if (UiText.LabelOf(boost) is { } label) label.RectTransform.Stretch(Theme.Gap, 0, costSize.X + Theme.Gap, 0);
        var priceAt = new Vector2(size.X - Theme.Gap - costSize.X / 2, size.Y / 2);
        var free = UiText.Badge(boost.Node, "Free", "free", Theme.Bucks, priceAt, costSize);
        var video = Image.Create(boost.Node, "Video", Theme.PrimaryDark);
        video.CornerRadius = costSize.Y / 2;
        video.RaycastTarget = false;
        Theme.Place(video.RectTransform, priceAt, costSize);
        Theme.Icon(video.Node, "Icon", "video", costSize / 2, new Vector2(costSize.Y - Theme.Gap / 2));
        return (boost, free.Node, video.Node);
    }
}
