using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of the credit page: bucks and coins tabs at y 210, five bucks cards in two columns, three coin cards.</summary>
public static class CreditPageLayout
{
    /// <summary>The top of the bucks and coins tabs, clear of the shop's own tabs above.</summary>
    public const float TabsY = 210f;
    public const float CardsTop = 290f;
    public static readonly Vector2 CardSize = new(324, 288);
    const float RowStep = 312f;
    const float ColumnStep = 336f;
    /// <summary>The Korean store note sits under the tabs and the bucks list moves down by its height.</summary>
    const float NoteHeight = 40f;

    /// <summary>Card centres in two columns; an odd last card is centred.</summary>
    public static Vector2[] Grid(int count, float top, Vector2 size, float rowStep, float columnStep, float centreX)
    {
        var centres = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            bool alone = i == count - 1 && count % 2 == 1;
            float x = alone ? centreX : centreX + (i % 2 == 0 ? -columnStep / 2 : columnStep / 2);
            centres[i] = new Vector2(x, top + size.Y / 2 + i / 2 * rowStep);
        }
        return centres;
    }

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var page = root.AddComponent<UICreditShop>();
        var tabs = Theme.TabRow(root, "Tabs", ["shopBucks", "shopCoins"], new Vector2(Theme.Canvas.X / 2, TabsY + Theme.TabHeight / 2), Theme.Canvas.X - 2 * Theme.SafeMargin);
        tabs.Changed.Listener += page.OnButtonCategory;

        var bucks = new Node("BucksPage", root);
        var bucksRect = RectTransform.Of(bucks);
        bucksRect.SetAnchor(Vector2.Zero);
        bucksRect.Pivot = Vector2.Zero;
        bucksRect.SizeDelta = Theme.Canvas;
        var (bucksButtons, prices) = ShopCards.BucksCards(bucks, Grid(PurchaseHandler.BucksRows, CardsTop, CardSize, RowStep, ColumnStep, Theme.Canvas.X / 2), CardSize, page.OnButtonBucks, Theme.PanelFill);
        var coins = new Node("CoinPage", root);
        coins.AddComponent<RectTransform>().Stretch();
        int coinRows = PrefGame.Instance?.coinItem.Length ?? 0;
        page.coinBtnPos = ShopCards.CoinCards(coins, Grid(coinRows, CardsTop, CardSize, RowStep, ColumnStep, Theme.Canvas.X / 2), CardSize, page.OnButtonCoins, Theme.PanelFill);
        (page.buckBtnPos, page.priceText, page.bucksAnchor) = (bucksButtons, prices, bucksRect);
        page.normalBucksPosY = 0;
        page.descInfoBucksInfoPosY = NoteHeight;

        var note = Theme.Label(bucks, "DescInfo", "creditDescInfo", TextStyle.Note);
        Theme.Place(note.RectTransform, new Vector2(Theme.Canvas.X / 2, CardsTop - NoteHeight / 2), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, NoteHeight));
        page.descInfo = note.Node;

        var pages = root.AddComponent<TabSelect>();
        pages.look.objList = [bucks, coins];
        page.categoryTab.tabList = [.. tabs.group!.look.tabList, pages];
    }
}
