/*
 * Opens the saved-game, achievement and leaderboard menus over a running games service and checks
 * what they show and answer. A cloud save or load leaves the choice of slot to
 * GameServiceManager.ChooseSlot; tests that need the selection screen point it at
 * MenuGpgSlots.OpenScreen first. Requests and clicks take effect over the following frames, so the
 * tests step the world before they read a result. Some tests skip the manager and build a
 * SlotRequest by hand, to check the screen or the choice without one.
 */
using Content;
using Game.Tests.Framework;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

/// <summary>The games service's own screens: the saved-game selection, achievements and leaderboards.</summary>
[Collection(ServiceCollection.Name)]
public sealed class GamesServiceScreenTests : IDisposable
{
    readonly MenuWorld world = new();

    public void Dispose()
    {
        ServiceSettings.Reset();
        world.Dispose();
    }

    static GameServiceManager Games => GameServiceManager.Instance!;

    /// <summary>
    /// The answer comes after the call, so frames run before the check. Asserting here keeps a
    /// failed sign-in from showing up later as a missing menu.
    /// </summary>
    void SignIn()
    {
        Games.SignIn();
        world.Frames(2);
        Assert.True(Games.IsAuthenticated());
    }

    /// <summary>
    /// Searches the active menus anew at each call, so null means that no selection is open.
    /// </summary>
    MenuGpgSlots? OpenSlots() => world.Manager.FindMenuFromActived<MenuGpgSlots>();

    static SavedSlot Slot(string name) => new(name, "Bucks : 5, Coins :500", 0, []);

    /// <summary>
    /// A missing node counts as hidden, the same as one switched off.
    /// </summary>
    static bool Shown(Engine.Core.Node? node) => node?.ActiveSelf == true;

    [Theory]
    // kind, slots kept, → card, delete, new, empty note
    [InlineData(true, 0, false, false, true, false)]
    [InlineData(true, 1, true, true, false, false)]
    [InlineData(false, 0, false, false, false, true)]
    [InlineData(false, 1, true, false, false, false)]
    public void The_selection_offers_the_one_slot_a_new_one_only_while_there_is_none_and_delete_only_when_saving(
        bool saving, int slots, bool card, bool delete, bool offerNew, bool empty)
    {
        // The one flag picks the title and grants the permissions of a save. With no slot a save
        // offers only the new button; with one slot it offers the card and delete, but no new
        // button although creating is allowed.
        var request = new SlotRequest(saving ? GameServiceManager.SaveTitleKey : GameServiceManager.LoadTitleKey,
            Enumerable.Range(0, slots).Select(i => Slot("save" + i)).ToList(), GameServiceManager.ShownSlots, saving, saving, (_, _) => { });
        MenuGpgSlots.OpenScreen(request);
        var menu = OpenSlots()!;
        world.Seconds(0.5f);
        Assert.Equal([card, delete, offerNew, empty],
            [Shown(menu.slotCard), Shown(menu.deleteBtn?.Node), Shown(menu.newBtn?.Node), Shown(menu.emptyNote)]);
        Assert.Equal(Localization.Get(request.TitleKey), menu.title!.Node.GetComponent<Engine.Ui.Text>()!.Content);
        Assert.Empty(MenuTemplateCheck.Problems(menu));
    }

    [Fact]
    public void Saving_through_the_screen_makes_the_slot_and_loading_through_it_takes_the_record_and_restarts_the_flow()
    {
        GameServiceManager.ChooseSlot = MenuGpgSlots.OpenScreen;
        SignIn();
        var results = new List<string>();
        Games.CloudSave(ok => results.Add("save " + ok));
        world.Frames(2);
        // Click's result is asserted, so a button that did not take the click fails here and not
        // later as a missing save.
        Assert.True(OpenSlots()!.newBtn!.Click());
        world.Frames(3);

        var record = UserData.Instance!;
        // Noted after the save and before the wallet changes, so the value can be compared once
        // the load has put the saved record in place.
        long coins = record.coin.Value;
        record.wallet!.AddCredit(CostType.Point, 999);
        Games.CloudLoad(ok => results.Add("load " + ok));
        world.Frames(2);
        Assert.True(OpenSlots()!.slotBtn!.Click());
        world.Frames(3);

        Assert.Equal(["save True", "load True"], results);
        Assert.Equal(coins, UserData.Instance!.coin.Value);
        // A load must also send the reset event, which is looked for in the host's flow log.
        Assert.Contains(world.Game.Host.FlowLog, e => e.ToString().Contains(GameServiceManager.ResetGameEvent, StringComparison.Ordinal));

        // A second save chooses the slot it made: still one slot, under its first name.
        IReadOnlyList<SavedSlot>? before = null, after = null;
        // Asked before the second save, so it lists the slots as they were; the answer is read
        // only after frames have run.
        Games.Service!.ListSlots(s => before = s);
        Games.CloudSave(ok => results.Add("save " + ok));
        world.Frames(2);
        Assert.False(Shown(OpenSlots()!.newBtn?.Node));
        Assert.True(OpenSlots()!.slotBtn!.Click());
        world.Frames(3);
        Games.Service.ListSlots(s => after = s);
        world.Frames(2);
        Assert.Equal(before!.Select(s => s.Name), after!.Select(s => s.Name));
        Assert.Equal("save True", results[^1]);
    }

    [Fact]
    public void Closing_the_selection_or_a_second_request_over_it_answers_the_waiting_one_once_with_no_cloud()
    {
        GameServiceManager.ChooseSlot = MenuGpgSlots.OpenScreen;
        SignIn();
        var results = new List<string>();
        Games.CloudSave(ok => results.Add("save " + ok));
        world.Frames(2);
        // Opens while the save still waits for its choice. The save is answered False at once, and
        // the selection then belongs to the load.
        Games.CloudLoad(ok => results.Add("load " + ok));
        world.Frames(2);
        Assert.Equal(["save False"], results);
        Assert.Equal(Localization.Get("noCloud"), ServiceToast.Last);
        Assert.Equal(GameServiceManager.LoadTitleKey, OpenSlots()!.Request!.TitleKey);

        OpenSlots()!.closeBtn!.Click();
        world.Seconds(0.5f);
        Assert.Equal(["save False", "load False"], results);
        Assert.Null(OpenSlots());
        // Neither of the two cancelled requests may leave a user data file on disk.
        Assert.False(File.Exists(Path.Combine(world.Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString)));
    }

    [Fact]
    public void Deleting_the_slot_from_the_selection_removes_it_and_offers_a_new_one()
    {
        // The screen is not hooked up yet, so this save makes its slot without one. The second
        // save then opens the selection with that slot in it.
        SignIn();
        Games.CloudSave();
        world.Frames(3);
        GameServiceManager.ChooseSlot = MenuGpgSlots.OpenScreen;
        Games.CloudSave();
        world.Frames(2);
        var menu = OpenSlots()!;
        Assert.True(Shown(menu.slotCard));
        menu.deleteBtn!.Click();
        world.Frames(3);
        // Reads the same menu object as before the click, so the open selection must refresh
        // itself in place.
        Assert.False(Shown(menu.slotCard));
        Assert.True(Shown(menu.newBtn?.Node));
        IReadOnlyList<SavedSlot>? slots = null;
        Games.Service!.ListSlots(s => slots = s);
        world.Frames(2);
        Assert.Empty(slots!);
    }

    [Fact]
    public void The_achievements_screen_opens_only_signed_in_and_marks_what_the_service_holds_completed()
    {
        // Signed out, the call must open nothing.
        Games.ShowAchievementsUI();
        world.Frames(1);
        Assert.Null(world.Manager.FindMenuFromActived<MenuGpgAchievements>());

        SignIn();
        Games.UnlockAchievement(GPGSIds.achievement_bullseye_master);
        world.Frames(2);
        Games.ShowAchievementsUI();
        world.Frames(2);
        var menu = world.Manager.FindMenuFromActived<MenuGpgAchievements>()!;
        Assert.Equal([GPGSIds.achievement_bullseye_master], menu.rows.Where(r => r.Completed).Select(r => r.achievementId));
        // Rows follow the order of GpgAchievement.All, completed or not.
        Assert.Equal(GpgAchievement.All.Select(a => a.Id), menu.rows.Select(r => r.achievementId));
        Assert.Equal($"1 / {GpgAchievement.All.Count}", menu.countText!.Content);
    }

    /// <summary>
    /// An empty board name shows all three sections, and so does an unknown one; a known name shows
    /// its own section alone.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData(GPGSIds.leaderboard_match_game_rank, 1)]
    [InlineData("no_such_board", 3)]
    public void The_leaderboards_screen_shows_the_asked_board_or_all_with_the_players_best_score_as_you(string board, int sections)
    {
        SignIn();
        // The lower score is reported last, so the 70 expected below shows that the best score is
        // kept and not the latest.
        Games.ReportScore(70, GPGSIds.leaderboard_match_game_rank);
        Games.ReportScore(40, GPGSIds.leaderboard_match_game_rank);
        world.Frames(2);
        Games.ShowLeaderboardUI(board);
        world.Frames(2);
        var menu = world.Manager.FindMenuFromActived<MenuGpgLeaderboards>()!;
        var shown = menu.sections.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Equal(sections, shown.Count);
        var match = shown.Single(s => s.boardId == GPGSIds.leaderboard_match_game_rank);
        // Sections are placed by their index among the shown ones. A board asked for alone has
        // index 0 and sits at firstSectionAt, with no gap for the hidden ones.
        Assert.Equal(menu.firstSectionAt.Y + menu.sectionStep * shown.IndexOf(match), Engine.Ui.RectTransform.Of(match.Node).AnchoredPosition.Y);
        // Inactive rows are left out; the player's own must be the only one showing, though two
        // scores were reported.
        var first = Assert.Single(match.rows, r => r.Node.ActiveSelf);
        Assert.Equal(["1", Localization.Get(LeaderboardRow.YouKey), "70"],
            [first.rank!.Content, first.player!.Node.GetComponent<Engine.Ui.Text>()!.Content, first.score!.Content]);
        Assert.False(Shown(match.emptyNote));
    }

    /// <summary>
    /// None of these is "save" followed by a usable number: one has no prefix, one no digits, one
    /// more digits than a 64-bit integer holds, and one a letter before its digits. Each comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("game slot", "game slot")]
    [InlineData("save", "save")]
    [InlineData("save99999999999999999999999", "save99999999999999999999999")]
    [InlineData("savex12", "savex12")]
    public void A_slot_not_named_by_a_save_shows_its_own_name(string name, string shown) =>
        Assert.Equal(shown, MenuGpgSlots.SavedWhen(name));

    [Fact]
    public void A_slot_named_by_a_save_shows_the_local_time_it_was_made()
    {
        // The kind is Local, so the time put into the name and the time read back agree in any
        // time zone.
        var made = new DateTime(2026, 12, 29, 10, 30, 0, DateTimeKind.Local);
        Assert.Equal("2026-12-29 10:30", MenuGpgSlots.SavedWhen(GameServiceManager.NewSlotName(made)));
    }

    /// <summary>
    /// With no slot and creating allowed, the status is Selected with a null slot, which stands for
    /// a new one. With creating refused it is Closed. An existing slot is chosen even when creating
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    public void Without_a_screen_the_choice_is_the_first_slot_else_a_new_one_when_allowed_else_closed(int slots, bool allowCreate, bool selected)
    {
        var answers = new List<(SlotSelectStatus, SavedSlot?)>();
        var request = new SlotRequest("", Enumerable.Range(0, slots).Select(i => Slot("save" + i)).ToList(), 1, allowCreate, false, (s, slot) => answers.Add((s, slot)));
        request.ChooseAtOnce();
        // A request takes one answer: this second one must be ignored, or Single below fails on
        // two entries.
        request.Answer(SlotSelectStatus.Error, null);
        var (status, chosen) = Assert.Single(answers);
        Assert.Equal(selected ? SlotSelectStatus.Selected : SlotSelectStatus.Closed, status);
        Assert.Equal(slots > 0 ? "save0" : null, chosen?.Name);
    }
}
