/*
 * Checks matchmaking and score exchange of the handler that an OnlineKit holds, with sessions from
 * OnlineKit.Other() acting as other devices on the same store. A room lies at r/<id>, with the
 * host's triple in A and an empty B while the seat is free; its battle lies at b/<id>, with A and
 * AP written by the host and B and BP by the joiner. Tests enter a room, write as the other side,
 * then pump until the handler reacts. Three nested stores replace the handler's session to lose
 * claims, record deletions or stay silent.
 */
using Services.Realtime;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, which these need because
/// they change static state such as CallTimeout, SimulationSeated and NetworkControl.Instance.
/// </summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class FirebaseDBHandlerTests
{
    /// <summary>
    /// Fails the test when the value is null or a plain leaf, so the callers can index and compare
    /// children without a cast.
    /// </summary>
    static IReadOnlyDictionary<string, object?> Map(object? v) => Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(v);

    [Fact]
    public async Task With_no_open_room_the_player_makes_one_answers_A_and_listens_to_its_B_and_the_battles_B_and_BP()
    {
        using var kit = new OnlineKit();
        Assert.Equal("A", kit.Enter("host_1", 2, 3));

        // Read through a second session, so the check sees what reached the store and not what the
        // handler remembers.
        var other = OnlineKit.Other();
        Assert.Equal(new Dictionary<string, object?> { ["A"] = "host_1,2,3", ["B"] = "" }, Map((await other.ReadAsync("r/host_1")).Value));
        Assert.Equal(new Dictionary<string, object?> { ["A"] = "", ["AP"] = 0L, ["B"] = "", ["BP"] = 0L }, Map((await other.ReadAsync("b/host_1")).Value));
        Assert.True(kit.Handler.IsRoomListening);
        // Each side listens to the other's half of the battle: the host to B and BP, a joiner to A
        // and AP.
        Assert.Equal(("/b/host_1/B", "/b/host_1/BP"), (kit.Handler.BattleName, kit.Handler.BattlePingName));
    }

    [Fact]
    public async Task The_first_open_room_is_joined_and_only_the_full_rooms_before_it_are_stale_and_stay_while_their_owners_live()
    {
        using var kit = new OnlineKit();
        var r1 = OnlineKit.Other();
        var r2 = OnlineKit.Other();
        var r3 = OnlineKit.Other();
        await r1.UpdateAsync(OnlineKit.Room("R1", "R1,0,0"));
        // The claim is conditional on an empty B, so this fills R1. R2 stays open and R3 is filled
        // below, which puts one full room on each side of the open one.
        await r1.UpdateAsync(new DbUpdate().When("r/R1/B", "").Set("r/R1/B", "x,0,0"));
        await r2.UpdateAsync(OnlineKit.Room("R2", "R2,1,4"));
        await r3.UpdateAsync(OnlineKit.Room("R3", "R3,0,0"));
        await OnlineKit.Other().UpdateAsync(new DbUpdate().When("r/R3/B", "").Set("r/R3/B", "y,0,0"));

        var recorded = new Recording(OnlineKit.Other());
        // Swapped in only after the rooms are set up, so the record holds nothing but the
        // handler's own deletions.
        kit.Handler.Use(recorded);

        Assert.Equal("B", kit.Enter("me"));
        // The host's stored triple "R2,1,4" split into its three strings; the numbers stay text.
        Assert.Equal(["R2", "1", "4"], kit.Handler.vsPlayer);
        Assert.Equal("me,1,2", (await r2.ReadAsync("r/R2/B")).Value);
        kit.Pump(() => kit.Handler.StaleCount == 0 && recorded.Deletes.Count == 2, "the stale room's turn");
        // The wait above ends at the second deletion; settling gives an unwanted one, say for R3,
        // time to show up before the list is compared.
        kit.Settle();
        // Sorted first, so the test does not depend on which of the two deletions was asked for
        // first.
        Assert.Equal(["/b/R1", "/r/R1"], recorded.Deletes.Order());
        // R1's owner is alive: its records are not anyone else's to delete.
        Assert.NotNull((await r2.ReadAsync("r/R1")).Value);
        Assert.NotNull((await r2.ReadAsync("b/R1")).Value);
    }

    /// <summary>
    /// H1 is the one open room. The rival fills its B first, the handler's conditional write is
    /// refused, and with no other room to try it hosts under its own id.
    /// </summary>
    [Fact]
    public async Task A_claim_lost_to_another_joiner_tries_the_next_open_room_and_with_none_left_makes_one()
    {
        using var kit = new OnlineKit();
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("H1", "H1,0,0"));
        // Every claim of this device is beaten by a rival just before it reaches the store.
        kit.Handler.Use(new RivalFirst(OnlineKit.Other()));

        Assert.Equal("A", kit.Enter("me"));
        Assert.Equal("rival,0,0", (await host.ReadAsync("r/H1/B")).Value);
        Assert.Equal("me,1,2", (await host.ReadAsync("r/me/A")).Value);
    }

    [Fact]
    public async Task The_host_hears_its_joiner_on_the_main_thread_with_the_joiners_triple()
    {
        using var kit = new OnlineKit();
        Assert.Equal("A", kit.Enter("host"));
        int heard = 0;
        int heardOn = -1;
        // Records the thread as well as the call, since a store notice may arrive on a background
        // thread and must be handed over to the one that pumps.
        kit.Handler.OnVSPlayerChange.Listener += () => { heard++; heardOn = Environment.CurrentManagedThreadId; };
        var joiner = OnlineKit.Other();
        // The id is encoded before it goes into the comma-separated triple; the handler must
        // decode it again, as the last assertion shows.
        Assert.Equal(DbWriteStatus.Done, await joiner.UpdateAsync(new DbUpdate().When("r/host/B", "").Set("r/host/B", DbPath.EncodeId("Jo é") + ",3,1")));
        // Taken after the last await, because the method may resume on another thread; from here
        // to the pump there is no further switch.
        int mainThread = Environment.CurrentManagedThreadId;

        kit.Pump(() => heard == 1, "the joiner's notice");
        Assert.Equal(mainThread, heardOn);
        Assert.Equal(["Jo é", "3", "1"], kit.Handler.vsPlayer);
    }

    /// <summary>
    /// The host sends its whole list each time and the handler replays only what lies beyond
    /// ScoreCount. A score aims half a point below itself, so 7 gives 6.5, while 10 and 11 share
    /// 9.7. Zero and entries that are not valid scores ("x", -3, 7.5) give -0.5, and 105 gives 4.5.
    /// </summary>
    [Fact]
    public async Task New_opponent_scores_replay_once_each_in_order_at_their_aim_scores()
    {
        using var kit = new OnlineKit();
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("h", "h,0,0"));
        Assert.Equal("B", kit.Enter("me"));

        await host.UpdateAsync(new DbUpdate("b/h").Set("A", "7").Set("AP", 1));
        // Waiting after each write makes the handler see every list by itself; otherwise a later
        // list could arrive before the earlier one was handled.
        kit.Pump(() => kit.Replays.Count == 1, "the first replay");
        await host.UpdateAsync(new DbUpdate("b/h").Set("A", "7,10").Set("AP", 1));
        kit.Pump(() => kit.Replays.Count == 2, "the second replay");
        await host.UpdateAsync(new DbUpdate("b/h").Set("A", "7,10,11,0,105,x,-3,7.5").Set("AP", 1));
        kit.Pump(() => kit.Replays.Count == 8, "the rest");

        Assert.Equal([6.5f, 9.7f, 9.7f, -0.5f, 4.5f, -0.5f, -0.5f, -0.5f], kit.Replays);
        Assert.Equal(8, kit.Handler.ScoreCount);
    }

    [Fact]
    public async Task A_list_over_100_scores_and_any_list_while_a_simulated_opponent_sits_replay_nothing()
    {
        using var kit = new OnlineKit();
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("h", "h,0,0"));
        Assert.Equal("B", kit.Enter("me"));

        // One entry past the limit of 100. The list is ignored as a whole, so ScoreCount stays 0
        // and the two scores sent next would still count as new.
        await host.UpdateAsync(new DbUpdate().Set("b/h/A", string.Join(",", Enumerable.Repeat("9", 101))));
        kit.Settle();
        NetworkControl.SimulationSeated = true;
        await host.UpdateAsync(new DbUpdate().Set("b/h/A", "9,9"));
        kit.Settle();
        Assert.Empty(kit.Replays);
        Assert.Equal(0, kit.Handler.ScoreCount);
    }

    /// <summary>
    /// A dropped score still counts as handled: ScoreCount goes to 1 with nobody to replay it, so
    /// the later list "7,8" replays just the 8, at 7.5, and the 7 is not made up for.
    /// </summary>
    [Fact]
    public async Task A_score_that_comes_with_no_running_controller_is_dropped()
    {
        using var kit = new OnlineKit();
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("h", "h,0,0"));
        Assert.Equal("B", kit.Enter("me"));
        NetworkControl.Instance = null;
        await host.UpdateAsync(new DbUpdate().Set("b/h/A", "7"));
        kit.Pump(() => kit.Handler.ScoreCount == 1, "the score to be handled");
        NetworkControl.Instance = new NetworkControl();
        await host.UpdateAsync(new DbUpdate().Set("b/h/A", "7,8"));
        kit.Pump(() => kit.Replays.Count == 1, "the next replay");
        Assert.Equal([7.5f], kit.Replays);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("x", false)]
    public async Task The_opponent_is_ready_once_its_counter_is_above_0(string counter, bool ready)
    {
        using var kit = new OnlineKit();
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("h", "h,0,0"));
        Assert.Equal("B", kit.Enter("me"));
        // Numbers are stored as long and "x" as a string, so the last case also covers a counter
        // of the wrong type.
        object value = long.TryParse(counter, out var n) ? n : counter;
        await host.UpdateAsync(new DbUpdate().Set("b/h/AP", value));
        // A flag that should rise can be waited for; one that should stay down has no event to
        // wait on, so the pending work is left to settle instead.
        if (ready) kit.Pump(() => kit.Handler.isVSReady, "the ready flag");
        else kit.Settle();
        Assert.Equal(ready, kit.Handler.isVSReady);
    }

    [Fact]
    public async Task Battle_ready_without_a_team_writes_nothing_and_answers_false()
    {
        using var kit = new OnlineKit();
        // Shortened so that Enter gives up quickly on the silent store; it then answers an empty
        // team.
        FirebaseDBHandler.CallTimeout = TimeSpan.FromMilliseconds(200);
        kit.Handler.Use(new Unanswering());
        Assert.Equal("", kit.Enter("me"));
        // Starts as null to tell "not answered" from "answered false". No pump follows, so
        // BattleReady has to answer before it returns.
        bool? answer = null;
        kit.Handler.BattleReady(ok => answer = ok);
        Assert.False(answer);
        Assert.Null((await OnlineKit.Other().ReadAsync("/")).Value);
    }

    [Fact]
    public void A_store_that_does_not_answer_fails_each_call_after_the_time_limit()
    {
        using var kit = new OnlineKit();
        FirebaseDBHandler.CallTimeout = TimeSpan.FromMilliseconds(200);
        kit.Handler.Use(new Unanswering());
        Assert.Equal("", kit.Enter("me"));
        bool? removed = null;
        kit.Handler.RemoveBattle("someone", ok => removed = ok);
        // Here the answer comes only when the time limit runs out, so the callback has to be
        // pumped for.
        kit.Pump(() => removed != null, "the removal's answer");
        Assert.False(removed);
    }

    /// <summary>
    /// The callback must run inside EnterRoom itself, since the team is checked on the next line
    /// without pumping.
    /// </summary>
    [Fact]
    public void Offline_matchmaking_answers_no_team_at_once()
    {
        using var kit = new OnlineKit();
        // The global:: prefix is needed because inside this namespace a bare Services means
        // Game.Tests.Services.
        global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Offline, "1");
        try
        {
            string? team = null;
            kit.Handler.EnterRoom("me", 0, 0, t => team = t);
            Assert.Equal("", team);
            Assert.False(kit.Handler.isNetwork);
        }
        finally
        {
            // The setting is static and would otherwise leave later tests offline.
            global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Offline, null);
        }
    }

    /// <summary>
    /// The leftover "me" room has a free seat just like "zed", so only the comparison with the
    /// player's own id keeps the handler from joining itself.
    /// </summary>
    [Fact]
    public async Task A_players_leftover_room_under_its_own_id_is_not_joined()
    {
        using var kit = new OnlineKit();
        var earlier = OnlineKit.Other();
        await earlier.UpdateAsync(OnlineKit.Room("me", "me,0,0"));
        var host = OnlineKit.Other();
        await host.UpdateAsync(OnlineKit.Room("zed", "zed,0,0"));
        Assert.Equal("B", kit.Enter("me"));
        Assert.Equal("zed", kit.Handler.vsPlayer[0]);
    }

    /// <summary>
    /// Encoding the comma keeps the triple at three fields, and encoding slashes and dots keeps
    /// "/../" from acting as path steps. Parsing the triple gives the id back unchanged.
    /// </summary>
    [Fact]
    public async Task An_id_with_commas_and_slashes_keeps_its_room_path_and_triple_whole()
    {
        using var kit = new OnlineKit();
        Assert.Equal("A", kit.Enter("a,b/../c"));
        var room = Map((await OnlineKit.Other().ReadAsync("r/a%2Cb%2F%2E%2E%2Fc")).Value);
        Assert.Equal("a%2Cb%2F%2E%2E%2Fc,1,2", room["A"]);
        Assert.Equal(["a,b/../c", "1", "2"], PeerValues.ParseTriple((string)room["A"]!, 4)!);
    }

    [Fact]
    public void The_login_event_is_logged_once_at_start_up()
    {
        using var kit = new OnlineKit();
        kit.Handler.Initialize();
        kit.Handler.Initialize();
        var log = File.ReadAllLines(Path.Combine(kit.Game.DataDir, global::Services.FileAnalytics.FileName));
        // The tab in front makes the match cover the whole event name, not just its ending.
        Assert.Single(log, l => l.EndsWith("\tlogin", StringComparison.Ordinal));
    }

    /// <summary>Before each claim of the wrapped session, a rival session claims the same room.</summary>
    sealed class RivalFirst(IRealtimeDatabase inner) : IRealtimeDatabase
    {
        /// <summary>
        /// A session of its own, so that its claim counts as another device's.
        /// </summary>
        readonly IRealtimeDatabase rival = OnlineKit.Other();
        public string SessionId => inner.SessionId;
        public Task<DbSnapshot> ReadAsync(string path) => inner.ReadAsync(path);
        /// <summary>
        /// The rival fills each path the update expects to be empty, and only then is the update
        /// passed on, so its condition no longer holds and the store refuses it. Updates without
        /// conditions go through untouched.
        /// </summary>
        public async Task<DbWriteStatus> UpdateAsync(DbUpdate update)
        {
            foreach (var (path, _) in update.Conditions)
                await rival.UpdateAsync(new DbUpdate().When(path, "").Set(path, "rival,0,0"));
            return await inner.UpdateAsync(update);
        }
        public IDisposable Listen(string path, Action<DbSnapshot> onChange) => inner.Listen(path, onChange);
        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }

    /// <summary>Passes every call on and keeps the paths of the deletions asked for.</summary>
    sealed class Recording(IRealtimeDatabase inner) : IRealtimeDatabase
    {
        public List<string> Deletes { get; } = [];
        public string SessionId => inner.SessionId;
        public Task<DbSnapshot> ReadAsync(string path) => inner.ReadAsync(path);
        public Task<DbWriteStatus> UpdateAsync(DbUpdate update)
        {
            // A deletion is a change whose value is null. It is noted before the call is passed
            // on, so refused deletions are listed too; the lock covers updates sent from different
            // threads.
            lock (Deletes) Deletes.AddRange(update.Changes.Where(c => c.Value == null).Select(c => c.Key));
            return inner.UpdateAsync(update);
        }
        public IDisposable Listen(string path, Action<DbSnapshot> onChange) => inner.Listen(path, onChange);
        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }

    /// <summary>A store whose calls never come back.</summary>
    sealed class Unanswering : IRealtimeDatabase
    {
        public string SessionId => "silent";
        /// <summary>
        /// Nobody completes the source, so the task stays pending and only the caller's own time
        /// limit can end the wait.
        /// </summary>
        public Task<DbSnapshot> ReadAsync(string path) => new TaskCompletionSource<DbSnapshot>().Task;
        public Task<DbWriteStatus> UpdateAsync(DbUpdate update) => new TaskCompletionSource<DbWriteStatus>().Task;
        /// <summary>
        /// Never calls onChange, but still returns an object that the caller can dispose.
        /// </summary>
        public IDisposable Listen(string path, Action<DbSnapshot> onChange) => new Nothing();
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        sealed class Nothing : IDisposable { public void Dispose() { } }
    }
}
