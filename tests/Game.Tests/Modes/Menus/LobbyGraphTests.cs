/*
 * Walks the lobby's state graph as a player would, from the title through the chooser to the map,
 * shop, tutorial and game scenes. Each test pushes the "lobby" graph, moves on by pressing menu
 * buttons or sending graph events, and checks the active state and the open menus. Shown gives a
 * screen time to open and returns it, so it usually follows each step. A new record first stops at
 * the tutorial offer, which Later declines; tests that set the tutorial flag before the push start
 * on the title. Sub-graphs such as the shop become the current graph and give way to the lobby
 * when they end.
 */
using Content;
using Engine.Scenes;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;
using Engine.Core;

namespace Game.Tests.Modes.Menus;

public sealed class LobbyGraphTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read anew each time from the graph that is current, so after a push or pop it names a state
    /// of the other graph.
    /// </summary>
    string State => FsmEntity.currentFsm!.ActiveStateName!;

    T Shown<T>() where T : Menu
    {
        // Opening takes some frames, so the menu is searched for once after 30 of them. If it is
        // missing, the exception names the state the graph is in, which shows the step that went
        // wrong.
        w.Frames(30);
        return w.Manager.FindMenuFromActived<T>() ?? throw new Xunit.Sdk.XunitException($"{typeof(T).Name} is not open in {State}");
    }

    /// <summary>A new record's lobby offers the tutorial first: Later goes on to the title.</summary>
    void Later()
    {
        // Works only directly after the lobby is pushed on a record without the tutorial flag. The
        // state changes within the click, but the title's menu still needs frames, so callers wait
        // for it with Shown.
        Assert.Equal("tutorialOffer", State);
        Shown<MenuTutorialStart>().Node.Find("Panel/Later")!.GetComponent<Engine.Ui.Button>()!.Click();
        Assert.Equal("title", State);
    }

    [Fact]
    public void The_options_tutorial_plays_the_tutorial_again_and_its_way_out_comes_back_to_the_title()
    {
        // The flag has to be set before the push, because the graph picks its first state from it.
        UserData.Instance!.flag!.SetFlag(SharedControl.TutorialFlag, 1);
        FsmEntity.PushFsmEntity("lobby");
        Shown<MenuGameTitle>();
        FsmEntity.currentFsm!.SendEvent("OPTION");
        Shown<MenuOption>().OnButtonTutorial();
        Assert.Equal("fsmTutorial", FsmEntity.currentFsm!.Name);
        Assert.True(GameState.Instance!.playerState!.infiniyArrowMode);
        // The test ends the tutorial itself: popping its graph with the LOBBY event makes the
        // lobby current again, and it must land on the title and not on the options it was left
        // from.
        FsmEntity.PopFsmEntity("LOBBY");
        Assert.Equal("title", State);
    }

    [Fact]
    public void A_record_that_took_the_tutorials_reward_opens_on_the_title_and_the_friend_match_screen_steps_back_to_the_chooser()
    {
        UserData.Instance!.flag!.SetFlag(SharedControl.TutorialFlag, 1);
        FsmEntity.PushFsmEntity("lobby");
        Shown<MenuGameTitle>().OnButtonTap();
        Shown<MenuGameTypeSelect>().OnButtonPvpSelect(4);
        Shown<MenuFriendMatchSelect>();
        Assert.Equal("friendSelect", State);
        FsmEntity.currentFsm!.SendEvent(FsmEntity.BackEvent);
        Shown<MenuGameTypeSelect>();
        Assert.Equal("chooser", State);
    }

    /// <summary>
    /// With no toast on screen this gives an empty string, so a comparison fails plainly instead of
    /// throwing.
    /// </summary>
    string Toast() => ToasterMessage.Instance!.Shown?.GetComponent<ToasterMessageWithImageText>()!.msgTextMesh!.Content ?? "";

    [Fact]
    public void Title_chooser_map_and_shortcut_lead_to_the_classic_scene_and_unbuilt_modes_only_toast()
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        // Toasts asked for in the first half second of game time wait.
        w.Seconds(ToasterMessage.StartUpDelay + 0.1f);
        Shown<MenuGameTitle>().OnButtonTap();
        var chooser = Shown<MenuGameTypeSelect>();
        Assert.Equal("chooser", State);

        // Choices that only toast must leave the graph in the chooser and its menu open, which is
        // checked after both presses.
        chooser.OnButtonPvpSelect(1);
        w.Frames(2);
        Assert.Equal(Localization.Get(ModeChoice.ComingSoonKey), Toast());
        chooser.OnButtonPvpSelect(3);
        Assert.Equal("chooser", State);
        Assert.NotNull(w.Manager.FindMenuFromActived<MenuGameTypeSelect>());

        chooser.OnButtonSingleSelect(0);
        var map = Shown<MenuClassicCheckSelect>();
        Assert.Equal("map", State);
        Assert.Null(w.Manager.FindMenuFromActived<MenuGameTypeSelect>());

        // A new record has only the first button of the first page open. Skip then starts at that
        // checkpoint's first stage, hence stage 0 below.
        map.scrollContents[0].Node.GetComponent<MenuClassicMap>()!.btns[0]!.OnButtonSelect();
        Shown<MenuClassicCheckShortcutSelect>().OnButtonSkip();
        Assert.Equal("classic", FsmEntity.currentFsm!.Name);
        // The graph turns to "classic" at once, but the scene needs game time to load, so its name
        // is read only after three seconds.
        w.Seconds(3);
        Assert.Equal(ClassicScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(0, GameState.Instance!.classicState.stageNum);
    }

    /// <summary>Leaves the screen as a player does: its close button, or the back key.</summary>
    static void Leave(Menu screen, MenuManager manager, bool backKey)
    {
        if (backKey) { manager.BackEventProc(); return; }
        // Takes the first button under the screen named Close or Back. A screen with neither fails
        // here, because First throws on an empty result.
        var close = screen.Node.GetComponentsInChildren<Engine.Ui.Button>().First(b => b.Node.Name is "Close" or "Back");
        close.Click();
    }

    // where the entry is pressed, its graph event, the screen it opens, leaving by the back key
    [Theory]
    [InlineData("title", "SHOP", typeof(MenuShop), true)]
    [InlineData("chooser", "ITEM_SHOP", typeof(MenuShop), false)]
    [InlineData("title", "MISSIONS", typeof(MenuMissionAndAtt), false)]
    [InlineData("chooser", "MISSIONS", typeof(MenuMissionAndAtt), true)]
    [InlineData("chooser", "PRIZES", typeof(MenuPrize), false)]
    [InlineData("title", "VIDEOS", typeof(MenuRewardAdList), true)]
    [InlineData("title", "BOOST", typeof(MenuBoost), false)]
    [InlineData("chooser", "BOOST", typeof(MenuBoost), true)]
    public void Every_entry_of_the_title_and_the_chooser_opens_its_screen_and_leaving_it_comes_back(string origin, string eventName, Type screen, bool backKey)
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>();
        // Every row starts from the title; the chooser rows take one more step before the entry is
        // used.
        if (origin == "chooser") { FsmEntity.currentFsm!.SendEvent("TAP"); Shown<MenuGameTypeSelect>(); }
        FsmEntity.currentFsm!.SendEvent(eventName);
        w.Frames(30);
        // The screen is known only as a Type, so the active list is searched by exact type. Single
        // also fails when the screen has been opened twice.
        var menu = w.Manager._menuActived.Single(m => m.GetType() == screen && m.IsAlive);
        Assert.Null(w.Manager.FindMenuFromActived<MenuBottomSubOption>());

        Leave(menu, w.Manager, backKey);
        w.Frames(30);
        Assert.Equal("lobby", FsmEntity.currentFsm!.Name);
        Assert.Equal(origin, State);
        // The list may still hold the closed menu for a while, so only a living entry counts as
        // left open.
        Assert.DoesNotContain(w.Manager._menuActived, m => m == menu && m.IsAlive);
        // The bars are back, the home button resting at home only.
        var bar = Shown<MenuBottomSubOption>();
        Assert.Equal(origin != "title", bar.homeButton!.Interactable);
        Assert.NotNull(w.Manager.FindMenuFromActived<MenuTopPoint>());
    }

    [Fact]
    public void The_map_reaches_the_shop_through_the_currency_bar_and_the_shop_returns_to_the_map()
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>().OnButtonTap();
        Shown<MenuGameTypeSelect>().OnButtonSingleSelect(0);
        Shown<MenuClassicCheckSelect>();
        Shown<MenuTopPoint>().OnButtonMoveToPointShop();
        var shop = Shown<MenuShop>();
        // The currency bar has to open the shop on its credits, which the shop keeps in a static
        // field.
        Assert.Equal(MenuShop.CreditsState, MenuShop.currentState);
        Assert.Equal("FsmShop", FsmEntity.currentFsm!.Name);
        // Back ends the shop's own graph, and the lobby resumes in the state it was left in, the
        // map, and not in the chooser or title.
        w.Manager.BackEventProc();
        Shown<MenuClassicCheckSelect>();
        Assert.Equal("map", State);
        // A closed menu object may still exist, so the shop passes if it is gone or has left its
        // Live step.
        Assert.False(shop.IsAlive && shop._MenuLifeStep == MenuLifeStep.Live);
    }

    [Fact]
    public void Elite_opens_its_start_screen_whose_season_button_leads_to_the_elite_scene_and_back_returns_to_the_chooser()
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>().OnButtonTap();
        Shown<MenuGameTypeSelect>().OnButtonSingleSelect(2);
        Assert.Equal("eliteSelect", State);
        // The first visit only proves that back leads to the chooser; the second goes on into the
        // game.
        FsmEntity.currentFsm!.SendEvent(FsmEntity.BackEvent);
        Shown<MenuGameTypeSelect>().OnButtonSingleSelect(2);

        var select = Shown<MenuEliteSelect>();
        var lake = select.Node.Find("Seasons/Season2")!.GetComponent<Engine.Ui.Button>()!;
        lake.Clicked.Invoke();
        Assert.Equal("elite", FsmEntity.currentFsm!.Name);
        // Seasons count from zero in the state, so the button named Season2 gives season 1.
        Assert.Equal(1, GameState.Instance!.eliteState.seasonNum);
        Assert.True(GameState.Instance.playerState!.infiniyArrowMode);
        w.Seconds(3);
        Assert.Equal(EliteScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal("lake", GameState.Instance.eliteState.currentField!.id);
    }

    [Theory]
    [InlineData("LANGUAGE", "language")]
    [InlineData("HELP", "help")]
    public void The_chooser_corners_open_their_screens_and_back_returns(string eventName, string state)
    {
        FsmEntity.PushFsmEntity("lobby");
        Later();
        Shown<MenuGameTitle>().OnButtonTap();
        Shown<MenuGameTypeSelect>();
        FsmEntity.currentFsm!.SendEvent(eventName);
        w.Frames(30);
        Assert.Equal(state, State);
        FsmEntity.currentFsm.SendEvent(FsmEntity.BackEvent);
        Shown<MenuGameTypeSelect>();
        Assert.Equal("chooser", State);
        // Time must run at normal speed once the chooser is back, whatever the screen did to it.
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}
