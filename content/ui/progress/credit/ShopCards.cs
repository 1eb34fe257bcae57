/*
 * Builds the cards shared by the shop pages, each as a rounded panel with pictures, labels and a
 * buy button placed inside it. Callers pass card centres and sizes, and get back the rects, labels
 * or slots that their page component fills later. Amounts, coin costs and pack contents are read
 * from the PrefGame tables during the build, while store prices start as a placeholder. Bucks and
 * coin cards report a press through a callback with the pack index; package and remover cards send
 * it to a slot component on the card itself.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The cards the credit, package and consumable pages are made of: bucks packs, coin packs, packages and remover packs.</summary>
public static class ShopCards
{
    /// <summary>
    /// Side of a currency, package or remover picture; PackageCard also derives the offer's left
    /// edge from it.
    /// </summary>
    public const float PictureSide = 96f;
    static readonly Vector2 PriceSize = new(200, 72);
    static readonly Vector2 PackagePriceSize = new(150, 64);
    const float PackageColumn = 176f;
    /// <summary>Bigger packs show more of their currency, up to this many pictures.</summary>
    const int MaxStack = 3;
    /// <summary>
    /// Less than PictureSide, so the pictures overlap: three of them span 2 * 28 + 96 = 152.
    /// </summary>
    const float StackStep = 28f;

    /// <summary>A card: grey on a white panel, or <paramref name="fill"/> (a panel's white on a page's grey surface) so it stands out.</summary>
    public static Image Card(Node parent, string name, Vector2 centre, Vector2 size, Color? fill = null)
    {
        var card = Image.Create(parent, name, fill ?? Theme.Surface);
        card.CornerRadius = Theme.PanelRadius;
        Theme.Place(card.RectTransform, centre, size);
        return card;
    }

    /// <summary>An orange button whose label is a value (a store price).</summary>
    public static (Button button, Text price) PriceButton(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var face = Image.Create(parent, name, Theme.Primary);
        face.CornerRadius = Theme.ButtonRadius;
        Theme.Place(face.RectTransform, centre, size);
        // Shows InApp.NoPrice until the owner of the returned label writes a price.
        var price = Theme.NumberLabel(face.Node, "Price", InApp.NoPrice, TextStyle.ButtonPrimary);
        price.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, price);
    }

    /// <summary>
    /// Invariant digits keep node names, product ids and label keys the same under every culture.
    /// </summary>
    static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A pile of currency pictures, more for bigger packs.</summary>
    static void Stack(Node card, string sprite, int rank, Vector2 centre, string atlas = IconAtlas.Name)
    {
        // Rank 0 gives one picture, rank 1 two, and rank 2 or more three.
        int n = Math.Clamp(rank + 1, 1, MaxStack);
        for (int k = 0; k < n; k++)
        {
            // Spreads the pile evenly around the centre: two pictures sit at -14 and +14, three at
            // -28, 0 and +28.
            var at = centre + new Vector2((k - (n - 1) / 2f) * StackStep, 0);
            Image icon;
            // Theme.Icon serves the common icon atlas; sprites of another atlas are looked up by
            // name and set up by hand below.
            if (atlas == IconAtlas.Name) icon = Theme.Icon(card, "Picture" + Index(k), sprite, at, new Vector2(PictureSide));
            else
            {
                icon = Image.Create(card, "Picture" + Index(k), Color.White, SpriteAtlas.FindSprite(atlas, sprite));
                icon.PreserveAspect = true;
                Theme.Place(icon.RectTransform, at, new Vector2(PictureSide));
            }
            // Keeps the pictures from catching presses.
            icon.RaycastTarget = false;
        }
    }

    /// <summary>Bucks pack cards: the pile, the amount and the store price; a press buys pack i.</summary>
    public static (RectTransform?[] buttons, Text?[] prices) BucksCards(Node parent, IReadOnlyList<Vector2> centres, Vector2 size, Action<int> buy, Color? fill = null)
    {
        // Without PrefGame the table is empty, and the cards are still built, with amount 0.
        var rows = PrefGame.Instance?.bucksItem ?? [];
        // Both arrays run parallel to centres, not to the table, so entry i belongs to card i.
        var buttons = new RectTransform?[centres.Count];
        var prices = new Text?[centres.Count];
        for (int i = 0; i < centres.Count; i++)
        {
            // A for loop has one shared variable, so a handler capturing i itself would pass
            // centres.Count after the loop; the copy keeps this card's number.
            int index = i;
            var card = Card(parent, "Bucks" + Index(i), centres[i], size, fill).Node;
            // Halving the index grows the pile every second pack: packs 0 and 1 show one picture,
            // 2 and 3 two, and 4 three.
            Stack(card, "bucks", i / 2, new Vector2(size.X / 2, size.Y * 0.3f));
            long amount = i < rows.Length ? rows[i].good._cost : 0;
            var label = Theme.NumberLabel(card, "Amount", amount.ToString("N0", CultureInfo.InvariantCulture), TextStyle.Title);
            Theme.Place(label.RectTransform, new Vector2(size.X / 2, size.Y * 0.58f), new Vector2(size.X - 2 * Theme.Gap, Theme.TitleHeight));
            // The button keeps one Gap from the card's bottom edge and narrows when the card is
            // too slim for 200 plus a Gap on each side.
            var (button, price) = PriceButton(card, "Buy", new Vector2(size.X / 2, size.Y - Theme.Gap - PriceSize.Y / 2), new Vector2(Math.Min(PriceSize.X, size.X - 2 * Theme.Gap), PriceSize.Y));
            button.Clicked.AddListener(() => buy(index));
            buttons[i] = button.Node.GetComponent<RectTransform>();
            prices[i] = price;
        }
        return (buttons, prices);
    }

    /// <summary>Coin pack cards: the pile, the amount and the bucks price on a cost button; a press buys pack i.</summary>
    public static RectTransform?[] CoinCards(Node parent, IReadOnlyList<Vector2> centres, Vector2 size, Action<int> buy, Color? fill = null)
    {
        var rows = PrefGame.Instance?.coinItem ?? [];
        var buttons = new RectTransform?[centres.Count];
        for (int i = 0; i < centres.Count; i++)
        {
            // Copied for the press handler, as in BucksCards.
            int index = i;
            var card = Card(parent, "Coins" + Index(i), centres[i], size, fill).Node;
            // Coin packs grow by one picture each, so pack 2 already has the full pile of three.
            Stack(card, "coin", i, new Vector2(size.X / 2, size.Y * 0.3f));
            long amount = i < rows.Length ? rows[i].good._cost : 0;
            var label = Theme.NumberLabel(card, "Amount", amount.ToString("N0", CultureInfo.InvariantCulture), TextStyle.Title);
            Theme.Place(label.RectTransform, new Vector2(size.X / 2, size.Y * 0.58f), new Vector2(size.X - 2 * Theme.Gap, Theme.TitleHeight));
            var cost = Theme.CostButton(card, "Buy", new Vector2(size.X / 2, size.Y - Theme.Gap - PriceSize.Y / 2), new Vector2(Math.Min(PriceSize.X, size.X - 2 * Theme.Gap), PriceSize.Y));
            // A card beyond the table keeps the cost button's initial cost.
            if (i < rows.Length) cost.Cost = rows[i].cost;
            cost.button!.Clicked.AddListener(() => buy(index));
            buttons[i] = cost.button.Node.GetComponent<RectTransform>();
        }
        return buttons;
    }

    /// <summary>
    /// A package card: its picture, its offer lines, its name, and the price, "received" or
    /// "on its way" as its slot decides. Answers the slot and the offer label for the page to fill.
    /// </summary>
    public static (UIPackageSlot slot, Text offer) PackageCard(Node parent, int row, Vector2 centre, Vector2 size, Color? fill = null)
    {
        var rows = PrefGame.Instance?.packageItem ?? [];
        // A row beyond the table gives a default pack, so the card is still laid out.
        var pack = row < rows.Length ? rows[row] : default;
        var card = Card(parent, "Package" + Index(row), centre, size, fill).Node;
        var picture = Image.Create(card, "Picture", Color.White, PackagePicture(pack));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Theme.Place(picture.RectTransform, new Vector2(Theme.Gap + PictureSide / 2, size.Y / 2), new Vector2(PictureSide));

        // Left empty here; the page writes the offer into the returned label.
        var offer = Theme.NumberLabel(card, "Offer", "", TextStyle.Body, TextAlign.Left);
        offer.RichText = true;
        offer.FontSize = Theme.SmallSize;
        offer.BestFit = true;
        offer.MinSize = Theme.SmallSize * 0.75f;
        offer.MaxSize = Theme.SmallSize;
        float left = 2 * Theme.Gap + PictureSide;
        // Fills the space between the picture and the right-hand column, which holds the name and
        // the price.
        offer.RectTransform.Stretch(left, Theme.Gap / 2, PackageColumn + Theme.Gap / 2, Theme.Gap / 2);

        // Ids and label keys count from 1 while rows count from 0: row 0 is "package1" with the
        // name key "inappPackage1". Slot.packageNum below keeps the 0-based row.
        string product = "package" + Index(row + 1);
        var title = Theme.Label(card, "Name", "inappPackage" + Index(row + 1), TextStyle.Number);
        title.BestFit = true;
        title.MinSize = Theme.SmallSize * 0.75f;
        title.MaxSize = Theme.BodySize;
        // Centre of the right-hand column, which ends half a Gap inside the card's edge.
        float column = size.X - PackageColumn / 2 - Theme.Gap / 2;
        Theme.Place(title.RectTransform, new Vector2(column, Theme.Gap + Theme.BadgeHeight / 2), new Vector2(PackageColumn - Theme.Gap, Theme.BadgeHeight));

        // The buy button, the received badge and the pending label all take this one spot, since
        // they are alternative states.
        var priceAt = new Vector2(column, size.Y - Theme.Gap - PackagePriceSize.Y / 2);
        var (button, price) = PriceButton(card, "Buy", priceAt, PackagePriceSize);
        var received = Image.Create(card, "Received", Theme.Bucks);
        received.CornerRadius = PackagePriceSize.Y / 2;
        received.RaycastTarget = false;
        Theme.Place(received.RectTransform, priceAt, PackagePriceSize);
        var got = Theme.Label(received.Node, "Label", "received", TextStyle.Badge);
        got.BestFit = true;
        got.MinSize = Theme.SmallSize * 0.6f;
        got.MaxSize = Theme.SmallSize;
        got.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        var pending = Theme.Label(card, "Pending", "packagePending", TextStyle.Note);
        pending.BestFit = true;
        pending.MinSize = Theme.SmallSize * 0.6f;
        pending.MaxSize = Theme.SmallSize;
        Theme.Place(pending.RectTransform, priceAt, PackagePriceSize);

        var slot = card.AddComponent<UIPackageSlot>();
        slot.packageNum = row;
        slot.inAppID = product;
        slot.button = button.Node.GetComponent<RectTransform>();
        slot.priceText = price;
        // The state chosen on stateTab picks one of these nodes, so their order has to agree with
        // UIPackageSlot's state constants.
        slot.stateTab.objList = [button.Node, received.Node, pending.Node];
        button.Clicked.AddListener(slot.OnButtonBuy);
        return (slot, offer);
    }

    /// <summary>The first item's showcase, else the no-ads sign for the ad removal, else a gift.</summary>
    static Sprite? PackagePicture(RewardPack pack)
    {
        // Null and empty lists are both skipped, and so is an item whose picture doesn't load. The
        // first load that succeeds draws the whole showcase atlas.
        if (pack.itemId is { Length: > 0 } items && Engine.Assets.Resources.Load<Sprite>(ShopPictures.ShowcasePath(items[0])) is { } showcase) return showcase;
        // Reached when the pack has no usable single item; a set is shown by its first entry.
        if (pack.setItem is { Length: > 0 } sets && Engine.Assets.Resources.Load<Sprite>(ShopPictures.ShowcasePath(sets[0].itemId)) is { } stock) return stock;
        // A missing flagSetup compares as null == true, which is false, and so ends at the gift.
        string icon = pack.flagSetup?.Contains(Const.adBanner) == true ? ShopPictures.NoAds : ShopPictures.Gift;
        // Looks in the atlas that ShopPictures.Build registers, so that has to run before cards
        // are built.
        return SpriteAtlas.FindSprite(ShopPictures.ShopAtlas, icon);
    }

    /// <summary>A wind-remover pack card: the icon, "Wind remover x N" and the price on a rich-text button; a press buys it.</summary>
    public static UIWindRemoveSlot RemoverCard(Node parent, UIWindRemoveShop shop, int row, Vector2 centre, Vector2 size, Color? fill = null)
    {
        var card = Card(parent, "Remover" + Index(row), centre, size, fill).Node;
        // Rank 0 gives a single icon for every remover pack; the quantity label tells them apart.
        Stack(card, ShopPictures.WindRemover, 0, new Vector2(size.X / 2, size.Y * 0.3f), ShopPictures.ShopAtlas);
        var quantity = Theme.NumberLabel(card, "Quantity", "", TextStyle.Number);
        quantity.BestFit = true;
        quantity.MinSize = Theme.SmallSize * 0.75f;
        quantity.MaxSize = Theme.BodySize;
        Theme.Place(quantity.RectTransform, new Vector2(size.X / 2, size.Y * 0.58f), new Vector2(size.X - 2 * Theme.Gap, Theme.TitleHeight));
        var (button, cost) = PriceButton(card, "Buy", new Vector2(size.X / 2, size.Y - Theme.Gap - PriceSize.Y / 2), new Vector2(Math.Min(PriceSize.X, size.X - 2 * Theme.Gap), PriceSize.Y));
        cost.RichText = true;
        var slot = card.AddComponent<UIWindRemoveSlot>();
        slot.parentShop = shop;
        // The slot gets its row, its shop and both labels here; this method writes neither the
        // quantity nor the price itself.
        slot.itemNum = row;
        slot.costText = cost;
        slot.quantityText = quantity;
        button.Clicked.AddListener(slot.OnButtonBuy);
        return slot;
    }
}
