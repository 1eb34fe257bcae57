/*
 * Checks what choosing a game mode does on the chooser and on the mode screen: the mode and type
 * go into GameState, and a graph event follows only if the mode is open. HighestStage builds the
 * classic progress that locks or opens Break, and has to run before a menu is opened. AssertChosen
 * then checks the type, event and toast in one place for locked and open choices alike.
 */
using Content;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

public sealed class ModeChoiceTests : IDisposable
{
    readonly ModeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A record whose highest stage is the given one (0-based), within the second checkpoint.</summary>
    static void HighestStage(int stage)
    {
        int per = ModeScreenWorld.PerCheckPoint;
        // Fills every slot up to the given stage. For 8 that is all of stages 0 to 4 and slots 0
        // to 3 of the second checkpoint. The first checkpoint is filled in any case, so a stage
        // below its last one fails the assertion that follows.
        ModeScreenWorld.Record.classicRecord = ModeScreenWorld.RecordWith(2, (c, i) => c == 0 || c * per + i <= stage ? (15, 0, 0) : (0, 0, 0));
        Assert.Equal(stage, ModeScreenWorld.Record.classicRecord.CheckHighestStage());
    }

    /// <summary>
    /// Stages count from zero while the condition counts from one: a highest stage of 8 is the
    /// ninth and keeps Break locked, 9 is the tenth and opens it.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Break_waits_for_its_classic_stage_on_the_chooser(int highest, bool locked)
    {
        // The rows above hold only for this setting, so a changed value fails here first.
        Assert.Equal(10, PrefGame.Instance!.breakUnlockClassicStage);
        HighestStage(highest);
        var menu = w.Open<MenuGameTypeSelect>();
        Assert.Equal(locked, menu.breakLockMark!.ActiveSelf);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get("unlockByClassicStage"), 10), menu.breakUnlockCondText!.Content);
        menu.OnButtonSingleSelect(1);
        AssertChosen(locked, GameType.BreakSingle, "BREAK");
        Assert.Equal(GameMode.Single, GameState.Instance!.gameMode);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Break_waits_for_its_classic_stage_on_the_mode_screen_too(int highest, bool locked)
    {
        HighestStage(highest);
        // The mode decides which list the mode screen opens with, so it is set before the screen;
        // otherwise the single list might not be found.
        GameState.Instance!.gameMode = GameMode.Single;
        w.Open<MenuGameModeSelect>();
        var single = w.Manager.FindMenuFromActived<MenuSingleTypeSelect>()!;
        single.OnButtonSelect(1);
        AssertChosen(locked, GameType.BreakSingle, "BREAK");
    }

    [Fact]
    public void Match_waits_for_its_stage_on_the_versus_screen()
    {
        // This progress is enough to open Break, yet Match must stay locked.
        HighestStage(9);
        GameState.Instance!.gameMode = GameMode.PvP;
        w.Open<MenuGameModeSelect>();
        w.Manager.FindMenuFromActived<MenuPvpTypeSelect>()!.OnButtonSelect(0);
        AssertChosen(locked: true, GameType.Match, "MATCH");
    }

    /// <summary>
    /// A locked choice leaves the event idle and shows the toast; an open one sends its event and
    /// shows none.
    /// </summary>
    void AssertChosen(bool locked, GameType type, string eventName)
    {
        // The type is written either way; only an open one sends its event.
        Assert.Equal(type, GameState.Instance!.gameType);
        Assert.Equal(locked ? ModeScreenWorld.Idle : eventName, w.LastEvent);
        Assert.Equal(locked ? Localization.Get("notAvailable") : "", w.Toast());
    }

    [Fact]
    public void The_mode_screen_shows_the_family_last_chosen()
    {
        GameState.Instance!.gameMode = GameMode.PvP;
        var menu = w.Open<MenuGameModeSelect>();
        Assert.NotNull(w.Manager.FindMenuFromActived<MenuPvpTypeSelect>());
        Assert.Null(w.Manager.FindMenuFromActived<MenuSingleTypeSelect>());
        var tabs = menu.Node.GetComponentInChildren<TabRow>()!;
        Assert.Equal(Theme.Primary, tabs.buttons[1].TargetGraphic!.Color);

        // Changing the tab swaps the two lists, and the frames let the new one open and the old
        // one leave before both are looked up.
        menu.OnButtonSelect(0);
        w.World.Frames(30);
        Assert.Equal(GameMode.Single, GameState.Instance.gameMode);
        Assert.NotNull(w.Manager.FindMenuFromActived<MenuSingleTypeSelect>());
        Assert.Null(w.Manager.FindMenuFromActived<MenuPvpTypeSelect>());
    }

    [Theory]
    [InlineData(0, GameType.Classic, "CLASSIC", GameMode.Single)]
    [InlineData(2, GameType.Elite, "ELITE", GameMode.Single)]
    [InlineData(14, GameType.FriendMatch, "FRIEND_MATCH", GameMode.PvP)]
    public void The_chooser_writes_mode_and_type_before_it_sends_the_event(int button, GameType type, string eventName, GameMode mode)
    {
        var menu = w.Open<MenuGameTypeSelect>();
        // The button is the number of the GameType. The single list takes it as it is, while the
        // versus list counts from zero at Match, so Match's number is subtracted.
        if (mode == GameMode.Single) menu.OnButtonSingleSelect(button);
        else menu.OnButtonPvpSelect(button - (int)GameType.Match);
        Assert.Equal((mode, type, eventName), (GameState.Instance!.gameMode, GameState.Instance.gameType, w.LastEvent));
    }

    [Fact]
    public void An_out_of_range_choice_writes_only_the_mode()
    {
        // Elite is set beforehand so that an untouched type can be told from a written one. Index
        // 7 has no versus mode: the mode turns to PvP, but no type is written and no event sent.
        GameState.Instance!.gameType = GameType.Elite;
        var menu = w.Open<MenuGameTypeSelect>();
        menu.OnButtonPvpSelect(7);
        Assert.Equal((GameMode.PvP, GameType.Elite, ModeScreenWorld.Idle), (GameState.Instance.gameMode, GameState.Instance.gameType, w.LastEvent));
    }
}
