/*
 * Runs the turn keeper on two connected clients and checks that both agree on when a turn begins,
 * completes and times out. Most tests take a pair of clients from RoomKit, put a keeper on each,
 * begin a turn and compare the ordered calls recorded in Told. The kind argument repeats these
 * theories on the in-process service and on Redis. Answers arrive asynchronously, so a test pumps
 * frames for what must happen and settles for a while before asserting that nothing did.
 */
using System.Collections;
using Services.Rooms;
using ZelPackage.Archery;

namespace Game.Tests.Online;

/// <summary>The room turn keeper on two phones of the in-process room service and of a test redis-server.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class RoomTurnKeeperTests
{
    static Hashtable Move(byte code) => new() { [(byte)0] = code };

    /// <summary>
    /// The payload of a move event with a turn number of the test's choosing, for raising events
    /// past the keeper.
    /// </summary>
    static Hashtable Content(int turn, byte code) => new() { [RoomArcheryTurnManager.TurnKey] = turn, [RoomArcheryTurnManager.MoveKey] = Move(code) };

    /// <summary>
    /// Moves the turn on and returns once every listed phone has both the new number and the call
    /// for it. The target is read before BeginTurn, since reading it afterwards could already
    /// include the step.
    /// </summary>
    static void BeginAndHear(RoomKit kit, RoomKit.Keeper by, params RoomKit.Keeper[] all)
    {
        int next = by.TurnKeeper.Turn + 1;
        by.TurnKeeper.BeginTurn();
        kit.Pump(() => all.All(k => k.TurnKeeper.Turn == next && k.Told.Contains($"begins {next}")), $"turn {next} on every phone");
    }

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void One_final_move_completes_the_turn_on_the_sender_at_once_and_on_the_other_when_it_arrives(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, b) = kit.Pair();
        var ka = kit.KeeperOn(a);
        var kb = kit.KeeperOn(b);
        BeginAndHear(kit, ka, ka, kb);
        Assert.NotEqual(0, a.Room!.GetTurnStart());

        ka.TurnKeeper.SendMove(Move(1), false);
        ka.TurnKeeper.SendMove(Move(3), true);
        // No frame is pumped between sending and this check: the sender's own keeper has to report
        // its moves and the completion synchronously. The other phone gets the same list only
        // after pumping.
        Assert.Equal(["begins 1", "move 1 1 1", "finished 1 1 3", "completed 1"], ka.Told);
        Assert.True(ka.TurnKeeper.IsFinishedByMe);
        kit.Pump(() => kb.Told.Contains("completed 1"), "the other phone's completion");
        Assert.Equal(["begins 1", "move 1 1 1", "finished 1 1 3", "completed 1"], kb.Told);
        // The mark is kept in the room under the player, here actor 1, and arrives separately from
        // the move event, hence a wait of its own.
        kit.Pump(() => b.Room!.GetFinishedTurn(b.Room!.Players[1]) == 1, "the finished mark");

        // A second final move of the same turn is refused before it is sent.
        ka.TurnKeeper.SendMove(Move(3), true);
        kit.Settle();
        // Four calls were already recorded, so a fifth would mean the repeated final move had got
        // through.
        Assert.Equal(4, kb.Told.Count);
    }

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void Moves_of_an_earlier_turn_are_neither_played_nor_complete_a_turn_again(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, b) = kit.Pair();
        var ka = kit.KeeperOn(a);
        var kb = kit.KeeperOn(b);
        BeginAndHear(kit, ka, ka, kb);
        ka.TurnKeeper.SendMove(Move(3), true);
        kit.Pump(() => kb.Told.Contains("completed 1"), "turn 1 complete");
        BeginAndHear(kit, ka, ka, kb);
        // Clears what turn 1 and the start of turn 2 recorded, so the list below holds only
        // reactions to the raised events.
        kb.Told.Clear();

        // The first phone's turn-1 moves again (a cached copy, a late one): nothing on the second.
        Assert.True(kit.Wait(a.RaiseEventAsync(RoomArcheryTurnManager.EvMove, Content(1, 1)), "a stale move"));
        Assert.True(kit.Wait(a.RaiseEventAsync(RoomArcheryTurnManager.EvFinalMove, Content(1, 3)), "a stale final move"));
        kit.Settle();
        Assert.Empty(kb.Told);

        // Its move of the current turn still counts.
        Assert.True(kit.Wait(a.RaiseEventAsync(RoomArcheryTurnManager.EvFinalMove, Content(2, 3)), "a current final move"));
        kit.Pump(() => kb.Told.Contains("completed 2"), "turn 2 complete");
        Assert.Equal(["finished 1 2 3", "completed 2"], kb.Told);
    }

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void Two_phones_moving_the_turn_on_from_the_same_read_move_it_once(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, b) = kit.Pair();
        var ka = kit.KeeperOn(a);
        var kb = kit.KeeperOn(b);
        // No frame is pumped between the two calls, so both keepers start from turn 0 and both ask
        // for turn 1. The second request must neither lead to turn 2 nor announce turn 1 again.
        ka.TurnKeeper.BeginTurn();
        kb.TurnKeeper.BeginTurn();
        kit.Pump(() => ka.Told.Contains("begins 1") && kb.Told.Contains("begins 1"), "turn 1");
        kit.Settle();
        Assert.Equal(1, ka.TurnKeeper.Turn);
        Assert.Equal(1, kb.TurnKeeper.Turn);
        Assert.Equal(["begins 1"], kb.Told);
    }

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void A_turn_times_out_once_after_its_duration_and_never_before_the_first_turn(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, _) = kit.Pair();
        var ka = kit.KeeperOn(a);
        // Turn 0 is still current here, so the settling that follows must bring no time-out,
        // however long the room has existed.
        ka.TurnKeeper.TurnDuration = 10;
        kit.Settle();
        Assert.DoesNotContain(ka.Told, t => t.StartsWith("timeout", StringComparison.Ordinal));

        // Dates the turn 12,500 ms back, beyond the 10 s duration, so the test need not wait for
        // it to run out. The stamp is a wrapping int, and unchecked lets the subtraction cross its
        // lower end.
        int stamp = unchecked(a.ServerTimestamp - 12_500);
        Assert.True(kit.Wait(a.SetPropertiesAsync(new Dictionary<string, object?> { ["Turn"] = 1, ["TStart"] = stamp }), "an old turn"));
        kit.Pump(() => ka.Told.Contains("timeout 1"), "the time-out");
        // The lower bound is the age given to the turn; the other 1.5 s allow for the time spent
        // on the write and on pumping.
        Assert.InRange(ka.TurnKeeper.ElapsedTimeInTurn, 12.5f, 14f);
        Assert.Equal(0f, ka.TurnKeeper.RemainingSecondsInTurn);
        kit.Settle();
        Assert.Single(ka.Told, t => t.StartsWith("timeout", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second case the clock has wrapped: from int.MaxValue - 500 to int.MinValue + 499 is
    /// 1,000 steps in 32-bit arithmetic, hence 1 s and not a huge negative value.
    /// </summary>
    [Theory]
    [InlineData(12_500, 0, 12.5f)]
    [InlineData(int.MinValue + 499, int.MaxValue - 500, 1f)]
    [InlineData(5, -995, 1f)]
    public void Elapsed_time_is_the_wrapping_difference_of_the_stamps(int now, int start, float seconds) =>
        Assert.Equal(seconds, RoomArcheryTurnManager.Elapsed(now, start), 3);

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void A_property_change_without_the_turn_begins_nothing(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, b) = kit.Pair();
        var ka = kit.KeeperOn(a);
        var kb = kit.KeeperOn(b);
        Assert.True(kit.Wait(a.SetPropertiesAsync(new Dictionary<string, object?> { ["x"] = 1 }), "a property"));
        // Waiting for the property on the second phone proves that the change was delivered, so
        // the empty lists are not merely early.
        kit.Pump(() => b.Room!.CustomProperties.ContainsKey("x"), "the change");
        kit.Settle();
        Assert.Empty(ka.Told);
        Assert.Empty(kb.Told);
        Assert.Equal(0, kb.TurnKeeper.Turn);
    }

    [Theory]
    [EmbeddedRooms]
    [RedisRooms]
    public void Only_a_player_the_controller_lets_finish_a_turn_completes_it(string kind)
    {
        using var kit = new RoomKit(kind: kind);
        var (a, b) = kit.Pair();
        var ka = kit.KeeperOn(a);
        var kb = kit.KeeperOn(b);
        // Set on the second phone's keeper only: it accepts a final move from actor 1, the room's
        // creator, and not its own.
        kb.TurnKeeper.MayFinish = (turn, actor) => actor == 1;
        BeginAndHear(kit, ka, ka, kb);
        kb.TurnKeeper.SendMove(Move(3), true);
        // Can be checked without pumping, because a sender's own completion would be reported
        // during SendMove.
        Assert.DoesNotContain("completed 1", kb.Told);
        ka.TurnKeeper.SendMove(Move(3), true);
        kit.Pump(() => kb.Told.Contains("completed 1"), "the owner's completion");
    }
}

/// <summary>
/// Supplies the single row "embedded"; next to RedisRooms on the same theory it makes one run per
/// service.
/// </summary>
public sealed class EmbeddedRoomsAttribute : Xunit.Sdk.DataAttribute
{
    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["embedded"]];
}

/// <summary>The Redis case, skipped (naming Debian's package) where redis-server is missing.</summary>
public sealed class RedisRoomsAttribute : Xunit.Sdk.DataAttribute
{
    public RedisRoomsAttribute()
    {
        // Decided when the attribute is constructed: a non-null reason becomes the skip text, and
        // null leaves the case to run.
        if (global::Tests.Shared.RedisServer.CannotStart is { } why) Skip = why;
    }

    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["redis"]];
}
