using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The message ribbon of the outcome and record banners: a wide pill in a colour, a darker edge below and a title on it.</summary>
public static class HeadsUpRibbon
{
    public static readonly Vector2 Size = new(560, 112);
    public const float Shade = 8f;

    public static Node Build(Node parent, string name, string key, Color fill, Vector2 centre)
    {
        var node = new Node(name, parent);
        Theme.Place(RectTransform.Of(node), centre, Size + new Vector2(0, Shade));
        var shade = Image.Create(node, "Shade", Theme.Ink.WithAlpha(0.35f));
        shade.CornerRadius = Size.Y / 2;
        shade.RaycastTarget = false;
        Theme.Place(shade.RectTransform, Size / 2 + new Vector2(0, Shade), Size);
        var face = Image.Create(node, "Face", fill);
        face.CornerRadius = Size.Y / 2;
        face.RaycastTarget = false;
        Theme.Place(face.RectTransform, Size / 2, Size);
        var text = Theme.Label(face.Node, "Text", key, TextStyle.Title);
        text.Color = Theme.OnPrimary;
        // A long outcome in some languages takes a second line rather than leaving the ribbon.
        text.Wrap = true;
        text.RectTransform.Stretch(Theme.Padding, 0, Theme.Padding, 0);
        return node;
    }
}
