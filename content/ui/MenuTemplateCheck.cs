using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// Checks a screen as it shows: every icon found its sprite, every text has a text key with an
/// English text (or is marked a <see cref="NumberText"/>) and fits its box, every widget lies
/// inside the canvas, a tweened menu has parts and each part a target, and a dialog dies with
/// its showing (Instant).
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
            if (node.GetComponent<Text>() is { } shown) KeyProblems(node, shown, where, problems);
            if (node.GetComponent<Graphic>() is not { } graphic) continue;
            var box = Clipped(graphic.RectTransform.WorldRect, node, root);
            // Wholly clipped by a mask (a list's rows out of view, a pager's next page): not shown.
            if (box.Width <= 0 || box.Height <= 0) continue;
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

    /// <summary>The key problems of every active text under a node (a scene's own widgets), each naming the node.</summary>
    public static List<string> TextProblems(Node root)
    {
        var problems = new List<string>();
        foreach (var node in root.SelfAndDescendants())
            if (node.ActiveInHierarchy && node.GetComponent<Text>() is { } text) KeyProblems(node, text, PathOf(node, root), problems);
        return problems;
    }

    /// <summary>A text needs a key with an English text, or the number mark; a key without one would show as the key.</summary>
    static void KeyProblems(Node node, Text text, string where, List<string> problems)
    {
        if (node.GetComponent<NumberText>() != null) return;
        string[]? keys = null;
        foreach (var c in node.Components)
        {
            keys = c switch
            {
                Localize l => [l.key],
                LocalizeArgs a => [a.key],
                LocalizeFormat f => [f.key],
                LocalizeFormatInverse i => [i.key],
                LocalizeLink link => link.key,
                LocalizeIn own => [own.key],
                _ => null,
            };
            if (keys != null) break;
        }
        if (keys == null)
        {
            problems.Add($"{where}: the text \"{text.Content}\" has no text key (a literal text; a value is marked {nameof(NumberText)}).");
            return;
        }
        var given = keys.Where(k => !string.IsNullOrEmpty(k)).ToArray();
        if (given.Length == 0 && text.Content.Length > 0)
            problems.Add($"{where}: the text \"{text.Content}\" has no text key.");
        foreach (var key in given)
            if (!HasEnglish(key)) problems.Add($"{where}: the text key '{key}' has no English text.");
    }

    static bool HasEnglish(string key)
    {
        int english = Localization.knownLanguages.ToList().IndexOf(Localization.English);
        if (english < 0) return false;
        var table = Localization.dictionary;
        bool Has(string k) => table.TryGetValue(k, out var texts) && english < texts.Length && texts[english].Length > 0;
        return Has(key) || Has(key + Localization.MobileSuffix);
    }

    static bool IsDialog(Menu menu)
    {
        for (var t = menu.GetType(); t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(MenuModal<>)) return true;
        return false;
    }

    /// <summary>The part of a box that the masks above it, up to the screen's root, let show.</summary>
    static Rect Clipped(Rect box, Node node, Node root)
    {
        for (var n = node.Parent; n != null; n = n == root ? null : n.Parent)
            if (n.GetComponent<Mask>() is { Enabled: true }) box = box.Intersect(RectTransform.Of(n).WorldRect);
        return box;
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
