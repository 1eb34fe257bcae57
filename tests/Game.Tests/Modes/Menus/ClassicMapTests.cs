/*
 * Opens the classic map on prepared records and checks its buttons, season caption, scrolling and
 * leaderboard entry. OpenMap stores a record built by Make and only then opens the screen, and
 * Buttons flattens the pages into one array, so that an index there is a checkpoint number.
 * Presses are judged by the last graph event, the toast and the stage in the run. The leaderboard
 * test works through static hooks and service settings, which it puts back in a finally block. The
 * last theory calls the season rule directly, without a screen.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

// The leaderboard test sets the services' settings, which the service tests share.
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public sealed class ClassicMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// its own world and Dispose ends it.
    /// </summary>
    readonly ModeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    const int L = UIClassicMapBtn.StateLocked, R = UIClassicMapBtn.StateReached, C = UIClassicMapBtn.StateCurrent;

    /// <summary>The last slot of the ladder: 40 stages in eight checkpoints of the shipped tables.</summary>
    static int LastTarget => ClassicSeason.list[^1].stageInfo[^1].targetScore;

    /// <summary>
    /// Each row gives the record kind for Make, the expected states of the eight buttons in
    /// checkpoint order, and the zero-based season the map opens on. With three checkpoints that is
    /// season 0, with eight it is season 1.
    /// </summary>
    public static TheoryData<string, int[], int> Progress() => new()
    {
        { "new", [C, L, L, L, L, L, L, L], 0 },
        { "three", [R, R, C, L, L, L, L, L], 0 },
        { "allReachedLastOpen", [R, R, R, R, R, R, R, C], 1 },
        { "allReachedLastCleared", [R, R, R, R, R, R, R, R], 1 },
    };

    /// <summary>
    /// The lambdas give each slot's result from its checkpoint c and slot i, both zero-based. In
    /// "three" the first checkpoint holds 10 to 14, the second 15 to 19, and the third only a 30 in
    /// its first slot, so it is still current. The last two kinds differ by one point in the final
    /// slot: LastTarget - 1 leaves the eighth button current, LastTarget makes it reached. The
    /// default arm serves "allReachedLastCleared".
    /// </summary>
    static ClassicRecord Make(string kind) => kind switch
    {
        "new" => ModeScreenWorld.RecordWith(1, (_, _) => (0, 0, 0)),
        "three" => ModeScreenWorld.RecordWith(3, (c, i) => c < 2 ? (10 + c * 5 + i, 1, 0) : (i == 0 ? 30 : 0, 0, 0)),
        "allReachedLastOpen" => ModeScreenWorld.RecordWith(8, (c, i) => (c == 7 && i == 4 ? LastTarget - 1 : 20, 1, 1)),
        _ => ModeScreenWorld.RecordWith(8, (c, i) => (c == 7 && i == 4 ? LastTarget : 20, 1, 1)),
    };

    MenuClassicCheckSelect OpenMap(string kind)
    {
        // The record is replaced before the screen opens, so the screen starts from this progress
        // and not from the world's own.
        ModeScreenWorld.Record.classicRecord = Make(kind);
        return w.Open<MenuClassicCheckSelect>();
    }

    /// <summary>
    /// Page order and then button order must follow the checkpoints, because the tests use the
    /// index as a checkpoint number: with four buttons to a page, index 4 is the first one of the
    /// second season.
    /// </summary>
    static UIClassicMapBtn[] Buttons(MenuClassicCheckSelect menu) =>
        menu.scrollContents.SelectMany(p => p.Node.GetComponent<MenuClassicMap>()!.btns).Select(b => b!).ToArray();

    [Theory]
    [MemberData(nameof(Progress))]
    public void Each_checkpoint_shows_locked_reached_or_current_and_the_map_opens_on_the_last_reached_season(string kind, int[] states, int season)
    {
        var menu = OpenMap(kind);
        // Every page shows once, as the player scrolls to it.
        foreach (var page in menu.scrollContents) page.Node.GetComponent<MenuClassicMap>()!.InitMenu();
        var buttons = Buttons(menu);
        Assert.Equal(states, buttons.Select(b => b.State));
        Assert.Equal(season, menu.ShownSeason);
        // The content moves left by one page width per season, so season 1 rests at minus one
        // PageWidth.
        Assert.Equal(-MenuClassicCheckSelect.PageWidth * season, menu.contentsRect!.AnchoredPosition.X);
        var record = ModeScreenWorld.Record.classicRecord;
        for (int c = 0; c < buttons.Length; c++)
        {
            // Only a reached checkpoint shows points. In "three" the first button reads 60
            // (10+11+12+13+14) and the second 85, each followed by the unit, while the current
            // third stays empty although a 30 is already scored in it.
            string expected = states[c] == R ? record.checkPoints[c].bestScore.Sum() + Localization.Get("pts") : "";
            Assert.Equal(expected, buttons[c].bestScoreText!.Content);
        }
    }

    [Fact]
    public void A_new_player_starts_at_the_first_button_and_a_locked_one_only_toasts()
    {
        var menu = OpenMap("new");
        var buttons = Buttons(menu);
        Assert.Equal(Localization.Get("start"), buttons[0].stageNumText!.Content);
        // The label is the checkpoint's first stage counted from one: five stages come before it,
        // so it reads 6. The first button reads "start" instead of 1.
        Assert.Equal((6).ToString(System.Globalization.CultureInfo.InvariantCulture), buttons[1].stageNumText!.Content);
        Assert.Equal($"{Localization.Get("season")} 1", menu.seasonText!.Content);

        // The locked button is pressed first, while no event has been sent yet. After the SELECT
        // below, LastEvent could no longer show that this press sent nothing.
        buttons[1].OnButtonSelect();
        Assert.Equal(ModeScreenWorld.Idle, w.LastEvent);
        Assert.Equal(Localization.Get("notYetAvailable"), w.Toast());

        buttons[0].OnButtonSelect();
        Assert.Equal("SELECT", w.LastEvent);
        Assert.Equal(0, ModeScreenWorld.Run.stageNum);
    }

    [Fact]
    public void Choosing_a_reached_checkpoint_sets_the_run_to_its_first_stage()
    {
        var menu = OpenMap("three");
        Buttons(menu)[1].OnButtonSelect();
        Assert.Equal("SELECT", w.LastEvent);
        // Stage numbers in the run count from zero, so the second checkpoint begins at exactly
        // PerCheckPoint.
        Assert.Equal(ModeScreenWorld.PerCheckPoint, ModeScreenWorld.Run.stageNum);
        Assert.Equal(ModeScreenWorld.PerCheckPoint, ModeScreenWorld.Run.currentCheckPoint.stageStartNum);
    }

    [Fact]
    public void Only_pages_in_view_stay_on_while_scrolling()
    {
        var menu = OpenMap("new");
        // One unit past half a page gives the second page the larger share of the view, which is
        // why the caption must already name season 2 while both pages stay on.
        Assert.True(menu.scrollContents[0].Node.ActiveSelf);
        // Half a page across: both pages show part of themselves.
        menu.contentsRect!.AnchoredPosition = menu.contentsRect.AnchoredPosition with { X = -MenuClassicCheckSelect.PageWidth / 2 - 1 };
        menu.UpdateScroll();
        Assert.All(menu.scrollContents, p => Assert.True(p.Node.ActiveSelf));
        Assert.Equal($"{Localization.Get("season")} 2", menu.seasonText!.Content);
    }

    // whether the games service answers the sign-in -> the leaderboard opened, the toast
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_leaderboard_signed_out_offers_the_services_sign_in_and_opens_once_it_succeeds(bool online)
    {
        string? opened = null;
        ModalContents? asked = null;
        // Both hooks only record what they are given, so no leaderboard or dialog really opens and
        // the test can answer the dialog itself.
        GameServiceManager.OpenLeaderboard = id => opened = id;
        ServiceDialog.Show = c => asked = c;
        try
        {
            GameServiceManager.Instance!.SignOut();
            // The service is put offline before the sign-in is tried, so that the attempt made by
            // the yes callback fails.
            if (!online) global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Offline, "1");
            var map = OpenMap("new");
            map.OnButtonLeaderboard();
            Assert.Null(opened);
            Assert.Equal("pleaseLogin", asked?.title);
            Assert.Equal(MenuClassicCheckSelect.SignInKey, asked?.yesCaption);

            // Calling the callback stands for pressing the sign-in button. Its outcome is read two
            // frames later: the leaderboard opens by itself when online, and only a toast appears
            // when offline.
            asked!.Value.yesCallback!();
            w.World.Frames(2);
            Assert.Equal(online, GameServiceManager.Instance.IsAuthenticated());
            Assert.Equal(online ? GPGSIds.leaderboard_classic_game_rank : null, opened);
            Assert.Equal(online ? "" : Localization.Get("noConnect"), w.Toast());

            // Signed in, the trophy opens the leaderboard at once.
            if (!online) return;
            opened = null;
            asked = null;
            map.OnButtonLeaderboard();
            Assert.Equal(GPGSIds.leaderboard_classic_game_rank, opened);
            Assert.Null(asked);
        }
        finally
        {
            // Hooks and settings are static and outlive this test. They are restored even after a
            // failed assertion or the early return of the offline case, or later tests would
            // inherit them.
            GameServiceManager.OpenLeaderboard = null;
            ServiceDialog.ResetForNewWorld();
            global::Services.ServiceSettings.Reset();
        }
    }

    /// <summary>
    /// The last reached checkpoint decides. With 4 reached it starts at stage 15, inside the first
    /// twenty, so season 0; with 5 it starts at stage 20, the first of season 1; with 8 at stage
    /// 35, still season 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 1)]
    public void The_start_season_is_that_of_the_last_reached_checkpoint(int checkPoints, int season) =>
        Assert.Equal(season, ClassicMapRules.StartSeason(checkPoints, perCheckPoint: 5, perSeason: 20));
}
