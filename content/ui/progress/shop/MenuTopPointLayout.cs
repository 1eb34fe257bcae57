/*
 * Builds the currency bar: two pills of the same shape, one for coins and one for bucks. Build
 * registers the icon atlases, marks the menu as always on top, and calls Counter once per
 * currency. Counter returns the amount text, which Build wraps in a number animation for the menu,
 * and passes the "+" button out so that Build can link it to the matching shop page.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuTopPoint"/>: a strip y 0-96 with the coins (gold) on the left and the bucks (green) on the right, each a counting pill with a "+" button.</summary>
public static class MenuTopPointLayout
{
    public const float BarHeight = 96f;
    static readonly Vector2 PillSize = new(250, 60);
    const float PlusSide = 48f;
    /// <summary>Balances with thousands separators.</summary>
    const string AmountFormat = "{0:N0}";
    /// <summary>
    /// The 250 here and in BucksCentre repeats the width in PillSize; change them together, or the
    /// pills drift from the safe margins.
    /// </summary>
    public static readonly Vector2 CoinCentre = new(Theme.SafeMargin + 250 / 2f, BarHeight / 2);
    public static readonly Vector2 BucksCentre = new(Theme.Canvas.X - Theme.SafeMargin - 250 / 2f, BarHeight / 2);

    /// <summary>The "+" buttons' centres on the canvas.</summary>
    public static Vector2 CoinPlus => CoinCentre + new Vector2(PillSize.X / 2 - PlusSide / 2 - Theme.Gap / 2, 0);

    /// <summary>
    /// Same place as the button Counter creates, seen from the pill's centre: 125 - 24 - Gap / 2 to
    /// the right, which is 250 - 24 - Gap / 2 from its left edge.
    /// </summary>
    public static Vector2 BucksPlus => BucksCentre + new Vector2(PillSize.X / 2 - PlusSide / 2 - Theme.Gap / 2, 0);

    public static void Build(Node root)
    {
        IconAtlas.Build();
        // Needed before Counter, which looks up the "+" sprite in this atlas.
        ShopIcons.Build();
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTopPoint>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.menuIndexType = MenuIndexType.AlwaysTop;
        var bar = new Node("Bar", root);
        Theme.Place(RectTransform.Of(bar), new Vector2(Theme.Canvas.X / 2, BarHeight / 2), new Vector2(Theme.Canvas.X, BarHeight));
        var coin = Counter(bar, "Coins", CoinCentre, "coin", Theme.CoinDark, out var coinPlus);
        var bucks = Counter(bar, "Bucks", BucksCentre, "bucks", Theme.BucksDark, out var bucksPlus);
        menu.coinTexts = new NumberAnimTMPro { text = coin, stringFormat = AmountFormat };
        menu.bucksTexts = new NumberAnimTMPro { text = bucks, stringFormat = AmountFormat };
        coinPlus.Clicked.AddListener(menu.OnButtonMoveToPointShop);
        bucksPlus.Clicked.AddListener(menu.OnButtonMoveToCashPointShop);
        // The negative distance reverses the usual slide, so the bar travels its own height of 96
        // the other way.
        menu.menuTarget = [Theme.SlideUp(bar, realTime: true, distance: -BarHeight)];
    }

    static Text Counter(Node parent, string name, Vector2 centre, string icon, Color edge, out Button plus)
    {
        var pill = Image.Create(parent, name, Theme.Ink.WithAlpha(0.75f));
        // Half the height as radius gives fully round ends; the square ring below becomes a circle
        // in the same way.
        pill.CornerRadius = PillSize.Y / 2;
        Theme.Place(pill.RectTransform, centre, PillSize);
        var ring = Image.Create(pill.Node, "Ring", edge);
        ring.CornerRadius = PillSize.Y / 2;
        ring.RaycastTarget = false;
        Theme.Place(ring.RectTransform, new Vector2(PillSize.Y / 2, PillSize.Y / 2), new Vector2(PillSize.Y));
        var picture = Theme.Icon(pill.Node, "Icon", icon, new Vector2(PillSize.Y / 2, PillSize.Y / 2), new Vector2(Theme.IconSize));
        picture.RaycastTarget = false;
        var text = UiText.Value(pill.Node, "Amount", TextStyle.ButtonPrimary, TextAlign.Right);
        // The amount gets the space between the icon and the button: from 60 + Gap / 2 to 202 -
        // Gap. The button starts at 202 - Gap / 2, so half a gap always separates them.
        float left = PillSize.Y + Theme.Gap / 2, right = PillSize.X - PlusSide - Theme.Gap;
        Theme.Place(text.RectTransform, new Vector2((left + right) / 2, PillSize.Y / 2), new Vector2(right - left, PillSize.Y));
        text.Content = "0";
        var face = Image.Create(pill.Node, "Plus", Color.White, SpriteAtlas.FindSprite(ShopIcons.Atlas, ShopIcons.Plus));
        Theme.Place(face.RectTransform, new Vector2(PillSize.X - PlusSide / 2 - Theme.Gap / 2, PillSize.Y / 2), new Vector2(PlusSide));
        plus = face.Node.AddComponent<Button>();
        plus.TargetGraphic = face;
        return text;
    }
}
