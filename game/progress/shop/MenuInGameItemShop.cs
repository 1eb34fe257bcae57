/*
 * Limits the item shop to arrows and scopes, giving arrows their own list and remembered page
 * while scopes go through the base class. Opening settles the category and arrow page, then the
 * inherited OnButtonCategoryChange builds the row and clamps the page through these overrides.
 */
namespace ZelPackage.Archery.Yol;

/// <summary>The item shop screen over a game: the design table's arrows (pages in that list, kept apart from the catalogue's) and the scopes.</summary>
public sealed class MenuInGameItemShop : MenuItemShop
{
    public new const string TemplateName = nameof(MenuInGameItemShop);

    public bool useBreakGameItemList;

    /// <summary>
    /// Negative means no page chosen yet; being static, a chosen page outlives the screen until
    /// ResetArrowPage.
    /// </summary>
    static int arrowPage = -1;

    public static int ArrowPage => arrowPage;

    public static void ResetArrowPage() => arrowPage = -1;

    List<Item> Arrows => ShopItems.InGameArrows(useBreakGameItemList);

    public override void OnShopOpening()
    {
        // The category is shared with the base shop, so it can arrive as one this screen does not
        // offer.
        if (categoryNum is not (ShopItems.ScopeCategory or ShopItems.ArrowCategory)) categoryNum = ShopItems.ArrowCategory;
        if (arrowPage < 0) arrowPage = ShopItems.EquippedArrowPage(Arrows);
        OnButtonCategoryChange(categoryNum);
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
