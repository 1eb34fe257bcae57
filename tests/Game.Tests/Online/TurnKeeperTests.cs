/*
 * Tests the local turn keeper, the room model and the character model in one process, with no room
 * service. Match puts a room of two characters into static fields, attaches a keeper to a node and
 * returns it with a listener that logs calls in order. Tests then send moves for either actor and
 * advance frames by hand, so results can be asserted at once without waiting. Because the room and
 * the local player are static, each keeper test builds its own through Match.
 */
using System.Collections;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

public class TurnKeeperTests
{
    /// <summary>
    /// Logs calls as text with actor and turn, so a single list comparison checks order, count and
    /// arguments together.
    /// </summary>
    sealed class Listener : ITurnManagerCallbacks
    {
        public readonly List<string> Calls = [];
        public void OnTurnBegins(int turn) => Calls.Add($"begins {turn}");
        public void OnTurnCompleted(int turn) => Calls.Add($"completed {turn}");
        public void OnPlayerMove(Character? player, int turn, object? move) => Calls.Add($"move {player?.ActorNumber} {turn}");
        public void OnPlayerFinished(Character? player, int turn, object? move) => Calls.Add($"finished {player?.ActorNumber} {turn}");
        public void OnTurnTimeEnds(int turn) => Calls.Add($"time {turn}");
    }

    /// <summary>
    /// The room, its players and the local player are set before the keeper is created and InitTurn
    /// is called, and one frame is run before the test takes over. Actor 0 is the local player and
    /// actor 1 the opponent.
    /// </summary>
    static (ArcheryTurnManger keeper, Listener listener) Match(TestGame game)
    {
        var local = new Character("me", 0, true, new Hashtable { [NetworkControl.charecter] = 0 });
        NetworkControl.currentRoom = new Room("m", null);
        NetworkControl.currentRoom.AddPlayer(local);
        NetworkControl.currentRoom.AddPlayer(new Character("you", 1, false, new Hashtable { [NetworkControl.playerName] = "you", [NetworkControl.charecter] = 1 }));
        ArcheryTurnManger.localPlayer = local;
        var keeper = new Node("graph").AddComponent<ArcheryTurnManger>();
        var listener = new Listener();
        keeper.TurnManagerListener = listener;
        keeper.InitTurn();
        game.Host.Frame();
        return (keeper, listener);
    }

    static readonly Hashtable End = new() { [NetworkControl.pevIndexCode] = NetworkControl.pevEndTurn };

    [Fact]
    public void A_turn_completes_with_the_second_players_final_move_and_again_for_a_repeated_one()
    {
        using var game = new TestGame();
        var (keeper, listener) = Match(game);
        keeper.BeginTurn();
        // Without a third argument the move counts as the local player's, as "finished 0 1" shows.
        // BeginTurn has moved the turn to 1 but told the listener nothing.
        keeper.SendMove(End, true);
        Assert.Equal(["finished 0 1"], listener.Calls);
        keeper.SendMove(End, true, 1);
        keeper.SendMove(End, true, 1);

        // The finished set still holds two players after the repeat, yet completion is checked on
        // every final move, so the listener hears it twice. A listener has to tolerate that.
        Assert.Equal(["finished 0 1", "finished 1 1", "completed 1", "finished 1 1", "completed 1"], listener.Calls);
        Assert.Equal(2, keeper.finishedPlayers.Count);
        Assert.True(keeper.IsFinishedByMe);
    }

    [Fact]
    public void Closing_a_turn_empties_the_finished_set_and_announces_the_same_turn()
    {
        using var game = new TestGame();
        var (keeper, listener) = Match(game);
        keeper.BeginTurn();
        keeper.SendMove(End, true);
        // This call, not BeginTurn, is what announces the turn: it clears the finished set and
        // reports turn 1 without raising the number.
        keeper.OnRoomPropertiesUpdate();
        Assert.Equal(1, keeper.Turn);
        Assert.Empty(keeper.finishedPlayers);
        Assert.Equal("begins 1", listener.Calls[^1]);
    }

    [Fact]
    public void Moves_never_finish_a_turn_and_turn_0_is_never_complete()
    {
        using var game = new TestGame();
        var (keeper, listener) = Match(game);
        // BeginTurn is deliberately absent, so the turn is 0 throughout. Later both players are in
        // the finished set, and only the turn number keeps it from being complete.
        keeper.SendMove(End, false);
        keeper.SendMove(End, false, 1);
        Assert.Empty(keeper.finishedPlayers);
        Assert.Equal(["move 0 0", "move 1 0"], listener.Calls);
        keeper.SendMove(End, true);
        keeper.SendMove(End, true, 1);
        Assert.Equal(2, keeper.finishedPlayers.Count);
        Assert.False(keeper.IsCompletedByAll);
        Assert.DoesNotContain(listener.Calls, c => c.StartsWith("completed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_time_over_call_comes_once_a_turn_and_only_when_the_time_is_used()
    {
        using var game = new TestGame();
        var (keeper, listener) = Match(game);
        keeper.BeginTurn();
        game.Host.Frames(3);
        Assert.DoesNotContain("time 1", listener.Calls);
        // Uses up the time by assignment instead of waiting. Three frames follow, so a call made
        // on every frame would show up as repeats.
        keeper.ElapsedTimeInTurn = keeper.TurnDuration;
        game.Host.Frames(3);
        // A new turn allows one more call. "time 2" arrives without another assignment, so the
        // elapsed time carries over here.
        keeper.BeginTurn();
        game.Host.Frames(3);
        Assert.Equal(["time 1", "time 2"], listener.Calls.Where(c => c.StartsWith("time", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_room_keeps_the_first_player_of_an_actor_number_and_the_lowest_number_as_master()
    {
        var room = new Room("m", null);
        var first = new Character("a", 1, false, null);
        Assert.True(room.AddPlayer(first));
        // The second character with number 1 is refused and the first stays registered, so the
        // master number is still 1 until actor 0 joins and lowers it.
        Assert.False(room.AddPlayer(new Character("b", 1, false, null)));
        Assert.Same(first, room.GetCharacter(1));
        Assert.Same(room, first.RoomReference);
        Assert.Equal(1, room.MasterClientId);
        Assert.True(room.AddPlayer(new Character("me", 0, true, null)));
        Assert.Equal(0, room.MasterClientId);
        Assert.Equal(2, room.PlayerCount);
    }

    [Fact]
    public void A_nickname_set_to_the_same_text_keeps_it()
    {
        var name = "Ann";
        var c = new Character(name, 0, true, null);
        // Builds an equal string that is a different object; the reference check then proves that
        // the setter kept the old one instead of storing the new.
        c.NickName = new string("Ann".ToCharArray());
        Assert.Same(name, c.NickName);
        c.NickName = "Bo";
        Assert.Equal("Bo", c.NickName);
    }

    [Fact]
    public void The_property_cache_sets_the_coded_fields_keeps_string_keys_and_drops_empty_values()
    {
        // Coded keys fill the room's own fields and do not appear among the custom properties. Of
        // the three string keys only "n" and "g" remain, since "empty" holds an empty text, hence
        // the count of 2.
        var room = new Room("r", new Hashtable
        {
            [GamePropertyKey.MaxPlayers] = (byte)2,
            [GamePropertyKey.IsOpen] = false,
            [GamePropertyKey.PlayerCount] = (byte)1,
            [GamePropertyKey.MasterClientId] = 3,
            ["n"] = "archery",
            ["g"] = 2,
            ["empty"] = "",
        });
        Assert.Equal(((byte)2, false, 1, 3), (room.MaxPlayers, room.IsOpen, room.playerCount, room.MasterClientId));
        Assert.Equal(2, room.CustomProperties.Count);
        Assert.Equal("archery", room.CustomProperties["n"]);
        // The removed mark ends the reading of the table: MaxPlayers stays 0 although 2 was
        // supplied.
        var removed = new Room("r", new Hashtable { [GamePropertyKey.Removed] = true, [GamePropertyKey.MaxPlayers] = (byte)2 });
        Assert.True(removed.RemovedFromList);
        Assert.Equal(0, removed.MaxPlayers);
    }
}
