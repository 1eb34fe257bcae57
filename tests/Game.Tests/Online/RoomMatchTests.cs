using System.Collections;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>Room-service matches played through the room match's graph against a second client of the in-process room service.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class RoomMatchTests
{
    static int[] Book(List<ArcheryScore> board) => [.. board.Select(s => (int)s.GetScore(ScoreMode.IntegerWithPerfect))];

    static int HitScore(object? move) => RoomMoves.TryReadHit(move, out var s) ? (int)s.GetScore(ScoreMode.IntegerWithPerfect) : -1;

    [Fact]
    public void A_match_alternates_the_seats_books_what_each_side_sent_and_gives_an_emptied_seat_to_a_drone()
    {
        using var w = new RoomMatchWorld(peerFirst: false);
        var m = RoomMatchWorld.Match;
        // The peer is on the field before this phone: its event 10 is kept and answered at "init".
        Assert.True(w.Kit.Wait(w.Peer.RaiseEventAsync(RoomMatchControl.evPlayerEnterField, 0), "the early event 10"));
        w.Must(() => w.State is "startGame" or "branch" or "shotReset" or "waitForAim", "the game's start");
        Assert.Contains($"seats {PrefStandard.Instance!.playerNickname} peer", w.Lines);
        w.Must(() => w.PeerEvents.Contains("10 from 1"), "this phone's event 10");

        // Turn 1 is this phone's (first seat, master): its hit reaches the peer as sent.
        w.Shoot();
        w.Must(() => w.PeerKeeper.Told.Contains("completed 1"), "turn 1 on the peer");
        w.Must(() => w.PeerEvents.Contains("11 from 1") && w.PeerKeeper.Told.Contains("begins 2"), "the verdict and turn 2");
        w.Must(() => w.State == "remoteWaitForAim", "the peer's turn");

        // Turn 2, the peer's: a bad hit is refused (not booked); its final move ends the turn as a zero would.
        var keeper = w.PeerKeeper.TurnKeeper;
        keeper.SendMove(RoomMoves.StartAim(), false);
        keeper.SendMove(RoomMoves.Release(), false);
        keeper.SendMove(new Hashtable { [(byte)0] = (byte)3, [(byte)1] = float.NaN, [(byte)2] = 1f, [(byte)3] = 3 }, false);
        keeper.SendMove(RoomMoves.Hit(0, 1, ArcheryGrade.normal), true);
        w.Must(() => m.remoteScoreboard.Count == 1, "the peer's zero");
        Assert.Equal(new ArcheryScore(0, 1, ArcheryGrade.normal), m.remoteScoreboard[0]);
        w.Must(() => w.State == "waitForAim", "turn 3");

        // Turn 3, this phone's: the peer cannot play it.
        keeper.SendMove(RoomMoves.Hit(10, 1, ArcheryGrade.perfect), true);
        w.Kit.Settle(30);
        Assert.Single(m.remoteScoreboard);
        Assert.Equal("waitForAim", w.State);
        w.Shoot();
        w.Must(() => w.PeerKeeper.Told.Contains("completed 3") && w.State == "remoteWaitForAim", "the peer's turn 4");

        // Equal books: the peer heard this phone's hits as this phone booked them.
        var heard = w.PeerKeeper.Moves.Where(mv => mv.actor == 1 && RoomMoves.Code(mv.move) == 3).Select(mv => HitScore(mv.move)).ToArray();
        Assert.Equal(Book(m.localScoreboard), heard);

        // The peer leaves in its turn: this phone, master, lets a drone shoot for it; the drone's score counts.
        w.Kit.Wait(w.Peer.LeaveRoomAsync(false).ContinueWith(_ => true), "the peer's leave");
        w.Must(() => w.Lines.Contains($"seats {PrefStandard.Instance!.playerNickname} empty"), "the emptied seat");
        w.Must(() => m.remoteScoreboard.Count == 2, "the drone's shot");
        Assert.InRange(m.remoteScoreboard[1].score, RoomMatchControl.RandomShotLow, RoomMatchControl.RandomShotHigh);
        w.Must(() => w.Lines.Any(l => l.StartsWith("verdict ", StringComparison.Ordinal) && l != "verdict CONTINUE") || w.State == "branch", "turn 4's verdict");
        Assert.Contains("turn 4 remote", w.Lines);
    }

    [Fact]
    public void A_master_leaving_before_its_verdict_hands_the_verdict_and_the_next_turn_to_this_phone()
    {
        using var w = new RoomMatchWorld(peerFirst: true);
        var m = RoomMatchWorld.Match;
        w.Must(() => w.State == "init", "this phone on the field");
        Assert.Contains($"seats peer {PrefStandard.Instance!.playerNickname}", w.Lines);
        Assert.True(w.Kit.Wait(w.Peer.RaiseEventAsync(RoomMatchControl.evPlayerEnterField, 0), "the peer's event 10"));
        w.Must(() => w.State == "startGame", "the game's start");

        // The peer, master, begins turn 1 and plays it; then it leaves without judging it.
        w.PeerKeeper.TurnKeeper.BeginTurn();
        w.Must(() => w.State == "remoteWaitForAim" && w.PeerKeeper.Told.Contains("begins 1"), "the peer's turn 1");
        w.PeerKeeper.TurnKeeper.SendMove(RoomMoves.Hit(7.5f, 1.2f, ArcheryGrade.normal), true);
        w.Must(() => w.State == "turnResult" && m.remoteScoreboard.Count == 1, "the wait for the verdict");
        Assert.Equal(8, (int)m.remoteScoreboard[0].GetScore(ScoreMode.IntegerWithPerfect));
        w.Kit.Settle(30);
        Assert.Equal("turnResult", w.State);

        w.Kit.Wait(w.Peer.LeaveRoomAsync(false).ContinueWith(_ => true), "the peer's leave");
        w.Must(() => w.Lines.Contains("verdict CONTINUE"), "this phone's verdict");
        w.Must(() => w.State == "waitForAim", "turn 2, this phone's");
        Assert.Contains("turn 2 local", w.Lines);
        Assert.Contains($"seats empty {PrefStandard.Instance!.playerNickname}", w.Lines);
    }

    [Fact]
    public void An_unreachable_room_service_gives_way_to_the_one_in_this_process_and_nobody_coming_to_drones()
    {
        using var w = new RoomMatchWorld(peerFirst: false, alone: true, beforePlay: () => RoomLobbyManager.Connector = (_, _) => Task.FromResult<global::Services.Rooms.IRoomService?>(null));
        var m = RoomMatchWorld.Match;
        w.Must(() => w.Lines.Contains($"seats {PrefStandard.Instance!.playerNickname} empty"), "the lobby's wait to end");
        w.Shoot();
        w.Must(() => m.remoteScoreboard.Count == 1 && w.State == "waitForAim", "the drone's turn 2 and turn 3");
        Assert.Contains("turn 2 drone", w.Lines);
        Assert.InRange(m.remoteScoreboard[0].score, RoomMatchControl.RandomShotLow, RoomMatchControl.RandomShotHigh);
    }
}
