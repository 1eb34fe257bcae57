/*
 * Builds the consumables page around one UIWindRemoveShop component. A stock card comes first,
 * with picture, title, description and a count that the component updates through quantityText.
 * Below it stands a grid with one card per entry of PrefGame's windRemoveItem, and each card is
 * given the component and its own index.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of the item shop's consumables page: the wind removers in stock, counting, and the two remover packs.</summary>
public static class ConsumablePageLayout
{
    public const float StockTop = 420f;
    public static readonly Vector2 StockSize = new(672, 160);
    public static readonly Vector2 CardSize = new(324, 300);
    const float CardsGap = 24f;
    const float ColumnStep = 336f;
    static readonly Vector2 CountSize = new(200, 64);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var shop = root.AddComponent<UIWindRemoveShop>();
        float centreX = Theme.Canvas.X / 2;
        var stock = ShopCards.Card(root, "Stock", new Vector2(centreX, StockTop + StockSize.Y / 2), StockSize, Theme.PanelFill).Node;
        var icon = Image.Create(stock, "Picture", Color.White, SpriteAtlas.FindSprite(ShopPictures.ShopAtlas, ShopPictures.WindRemover));
        icon.PreserveAspect = true;
        Theme.Place(icon.RectTransform, new Vector2(Theme.Gap + ShopCards.PictureSide / 2, StockSize.Y / 2), new Vector2(ShopCards.PictureSide));
        float textLeft = 2 * Theme.Gap + ShopCards.PictureSide;
        // What is left between picture and count: the four gaps go to the card's two edges, the
        // space after the picture and the space before the count.
        float textWidth = StockSize.X - textLeft - CountSize.X - 2 * Theme.Gap;
        var title = Theme.Label(stock, "Title", "windRemoveStock", TextStyle.Number, TextAlign.Left);
        title.BestFit = true;
        title.MinSize = Theme.SmallSize * 0.75f;
        title.MaxSize = Theme.BodySize;
        Theme.Place(title.RectTransform, new Vector2(textLeft + textWidth / 2, StockSize.Y * 0.34f), new Vector2(textWidth, Theme.TitleHeight * 0.75f));
        var desc = Theme.Label(stock, "Desc", "windRemoveInfo", TextStyle.Note, TextAlign.Left);
        desc.Wrap = true;
        desc.BestFit = true;
        desc.MinSize = Theme.SmallSize * 0.6f;
        desc.MaxSize = Theme.SmallSize;
        Theme.Place(desc.RectTransform, new Vector2(textLeft + textWidth / 2, StockSize.Y * 0.7f), new Vector2(textWidth, Theme.TitleHeight * 0.8f));
        var count = Theme.NumberLabel(stock, "Count", "x 0", TextStyle.Title);
        Theme.Place(count.RectTransform, new Vector2(StockSize.X - Theme.Gap - CountSize.X / 2, StockSize.Y / 2), CountSize);
        shop.quantityText.text = count;
        // The number takes the place of {0}, matching the "x 0" shown until the first update.
        shop.quantityText.stringFormat = "x {0}";

        // Without a PrefGame instance this is 0, so the grid is empty and only the stock card is
        // built.
        int rows = Math.Max(PrefGame.Instance?.windRemoveItem.Length ?? 0, 0);
        // The grid starts at 420 + 160 + 24 = 604, putting the first row's centres at y 754. Two
        // cards stand 168 to either side of the middle, 12 apart; an odd last one is centred.
        var centres = CreditPageLayout.Grid(rows, StockTop + StockSize.Y + CardsGap, CardSize, CardSize.Y + CardsGap, ColumnStep, centreX);
        for (int i = 0; i < rows; i++) ShopCards.RemoverCard(root, shop, i, centres[i], CardSize, Theme.PanelFill);
    }
}
