namespace ZelPackage.Archery.Yol;

/// <summary>
/// The item page of the in-game shop: arrows from the design table's list (its pages are
/// positions in that list, remembered apart from the catalogue's), scopes and the consumables;
/// an equip re-nocks the bow.
/// </summary>
public sealed class UIInGameItemShop : UIItemShop
{
    public bool useBreakGameItemList;

    /// <summary>The page in the in-game arrow list; below 0 until it is first filled from the equipped arrow.</summary>
    static int arrowPage = -1;

    public static int ArrowPage => arrowPage;

    public static void ResetArrowPage() => arrowPage = -1;

    List<Item> Arrows => ShopItems.InGameArrows(useBreakGameItemList);

    public override void OnShopOpening()
    {
        if (categoryNum is not (ShopItems.ScopeCategory or ShopItems.ArrowCategory or ShopItems.ConsumablesCategory))
            categoryNum = ShopItems.ArrowCategory;
        if (arrowPage < 0) arrowPage = ShopItems.EquippedArrowPage(Arrows);
        base.OnShopOpening();
    }

    protected override int RememberedPage
    {
        get => categoryNum == ShopItems.ArrowCategory ? arrowPage : base.RememberedPage;
        set
        {
            if (categoryNum == ShopItems.ArrowCategory) arrowPage = value;
            else base.RememberedPage = value;
        }
    }

    protected override List<Item>? ShownList() => categoryNum == ShopItems.ArrowCategory ? Arrows : base.ShownList();

    public override void UpdateItemContents()
    {
        if (categoryNum == ShopItems.ArrowCategory) BuildButtons(Arrows);
        else base.UpdateItemContents();
    }

    public override void EquipNewItem()
    {
        UpdateItemContentsState();
        GameState.Instance?.playerState?.DoEngagueArrow.Raise();
    }
}
