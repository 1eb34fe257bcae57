/*
 * Plays the search for an opponent and checks who is seated, how often and how late. Each test
 * builds a MatchWorld, which returns once the graph is in "join" and has noted JoinedAt; its
 * listener on onJoinEnter then counts Seatings and stamps SeatedAt. Must steps frames until a
 * condition holds, and writes through a second session play the other device. The seat goes to a
 * real peer or to a generated opponent, which is simulated when no counter answers.
 */
using System.Text.RegularExpressions;
using Services.Realtime;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>Who sits in the opponent's seat, and when, on the embedded store with the game's stepped clock.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class MatchSeatTests
{
    /// <summary>
    /// Game seconds allowed for the frames that pass while the store's threads answer.
    /// </summary>
    const float Slack = 0.5f;

    [Fact]
    public void A_room_found_seats_its_host_as_the_real_opponent_at_once_and_its_counter_keeps_the_seat_real()
    {
        IRealtimeDatabase? peer = null;
        // The peer's room is written on the selection screen, before Play, so the search finds it
        // and this player becomes "B".
        using var w = new MatchWorld(_ => peer = MatchWorld.PeerRoom().Result);
        w.Must(() => w.Seatings == 1, "the opponent");
        Assert.True(w.SeatedAt - w.JoinedAt < Slack, $"seated after {w.SeatedAt - w.JoinedAt} s");
        var opponent = NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor)!;
        Assert.Equal((MatchWorld.PeerId, MatchWorld.PeerCharacter), (opponent.NickName, (int)opponent.CustomProperties[NetworkControl.charecter]!));
        Assert.Equal(MatchWorld.PeerCharacter, GameState.Instance!.rmtPlayerEquippedItem[0].character);
        Assert.Contains($"opponent {MatchWorld.PeerId} real", w.Lines);

        w.Must(() => w.State == "waitForAim", "the first draw");
        // The first draw comes after the info screen's wait, so null here means the peer's counter
        // was seen in time.
        Assert.Null(NetworkControl.simulation);
        Assert.DoesNotContain("simulated", w.Lines);
        Assert.Equal("B", MatchWorld.Handler.teamType);
        Assert.NotNull(peer);
    }

    [Fact]
    public async Task A_joiner_after_3_s_ends_the_hosts_wait_sits_down_real_and_the_room_record_goes()
    {
        using var w = new MatchWorld();
        w.Must(() => MatchWorld.Handler.teamType == "A", "the room");
        string me = MatchWorld.Handler.RoomID;
        // The time already spent since JoinedAt is subtracted, so the claim comes 3 s after the
        // search began, not 3 s after the room appeared.
        w.Game.Host.Seconds(3f - (Engine.Core.Time.GameTime - w.JoinedAt));
        var joiner = OnlineKit.Other();
        // The update is conditional: it takes seat "B" only while that is still empty, and sets
        // the joiner's counter in the same step.
        Assert.Equal(DbWriteStatus.Done, await joiner.UpdateAsync(new DbUpdate().When($"r/{me}/B", "").Set($"r/{me}/B", "jo,2,1").Set($"b/{me}/B", "").Set($"b/{me}/BP", 1)));
        w.Must(() => w.Seatings == 1, "the joiner");
        Assert.InRange(w.SeatedAt - w.JoinedAt, 3f, 3f + Slack);
        Assert.Equal("jo", NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor)!.NickName);
        // A wait left running would end within this time and raise Seatings to 2.
        w.Game.Host.Seconds(NetworkControl.HostWaitSeconds);
        w.Must(() => joiner.ReadAsync($"r/{me}").Result.Value == null, "the room record's deletion", 600);
        Assert.Equal(1, w.Seatings);
        Assert.Contains("opponent jo real", w.Lines);
    }

    [Fact]
    public async Task A_claim_made_as_the_hosts_wait_ends_seats_the_joiner_and_no_generated_opponent()
    {
        using var w = new MatchWorld();
        w.Must(() => MatchWorld.Handler.teamType == "A", "the room");
        string me = MatchWorld.Handler.RoomID;
        // Stops 0.05 s short of the wait's end, with the seat still empty.
        w.Game.Host.Seconds(NetworkControl.HostWaitSeconds - 0.05f - (Engine.Core.Time.GameTime - w.JoinedAt));
        Assert.Equal(0, w.Seatings);
        // The claim lands while the wait closes the room: the close finds "B" taken.
        Assert.Equal(DbWriteStatus.Done, await OnlineKit.Other().UpdateAsync(new DbUpdate().When($"r/{me}/B", "").Set($"r/{me}/B", "late,1,0")));
        w.Game.Host.Frames(6);
        w.Must(() => w.Seatings == 1, "the late joiner");
        Assert.Equal("late", NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor)!.NickName);
        Assert.False(MatchWorld.Control.OpponentGenerated);
        // One more second gives a generated opponent the time to appear, if the closed wait still
        // produced one.
        w.Game.Host.Seconds(1);
        Assert.Equal(1, w.Seatings);
        Assert.DoesNotContain(w.Lines, l => l.EndsWith(" generated", StringComparison.Ordinal));
    }

    [Fact]
    public void A_host_nobody_joins_seats_a_generated_opponent_after_5_s_and_simulates_it_only_when_its_counter_stays_silent()
    {
        using var w = new MatchWorld();
        w.Must(() => w.Seatings == 1, "the generated opponent", 1200);
        Assert.InRange(w.SeatedAt - w.JoinedAt, NetworkControl.HostWaitSeconds, NetworkControl.HostWaitSeconds + Slack);
        string name = NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor)!.NickName;
        Assert.Matches("^G_[a-z0-9]{10}$", name);
        Assert.True(MatchWorld.Control.OpponentGenerated);
        // Seating and simulating are separate steps: null here, set by the first draw, and printed
        // in that order.
        Assert.Null(NetworkControl.simulation);

        // The info screen's 2 s check seats the simulated archer.
        w.Must(() => w.State == "waitForAim", "the first draw");
        Assert.NotNull(NetworkControl.simulation);
        Assert.Equal([$"opponent {name} generated", "simulated"], w.Lines.Where(l => l.StartsWith("opponent", StringComparison.Ordinal) || l == "simulated"));
    }

    [Fact]
    public void Without_the_network_a_generated_and_a_simulated_opponent_come_together_4_s_after_the_answer()
    {
        // Closing the handler before Play leaves the search without a network, so
        // OfflineSeatSeconds applies instead of HostWaitSeconds.
        using var w = new MatchWorld(_ => MatchWorld.Handler.Close());
        w.Must(() => w.Seatings == 1, "the offline opponent", 1200);
        Assert.InRange(w.SeatedAt - w.JoinedAt, NetworkControl.OfflineSeatSeconds, NetworkControl.OfflineSeatSeconds + Slack);
        // Unlike the online case, the simulation is already there at the moment of seating.
        Assert.NotNull(NetworkControl.simulation);
        Assert.True(NetworkControl.SimulationSeated);
        Assert.Matches(new Regex("^opponent G_[a-z0-9]{10} generated$"), w.Lines.Single(l => l.StartsWith("opponent", StringComparison.Ordinal)));
    }
}
