/*
 * Builds the last-arrow pill and registers its pop tween with the menu component on the root. The
 * pill's place is derived from the aiming circle's constants, and its icon and label are children,
 * so they move and pop with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuLastArrow"/>: a red "Last arrow!" pill just above the aiming circle.</summary>
public static class MenuLastArrowLayout
{
    public const string TextKey = "lastArrow";
    /// <summary>The aiming circle this sits above.</summary>
    public static readonly Vector2 CircleCentre = new(360, 980);
    public const float CircleRadius = 170f;
    public static readonly Vector2 Size = new(360, 72);
    /// <summary>
    /// Y runs down, so the circle's top edge is at 980 - 170 = 810. The pill's bottom edge stands
    /// one gap above that and its centre 36 higher, at 774 minus the gap. The 72 must match Size.Y.
    /// </summary>
    public static readonly Vector2 Centre = new(CircleCentre.X, CircleCentre.Y - CircleRadius - Theme.Gap - 72 / 2f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuLastArrow>();
        menu.menuLifeType = MenuLifeType.Stay;
        var pill = Image.Create(root, "Notice", Theme.Warning);
        pill.CornerRadius = Size.Y / 2;
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, Centre, Size);
        Theme.Icon(pill.Node, "Icon", "arrow", new Vector2(Size.Y / 2 + Theme.Gap / 2, Size.Y / 2), new Vector2(Theme.IconSize * 0.8f)).RaycastTarget = false;
        var text = Theme.Label(pill.Node, "Text", TextKey, TextStyle.ButtonPrimary);
        // The left inset equals the pill's height (72) to keep the label off the icon's end; the
        // right end needs only a gap.
        text.RectTransform.Stretch(Size.Y, 0, Theme.Gap, 0);
        menu.menuTarget = [Theme.Pop(pill.Node, realTime: false)];
    }
}
