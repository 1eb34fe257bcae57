/*
 * Checks the buttons for buying an arrow and using a wind remover, and the panel of completed
 * missions. The buttons are built into the MenuWorld by their layout and take their usable state
 * from GameState as frames run, so tests step a frame after changing it. Where a press should
 * leave the screen, ListenForEvents supplies a graph whose active state tells whether the event
 * was sent. Nock puts an arrow on the bow, which the wind remover needs.
 */
using Content;
using Engine.Core;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;
using static Game.Tests.Progress.Books.BookKit;

namespace Game.Tests.Archery;

/// <summary>The in-game arrow and wind-remover buttons built by their layout, and the completed-missions panel.</summary>
public sealed class InGamePurchaseTests : IDisposable
{
    readonly MenuWorld w = new(rig => InGameButtonsLayout.Build(rig.Main.Node));

    public InGamePurchaseTests() => DayPass.CheckAndUpdateDayPass();

    public void Dispose() => w.Dispose();

    static GameState Game => GameState.Instance!;

    UIBuyInGameArrow Arrow => w.Rig.Main.Node.GetComponentInChildren<UIBuyInGameArrow>()!;
    UIUseWindRemove Wind => w.Rig.Main.Node.GetComponentInChildren<UIUseWindRemove>()!;

    /// <summary>A standard arrow on the range's bow, as a shot reset nocks it.</summary>
    static ZelPackage.Archery.Bow Nock()
    {
        // The hanger and arrow prefab are created only when missing, so Nock can be called again
        // within a test. Raising the event is what puts a new arrow on the bow.
        var bow = ArcheryControl.Instance!.bow!;
        bow.arrowHanger ??= new Node("Hanger", bow.bowBody);
        Game.playerState!.equippedArrowPrefab ??= Engine.Assets.Resources.Load<Engine.Assets.Template>(ArrowTemplates.Basic);
        Game.playerState.DoEngagueArrow.Raise();
        return bow;
    }

    // endless, arrows left -> usable
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void The_arrow_button_is_usable_only_with_the_last_counted_arrow(bool endless, int left, bool usable)
    {
        Game.playerState!.infiniyArrowMode = endless;
        Game.playerState.remainArrow = left;
        w.Frames(1);
        Assert.Equal(usable, Arrow.buyButton!.Interactable);
        var graph = ListenForEvents(UIBuyInGameArrow.BuyArrowEvent);
        // The handler is called directly, past the button's Interactable flag, and sends its event
        // in all four cases. Only the button itself holds the usability rule.
        Arrow.OnButtonBuyArrow();
        Assert.Equal(UIBuyInGameArrow.BuyArrowEvent, graph.ActiveStateName);
    }

    [Fact]
    public void With_no_remover_owned_the_button_goes_to_the_shop_on_its_consumables_without_a_dialog()
    {
        var graph = ListenForEvents(UIUseWindRemove.ShopEvent);
        Game.wind = 2;
        // Left on another tab and category by an earlier visit.
        MenuShop.currentState = MenuShop.CreditsState;
        UIItemShop.categoryNum = 2;
        w.Frames(1);
        Wind.OnButtonUseWindRemove();
        Assert.Equal(UIUseWindRemove.ShopEvent, graph.ActiveStateName);
        // Both static selections must be overwritten, or the shop would open where the player last
        // left it.
        Assert.Equal((MenuShop.ItemsState, ShopItems.ConsumablesCategory), (MenuShop.currentState, UIItemShop.categoryNum));
        Assert.Null(w.Manager.FindMenuFromActived<ModalMenu>());
    }

    [Fact]
    public void Using_a_remover_in_wind_spends_one_cancels_the_wind_and_a_second_use_in_the_shot_spends_nothing()
    {
        Nock();
        // The flag's value is the number of removers owned, which the button shows as its
        // quantity.
        Flags.SetFlag(UIUseWindRemove.WindRemoverFlag, 2);
        Game.wind = 0;
        w.Frames(1);
        // Owning two removers is not enough: without wind there is nothing to cancel.
        Assert.False(Wind.useButton!.Interactable);
        Assert.Equal("2", Wind.quantityText!.Content);
        Game.wind = 3;
        w.Frames(1);
        Assert.True(Wind.useButton.Interactable);

        Wind.OnButtonUseWindRemove();
        var dialog = w.Manager.FindMenuFromActived<ModalMenu>()!;
        Assert.NotNull(dialog);
        dialog._yesCallback!();
        // Calls the action again after the dialog's yes has already run it. Going from 2 to 1
        // rather than to 0 shows that the second call spent nothing.
        Wind.ActionUseWindRemove();

        Assert.Equal(1, Flags.GetFlag(UIUseWindRemove.WindRemoverFlag));
        Assert.True(Game.alreadyUseWindRemove);
        Assert.Equal(10f, Game.playerState!.windPiercing, 3);
        Assert.True(Wind.stateTab.objList[1]!.ActiveSelf);
        Assert.False(Wind.useButton.Interactable);

        // The next shot clears the flag: the button is usable again.
        Game.alreadyUseWindRemove = false;
        w.Frames(1);
        Assert.True(Wind.stateTab.objList[0]!.ActiveSelf);
        Assert.Equal("1", Wind.quantityText.Content);
    }

    [Fact]
    public void Once_the_arrow_has_left_the_remover_is_not_usable_and_spends_nothing_until_the_next_nock()
    {
        var bow = Nock();
        Flags.SetFlag(UIUseWindRemove.WindRemoverFlag, 2);
        Game.wind = 3;
        w.Frames(1);
        Assert.True(Wind.useButton!.Interactable);

        bow._arrow!.Shoot();
        w.Frames(1);
        Assert.False(Wind.useButton.Interactable);
        // Calling the action directly shows that it checks for the departed arrow itself and does
        // not rely on the disabled button.
        Wind.ActionUseWindRemove();
        Assert.Equal(2, Flags.GetFlag(UIUseWindRemove.WindRemoverFlag));
        Assert.False(Game.alreadyUseWindRemove);

        Nock();
        w.Frames(1);
        Assert.True(Wind.useButton.Interactable);
    }

    MenuMissionInGame OpenPanel(int missions)
    {
        // The mission ids and their completed state are set before the panel opens, so it has them
        // when it builds its slots.
        Game.lastCompleteMission = MissionEntity.list.Take(missions).Select(m => m.id).ToList();
        for (int i = 0; i < missions; i++) Complete(i);
        var panel = w.Manager.OpenMenu<MenuMissionInGame>()!;
        w.Frames(1);
        return panel;
    }

    // completed missions -> pages in use, page counter shown
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(4, 1, false)]
    [InlineData(5, 2, true)]
    [InlineData(9, 3, true)]
    public void The_panel_uses_a_page_for_every_started_four_missions(int missions, int pages, bool counter)
    {
        var panel = OpenPanel(missions);
        Assert.Equal(pages, panel.usedPageAnchor.Count);
        Assert.Equal(counter, panel.pageObj!.ActiveSelf);
        Assert.Equal(missions, panel.missionSlot.Count(s => s.Node.ActiveSelf));
        Assert.True(panel.pageAnchor[0]!.ActiveSelf);
        if (counter)
        {
            // The counter starts from 1 for the player, while currentPage starts from 0.
            Assert.Equal($"1\n{pages}", panel.pageText!.Content);
            panel.OnSlideUp();
            Assert.Equal(1, panel.currentPage);
            // Slides more often than there are pages, to show that the last page holds: with two
            // pages, currentPage stays at 1.
            for (int i = 0; i < pages + 1; i++) panel.OnSlideUp();
            Assert.Equal(pages - 1, panel.currentPage);
        }
    }

    [Fact]
    public void The_panel_sends_back_1_5_s_after_the_last_claim_and_only_while_it_is_live()
    {
        var panel = OpenPanel(2);
        var graph = ListenForEvents(MenuMissionInGame.BackEvent);
        // One of the two rewards is still unclaimed, so even 2 s later the graph must remain in
        // its idle state.
        panel.missionSlot[0].OnButtonGetReward();
        w.Seconds(2f);
        Assert.Equal("idle", graph.ActiveStateName);

        panel.missionSlot[1].OnButtonGetReward();
        // 1.4 s and then 1.6 s after the last claim lie on either side of the 1.5 s delay.
        w.Seconds(1.4f);
        Assert.Equal("idle", graph.ActiveStateName);
        w.Seconds(0.2f);
        Assert.Equal(MenuMissionInGame.BackEvent, graph.ActiveStateName);
    }

    [Fact]
    public void A_last_claim_on_a_closing_panel_sends_nothing()
    {
        var panel = OpenPanel(1);
        var graph = ListenForEvents(MenuMissionInGame.BackEvent);
        panel.missionSlot[0].OnButtonGetReward();
        // The claim has already started the wait, so closing the panel must stop the event. Two
        // seconds is well past the moment it would have been sent.
        w.Manager.CloseMenu(panel);
        w.Seconds(2f);
        Assert.Equal("idle", graph.ActiveStateName);
    }
}
