/*
 * Builds the shoot-off badge under the given root and wires it to the menu component added there.
 * The badge node goes to the menu as its anchor and also carries the pop tween, so both act on the
 * same pill. The sample callback runs later than Build's wiring and asks the menu to show its
 * shoot-off look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuInGameTop"/>: the red "Shoot-off" badge under the top displays (nothing else: the displays stand on the view).</summary>
public static class MenuInGameTopLayout
{
    public const string ShootOffKey = "shootOff";
    public const float BarHeight = 120f;
    public static readonly Vector2 BadgeSize = new(260, 72);
    /// <summary>
    /// Placement is by centre, so half the badge's height (36) is added to put its top edge one gap
    /// below the 120 bar. The 72 repeats BadgeSize.Y; change both together.
    /// </summary>
    public static readonly Vector2 BadgeCentre = new(Theme.Canvas.X / 2, BarHeight + Theme.Gap + 72 / 2f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuInGameTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var badge = Image.Create(root, "ShootOff", Theme.Warning);
        badge.CornerRadius = BadgeSize.Y / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, BadgeCentre, BadgeSize);
        var text = Theme.Label(badge.Node, "Text", ShootOffKey, TextStyle.ButtonPrimary);
        text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        menu.shootOffAnchor = badge.Node;
        menu.menuTarget = [Theme.Pop(badge.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.UpdateUI(true);
    }
}
