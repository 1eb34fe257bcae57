using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuInGameTop"/>: a soft dark strip behind the top displays and a red "Shoot-off" badge under it.</summary>
public static class MenuInGameTopLayout
{
    public const string ShootOffKey = "shootOff";
    public const float BarHeight = 120f;
    public static readonly Vector2 BadgeSize = new(260, 72);
    public static readonly Vector2 BadgeCentre = new(Theme.Canvas.X / 2, BarHeight + Theme.Gap + 72 / 2f);
    static readonly Color BarFill = Theme.Ink.WithAlpha(0.35f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuInGameTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var bar = Image.Create(root, "Bar", BarFill);
        bar.RaycastTarget = false;
        Theme.Place(bar.RectTransform, new Vector2(Theme.Canvas.X / 2, BarHeight / 2), new Vector2(Theme.Canvas.X, BarHeight));
        var badge = Image.Create(root, "ShootOff", Theme.Warning);
        badge.CornerRadius = BadgeSize.Y / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, BadgeCentre, BadgeSize);
        var text = Theme.Label(badge.Node, "Text", ShootOffKey, TextStyle.ButtonPrimary);
        text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        menu.shootOffAnchor = badge.Node;
        menu.menuTarget = [Theme.Fade(bar.Node, realTime: false), Theme.Pop(badge.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.UpdateUI(true);
    }
}
