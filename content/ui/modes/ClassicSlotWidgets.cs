/*
 * Builds one stage slot as a root node holding a picture, a number stretched over it and two gem
 * icons below, and returns the parts so that the calling layout can wire them to its menu. The
 * number starts empty and the picture starts with the disabled look, so the menu has to fill them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The stage slot of the Classic rows (a slot picture, its number and its two gem marks), built once and reused.</summary>
public static class ClassicSlotWidgets
{
    public const float GemSize = 30f;
    public const float GemGap = 34f;

    public sealed record Slot(Image image, Text number, Image gem, Image perfectGem, Node root);

    public static Slot Build(Node parent, int i, Vector2 centre, float side)
    {
        string n = i.ToString(CultureInfo.InvariantCulture);
        var root = new Node("Slot" + n, parent);
        Theme.Place(RectTransform.Of(root), centre, new Vector2(side));
        var image = Image.Create(root, "Image", Color.White, ClassicSlotLooks.Find(ClassicSlotLooks.SlotDisable));
        Theme.Place(image.RectTransform, new Vector2(side / 2), new Vector2(side));
        var number = Theme.NumberLabel(image.Node, "Number", "", TextStyle.Number);
        number.RectTransform.Stretch();
        // The gems hang below the root's own square: with a side of 96 their centre is at 96 + 15
        // + 4 = 115, so rows need that extra room.
        float gemsY = side + GemSize / 2 + 4;
        var gem = Theme.Icon(root, "Gem", "gem", new Vector2(side / 2 - GemGap / 2, gemsY), new Vector2(GemSize));
        var perfect = Theme.Icon(root, "PerfectGem", "gemPerfect", new Vector2(side / 2 + GemGap / 2, gemsY), new Vector2(GemSize));
        return new Slot(image, number, gem, perfect, root);
    }
}
