using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// Checks a screen as it shows: every icon found its sprite, every text fits its box, every
/// widget lies inside the canvas, a tweened menu has parts and each part a target, and a
/// dialog dies with its showing (Instant).
/// </summary>
public static class MenuTemplateCheck
{
    /// <summary>How far a box may be off before it counts (rounding of layouts).</summary>
    const float Tolerance = 0.5f;

    /// <summary>The problems of an opened screen, each naming the node; empty when it passes.</summary>
    public static List<string> Problems(Menu menu)
    {
        var problems = new List<string>();
        var root = menu.Node;
        if (menu is ITweenedMenu tweened)
        {
            if (tweened.MenuTargets.Length == 0) problems.Add($"{root.Name}: a tweened menu without parts is Live and Dead at once.");
            for (int i = 0; i < tweened.MenuTargets.Length; i++)
                if (tweened.MenuTargets[i].mainTarget == null) problems.Add($"{root.Name}: tweened part {i} has no target.");
        }
        if (IsDialog(menu) && menu.menuLifeType != MenuLifeType.Instant)
            problems.Add($"{root.Name}: a dialog must be Instant.");
        var canvas = new Rect(0, 0, Theme.Canvas.X, Theme.Canvas.Y);
        foreach (var node in root.SelfAndDescendants())
        {
            if (!node.ActiveInHierarchy) continue;
            string where = PathOf(node, root);
            if (node.GetComponent<ScrollSnap>() is { snapInterval: <= 0 } snap)
                problems.Add($"{where}: a pager needs a page width (snapInterval {snap.snapInterval}).");
            if (node.GetComponent<IconRef>() is { } icon && node.GetComponent<Image>() is { Sprite: null })
                problems.Add($"{where}: no sprite '{icon.sprite}' in the atlas '{icon.atlas}'.");
            if (node.GetComponent<Graphic>() is not { } graphic) continue;
            var box = graphic.RectTransform.WorldRect;
            if (!Inside(box, canvas)) problems.Add($"{where}: outside the canvas ({box}).");
            if (graphic is Text text && text.Content.Length > 0)
            {
                var layout = text.Layout;
                var size = text.RectTransform.Rect.Size;
                if (layout.Width > size.X + Tolerance || layout.Height > size.Y + Tolerance || layout.BrokeWords)
                    problems.Add($"{where}: the text \"{text.Content}\" ({layout.Width:0}x{layout.Height:0}) overflows its box ({size.X:0}x{size.Y:0}).");
            }
        }
        return problems;
    }

    static bool IsDialog(Menu menu)
    {
        for (var t = menu.GetType(); t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(MenuModal<>)) return true;
        return false;
    }

    static bool Inside(Rect box, Rect canvas) =>
        box.X >= canvas.X - Tolerance && box.Y >= canvas.Y - Tolerance
        && box.X + box.Width <= canvas.X + canvas.Width + Tolerance
        && box.Y + box.Height <= canvas.Y + canvas.Height + Tolerance;

    static string PathOf(Node node, Node root)
    {
        var parts = new List<string>();
        for (var n = node; n != null && n != root.Parent; n = n.Parent) parts.Add(n.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
