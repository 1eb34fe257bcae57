/*
 * Holds the embedded and the Redis room service to the same behaviour: matching, seats, master,
 * properties, events, leaving and lapsing. Tests take clients from a RoomKit, act through one and
 * check both the returned result and the lines the other's Heard recorded. Pair sets up the usual
 * two-player room. The last two tests need no server and check only how room values are encoded
 * and decoded.
 */
using Services.Rooms;

namespace Services.Tests;

/// <summary>What both forms of the room service do.</summary>
public class RoomServiceContractTests
{
    /// <summary>
    /// A two-seat room whose n and g are the keys offered for matching. Expected below repeats the
    /// same values, so a random join with it finds this room.
    /// </summary>
    static readonly RoomCreateOptions Archery = new(new Dictionary<string, object?> { ["n"] = "archery", ["g"] = 1 }, ["n", "g"], 2);
    static readonly Dictionary<string, object?> Expected = new() { ["n"] = "archery", ["g"] = 1 };

    /// <summary>Ann's room (actor 1) with Bo joined (actor 2), once Ann heard him enter.</summary>
    static async Task<(IRoomService a, Heard heardA, IRoomService b, Heard heardB)> Pair(RoomKit kit)
    {
        var (a, heardA) = await kit.Client("Ann");
        var (b, heardB) = await kit.Client("Bo");
        // The order fixes the numbers the tests rely on: the creator becomes actor 1 and the
        // joiner actor 2.
        Assert.Equal(RoomJoinResult.Joined, await a.CreateRoomAsync(Archery));
        Assert.Equal(RoomJoinResult.Joined, await b.JoinRandomRoomAsync(Expected, 2));
        // Waiting here uses up Ann's lines so far, so what a test expects next comes from its own
        // steps.
        heardA.Expect("entered 2 Bo");
        return (a, heardA, b, heardB);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_joiner_meets_the_creator_with_one_master_and_one_order_and_a_third_is_refused(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, heardA) = await kit.Client("Ann");
        var (b, heardB) = await kit.Client("Bo");
        var (c, _) = await kit.Client("Cy");
        // No room exists yet, so there is no match; joining never creates one.
        Assert.Equal(RoomJoinResult.NoMatch, await a.JoinRandomRoomAsync(Expected, 2));
        Assert.Equal(RoomJoinResult.Joined, await a.CreateRoomAsync(Archery));
        heardA.Expect("joined 1 players 1");
        Assert.Equal(RoomJoinResult.Joined, await b.JoinRandomRoomAsync(Expected, 2));
        heardB.Expect("joined 2 players 2");
        heardA.Expect("entered 2 Bo");

        Assert.Equal(a.Room!.Name, b.Room!.Name);
        Assert.Equal([1, 2], a.Room.PlayerList.Select(p => p.ActorNumber));
        Assert.Equal([1, 2], b.Room.PlayerList.Select(p => p.ActorNumber));
        Assert.True(a.IsMasterClient);
        Assert.False(b.IsMasterClient);
        // Both seats are taken, so the third player is turned away by random join and, below, also
        // when asking for the room by name.
        Assert.Equal(RoomJoinResult.NoMatch, await c.JoinRandomRoomAsync(Expected, 2));
        Assert.Equal(RoomJoinResult.NoMatch, await c.JoinRoomAsync(a.Room.Name));
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_closed_room_and_a_room_of_another_table_row_take_nobody_by_random_join(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, heardA) = await kit.Client("Ann");
        var (b, _) = await kit.Client("Bo");
        Assert.Equal(RoomJoinResult.Joined, await a.CreateRoomAsync(Archery));
        // The room has g = 1, so asking for g = 2 finds nothing although n matches and a seat is
        // free.
        Assert.Equal(RoomJoinResult.NoMatch, await b.JoinRandomRoomAsync(new Dictionary<string, object?> { ["n"] = "archery", ["g"] = 2 }, 2));
        Assert.True(await a.SetOpenAsync(false));
        // The filter now fits and a seat is free, so only the closing can explain the refusal.
        Assert.Equal(RoomJoinResult.NoMatch, await b.JoinRandomRoomAsync(Expected, 2));
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task Property_changes_reach_every_client_the_writer_too_and_a_failed_check_changes_nothing(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, heardA, b, heardB) = await Pair(kit);

        Assert.True(await b.SetPropertiesAsync(new Dictionary<string, object?> { ["Turn"] = 1, ["TStart"] = 500 }));
        heardA.Expect("props TStart=500,Turn=1");
        heardB.Expect("props TStart=500,Turn=1");
        // The second dictionary is the condition. Turn is 1 at this point, so expecting 2 fails
        // and 3 is not written; the next call expects 1 and goes through.
        Assert.False(await a.SetPropertiesAsync(new Dictionary<string, object?> { ["Turn"] = 3 }, new Dictionary<string, object?> { ["Turn"] = 2 }));
        Assert.True(await a.SetPropertiesAsync(new Dictionary<string, object?> { ["Turn"] = 2 }, new Dictionary<string, object?> { ["Turn"] = 1 }));
        heardB.Expect("props Turn=2");
        Assert.Equal(2, b.Room!.CustomProperties["Turn"]);
        // The refused change was tried before the accepted one, so its line would already be in
        // the history once "props Turn=2" has come.
        Assert.DoesNotContain("props Turn=3", heardB.All);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_joiner_gets_the_properties_then_the_cached_events_then_live_ones_each_with_its_senders_number(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, _) = await kit.Client("Ann");
        var (b, heardB) = await kit.Client("Bo");
        await a.CreateRoomAsync(new RoomCreateOptions(new Dictionary<string, object?> { ["n"] = "archery", ["g"] = 1 }, ["n", "g"], 3));
        // These two events are raised before Bo joins, so he can only get them from the room's
        // cache.
        Assert.True(await a.RaiseEventAsync(10, 0));
        Assert.True(await a.RaiseEventAsync(1, new System.Collections.Hashtable { ["turn"] = 1, ["move"] = new System.Collections.Hashtable { [(byte)0] = (byte)3, [(byte)1] = 7.5f } }));
        Assert.Equal(RoomJoinResult.Joined, await b.JoinRandomRoomAsync(Expected, 3));
        Assert.True(await a.RaiseEventAsync(11, "live"));
        // The live event is the last one raised. Once it has come, the history is complete and can
        // be compared as a whole.
        heardB.Expect("event 11 from 1 [live]");

        var order = heardB.All.ToList();
        // The exact list proves that the join report comes first, that cached events keep the
        // order they were raised in, and that nothing is repeated or left out.
        Assert.Equal(["joined 2 players 2", "event 10 from 1 [0]", "event 1 from 1 [System.Collections.Hashtable]", "event 11 from 1 [live]"], order);
        Assert.Equal("archery", b.Room!.CustomProperties["n"]);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task The_service_stamps_the_sender_so_nobody_raises_as_another_player(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, _) = await kit.Client("Ann");
        await a.CreateRoomAsync(Archery);
        // A bare link skips the client, which would fill in its own number, and so lets the test
        // pass any actor number to the service.
        var link = kit.Link();
        Assert.NotNull(await link.ConnectAsync());
        var (joined, room) = await link.JoinAsync(a.Room!.Name, "Mallory", new Dictionary<string, string>(), 0);
        Assert.Equal(RoomJoinResult.Joined, joined);
        // Number 1 is Ann's, so the service must refuse this event and the property change below.
        // The same event under the link's own number is accepted, which shows the number was the
        // reason.
        Assert.False(await link.RaiseEventAsync(room!.Name, 1, 13, "0"));
        Assert.False(await link.SetPropertiesAsync(room.Name, 1, new Dictionary<string, string?> { ["g"] = null }, null));
        Assert.True(await link.RaiseEventAsync(room.Name, room.Actor, 13, "0"));
        // The kit does not track links, so the test ends this one itself.
        await link.DisposeAsync();
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task When_the_master_leaves_the_other_hears_it_left_and_becomes_master(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, heardA, b, heardB) = await Pair(kit);
        await a.LeaveRoomAsync();
        heardA.Expect("left room");
        heardB.Expect("left 1");
        // The departure must be reported before the change of master, since Expect drops the lines
        // it passes over.
        heardB.Expect("master 2");
        Assert.True(b.IsMasterClient);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task A_player_whose_lease_lapsed_leaves_the_room_for_the_others(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, _) = await kit.Lapsing("Ann");
        var (b, heardB) = await kit.Client("Bo");
        await a.CreateRoomAsync(Archery);
        await b.JoinRandomRoomAsync(Expected, 2);
        // Ann never leaves; her 1.5 s lease runs out without renewal. Expect waits up to 10 s,
        // which leaves room for the service to notice.
        heardB.Expect("left 1");
        heardB.Expect("master 2");
        Assert.Equal(1, b.Room!.PlayerCount);
    }

    [Theory, EmbeddedStore, RedisStore]
    public async Task Both_clients_read_one_service_clock(string store)
    {
        await using var kit = new RoomKit(store);
        var (a, _) = await kit.Client("Ann");
        var (b, _) = await kit.Client("Bo");
        // The subtraction is unchecked so that a counter wrapping round between the two reads
        // still gives a small difference: int.MinValue + 5 less int.MaxValue - 4 is 10.
        Assert.InRange(unchecked(a.ServerTimestamp - b.ServerTimestamp), -1000, 1000);
    }

    /// <summary>
    /// The number 7 appears as int, byte and long, and 7.25 as float and double, because the
    /// encoding has to carry the type along with the value. Null must come back as null.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData(7)]
    [InlineData((byte)7)]
    [InlineData(7L)]
    [InlineData(7.25f)]
    [InlineData(7.25)]
    [InlineData(true)]
    [InlineData(null)]
    public void A_room_value_comes_back_with_its_type(object? value)
    {
        Assert.True(RoomValues.TryDecode(RoomValues.Encode(value), out var back));
        Assert.Equal(value, back);
        Assert.Equal(value?.GetType(), back?.GetType());
    }

    /// <summary>
    /// Covers empty text, arrays with unfit contents, an object in place of an array and very deep
    /// nesting. Each must give false; an exception would fail the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[\"x\",1]")]
    [InlineData("[\"h\",[\"i\",1]]")]
    [InlineData("[\"b\",300]")]
    [InlineData("{\"a\":1}")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void A_damaged_room_value_is_refused_without_throwing(string text) => Assert.False(RoomValues.TryDecode(text, out _));
}
