using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The look of a hit's popup, shared by Classic's and the tutorial's: the points in a white box
/// with a gold burst behind, and a gold "PERFECT" tab over it for a bull's-eye.
/// </summary>
public static class ScorePopLook
{
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, 520);
    public static readonly Vector2 BoxSize = new(200, 120);
    static readonly Vector2 TabSize = new(220, 60);

    /// <param name="Dock">The popup's frame (the part that pops), centred on <see cref="Centre"/>.</param>
    /// <param name="Middle">The box's centre in the dock.</param>
    public readonly record struct Parts(Node Dock, Vector2 Middle, Text Score, Node Burst, Node Normal, Node Perfect);

    public static Parts Build(Node root)
    {
        var dock = new Node("Dock", root);
        var frame = BoxSize + new Vector2(0, TabSize.Y) * 2;
        Theme.Place(RectTransform.Of(dock), Centre, frame);
        var middle = frame / 2;
        var burst = Image.Create(dock, "Burst", Theme.Coin.WithAlpha(0.45f));
        burst.CornerRadius = BoxSize.Y;
        burst.RaycastTarget = false;
        Theme.Place(burst.RectTransform, middle, BoxSize + new Vector2(Theme.Padding));
        var panel = Theme.Panel(dock, "Panel", middle, BoxSize);
        panel.RaycastTarget = false;
        var score = Theme.NumberLabel(panel.Node, "Score", "0", TextStyle.Title);
        score.RectTransform.Stretch();

        var normal = new Node("Normal", dock);
        RectTransform.Of(normal).Stretch();
        var perfect = new Node("Perfect", dock);
        RectTransform.Of(perfect).Stretch();
        var tab = Image.Create(perfect, "Tab", Theme.CoinDark);
        tab.CornerRadius = TabSize.Y / 2;
        tab.RaycastTarget = false;
        Theme.Place(tab.RectTransform, middle - new Vector2(0, BoxSize.Y / 2 + TabSize.Y / 2), TabSize);
        Theme.Label(tab.Node, "Text", "perfect", TextStyle.ButtonPrimary).RectTransform.Stretch();
        return new Parts(dock, middle, score, burst.Node, normal, perfect);
    }
}
