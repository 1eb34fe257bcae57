using Services.Realtime;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>Matches played through the match graph against another device on the embedded store.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class MatchPlayTests
{
    static Task Send(IRealtimeDatabase peer, params int[] scores) =>
        peer.UpdateAsync(new DbUpdate($"b/{MatchWorld.PeerId}").Set("A", string.Join(",", scores)).Set("AP", 1));

    [Fact]
    public async Task Two_devices_book_the_same_shots_an_early_score_waits_for_its_turn_a_tie_goes_to_a_shoot_off_and_one_side_wins()
    {
        IRealtimeDatabase peer = null!;
        using var w = new MatchWorld(_ => peer = MatchWorld.PeerRoom().Result);
        var m = MatchWorld.Match;
        long coins = UserData.Instance!.coin.Value;

        // The peer is quick: its first two shots (10, then 0) are in before the first round. A 10
        // and an 11 aim at the same ring: each side books the number sent, not where the replay lands.
        await Send(peer, 10, 0);
        w.Must(() => w.State == "waitForAim", "the first draw");
        w.Must(() => m.remoteScoreboard.Count == 1, "the opponent's first shot");
        Assert.Equal(1, MatchWorld.Control.QueuedRmtScores);
        w.Shoot(onTheGold: true);
        w.Must(() => w.State == "shotReset" || w.State == "waitForAim" && m.localScoreboard.Count == 1 && MatchWorld.Control.RmtShots == 2, "the second turn");
        w.Must(() => m.remoteScoreboard.Count == 2, "the opponent's second shot");
        w.Shoot(onTheGold: false);
        await Send(peer, 10, 0, 11);
        w.Must(() => m.remoteScoreboard.Count == 3 && w.State == "waitForAim", "the third turn");
        w.Shoot(onTheGold: false);
        w.Must(() => w.State == "waitForAim" && m.localScoreboard.Count == 3, "the fourth turn");
        w.Shoot(onTheGold: true);
        // The peer levels the totals with its fourth shot.
        int level = m.GetLocalTotalScore() - 21;
        Assert.InRange(level, 0, 11);
        await Send(peer, 10, 0, 11, level);
        w.Must(() => GameState.Instance!.isShootOff.Value && w.State == "waitForAim", "the shoot-off");
        w.Shoot(onTheGold: true);
        // What the peer books of this device: the list it was sent (read before the match's end deletes the battle).
        w.Must(() => MatchWorld.SentScores(peer).Result.Length == 5, "the fifth score sent");
        Assert.Equal(MatchWorld.Book(m.localScoreboard), await MatchWorld.SentScores(peer));
        await Send(peer, 10, 0, 11, level, 0);
        w.Must(() => w.State == "result", "the result");

        Assert.Equal([10, 0, 11, level, 0], MatchWorld.Book(m.remoteScoreboard));
        Assert.Equal(0, MatchWorld.Book(m.localScoreboard)[1]);
        int local = m.GetLocalTotalScore(), remote = m.GetRemoteTotalScore();
        Assert.True(local > remote);
        Assert.Contains($"turn 4 local {remote} remote {remote}", w.Lines);
        Assert.Equal($"result local {local} remote {remote} win paid 200", w.Lines.Last(l => l.StartsWith("result", StringComparison.Ordinal)));
        Assert.Equal(1, UserData.Instance!.matchRecord.winCount);
        Assert.Equal(coins + 200, UserData.Instance.coin.Value);
        Assert.Equal(200, GameState.Instance!.lastRewardCoin);
    }

    [Fact]
    public void An_opponent_whose_shot_is_late_is_taken_over_once_and_its_turn_ends_once()
    {
        using var w = new MatchWorld(_ => MatchWorld.PeerRoom().Wait());
        w.Must(() => w.State == "waitForAim", "the first draw");
        float round = NetworkControl.RoundLength + NetworkControl.TakeoverGraceSeconds;
        float started = Engine.Core.Time.GameTime;
        // The player waits too: the round timer releases the arrow, and the opponent's seat is taken over.
        w.Must(() => NetworkControl.simulation != null, "the takeover", (int)((round + 2) * 60));
        Assert.InRange(Engine.Core.Time.GameTime - started, round, round + 0.5f);
        Assert.Equal(1, MatchWorld.Control.RmtShots);
        Assert.Contains("simulated", w.Lines);
        w.Must(() => MatchWorld.Match.remoteScoreboard.Count == 1, "the taken-over shot to land");
        Assert.InRange(MatchWorld.Match.remoteScoreboard[0].score, NetworkControl.TakeoverLowScore, NetworkControl.TakeoverHighScore);

        // The second turn opens clean: until the simulated archer's own arrow of that turn, the opponent has not ended it.
        var keeper = NetworkControl.turnManager!;
        var opponent = NetworkControl.currentRoom!.GetCharacter(NetworkControl.RemoteActor);
        int early = 0;
        w.Must(() =>
        {
            if (keeper.Turn == 2 && MatchWorld.Control.RmtShots == 1 && keeper.GetPlayerFinishedTurn(opponent)) early++;
            return MatchWorld.Control.RmtShots == 2;
        }, "the simulated archer's shot of the second turn", (int)((round + 10) * 60));
        Assert.Equal(0, early);
    }
}
