/*
 * Builds the count pill and hands its labels, tabs and special-arrow mark to the menu, which fills
 * them through Show. Everything hangs under the pill node, so the single slide in menuTarget moves
 * it all together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuArrowCount"/>: a pill at the top left with the arrow icon and "12/15", or the endless sign; a special arrow's picture beside it.</summary>
public static class MenuArrowCountLayout
{
    public static readonly Vector2 Size = new(200, 72);
    /// <summary>
    /// The 200 and 72 repeat Size; their halves put the pill's top left corner on the safe margin.
    /// </summary>
    public static readonly Vector2 Centre = new(Theme.SafeMargin + 200 / 2f, Theme.SafeMargin + 72 / 2f);
    /// <summary>
    /// Measured from the pill's left edge. The full count ends at 114 + 70 = 184, 16 short of the
    /// pill's right end.
    /// </summary>
    const float IconX = 40f, CountRight = 112f, FullLeft = 114f, FullWidth = 70f;
    const float MarkSize = 56f;
    /// <summary>The pill slides down from above the canvas.</summary>
    const float SlideFrom = -160f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuArrowCount>();
        menu.menuLifeType = MenuLifeType.Stay;

        var pill = Theme.Panel(root, "Count", Centre, Size);
        pill.CornerRadius = Size.Y / 2;
        var p = pill.Node;
        Theme.Icon(p, "Icon", "arrow", new Vector2(IconX, Size.Y / 2));

        var counted = new Node("Counted", p);
        RectTransform.Of(counted).Stretch();
        var remain = Theme.NumberLabel(counted, "Remain", "0", TextStyle.Title, TextAlign.Right);
        // Centre and width together make the label span from one gap past IconX to CountRight, so
        // its right-aligned digits end at 112, just 2 before the full count starts.
        Theme.Place(remain.RectTransform, new Vector2((IconX + CountRight) / 2 + Theme.Gap / 2, Size.Y / 2), new Vector2(CountRight - IconX - Theme.Gap, Size.Y));
        var full = Theme.NumberLabel(counted, "Full", "/0", TextStyle.Note, TextAlign.Left);
        Theme.Place(full.RectTransform, new Vector2(FullLeft + FullWidth / 2, Size.Y / 2 + Theme.Gap / 2), new Vector2(FullWidth, Size.Y / 2));

        var endless = new Node("Endless", p);
        RectTransform.Of(endless).Stretch();
        Theme.Icon(endless, "Icon", "endless", new Vector2((IconX + Size.X) / 2 + Theme.Gap / 2, Size.Y / 2), new Vector2(Theme.IconSize * 1.5f, Theme.IconSize));

        var mark = Image.Create(p, "UsedArrow", Theme.Surface);
        mark.CornerRadius = MarkSize / 2;
        // Lies half a gap outside the pill's right end, yet remains its child and slides with it.
        Theme.Place(mark.RectTransform, new Vector2(Size.X + Theme.Gap / 2 + MarkSize / 2, Size.Y / 2), new Vector2(MarkSize));
        var picture = Theme.Icon(mark.Node, "Picture", "arrow", new Vector2(MarkSize / 2), new Vector2(MarkSize * 0.75f));
        mark.Node.SetActive(false);

        // Tab 0 is the pair of numbers, tab 1 the endless sign; swapping them would show the wrong
        // one.
        menu.arrowState.objList = [counted, endless];
        menu.remainArrow = remain;
        menu.fullArrow = full;
        menu.usedArrowMark = mark.Node;
        menu.usedArrowImg = picture;
        menu.menuTarget = [Theme.SlideUp(p, realTime: false, SlideFrom)];
        root.AddComponent<HudSample>().fill = () => menu.Show(12, 15, endless: false);
    }
}
