using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The panel of one catalogue item: its showcase, name, comment, options, quantities and
/// prices, and either the locked page or the buy, equip and equipped states. It pays with the
/// wallet or a watched video, and a purchase owns, equips and marks the item as seen at once.
/// </summary>
public sealed class UIItemDetail : Component, ILocalize
{
    public const string ShareBundle = "yol/item/share";
    public const string QuiverBundle = "yol/item/quiver/share";
    public const string BuyKey = "buy";
    public const string HireKey = "hire";
    public const string EquipKey = "equip";
    public const string SelectKey = "select";
    public const string EquippedKey = "equipped";
    public const string SelectedKey = "selected";
    public const string OptionNoneKey = "iOptionNone";
    public const string UnlockKey = "unlockByClassicStage";
    public const string NotEnoughCreditKey = "notEnoughCredit";
    public const string BoughtKey = "buyItem";
    public const string ShortSound = "pop2";
    public const string BoughtSound = "cashier";
    public const string OptionSeparator = " / ";
    public const int UnlockedPage = 0;
    public const int LockedPage = 1;
    public static readonly Color LockedTint = new(0.1f, 0.4f, 0.2f, 1f);

    public ZelAction buyCallback;
    /// <summary>Raised after an equip.</summary>
    public ZelAction equipCallback;
    public UIItemShop? shopMenu;
    public Text? itemName;
    public Image? itemImage;
    public RawImage? itemRenderImage;
    public CostTextMesh itemCostText;
    public CostTextMesh itemSecondaryCostText;
    public CostTextMesh itemLockedCostText;
    public Node? itemQuantityMark;
    public Text? itemQuantityText;
    public Node? itemPackageBuyMark;
    public Text? itemPackageBuyText;
    public Node? itemCommentObj;
    public Text? itemCommentText;
    public Text? itemBuyText;
    public Text? itemEquipText;
    public Text? itemEquippedText;
    public TabSelectValue lockStateTab = new();
    public Text? unlockInfoText;
    /// <summary>By item state: the buy button, the equip button, the equipped label.</summary>
    public TabSelectValue stateTab = new();
    public Node? secondaryCostBtn;
    public Text? optionText;
    public Text? optionDesc;
    public bool useBuyCreditShortCut = true;
    public Item? _item;

    /// <summary>Where the buy button rests: on the equip button's place, or beside it when an owned arrow pack can be bought again.</summary>
    System.Numerics.Vector2? buyHome;

    public Dictionary<string, int>? ItemCount => UserData.Instance?.consumableItemCount;

    public void Init(Item? item)
    {
        LoadBundle(ShareBundle);
        _item = item;
        UpdateUI();
    }

    public bool IsLockedItem() => _item != null && ShopItems.IsLocked(_item);

    protected override void OnEnable()
    {
        LoadBundle(ShareBundle);
        if (MarkerItemRenderCam.Instance.Live() != null && _item != null) ShowShowcase(_item);
    }

    protected override void OnDisable() => SharedControl.ItemRenderCamActive(false);

    public void OnLocalize()
    {
        if (_item != null) UpdateUI();
    }

    /// <summary>Named groups stand in for asset bundles; a group this build does not define is no error.</summary>
    static void LoadBundle(string name)
    {
        if (Bundles.IsDefined(name)) AssetBundleManager.GetAssetBundleFromFile(name);
    }

    void ShowShowcase(Item item)
    {
        if (itemRenderImage == null) return;
        itemRenderImage.Texture = MarkerItemRenderCam.Instance.Live() is { } marker ? ShowcaseOf(marker, item) : null;
    }

    static Engine.Rendering.RenderTexture? ShowcaseOf(MarkerItemRenderCam marker, Item item)
    {
        SharedControl.ItemRenderCamActive(true);
        var model = item.showcasePrefabBundle.Length == 0 ? item.showcasePrefab?.As<Template>() : ObjectDictionary.GetObject<Template>(item.showcasePrefabBundle);
        marker.AssignShowcase(model);
        if (model != null && marker.itemShowcaseAnchor is { } anchor && marker._cam is { } cam) ShowcaseFraming.Frame(anchor, cam);
        return marker.Picture;
    }

    public void UpdateUI()
    {
        var item = _item;
        if (item == null)
        {
            // No item on this page: nothing to show or to buy.
            if (itemRenderImage != null) itemRenderImage.Texture = null;
            ShopTexts.SetValue(itemName, "");
            return;
        }
        var record = UserData.Instance;
        if (item is ItemQuiver) LoadBundle(QuiverBundle);
        ShowShowcase(item);
        ShopTexts.SetKey(itemName, item.nameID);
        if (itemCommentObj != null)
        {
            itemCommentObj.SetActive(item.commentCode.Length > 0);
            if (item.commentCode.Length > 0) ShopTexts.SetKey(itemCommentText, item.commentCode);
        }
        if (itemQuantityMark != null)
        {
            int count = 0;
            bool shown = item.isConsumable && ItemCount != null && ItemCount.TryGetValue(item.id, out count) && count > 0;
            itemQuantityMark.SetActive(shown);
            if (shown) ShopTexts.SetValue(itemQuantityText, count.ToString(CultureInfo.InvariantCulture));
        }
        int packQuantity = item is ItemArrow arrow ? arrow.buyQuantity : 0;
        if (itemPackageBuyMark != null)
        {
            itemPackageBuyMark.SetActive(packQuantity >= 1);
            if (packQuantity >= 1) ShopTexts.SetValue(itemPackageBuyText, string.Format(CultureInfo.InvariantCulture, "{0} x {1}", Localization.Get(BuyKey), packQuantity));
        }
        var options = item.option.Where(o => o.type != ItemOptionType.None).ToArray();
        if (options.Length > 0)
        {
            ShopTexts.SetValue(optionText, string.Join(OptionSeparator, options.Select(o => o.ToString())));
            ShopTexts.SetValue(optionDesc, string.Join(OptionSeparator, options.Select(o => o.GetOptionDescription())));
        }
        else
        {
            ShopTexts.SetValue(optionText, Localization.Get(OptionNoneKey));
            ShopTexts.SetValue(optionDesc, "");
        }

        if (IsLockedItem())
        {
            if (itemRenderImage != null) itemRenderImage.Color = LockedTint;
            lockStateTab.Select(LockedPage);
            ShopTexts.SetValue(unlockInfoText, string.Format(CultureInfo.InvariantCulture, Localization.Get(UnlockKey), item.unlockedClassicStage));
            itemLockedCostText.Cost = item.buyCost._type != CostType.RewardAd ? item.buyCost
                : item.secondaryBuyCost._type == CostType.NotAvailable ? Cost.None : item.secondaryBuyCost;
            return;
        }
        if (itemRenderImage != null) itemRenderImage.Color = Color.White;
        lockStateTab.Select(UnlockedPage);
        itemCostText.Cost = item.buyCost;
        bool owned = ShopItems.IsOwned(item);
        // A None second price is no price: its button hides like an unavailable one.
        bool second = !owned && item.secondaryBuyCost._type is not (CostType.NotAvailable or CostType.None);
        secondaryCostBtn?.SetActive(second);
        if (second) itemSecondaryCostText.Cost = item.secondaryBuyCost;

        bool character = item is ItemCharacter;
        if (item is ItemArrow pack) ShopTexts.SetValue(itemBuyText, string.Format(CultureInfo.InvariantCulture, "{0} x{1}", Localization.Get(BuyKey), pack.buyQuantity));
        else ShopTexts.SetValue(itemBuyText, Localization.Get(character ? HireKey : BuyKey));
        ShopTexts.SetKey(itemEquipText, character ? SelectKey : EquipKey);
        ShopTexts.SetKey(itemEquippedText, character ? SelectedKey : EquippedKey);

        int state = record?.GetItemState(item) ?? ItemState.NotPurchased;
        stateTab.Select(state);
        PlaceBuyButton(item, state);
    }

    /// <summary>The buy button sits where the equip button does; an owned arrow pack (not the default one) shows it beside, so more can be bought.</summary>
    void PlaceBuyButton(Item item, int state)
    {
        var buy = TabEntry(stateTab, 0);
        var equip = TabEntry(stateTab, 1);
        if (buy == null) return;
        var rt = RectTransform.Of(buy);
        buyHome ??= equip != null ? RectTransform.Of(equip).AnchoredPosition : rt.AnchoredPosition;
        rt.AnchoredPosition = buyHome.Value;
        if (state > ItemState.NotPurchased && item is ItemArrow { isDefaultItem: false } && secondaryCostBtn != null)
        {
            rt.AnchoredPosition = RectTransform.Of(secondaryCostBtn).AnchoredPosition;
            buy.SetActive(true);
        }
    }

    static Node? TabEntry(TabSelectValue tab, int i) => i < tab.objList.Length ? tab.objList[i] : null;

    public void OnButtonBuy()
    {
        if (_item != null) ItemBuyUsingCost(_item.buyCost);
    }

    public void OnButtonBuySecondaryCost()
    {
        if (_item != null) ItemBuyUsingCost(_item.secondaryBuyCost);
    }

    /// <summary>Pays a cost for the current item. A None cost is no price and is never paid.</summary>
    public void ItemBuyUsingCost(Cost cost)
    {
        var item = _item;
        var record = UserData.Instance;
        if (item == null || record?.wallet == null) return;
        if (!item.isConsumable && ShopItems.IsOwned(item)) return;
        if (cost._type == CostType.None) return;
        Cost[] costs = [cost];
        if (record.wallet.ConsumeCredit(costs))
        {
            Complete(item, true);
            return;
        }
        if (cost._type == CostType.RewardAd)
        {
            // The video answers later: it completes the item it was asked for, whatever the panel shows then.
            RewardAds.ViewRewardAd(watched => Complete(item, watched));
            return;
        }
        if (!useBuyCreditShortCut) ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(NotEnoughCreditKey), null, ShortSound);
        else record.wallet.PopCreditShopModal(costs);
    }

    /// <summary>Completes a purchase of the current item.</summary>
    public void ActionBuy(bool isSuccess)
    {
        if (_item != null) Complete(_item, isSuccess);
    }

    void Complete(Item item, bool isSuccess)
    {
        if (!isSuccess || UserData.Instance is not { } record) return;
        ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(BoughtKey), null, BoughtSound);
        record.BuyItem(item);
        ShopItems.MarkSeen(item);
        record.SetEquipItem(item);
        if (item == _item) UpdateUI();
        shopMenu.Live()?.EquipNewItem();
        buyCallback.Raise();
    }

    public void OnButtonEquip()
    {
        var item = _item;
        if (item == null || UserData.Instance is not { } record || !ShopItems.IsOwned(item)) return;
        ShopItems.MarkSeen(item);
        record.SetEquipItem(item);
        if (item.GetType() == typeof(ItemArrow)) GameState.Instance?.playerState?.DoEngagueArrow.Raise();
        UpdateUI();
        shopMenu.Live()?.EquipNewItem();
        // The item menus that no shop panel names refresh their tiles on this.
        equipCallback.Raise();
    }
}
