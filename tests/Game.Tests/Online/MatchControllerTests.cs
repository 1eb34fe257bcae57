/*
 * Tests the match controller piece by piece: round timer, simulated scores, turn judgement, hits,
 * replays, forced arrow, matchmaking and payout. ControlWorld boots the menu rig, pushes a small
 * graph, adds NetworkControl and sets up the match for a season row. A test then puts the graph in
 * a state with Go, calls the controller directly, lets game time pass, and reads the result from
 * the flow log, the scoreboards or the user data. Much of that state is static, so the world has
 * to be disposed after each test.
 */
using System.Collections;
using System.Text.Json;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>
/// The match controller on its own object over the menu rig, under a graph whose states are
/// entered by "GO_" + their name, so a test puts the graph where a step looks.
/// </summary>
sealed class ControlWorld : IDisposable
{
    /// <summary>
    /// The controller looks at the current state's name before some steps, so these must match the
    /// names it compares with; "other" is the start state, where the timer and hit steps stay
    /// silent.
    /// </summary>
    public static readonly string[] States = ["other", "waitForAim", "aim", "arrowFlyEnd", "inGameShop"];
    public readonly MenuWorld World = new();
    public readonly NetworkControl Control;

    public ControlWorld(int row = 0)
    {
        // Each state gets the same transitions, one to every state, itself included, so Go works
        // from anywhere.
        var go = string.Join(", ", States.Select(s => $"\"GO_{s}\": \"{s}\""));
        var states = string.Join(", ", States.Select(s => $"\"{s}\": {{ \"transitions\": {{ {go} }} }}"));
        // In this raw string double braces insert a value and single ones are plain JSON. Clone
        // detaches the graph from its JsonDocument, so it does not depend on the document's
        // lifetime.
        Resources.Register("Fsm/matchtest", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse($$"""{ "name": "matchtest", "start": "other", "states": { {{states}} } }""").RootElement.Clone() });
        FsmEntity.PushFsmEntity("matchtest");
        Control = new Node(nameof(NetworkControl)).AddComponent<NetworkControl>();
        World.Frames(2);
        Match.InitInfo(row);
        Control.WaitForConnected();
    }

    public static MatchState Match => GameState.Instance!.matchState;
    public static ArcheryState Seat => GameState.Instance!.playerState!;
    public List<FlowTraceEntry> Log => World.Game.Host.FlowLog;
    /// <summary>
    /// Counts from the start of the log, not since the last call, so a test that needs a difference
    /// has to keep the earlier count.
    /// </summary>
    public int Heard(string e) => Log.Count(x => x.Kind == FlowTraceKind.Event && x.Event == e);

    public void Go(string state)
    {
        FsmEntity.SendEventToCurrent("GO_" + state);
        // Checked right after sending, so a missing transition fails here and not later as a
        // puzzling result.
        Assert.Equal(state, FsmEntity.CurrentStateName);
    }

    /// <summary>The local room with both players, turn <paramref name="turn"/> open.</summary>
    public ArcheryTurnManger Room(int turn = 1)
    {
        var me = new Character("me", NetworkControl.LocalActor, true, new Hashtable { [NetworkControl.charecter] = 0 });
        // The local player is held in two static fields, and both get the same object.
        NetworkControl.localPlayer = ArcheryTurnManger.localPlayer = me;
        NetworkControl.currentRoom = new Room(NetworkControl.RoomName, null);
        NetworkControl.currentRoom.AddPlayer(me);
        NetworkControl.currentRoom.AddPlayer(new Character("you", NetworkControl.RemoteActor, false, new Hashtable { [NetworkControl.charecter] = 1 }));
        var keeper = NetworkControl.turnManager!;
        keeper.InitTurn();
        // One BeginTurn per turn, so Room(turn: 4) leaves the fourth turn open.
        for (int i = 0; i < turn; i++) keeper.BeginTurn();
        return keeper;
    }

    public static Character Opponent => NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor)!;

    public void Dispose() => World.Dispose();
}

/// <summary>
/// The shared collection keeps these tests from running beside others that use the same static game
/// state.
/// </summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class MatchControllerTests
{
    [Fact]
    public void The_round_timer_releases_once_after_aim_and_bonus_and_only_in_waitForAim_or_aim()
    {
        using var w = new ControlWorld();
        ControlWorld.Seat.aimingTimeLength = 10;
        w.Control.StartRoundAimTimer();
        // The time is up by now, but the graph is still in "other", so the release is held back
        // and comes as soon as "aim" is entered.
        w.World.Seconds(16);
        Assert.Equal(0, w.Heard(NetworkControl.ShootEvent));
        w.Go("aim");
        w.World.Frames(2);
        Assert.Equal(1, w.Heard(NetworkControl.ShootEvent));
        w.Go("waitForAim");
        // Back in a state that allows a release, yet none follows: one round releases one time.
        w.World.Seconds(2);
        Assert.Equal(1, w.Heard(NetworkControl.ShootEvent));

        // A new round counts from its own start; an ended one never fires.
        w.Control.StartRoundAimTimer();
        // With 10 s of aiming, nothing happens at 14.5 s and the release has come by 15.5 s, so
        // the bonus adds about 5 s.
        w.World.Seconds(14.5f);
        Assert.Equal(1, w.Heard(NetworkControl.ShootEvent));
        w.World.Seconds(1);
        Assert.Equal(2, w.Heard(NetworkControl.ShootEvent));
        w.Control.StartRoundAimTimer();
        // Ending the round also sets roundStartTime back to 0, which is how an idle timer is told
        // from a running one.
        w.Control.EndRoundAimTimer();
        w.World.Seconds(20);
        Assert.Equal(2, w.Heard(NetworkControl.ShootEvent));
        Assert.Equal(0, ControlWorld.Match.roundStartTime);
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 6f)]
    [InlineData(2, 7f)]
    [InlineData(3, 7.5f)]
    [InlineData(4, 8f)]
    [InlineData(5, 8.5f)]
    public void The_simulated_floor_follows_the_row_and_its_scores_lie_between_it_and_9_7(int row, float low)
    {
        using var w = new ControlWorld();
        MenuMatchSelect.selectedSeasonNum = row;
        Assert.Equal(low, w.Control.GetLowScore());
        // The scores are random, so the range and the rounding to tenths are checked over 50
        // draws.
        for (int i = 0; i < 50; i++)
        {
            float s = w.Control.GetRandomScore();
            Assert.InRange(s, low, NetworkControl.RandomTopScore);
            Assert.Equal(MathF.Round(s, 1), s);
        }
    }

    /// <summary>
    /// Rows 0 to 5 have fixed floors, but row 7 draws a new one at each call, so the test can check
    /// only its range and its rounding.
    /// </summary>
    [Fact]
    public void A_later_row_draws_its_floor_from_6_to_8_in_tenths()
    {
        using var w = new ControlWorld();
        MenuMatchSelect.selectedSeasonNum = 7;
        for (int i = 0; i < 50; i++)
        {
            float low = w.Control.GetLowScore();
            Assert.InRange(low, 6f, 8f);
            Assert.Equal(MathF.Round(low, 1), low);
        }
    }

    /// <summary>
    /// Before the fourth turn even level totals such as 30 to 30 continue. From the fourth on,
    /// unequal totals end the match and level ones are a draw, which holds for turn 6 as for turn
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, "CONTINUE")]
    [InlineData(3, 30, 30, "CONTINUE")]
    [InlineData(4, 38, 38, "DRAW")]
    [InlineData(4, 38, 40, "GAME_OVER")]
    [InlineData(5, 47, 45, "GAME_OVER")]
    [InlineData(6, 47, 47, "DRAW")]
    public void A_completed_turn_goes_on_before_the_fourth_then_ends_unless_level(int turn, int local, int remote, string expected) =>
        Assert.Equal(expected, NetworkControl.JudgeTurn(turn, local, remote));

    [Fact]
    public void A_level_fourth_turn_sets_the_shoot_off_once_and_reopens_the_turn_and_a_decided_fifth_ends_the_match()
    {
        using var w = new ControlWorld();
        var keeper = w.Room(turn: 4);
        var m = ControlWorld.Match;
        // The totals compare counted points, not raw scores: 9.2 counts as 10, so four of them
        // level with four raw tens at 40 each.
        m.localScoreboard.AddRange(Enumerable.Repeat(new ArcheryScore(9.2f, 1, ArcheryGrade.good), 4));
        m.remoteScoreboard.AddRange(Enumerable.Repeat(new ArcheryScore(10, 0, ArcheryGrade.good), 4));
        int told = 0;
        GameState.Instance!.isShootOff.Value = false;
        GameState.Instance.isShootOff.Listener += Told;
        void Told(bool on) => told += on ? 1 : 0;
        // Cleared after subscribing, so only changes made by the branch below are counted.
        told = 0;
        int starts = w.Heard("TURN_START");
        w.Control.BranchByTurnResult();
        Assert.Equal(1, w.Heard("DRAW"));
        Assert.Equal(starts + 1, w.Heard("TURN_START"));
        Assert.Equal(1, told);

        keeper.BeginTurn();
        m.localScoreboard.Add(new ArcheryScore(10, 1, ArcheryGrade.perfect));
        m.remoteScoreboard.Add(new ArcheryScore(8, 0, ArcheryGrade.normal));
        // Taken again after BeginTurn, so the comparison covers the branch alone.
        starts = w.Heard("TURN_START");
        w.Control.BranchByTurnResult();
        Assert.Equal(1, w.Heard("GAME_OVER"));
        Assert.Equal(starts, w.Heard("TURN_START"));
        // Still 1: the shoot-off was announced at the fourth turn and the fifth does not announce
        // it again.
        Assert.Equal(1, told);
        GameState.Instance.isShootOff.Listener -= Told;
    }

    /// <summary>
    /// A raw score is rounded up, so 7.2 counts 8 and 9.6 counts 10, and a perfect grade adds one
    /// more for 11. The same raw 9.6 also sounds different by grade.
    /// </summary>
    [Theory]
    [InlineData(9.6f, ArcheryGrade.perfect, "bullseye", 11)]
    [InlineData(9.6f, ArcheryGrade.good, "ten", 10)]
    [InlineData(7.2f, ArcheryGrade.normal, "hit", 8)]
    [InlineData(0f, ArcheryGrade.noHit, "noHit", 0)]
    public void A_local_hit_sounds_counts_its_whole_score_with_the_perfect_bonus_and_says_HIT_only_while_an_arrow_flies(float raw, int grade, string sound, int counted)
    {
        using var w = new ControlWorld();
        var heard = new List<string>();
        var trace = Audio.Trace;
        Audio.Trace = heard.Add;
        try
        {
            w.Control.OnStartGame();
            var arrow = new Node("Arrow").AddComponent<Arrow>();
            w.Go("aim");
            // In "aim" the hit is booked but no HIT event is sent. The second one, in
            // "arrowFlyEnd", is booked as well and sends it, which is why the book holds the score
            // twice.
            ControlWorld.Seat.OnArrowHit.Raise(arrow, new ArcheryScore(raw, 1, grade), null);
            Assert.Equal(0, w.Heard(NetworkControl.HitEvent));
            w.Go("arrowFlyEnd");
            ControlWorld.Seat.OnArrowHit.Raise(arrow, new ArcheryScore(raw, 1, grade), null);
            Assert.Equal(1, w.Heard(NetworkControl.HitEvent));
            Assert.Equal([counted, counted], MatchWorld.Book(ControlWorld.Match.localScoreboard));
            // The space before the name makes it match as a whole word at the end of the trace
            // line.
            Assert.Contains(heard, l => l.EndsWith(" " + sound, StringComparison.Ordinal));
            // The popup shows the shot just recorded.
            var pop = w.World.Manager.FindMenuFromActived<MenuMatchScorePop>()!;
            Assert.Equal(counted.ToString(System.Globalization.CultureInfo.InvariantCulture), pop.scoreText[0]!.Content);
        }
        finally
        {
            // The trace hook is static, so it is put back even when an assertion fails.
            Audio.Trace = trace;
            w.Control.OnEndGame();
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 11)]
    public void The_points_fly_one_a_point_and_a_count_past_the_list_flies_none(int points, int flights)
    {
        using var w = new ControlWorld();
        var m = ControlWorld.Match;
        // Eleven points need a perfect ten, since the grade brings the eleventh.
        m.localScoreboard.Add(points == 11 ? new ArcheryScore(10, 1, ArcheryGrade.perfect) : new ArcheryScore(0, 1, ArcheryGrade.noHit));
        ControlWorld.Seat.shotCount = 0;
        // Counts the effects alive under the main node; no frame passes between the calls, so the
        // earlier ones are still there.
        int Flying() => w.World.Rig.Main.Node.SelfAndDescendants().Count(n => n.GetComponent<MatchPointFx>() != null);
        w.Control.PopScoreGatherEffect();
        Assert.Equal(flights, Flying());
        // The list has one entry, so 5 points past its end. The call must add no effects, and the
        // count stays as it was.
        ControlWorld.Seat.shotCount = 5;
        w.Control.PopScoreGatherEffect();
        Assert.Equal(flights, Flying());
    }

    /// <summary>
    /// The replay does not end the turn at once but after RmtTurnEndDelay; OnEndGame in between
    /// must cancel that pending step. The extra half second lets the delay run out fully.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_opponents_turn_ends_2_s_after_its_replay_unless_the_game_ended_before(bool endGame, bool finished)
    {
        using var w = new ControlWorld();
        var keeper = w.Room();
        w.Control.ShootArrowRmtPlayer(6.5f);
        if (endGame) w.Control.OnEndGame();
        w.World.Seconds(NetworkControl.RmtTurnEndDelay + 0.5f);
        Assert.Equal(finished, keeper.GetPlayerFinishedTurn(ControlWorld.Opponent));
    }

    [Fact]
    public void A_replay_with_no_target_aims_down_the_lane_at_the_rows_distance()
    {
        using var w = new ControlWorld(row: 1);
        var seat = GameState.Instance!.rmtPlayerState[0]!;
        var node = new Node("RemoteSeat");
        // Built while inactive and switched on when the bow and its hanger are in place, so the
        // components do not start half wired.
        node.SetActive(false);
        var bow = node.AddComponent<BowRemote>();
        bow.arrowHanger = new Node("Hanger", node) { LocalPosition = new System.Numerics.Vector3(3, 1.5f, 0.4f) };
        node.AddComponent<ArcheryRemoteControl>().bow = bow;
        node.SetActive(true);
        w.Control.StateReset();
        Target.AllDestroy();
        // The frames let the destruction take effect before the next line checks that no target is
        // left.
        w.World.Frames(2);
        Assert.Null(Target.GetTarget());
        w.Control.ShootArrowRmtPlayer(9.7f);
        var aim = seat.hashtable[Bow.HashKey] is Bow b ? b._arrow?._targetRmt : null;
        Assert.NotNull(aim);
        // With no target to aim at, the depth comes from the season row and the height from the
        // bow's hanger, 1.5 here.
        Assert.Equal(ControlWorld.Match.currentSeason!.targetDistance, aim!.Position.Z);
        Assert.Equal(1.5f, aim.Position.Y, 3);
    }

    /// <summary>
    /// The row and the arrow decide together: row 0 leaves arrow 2 alone but replaces arrow 4,
    /// while row 3 replaces arrow 2.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(3, 2, true)]
    [InlineData(0, 2, false)]
    public void A_forced_standard_arrow_is_saved_as_the_players_own_and_given_back_at_the_end(int row, int arrow, bool forced)
    {
        using var w = new ControlWorld(row);
        var user = UserData.Instance!;
        user.SetEquipItem(Item.listArrow[arrow]);
        w.Control.OnStartGame();
        Assert.Equal(forced ? 0 : arrow, user.GetEquipIndex(typeof(ItemArrow)));
        int saved = -1;
        // Reads the equipped arrow in the middle of the save, when the player's own must be in
        // place; before and after it the forced one is equipped.
        void Saving() => saved = user.equippedItem.arrow;
        GameCoreState.OnUserDataSaveEnter.Listener += Saving;
        GameCoreState.Instance!.SaveUserData();
        GameCoreState.OnUserDataSaveEnter.Listener -= Saving;
        Assert.Equal(arrow, saved);
        Assert.Equal(forced ? 0 : arrow, user.GetEquipIndex(typeof(ItemArrow)));
        w.Control.OnEndGame();
        Assert.Equal(arrow, user.GetEquipIndex(typeof(ItemArrow)));
    }

    [Fact]
    public void A_matchmaking_answer_for_a_controller_that_is_gone_seats_nobody()
    {
        using var w = new ControlWorld();
        int seated = 0;
        void Seated() => seated++;
        NetworkControl.onJoinEnter.Listener += Seated;
        w.Control.JoinRoom(0);
        // Destroyed while the matchmaking call is still under way, so its answer finds no
        // controller.
        w.Control.Node.Destroy();
        // The answer arrives in real time, not game time, so each frame also sleeps: 400 rounds of
        // 2 ms give it at least 0.8 s to show up.
        for (int i = 0; i < 400; i++)
        {
            w.World.Frames(1);
            Thread.Sleep(2);
        }
        NetworkControl.onJoinEnter.Listener -= Seated;
        Assert.Equal(0, seated);
        Assert.Null(NetworkControl.currentRoom);
        Assert.Null(NetworkControl.Instance);
    }

    [Theory]
    [InlineData(true, 200L)]
    [InlineData(false, 0L)]
    public void A_win_pays_twice_the_fee_once_and_a_loss_or_a_tie_pays_nothing(bool win, long paid)
    {
        using var w = new ControlWorld();
        var m = ControlWorld.Match;
        var user = UserData.Instance!;
        long coins = user.coin.Value;
        var record = user.matchRecord;
        // The losing case is really a tie at 5 to 5, which pays nothing and is recorded as a loss.
        m.localScoreboard.Add(new ArcheryScore(win ? 9 : 5, 1, ArcheryGrade.good));
        m.remoteScoreboard.Add(new ArcheryScore(5, 0, ArcheryGrade.normal));
        // A leftover value that the result must overwrite, with 0 too when nothing is paid.
        GameState.Instance!.lastRewardCoin = 999;
        w.Control.TurnResult();
        Assert.Equal(coins + paid, user.coin.Value);
        Assert.Equal(paid, GameState.Instance.lastRewardCoin);
        Assert.Equal(win, m.recentGameWin);
        Assert.Equal((record.winCount + (win ? 1 : 0), record.loseCount + (win ? 0 : 1), record.earnedCoin + paid),
            (user.matchRecord.winCount, user.matchRecord.loseCount, user.matchRecord.earnedCoin));
    }

    /// <summary>
    /// The number sent must survive the way back: 11 becomes a perfect raw 10, which counts 11
    /// again, while 10 becomes the same raw score with a lower grade and so counts 10.
    /// </summary>
    [Theory]
    [InlineData(11, 10f, ArcheryGrade.perfect)]
    [InlineData(10, 10f, ArcheryGrade.good)]
    [InlineData(7, 7f, ArcheryGrade.normal)]
    [InlineData(0, 0f, ArcheryGrade.noHit)]
    public void A_sent_score_books_as_a_shot_that_counts_that_number(int sent, float raw, int grade)
    {
        var shot = NetworkControl.SentScore(sent);
        Assert.Equal((raw, grade, sent), (shot.score, shot.shotGrade, (int)shot.GetScore(ScoreMode.IntegerWithPerfect)));
    }
}
