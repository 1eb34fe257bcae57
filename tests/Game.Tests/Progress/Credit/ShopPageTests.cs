/*
 * Drives the shop pages as a player would: a page template is created under the main node, a
 * button handler is called, frames are run until the answer has arrived, and the record, the flags
 * and the open dialog are compared with the design rows. The MenuWorld has to exist first, since
 * Record and Flags read the UserData singleton. Purchases pass through PurchaseHandler and its
 * store, so these tests cover payment and delivery together with the page's own display.
 */
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Credit;

/// <summary>The shop pages on the real content, with the local store buying at once (no store sheet headless).</summary>
public class ShopPageTests
{
    static UserData Record => UserData.Instance!;
    static Flag Flags => Record.flag!;

    static T Page<T>(MenuWorld w, string template) where T : Component =>
        Resources.Load<Template>(template)!.Instantiate(w.Rig.Main.Node).GetComponentInChildren<T>()!;

    /// <summary>
    /// Gives null when no ModalMenu is active, which lets a test assert that no dialog was shown.
    /// </summary>
    static string? DialogMessage(MenuWorld w) =>
        w.Manager.FindMenuFromActived<ModalMenu>()?.Node.Find("Panel/Message")?.GetComponent<Text>()?.Content;

    /// <summary>
    /// Each call creates another package page, so keep the returned slot for the whole test. Single
    /// throws unless exactly one slot on the page has the wanted row.
    /// </summary>
    static UIPackageSlot Slot(MenuWorld w, int row) =>
        Page<UIPackage>(w, CreditTemplates.PackagePage).Node.GetComponentsInChildren<UIPackageSlot>().Single(s => s.packageNum == row);

    [Fact]
    public void Buying_the_ad_removal_package_pays_it_hides_the_banner_and_shows_it_received()
    {
        using var w = new MenuWorld();
        long bucks = Record.bucks.Value;
        var slot = Slot(w, SharedControl.AdRemovalPackageRow);
        Assert.Equal(UIPackageSlot.OnSale, slot.State());
        slot.OnButtonBuy();
        w.Frames(3);
        // One purchase has to set the banner flag, mark the package as received and add the 50
        // wind removers.
        Assert.Equal((1, 1, 50), (Flags.GetFlag(Const.adBanner), Flags.GetFlag("package7"), Flags.GetFlag(SharedControl.WindRemoverFlag)));
        Assert.Equal(bucks + 200, Record.bucks.Value);
        Assert.Equal(UIPackageSlot.Received, slot.State());
        Assert.False(slot.stateTab.objList[0]!.ActiveSelf);
        Assert.Equal("[Package 7] Purchase complete", DialogMessage(w));

        // The first result must be dismissed and given time to close, or DialogMessage could read
        // the old dialog after the second purchase.
        w.Manager.FindMenuFromActived<ModalMenu>()!.yesButton!.Clicked.Invoke();
        w.Seconds(0.5f);
        slot.OnButtonBuy();
        w.Frames(3);
        // The repeated purchase is refused as a duplicate, so the bucks keep the single gain of
        // 200 and the dialog shows the store's failure text.
        Assert.Equal(bucks + 200, Record.bucks.Value);
        Assert.Equal("[Package 7] " + InApp.ErrorToasterMessage((int)global::Services.StoreFailure.DuplicateTransaction), DialogMessage(w));
    }

    /// <summary>A store sheet the test answers when it likes.</summary>
    sealed class HeldSheet : global::Services.IPurchaseConfirmation
    {
        public Action<bool>? Answer;
        /// <summary>
        /// Keeping the callback leaves the purchase open until the test invokes Answer, which stays
        /// null until Confirm has been called.
        /// </summary>
        public void Confirm(global::Services.StoreProduct product, Action<bool> answer) => Answer = answer;
    }

    [Fact]
    public void A_package_equips_its_items_and_a_page_closed_before_the_answer_still_gets_it_once()
    {
        using var w = new MenuWorld();
        // The sheet has to be in place before the buy button is pressed, otherwise the store would
        // not ask it.
        var sheet = new HeldSheet();
        ((global::Services.LocalStore)PurchaseHandler.Instance!.Store!).Confirmation = sheet;
        var slot = Slot(w, 1);
        slot.OnButtonBuy();
        w.Frames(2);
        // The page goes away while the purchase is still waiting for its answer. Delivery must not
        // depend on the page, so the items and the package flag are expected anyway, and only the
        // result dialog is missing.
        slot.Node.Parent!.Destroy();
        w.Frames(1);
        sheet.Answer!(true);
        w.Frames(3);
        Assert.Equal("bow_03", Record.GetEquipItem(typeof(ItemBow))!.id);
        Assert.Equal(1, Flags.GetFlag("package2"));
        Assert.Null(DialogMessage(w));
        long bucks = Record.bucks.Value;
        // Buying the received package again, with a callback that ignores the answer, must leave
        // the bucks as they are.
        InApp.PurchaseInAppItem("package2", (_, _) => { });
        w.Frames(3);
        Assert.Equal(bucks, Record.bucks.Value);
    }

    [Fact]
    public void The_stock_package_sells_again_and_its_result_counts_the_stock_it_added_to()
    {
        using var w = new MenuWorld();
        var slot = Slot(w, 0);
        // The starting stock is read and not assumed, because the dialog reports the total held:
        // the old arrows plus 2 x 60.
        int arrows = Record.consumableItemCount!.GetValueOrDefault("arrow_03");
        for (int i = 0; i < 2; i++)
        {
            // On the first pass no dialog is open and the whole call is skipped; on the second it
            // closes the first purchase's result before buying again.
            w.Manager.FindMenuFromActived<ModalMenu>()?.yesButton!.Clicked.Invoke();
            w.Seconds(0.5f);
            slot.OnButtonBuy();
            w.Frames(3);
        }
        Assert.Equal(UIPackageSlot.OnSale, slot.State());
        Assert.Equal(
            $"[Package 1] Purchase complete\n\n--------In stock--------\n'Wind remover' x 60\n'Steel Arrow' x {arrows + 120}",
            DialogMessage(w));
    }

    /// <summary>
    /// Row 0 can be bought repeatedly, so it stays on sale even with its flag set and store
    /// ownership. For row 1 a set flag means received whatever the store says, store ownership
    /// without the flag means the delivery is still pending, and neither means on sale.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, UIPackageSlot.OnSale)]
    [InlineData(1, 1, false, UIPackageSlot.Received)]
    [InlineData(1, 0, true, UIPackageSlot.Pending)]
    [InlineData(1, 0, false, UIPackageSlot.OnSale)]
    public void A_package_shows_on_sale_received_or_on_its_way(int row, int flag, bool storeOwns, int state)
    {
        using var w = new MenuWorld();
        w.Frames(2);
        var slot = Slot(w, row);
        Flags.SetFlag(PrefGame.Instance!.packageItem[row].id, flag);
        // Flag and ownership are changed after the slot was created, so State has to work from the
        // current values and not from those at creation.
        InApp.SetBuyNonConsumable(slot.inAppID, storeOwns);
        Assert.Equal(state, slot.State());
    }

    [Fact]
    public void The_offers_are_written_from_what_each_package_grants()
    {
        using var w = new MenuWorld();
        var page = Page<UIPackage>(w, CreditTemplates.PackagePage);
        // The quantities are those the purchase pays, such as 30 removers and 60 arrows for
        // package 1, so a changed grant must change the text as well.
        Assert.Equal("'Wind remover' x 30\n+'Steel Arrow' x 60", page.package01!.Content);
        Assert.Equal("'No ads'\n'Wind remover' x 50\n<sprite=\"point\" name=bucks> x 200\n<sprite=\"point\" name=coin> x 10,000", page.package07!.Content);
        Assert.False(page.pack1Anchor!.ActiveSelf);
    }

    [Theory]
    [InlineData("english", false)]
    [InlineData("korean", true)]
    public void The_store_note_shows_in_korean_only_and_moves_the_bucks_list_down(string language, bool note)
    {
        using var w = new MenuWorld();
        // The language is selected before the page is created, so that the page lays itself out
        // for it.
        Localization.SelectLanguage(language);
        var page = Page<UICreditShop>(w, CreditTemplates.CreditPage);
        Assert.Equal(note, page.descInfo!.ActiveSelf);
        Assert.Equal(note ? page.descInfoBucksInfoPosY : page.normalBucksPosY, page.bucksAnchor!.AnchoredPosition.Y);
        // If the two positions were equal, the check above would pass whichever one the page had
        // used.
        Assert.NotEqual(page.normalBucksPosY, page.descInfoBucksInfoPosY);
    }

    [Fact]
    public void Buying_bucks_pays_once_through_the_delivery_and_the_page_answer_credits_nothing()
    {
        using var w = new MenuWorld();
        var page = Page<UICreditShop>(w, CreditTemplates.CreditPage);
        long bucks = Record.bucks.Value;
        page.OnButtonBucks(2);
        w.Frames(3);
        Assert.Equal(bucks + PrefGame.Instance!.bucksItem[2].good._cost, Record.bucks.Value);
        Assert.Equal("[130 Bucks] Purchase complete", DialogMessage(w));
        // The tokens fly over the purchase dialog and its dim.
        Assert.Equal(13, w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>().Count);
        // The page's success answer is called once more by hand. The balance must stay at one gain
        // of 130, because the delivery alone credits bucks and the page only reports.
        page.ActionBuyBucks(2, true, "");
        Assert.Equal(bucks + 130, Record.bucks.Value);
    }

    /// <summary>
    /// 100 bucks cover the first coin row and 9 do not. In the short case both balances must stay
    /// untouched and the dialog must name bucks as the missing currency.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(9, false)]
    public void A_coin_pack_is_paid_with_bucks_or_opens_the_bucks_dialog_and_changes_nothing(long bucks, bool bought)
    {
        using var w = new MenuWorld();
        var page = Page<UICreditShop>(w, CreditTemplates.CreditPage);
        Record.bucks.Value = bucks;
        long coins = Record.coin.Value;
        page.OnButtonCoins(0);
        var row = PrefGame.Instance!.coinItem[0];
        Assert.Equal(bought ? (bucks - row.cost._cost, coins + row.good._cost) : (bucks, coins), (Record.bucks.Value, Record.coin.Value));
        var dialog = w.Manager.FindMenuFromActived<ModalNotEnoughCredit>();
        Assert.Equal(!bought, dialog != null);
        if (dialog != null) Assert.Equal(CostType.CashPoint, dialog._costType);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_older_credit_screen_opens_on_the_coin_page_for_exactly_two_packages(int packages, int page)
    {
        using var w = new MenuWorld();
        // Counting starts at row 1, which leaves out the repeatable stock package in row 0. The
        // flags are set before the menu opens because opening it is what picks the page.
        for (int i = 0; i < packages; i++) Flags.SetFlag(PrefGame.Instance!.packageItem[i + 1].id, 1);
        var menu = w.Manager.OpenMenu<MenuCreditShop>(MenuCreditShop.TemplateName)!;
        Assert.Equal(page, MenuCreditShop.categoryNum);
        Assert.Equal(page == 1, menu.Node.Find("Panel/CoinPage")!.ActiveSelf);
    }

    /// <summary>
    /// Row 0 costs coins and row 1 bucks, as the first two cases show by leaving the other currency
    /// at 0. With 100 coins row 0 is out of reach, and the slot's shortcut setting alone decides
    /// between dialog and toast.
    /// </summary>
    public static TheoryData<long, long, int, bool, int, bool, bool> Removers() => new()
    {
        // coins, bucks, row, shortcut on, removers added, dialog, toast
        { 500, 0, 0, true, 3, false, false },
        { 0, 20, 1, true, 10, false, false },
        { 100, 0, 0, true, 0, true, false },
        { 100, 0, 0, false, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Removers))]
    public void A_remover_pack_is_paid_into_the_stock_or_short_opens_the_dialog_or_a_toast(long coins, long bucks, int row, bool shortcut, int added, bool dialog, bool toast)
    {
        using var w = new MenuWorld();
        // Toasts asked for in the first half second of a game wait.
        w.Seconds(1f);
        var shop = Page<UIWindRemoveShop>(w, CreditTemplates.ConsumablePage);
        var slot = shop.Node.GetComponentsInChildren<UIWindRemoveSlot>().Single(s => s.itemNum == row);
        slot.useBuyCreditShortCut = shortcut;
        (Record.coin.Value, Record.bucks.Value) = (coins, bucks);
        int before = Flags.GetFlag(SharedControl.WindRemoverFlag);
        slot.OnButtonBuy();
        w.Frames(2);
        Assert.Equal(before + added, Flags.GetFlag(SharedControl.WindRemoverFlag));
        Assert.Equal(before + added, shop.quantityText.Number);
        // The balances must be unchanged exactly when nothing was added: a paid pack has to cost
        // something and a refused one nothing.
        Assert.Equal(added == 0, (coins, bucks) == (Record.coin.Value, Record.bucks.Value));
        Assert.Equal(dialog, w.Manager.FindMenuFromActived<ModalNotEnoughCredit>() != null);
        // Only text that is active through all its parents counts, so a hidden toast is not taken
        // for a shown one.
        Assert.Equal(toast, w.Rig.Top.Node.GetComponentsInChildren<Text>().Any(t => t.Node.ActiveInHierarchy && t.Content == "Not enough credit!"));
    }

    [Fact]
    public void The_dialogs_shop_button_presets_the_credit_page_of_the_short_currency()
    {
        using var w = new MenuWorld();
        // The category is static and could hold a value from an earlier test. Starting at 0 makes
        // the final 1 proof that the dialog set it.
        UICreditShop.categoryNum = 0;
        // No balance can exceed the largest long, so the wallet is sure to be short of coins.
        Record.wallet!.PopCreditShopModal([new Cost(CostType.Point, long.MaxValue)]);
        var dialog = w.Manager.FindMenuFromActived<ModalNotEnoughCredit>()!;
        w.Seconds(0.5f);
        dialog.OnButtonMoveToShop();
        Assert.Equal(1, UICreditShop.categoryNum);
    }
}
