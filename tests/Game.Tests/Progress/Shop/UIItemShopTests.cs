/*
 * Checks which page and item the shop opens on, how new-item marks and badges count, and when an
 * item is locked. UIItemShop holds its category, and a page for each tier and category, in
 * statics, so they survive closing the shop. ShopState.ForgetPages makes the next opening start
 * from the equipped items again. Tests prepare the record, open the shop through ShopWorld or the
 * in-game shop event, then compare those statics with the item in the detail panel.
 */
using Content;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Shop;

[Collection(Services.ServiceCollection.Name)]
public sealed class UIItemShopTests : IDisposable
{
    readonly ShopWorld w = new();

    public void Dispose() => w.Dispose();

    const int Bows = 0;
    const int Scopes = ShopItems.ScopeCategory;
    const int Arrows = ShopItems.ArrowCategory;

    [Fact]
    public void The_first_opening_lands_each_tier_on_its_equipped_item_and_an_unequipped_tier_on_page_0()
    {
        var bow = ShopWorld.Item("bow_06");
        w.Record.BuyItem(bow);
        w.Record.SetEquipItem(bow);
        w.Record.SetEquipItem(ShopWorld.Item("arrow_01"));
        var shop = w.OpenShop().itemShop!;
        // Pages are indexed by tier, then category, and a page is the item's position in that
        // tier's list. The equipped bow_06 is in tier 1, so tier 0 has no equipped bow and falls
        // back to page 0, where bow_01 is shown.
        Assert.Equal(Item.GetItemList(typeof(ItemBow), 1)!.IndexOf(bow), UIItemShop.pageNum[1, Bows]);
        Assert.Equal(0, UIItemShop.pageNum[0, Bows]);
        Assert.Equal(0, UIItemShop.pageNum[1, Arrows]);
        Assert.Same(ShopWorld.Item("bow_01"), shop.itemDetail!._item);
    }

    [Fact]
    public void A_category_opens_on_its_remembered_page_brought_into_the_list()
    {
        var shop = w.OpenShop().itemShop!;
        // Far past the last arrow, so changing to the category has to bring it down to Count - 1.
        UIItemShop.pageNum[0, Arrows] = 99;
        shop.OnButtonCategoryChange(Arrows);
        var arrows = Item.GetItemList(typeof(ItemArrow))!;
        Assert.Same(arrows[^1], shop.itemDetail!._item);
        Assert.Equal(arrows.Count - 1, UIItemShop.pageNum[0, Arrows]);
        // A drag past the end is remembered but shows nothing new.
        shop.UpdateItemDetail(-3);
        // The dragged value is stored as it is; the limiting seen above comes with the category
        // change.
        Assert.Equal(-3, UIItemShop.pageNum[0, Arrows]);
        Assert.Same(arrows[^1], shop.itemDetail._item);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_start_makes_the_next_opening_start_again_from_the_equipment(bool gameStarted)
    {
        var shop = w.OpenShop().itemShop!;
        shop.OnButtonCategoryChange(Arrows);
        // Remembers page 2, which must differ from the place of arrow_02, equipped below, or the
        // two outcomes could not be told apart.
        shop.UpdateItemDetail(2);
        FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
        w.Seconds(0.5f);
        var arrow = ShopWorld.Item("arrow_02");
        w.Record.BuyItem(arrow);
        w.Record.SetEquipItem(arrow);
        // Without this call the shop reopens on arrows[2]. With it the page is worked out again
        // from the equipment and arrow_02 is shown. The category stays on arrows in both cases.
        if (gameStarted) ShopState.ForgetPages();

        shop = w.OpenShop().itemShop!;
        var arrows = Item.GetItemList(typeof(ItemArrow))!;
        Assert.Same(gameStarted ? arrow : arrows[2], shop.itemDetail!._item);
    }

    [Fact]
    public void Leaving_a_category_clears_its_new_marks_and_the_shop_badge_counts_down()
    {
        w.SetNewFlag("bow_03", ShopItems.FlagNew);
        w.SetNewFlag("arrow_03", ShopItems.FlagNew);
        var shop = w.OpenShop().itemShop!;
        var badge = new Engine.Core.Node("Badge").AddComponent<UIShopBadge>();
        var inGame = new Engine.Core.Node("InGameBadge").AddComponent<UIShopBadgeInGame>();
        w.Frames(1);
        // The shop badge counts the new bow and the new arrow, the in-game badge just the arrow.
        // Leaving the bows then lowers the first count to 1 and leaves the second alone.
        Assert.Equal((2, 1), (badge.Count, inGame.Count));
        shop.OnButtonCategoryChange(Arrows);
        Assert.Equal(ShopItems.FlagSeen, w.NewFlag("bow_03"));
        Assert.Equal(ShopItems.FlagNew, w.NewFlag("arrow_03"));
        Assert.Equal((1, 1), (badge.Count, inGame.Count));
        // Closing counts as leaving the category on show, so the arrow's mark is cleared here.
        MenuShop.Instance!.Close();
        Assert.Equal(ShopItems.FlagSeen, w.NewFlag("arrow_03"));
    }

    [Fact]
    public void The_tier_badge_counts_the_tier_shown_and_keeps_its_count_on_the_consumables_page()
    {
        w.SetNewFlag("bow_05", ShopItems.FlagNew);
        var shop = w.OpenShop().itemShop!;
        var node = new Engine.Core.Node("TierBadge");
        // Kept inactive while the badge is added, so that tierNum is in place before activation
        // lets it count.
        node.SetActive(false);
        var tier = node.AddComponent<UIShopTierBadge>();
        tier.tierNum = 1;
        node.SetActive(true);
        Assert.Equal(1, tier.Count);
        shop.OnButtonCategoryChange(ShopItems.ConsumablesCategory);
        // The consumables page does not replace the count, so the bow's 1 stays. Arrows do replace
        // it, and with no new arrow in tier 1 the count falls to 0.
        Assert.Equal(1, tier.Count);
        shop.OnButtonCategoryChange(Arrows);
        Assert.Equal(0, tier.Count);
    }

    /// <summary>
    /// An item opens when its stage is at most cleared + 1. With stage 35, a cleared stage of 34
    /// opens it and 33 does not. At -1 the next stage is 0, so an unlock stage of 0 is open from
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(false, 35, -1, true)]
    [InlineData(true, 35, -1, false)]
    [InlineData(false, 0, -1, false)]
    [InlineData(false, 35, 33, true)]
    [InlineData(false, 35, 34, false)]
    public void An_item_is_locked_until_owned_or_its_stage_is_next(bool owned, int unlockStage, int cleared, bool locked)
    {
        var bow = ShopWorld.Item("bow_07");
        // Item rows are static and shared between tests, so the shipped stage is saved here and
        // put back even when the assertion fails.
        int shipped = bow.unlockedClassicStage;
        try
        {
            bow.unlockedClassicStage = unlockStage;
            if (owned) w.Record.BuyItem(bow);
            GameState.Instance!.classicState._classicClearedStage = cleared;
            Assert.Equal(locked, ShopItems.IsLocked(bow));
        }
        finally
        {
            bow.unlockedClassicStage = shipped;
        }
    }

    [Theory]
    [InlineData(0, Arrows)]
    [InlineData(5, Arrows)]
    [InlineData(Scopes, Scopes)]
    [InlineData(ShopItems.ConsumablesCategory, ShopItems.ConsumablesCategory)]
    public void The_in_game_shop_opens_on_arrows_unless_it_was_on_scopes_or_consumables(int before, int shown)
    {
        // Presets the category last used. Scopes and consumables survive the in-game opening,
        // while 0 and 5 are replaced by arrows.
        UIItemShop.categoryNum = before;
        FsmEntity.SendEventToCurrent(EconomyScene.InGameShopEvent);
        w.Seconds(0.5f);
        Assert.Equal(shown, UIItemShop.categoryNum);
    }

    [Fact]
    public void In_game_arrow_pages_are_positions_in_its_own_list_and_an_id_without_a_row_is_skipped()
    {
        var shipped = PrefGame.Instance!.inGameShopItems;
        // The middle id has no row, so two slots remain and arrow_04 sits on page 1, not 2. The
        // shipped list is restored in the finally block.
        PrefGame.Instance.inGameShopItems = ["arrow_02", "no_such_arrow", "arrow_04"];
        try
        {
            var arrow = ShopWorld.Item("arrow_04");
            w.Record.BuyItem(arrow);
            w.Record.SetEquipItem(arrow);
            UIItemShop.categoryNum = Arrows;
            FsmEntity.SendEventToCurrent(EconomyScene.InGameShopEvent);
            w.Seconds(0.5f);
            var shop = MenuShopFab.Instance!.Node.GetComponentInChildren<UIInGameItemShop>()!;
            Assert.Equal(1, UIInGameItemShop.ArrowPage);
            Assert.Same(arrow, shop.itemDetail!._item);
            Assert.Equal(2, shop.itemContents!.Node.ChildCount);
            // The catalogue's page of arrows is the equipped arrow's place in the whole list.
            Assert.Equal(Item.GetItemList(typeof(ItemArrow))!.IndexOf(arrow), UIItemShop.pageNum[0, Arrows]);
        }
        finally
        {
            PrefGame.Instance.inGameShopItems = shipped;
        }
    }
}
