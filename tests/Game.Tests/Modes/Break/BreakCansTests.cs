/*
 * Checks the bonus pile on a world started at a season's last round, where the cans that show
 * depend on how many the season earned. Cans starts the round first and then listens to the pile's
 * static events, so Reports holds what the piles say after setup. KnockAll stands in for the shot,
 * and the tests compare its reports with the run's own counts. The last test needs no falling
 * cans: it sets the count directly and looks at what the round's end pays and saves.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using static Game.Tests.Modes.Break.BreakWorld;

namespace Game.Tests.Modes.Break;

/// <summary>The coin-bonus round's can pile with its real template: only the season's earned cans show, count and clear it.</summary>
public class BreakCansTests
{
    sealed class Reports
    {
        public readonly List<BreakScore> rests = new();
        public readonly List<Node> fallen = new();
    }

    static (BlockPileBonus pile, Reports reports) Cans(BreakWorld w, int earned)
    {
        // Round numbers start at zero, so P - 1 is the last round of the first season.
        w.StartAt(P - 1, PileTemplates.BonusCansId, cans: earned);
        var pile = Target.list.Single().Node.GetComponent<BlockPileBonus>()!;
        var r = new Reports();
        BlockPile.OnAllBlockPileSleeped.Listener += (_, s) => r.rests.Add(s);
        BlockPile.OnEachBlockPileSleeped.Listener += (_, b) => r.fallen.Add(b);
        return (pile, r);
    }

    /// <summary>The shot: the piles wait for the hit, every shown can is knocked under the table, the piles watch them fall.</summary>
    static void KnockAll(BreakWorld w, BlockPileBonus pile)
    {
        Target.AllHitWait();
        // Hidden cans are left where they are: moving one could let it report a fall nobody
        // earned.
        foreach (var rb in pile.pileRigid.Where(b => b.Node.ActiveSelf))
            rb.Teleport(rb.Position with { Y = 0.1f }, rb.Rotation);
        BlockPile.DoBlockPileHit.Raise();
        w.World.Seconds(2f);
    }

    [Fact]
    public void Seven_cans_of_ten_show_count_and_all_down_clear_the_pile()
    {
        using var w = new BreakWorld();
        var (pile, r) = Cans(w, 7);
        Assert.Equal(PileTemplates.BonusCans, pile.pileRigid.Length);
        Assert.Equal(7, pile.pileRigid.Count(b => b.Node.ActiveSelf));
        Assert.Equal(7, Run.fullScore);
        Assert.Equal(7, BlockPile.totalBlockCount);
        Assert.Equal(7, pile.GetLiveBlockNum());

        KnockAll(w, pile);
        // Comparing the whole list also proves the pile reported its rest once, not once for each
        // can.
        Assert.Equal([new BreakScore(7, 0)], r.rests);
        Assert.True(r.rests[0].IsClear);
        Assert.Equal(7, r.fallen.Count);
        Assert.All(r.fallen, c => Assert.True(c.ActiveSelf));
        // Every fallen can was counted once for the round.
        Assert.Equal(7, Run.roundScore.Value);
    }

    [Fact]
    public void Without_cans_earned_no_can_shows_and_the_empty_pile_still_rests()
    {
        using var w = new BreakWorld();
        var (pile, r) = Cans(w, 0);
        Assert.DoesNotContain(pile.pileRigid, b => b.Node.ActiveSelf);
        Assert.Equal(0, Run.fullScore);
        KnockAll(w, pile);
        Assert.Equal([new BreakScore(0, 0)], r.rests);
        Assert.Empty(r.fallen);
    }

    [Fact]
    public void The_bonus_round_end_pays_the_knocked_cans_and_spends_the_season_s_cans()
    {
        using var w = new BreakWorld();
        Cans(w, 7);
        // Four of the seven shown cans are down, so the pay must follow the knocked cans and not
        // the earned ones.
        Count(4);
        BreakControl.EndBonusRound();
        Assert.Equal(4 * Design.breakCoinOfBonusCoin._cost, Run.totalReward);
        Assert.Equal(0, Run.seasonBonusScore);
        // The saved run continues at the round after this one: P - 1 plus one.
        Assert.Equal(P, User.breakRecord.savedBreakRound.continueRound);
        Assert.Equal(0, User.breakRecord.savedBreakRound.seasonBonusScore);
    }
}
