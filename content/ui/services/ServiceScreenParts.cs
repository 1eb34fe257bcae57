using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>The parts the games service's screens share: the panel with its title and close, and texts that shrink to fit long languages.</summary>
internal static class ServiceScreenParts
{
    public static readonly Vector2 Centre = new(360, 640);

    /// <summary>The dim backdrop and the panel with its title and close button; the panel's node, the close button and the tweened parts.</summary>
    public static (Node panel, Button close, TweenTarget[] parts) Panel(Node root, string titleKey, Vector2 size)
    {
        RectTransform.Of(root).Stretch();
        var backdrop = Theme.BackdropLayer(root);
        var p = Theme.Panel(root, "Panel", Centre, size).Node;
        var title = Theme.Label(p, "Title", titleKey, TextStyle.Title);
        Fit(title, Theme.BodySize, Theme.TitleSize);
        Theme.Place(title.RectTransform, new Vector2(size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(p, new Vector2(size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        return (p, close, [Theme.Fade(backdrop.Node, realTime: true), Theme.SlideUp(p, realTime: true)]);
    }

    /// <summary>The text shrinks between the sizes to fit its box.</summary>
    public static Text Fit(Text text, float min, float max)
    {
        text.BestFit = true;
        text.MinSize = min;
        text.MaxSize = max;
        return text;
    }

    /// <summary>A button whose caption shrinks to fit.</summary>
    public static Button Button(Node parent, string name, string key, ButtonStyle style, Vector2 centre, Vector2 size)
    {
        var button = Theme.Button(parent, name, key, style, centre, size);
        if (button.Node.Find("Label")?.GetComponent<Text>() is { } label) Fit(label, Theme.SmallSize, Theme.BodySize);
        return button;
    }
}
