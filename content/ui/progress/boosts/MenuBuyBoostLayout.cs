/*
 * Builds the boost bar and the boost shop button above it. Build makes one button, count badge and
 * ribbon per id in MenuBoostLayout.Order, collecting the badges for the menu and the ribbons for
 * UIRecommandBoost, so a position means the same boost in both arrays. The shop button then gets
 * its own count and a pulsing star, driven by UIBoostBadge. Counts start at "0" and are changed
 * through the references handed over here.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuBuyBoost"/>: a bar at the foot of the screen with the three boosts
/// along y 1100 (each with its games-left badge and the recommendation ribbon), and above it
/// the boost shop button with the count of boosts not running.
/// </summary>
public static class MenuBuyBoostLayout
{
    public const string RecommendKey = "boostRecommend";
    public const string ShopKey = "boostShop";

    static readonly Vector2 BarCentre = new(360, 1100);
    static readonly Vector2 BarSize = new(672, 200);
    const float BadgeStep = 200f;
    const float BadgeY = 1100f;
    static readonly Vector2 BoostButton = new(160, 120);
    const float CountSide = 40f;
    const float RibbonY = 1016f;
    static readonly Vector2 RibbonSize = new(184, 40);
    static readonly Vector2 ShopCentre = new(360, 940);
    static readonly Vector2 ShopSize = new(320, 88);
    const float PulseScale = 1.15f;
    const float PulseSeconds = 0.6f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBuyBoost>();
        menu.menuLifeType = MenuLifeType.Stay;
        (menu.activeColor, menu.deactiveColor) = (Theme.Primary, Theme.Steel);

        var bar = Theme.Panel(root, "Bar", BarCentre, BarSize);
        // The bar's corner on screen, (24, 1000). Children of the bar are placed from it, so
        // screen positions have this subtracted.
        var origin = BarCentre - BarSize / 2;
        var ribbons = new Node?[MenuBoostLayout.Order.Length];
        var badges = new MenuBuyBoost.Badge[MenuBoostLayout.Order.Length];
        for (int i = 0; i < badges.Length; i++)
        {
            string id = MenuBoostLayout.Order[i];
            var type = BoostItem.dict != null && BoostItem.dict.TryGetValue(id, out var row) ? row.option.type : ItemOptionType.None;
            // The middle boost sits at x 360 and the others 200 to either side. Less the origin,
            // the centres are 136, 336 and 536 at y 100.
            var centre = new Vector2(360 + (i - 1) * BadgeStep, BadgeY) - origin;
            var button = Theme.Button(bar.Node, "Boost_" + id, "", ButtonStyle.Secondary, centre, BoostButton);
            UiText.LabelOf(button)!.Node.SetActive(false);
            Theme.Icon(button.Node, "Icon", "op" + type, BoostButton / 2, new Vector2(Theme.IconSize * 1.5f));
            // The lambda needs its own copy: a for loop has a single i, which would be 3 by the
            // time a button is clicked.
            int num = i;
            button.Clicked.AddListener(() => menu.OnButtonBuyBoost(num));
            var count = Image.Create(button.Node, "Count", Theme.Primary);
            count.CornerRadius = CountSide / 2;
            count.RaycastTarget = false;
            // The centre is (150, 10) on the 160x120 button, so the round badge of radius 20
            // overhangs the top and right edges by 10.
            Theme.Place(count.RectTransform, new Vector2(BoostButton.X - CountSide / 4, CountSide / 4), new Vector2(CountSide));
            var text = Theme.NumberLabel(count.Node, "Num", "0", TextStyle.Badge);
            text.RectTransform.Stretch();
            badges[i] = new MenuBuyBoost.Badge { boostId = id, badgeObj = count.Node, numText = text };

            // A child of the bar, not of the button. It covers y 996 to 1036 on screen, ending 4
            // above the button's top edge at 1040.
            var ribbon = UiText.Badge(bar.Node, "Recommend_" + id, RecommendKey, Theme.Bucks, new Vector2(centre.X, RibbonY - origin.Y), RibbonSize);
            ribbons[i] = ribbon.Node;
        }
        menu.badge = badges;
        // The selected number picks the ribbon by its place in Order, so 1 marks the reward boost.
        bar.Node.AddComponent<UIRecommandBoost>().stateTab = new TabSelectValue { objList = ribbons };

        var shop = Theme.Button(root, "BoostShop", ShopKey, ButtonStyle.Primary, ShopCentre, ShopSize);
        shop.Clicked.AddListener(shop.Node.AddComponent<UIGotoBoostShop>().OnButtonGotoBoostShop);
        var mark = Image.Create(shop.Node, "Mark", Theme.Warning);
        mark.CornerRadius = CountSide / 2;
        mark.RaycastTarget = false;
        Theme.Place(mark.RectTransform, new Vector2(ShopSize.X - CountSide / 4, CountSide / 4), new Vector2(CountSide));
        var left = Theme.NumberLabel(mark.Node, "Num", "0", TextStyle.Badge);
        left.RectTransform.Stretch();
        var icon = Theme.Icon(shop.Node, "Icon", "star", new Vector2(Theme.Padding + Theme.IconSize / 2, ShopSize.Y / 2));
        var pulse = icon.Node.AddComponent<LocalScaleUpdatable>();
        pulse.scale1 = new Vector3(PulseScale);
        // The curve rises from 0 to 1 in 0.6 seconds and PingPong plays it back down, so one full
        // pulse lasts 1.2 seconds.
        pulse.animCurve = Curve.EaseInOut(0, 0, PulseSeconds, 1);
        pulse.animCurve.Wrap = WrapMode.PingPong;
        var badge = shop.Node.AddComponent<UIBoostBadge>();
        (badge.mark, badge.boostCountText, badge.icon) = (mark.Node, left, pulse);

        menu.menuTarget = [Theme.SlideUp(bar.Node, realTime: false), Theme.Pop(shop.Node, realTime: false)];
        root.AddComponent<SampleFill>().fill = () => BoostSamples.ShowBar(menu);
    }
}
