/*
 * Drives the shop's flows inside the booted economy scene: the new-item popup, the currency
 * shortcuts, the credit dialog, the top bar and the item menu. Tests send an event to the current
 * graph or call a menu's button handler, advance simulated time, then read the flow, the tab and
 * the page. Tab and page choices are held in static fields that outlive a menu, so tests that
 * depend on one set it before opening anything.
 */
using Content;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Shop;

[Collection(Services.ServiceCollection.Name)]
public sealed class ShopFlowTests : IDisposable
{
    readonly ShopWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Counts the Back events logged so far. Earlier closings are included, so callers take the
    /// count before a step and compare afterwards.
    /// </summary>
    int BackEvents() => w.Game.Host.FlowLog.Count(e => e.Kind == FlowTraceKind.Event && e.Event == FsmEntity.BackEvent);

    MenuNewItemUnlock OpenPopup(string id)
    {
        // Set before the event, because the popup takes its item from this field when it opens.
        GameState.Instance!.lastPurchasableItemId = id;
        FsmEntity.SendEventToCurrent(EconomyScene.NewItemEvent);
        // Only a short wait, so the popup may still be opening when it is returned; callers let
        // more time pass before pressing its buttons.
        w.Seconds(0.1f);
        return MenuNewItemUnlock.Instance!;
    }

    [Fact]
    public void A_popup_opened_without_an_item_goes_back_once_it_is_live_and_shows_no_old_picture()
    {
        // This first opening and closing leaves a picture on the popup, so the second opening,
        // without an item, has something old to clear. The same reference is used for both.
        var popup = OpenPopup("arrow_02");
        w.Seconds(1);
        popup.OnButtonBack();
        w.Seconds(1);
        int before = BackEvents();
        OpenPopup("");
        Assert.Null(popup.itemImg!.Sprite);
        Assert.Null(popup.itemDetail!._item);
        w.Seconds(2);
        Assert.Equal(before + 1, BackEvents());
        Assert.Equal(MenuLifeStep.Dead, popup._MenuLifeStep);
        Assert.Equal("economy", FsmEntity.CurrentStateName);
    }

    [Fact]
    public void Buying_in_the_popup_closes_it_a_second_later_on_real_time_while_the_game_is_paused()
    {
        var popup = OpenPopup("arrow_02");
        w.Seconds(1);
        Assert.Equal(MenuLifeStep.Live, popup._MenuLifeStep);
        // With the game paused, a delay counted in game time would not run out. No Back after 0.5
        // seconds and exactly one after 1.5 bracket the one-second wait on real time.
        PauseGame.Pause();
        int before = BackEvents();
        popup.itemDetail!.OnButtonBuy();
        w.Seconds(0.5f);
        Assert.Equal(before, BackEvents());
        w.Seconds(1);
        Assert.Equal(before + 1, BackEvents());
        Assert.True(ShopItems.IsOwned(ShopWorld.Item("arrow_02")));
        // The mask holds one bit per layer, so a non-zero result means the camera draws
        // HiddenLayer once the popup has closed.
        Assert.NotEqual(0u, Engine.Ui.UiCamera.CullingMask & (1u << MenuNewItemUnlock.HiddenLayer));
    }

    public enum Shortcut { Bucks, Coins, Packages }

    static void Run(Shortcut s)
    {
        switch (s)
        {
            case Shortcut.Bucks: SharedControl.MoveToCashPointShop(); break;
            case Shortcut.Coins: SharedControl.MoveToPointShop(); break;
            default: SharedControl.MoveToPackageShop(); break;
        }
    }

    /// <summary>Shortcut, whether the shop is open first and on which tab; the tab and credit page then, and the flow that is current.</summary>
    public static TheoryData<Shortcut, bool, int, int, int, string> Shortcuts() => new()
    {
        { Shortcut.Coins, false, 0, MenuShop.CreditsState, SharedControl.CoinCreditPage, SharedControl.ShopFlow },
        { Shortcut.Bucks, false, 0, MenuShop.CreditsState, SharedControl.BucksCreditPage, SharedControl.ShopFlow },
        { Shortcut.Packages, false, 0, MenuShop.PackagesState, -1, SharedControl.ShopFlow },
        { Shortcut.Coins, true, MenuShop.ItemsState, MenuShop.CreditsState, SharedControl.CoinCreditPage, SharedControl.ShopFlow },
        { Shortcut.Bucks, true, MenuShop.CreditsState, MenuShop.CreditsState, SharedControl.BucksCreditPage, SharedControl.ShopFlow },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void A_shortcut_presets_the_pages_and_asks_for_the_shop_or_turns_the_open_shop_to_its_page(Shortcut s, bool shopOpen, int tab, int tabAfter, int page, string flow)
    {
        // Starts from -1, so the Packages row shows that its shortcut leaves the credit page
        // alone, while the other rows show that theirs writes it.
        UICreditShop.categoryNum = -1;
        // The tab matters only when the shop is opened first; in the other rows its 0 is ignored.
        if (shopOpen) w.OpenShop(tab);
        Run(s);
        w.Seconds(0.5f);
        Assert.Equal(tabAfter, MenuShop.currentState);
        Assert.Equal(page, UICreditShop.categoryNum);
        Assert.Equal(flow, w.FlowName);
        // The static field is only the preset, so the open shop's own tab control is checked as
        // well.
        Assert.Equal(tabAfter, MenuShop.Instance!.pageTab.currentTabNum);
    }

    [Theory]
    [InlineData(CostType.Point, SharedControl.CoinCreditPage)]
    [InlineData(CostType.CashPoint, SharedControl.BucksCreditPage)]
    public void The_credit_dialogs_shop_button_from_an_item_turns_the_open_shop_to_the_short_currencys_page(CostType currency, int page)
    {
        // A whole number never equals 1 minus itself, so the page check at the end passes only if
        // the button really changed the page.
        UICreditShop.categoryNum = 1 - page;
        var shop = w.OpenShop(MenuShop.ItemsState);
        (w.Record.coin.Value, w.Record.bucks.Value) = (0, 0);
        // An item not yet owned and priced in the tested currency; with both balances at 0 the
        // purchase must fall short and raise the dialog.
        var item = Item.list.First(i => i.buyCost._type == currency && !ShopItems.IsOwned(i));
        shop.itemShop!.itemDetail!.Init(item);
        shop.itemShop.itemDetail.OnButtonBuy();
        w.Seconds(0.5f);
        var dialog = MenuManager.Instance!.FindMenuFromActived<ModalNotEnoughCredit>()!;
        Assert.Equal(currency, dialog._costType);
        var picture = dialog.Node.GetComponentInChildren<ShortCurrencyPicture>()!;
        Assert.Equal((currency == CostType.Point, currency == CostType.CashPoint), (picture.coin!.ActiveSelf, picture.bucks!.ActiveSelf));
        dialog.OnButtonMoveToShop();
        w.Seconds(0.5f);
        Assert.Equal(SharedControl.ShopFlow, w.FlowName);
        Assert.Equal(MenuShop.CreditsState, shop.pageTab.currentTabNum);
        var credit = UICreditShop.Instance!;
        Assert.True(credit.Node.ActiveInHierarchy);
        Assert.Equal(page, credit.categoryTab.tabList[0]!.currentTabNum);
        Assert.Null(MenuManager.Instance!.FindMenuFromActived<ModalNotEnoughCredit>());
        Assert.False(ShopItems.IsOwned(item));
    }

    [Fact]
    public void Inside_a_shop_flow_without_a_live_shop_a_shortcut_only_sets_the_pages()
    {
        w.OpenShop(MenuShop.ItemsState);
        // Ends the menu itself instead of sending Back, so the shortcut runs while the shop flow
        // is current but no live shop is there to turn.
        MenuShop.Instance!.Disable();
        SharedControl.MoveToPointShop();
        w.Frames(2);
        Assert.Equal((MenuShop.CreditsState, SharedControl.CoinCreditPage), (MenuShop.currentState, UICreditShop.categoryNum));
        Assert.Equal(MenuLifeStep.Dead, MenuShop.Instance._MenuLifeStep);
    }

    [Theory]
    [InlineData(0, SharedControl.ShopFlow)]
    [InlineData(MenuTopPoint.ShopDisabledState, "economy")]
    public void The_bar_buttons_rest_while_its_state_is_1(int state, string flow)
    {
        var bar = MenuTopPoint.Instance!;
        bar.StateChange(state);
        // In state 0 the press leads to the shop flow; in the disabled state it is ignored and the
        // graph stays in "economy".
        bar.OnButtonMoveToPointShop();
        w.Seconds(0.5f);
        Assert.Equal(flow, w.FlowName);
    }

    [Fact]
    public void The_bar_counts_to_the_balance_and_publishes_where_its_counters_sit()
    {
        w.Record.coin.Value = 1234;
        // The bar counts towards a new balance instead of jumping to it, so the text is read a
        // second later.
        w.Seconds(1);
        Assert.Equal("1,234", MenuTopPoint.Instance!.coinTexts.text!.Content);
        // The effects' space: from the panel's centre, y up.
        Assert.Equal(Theme.Canvas.Y / 2 - MenuTopPointLayout.CoinCentre.Y, MenuTopPoint.coinPos.Y, 1);
        Assert.True(MenuTopPoint.bucksPos.X > MenuTopPoint.coinPos.X);
    }

    [Fact]
    public void The_item_menu_moves_its_equipped_mark_when_the_detail_equips_another_item()
    {
        w.Record.BuyItem(ShopWorld.Item("bow_02"));
        // A static field, so it is set before the event to fix the category the menu opens on,
        // whatever was there before.
        MenuItemShop.categoryNum = 0;
        FsmEntity.SendEventToCurrent(EconomyScene.ItemMenuEvent);
        w.Seconds(0.5f);
        var menu = MenuItemShop.Instance!;
        menu.SelectSlot(menu.itemContents!.Node.Children[1].GetComponent<UIItemSlot>()!);
        w.Frames(3);
        menu.itemDetail!.OnButtonEquip();
        // Marks are read in child order. The first slot must have lost its mark and the second,
        // selected above, must have gained it; later slots are not compared.
        var marks = menu.itemContents.Node.Children.Select(c => c.GetComponent<UIItemSlot>()!.equippedMark!.ActiveSelf).ToArray();
        Assert.Equal([false, true], marks.Take(2));
    }
}
