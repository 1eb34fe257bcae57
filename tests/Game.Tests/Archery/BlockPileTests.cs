/*
 * Drives piles of physics blocks through a scoring round and checks when each pile reports rest,
 * which blocks count as fallen and what a reset restores. A nested world builds the floor and
 * piles and records the two static pile events into lists, which the tests compare with the state
 * of the piles. A test builds its piles, calls Round to thaw and settle them, disturbs a block,
 * raises DoBlockPileHit, then runs the host until a rest is recorded. Ids, block totals and moving
 * marks are static and shared by the piles, so the order of reset calls matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>Piles of half-metre boxes on a floor in the booted range, through the Break steps: reset, hit-wait, hit, rest.</summary>
public class BlockPileTests
{
    const float Block = 0.5f;

    /// <summary>
    /// Subscribes to static events, so each test must dispose it; otherwise its lists would go on
    /// collecting rests from later tests.
    /// </summary>
    sealed class PileWorld : IDisposable
    {
        public readonly ShotFixture Shot = new();
        public readonly List<(BlockPile Pile, BreakScore Score, double At)> Rests = new();
        public readonly List<(BlockPile Pile, Node Block)> Fallen = new();

        public PileWorld()
        {
            // The box is 1 m thick and centred at -0.5, so its top is at height 0. It reaches 40 m
            // to each side, so a block pushed 20 m aside still has floor under it.
            ShotFixture.Box("Floor", new Vector3(0, -0.5f, 20), new Vector3(80, 1, 80));
            BlockPile.OnAllBlockPileSleeped.Listener += OnRest;
            BlockPile.OnEachBlockPileSleeped.Listener += OnFallen;
        }

        void OnRest(BlockPile p, BreakScore s) => Rests.Add((p, s, Physics.Default.SimulatedTime));
        void OnFallen(BlockPile p, Node b) => Fallen.Add((p, b));

        public Engine.Hosts.HeadlessHost Host => Shot.Game.Host;

        /// <summary>A pile of boxes stacked at a point, its live line just under the floor.</summary>
        public static BlockPileCommon Pile(string name, Vector3 at, int blocks)
        {
            // The root stays inactive until the anchors, live line and blocks are in place, so the
            // pile is first enabled fully wired.
            var root = new Node(name) { Position = at };
            root.SetActive(false);
            var pile = root.AddComponent<BlockPileCommon>();
            root.AddComponent<TargetBlockPile>();
            var standby = new Node("Standby", root);
            pile.standbyAnchor = standby;
            pile.sleepAnchor = new Node("Fallen", root);
            pile.blockLiveLine = new Node("LiveLine", root) { LocalPosition = new Vector3(0, -0.05f, 0) };
            for (int i = 0; i < blocks; i++)
            {
                // Centres sit at 0.25, 0.752 and 1.254 for three blocks. The 2 mm gap keeps
                // neighbours from starting in overlap and closes when the pile settles.
                var block = new Node($"Block{i}", standby) { LocalPosition = new Vector3(0, Block / 2 + i * (Block + 0.002f), 0) };
                block.AddComponent<BoxCollider>().Size = new Vector3(Block);
                block.AddComponent<Rigidbody>().IsKinematic = true;
            }
            pile.GrabOriginInfo();
            root.SetActive(true);
            return pile;
        }

        /// <summary>A new round: reset, ready, physics on; then waits until every block sleeps.</summary>
        public void Round(params BlockPileCommon[] piles)
        {
            // The round reset must come first: it zeroes the shared block total and ids, and
            // AllReset then adds each pile's blocks and hands out ids. The static calls reach
            // every target; the piles passed in only decide whose sleep is awaited.
            BlockPile.RoundReset();
            Target.AllReset();
            Target.AllReady();
            Target.AllHitWait();
            Assert.True(Shot.Game.Host.RunUntil(() => piles.All(p => p.pileRigid.All(b => b.IsSleeping)), 600), "the piles did not settle");
        }

        public void Dispose()
        {
            BlockPile.OnAllBlockPileSleeped.Listener -= OnRest;
            BlockPile.OnEachBlockPileSleeped.Listener -= OnFallen;
            Shot.Dispose();
        }
    }

    [Fact]
    public void A_still_pile_rests_only_after_the_quiet_period_and_counts_every_block_standing()
    {
        using var w = new PileWorld();
        var pile = PileWorld.Pile("Still", new Vector3(0, 0, 10), 2);
        w.Round(pile);

        BlockPile.DoBlockPileHit.Raise();
        Assert.Equal(BlockPileState.Hitted, pile.state);
        // The end of the quiet period is set only after the hit, so it is read here, before the
        // rest that it is compared with.
        w.Host.RunUntil(() => pile.endTimeOfSleepCheck > 0, 5);
        float quietEnds = pile.endTimeOfSleepCheck;
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the pile never rested");

        var rest = Assert.Single(w.Rests);
        Assert.Same(pile, rest.Pile);
        Assert.Equal(new BreakScore(2, 2), rest.Score);
        // The rest must come strictly after the quiet period and within two physics steps of it.
        // The small margins absorb float rounding against the double clock.
        Assert.InRange(rest.At, quietEnds + 1e-6, quietEnds + 2 * Time.FixedDeltaTime + 1e-4);
        Assert.Equal(BlockPileState.Sleep, pile.state);
        Assert.Empty(w.Fallen);
        Assert.All(pile.pileRigid, b => Assert.True(b.IsKinematic));
    }

    /// <summary>Pile ids 0 and 32 shared one mark in a 32-bit flag: the still pile then rested while the other moved.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    public void Two_hit_piles_wait_for_each_other_and_each_reports_its_own_count(int movingId)
    {
        using var w = new PileWorld();
        var still = PileWorld.Pile("Still", new Vector3(-3, 0, 10), 2);
        var rolling = PileWorld.Pile("Rolling", new Vector3(3, 0, 10), 1);
        w.Round(still, rolling);
        // Set after Round, because the reset assigns ids itself. In C# an int shift uses only the
        // low five bits of its count, so 1 << 32 equals 1 << 0; id 32 therefore probes for a clash
        // with id 0.
        still.id = 0;
        rolling.id = movingId;

        BlockPile.DoBlockPileHit.Raise();
        var slider = rolling.pileRigid[0];
        // The speed is renewed each frame so that friction cannot bring the block to sleep while
        // the other pile waits.
        for (int i = 0; i < 60; i++)
        {
            slider.Velocity = new Vector3(0.5f, 0, 0);
            w.Host.Frames(1);
        }
        Assert.Empty(w.Rests);

        Assert.True(w.Host.RunUntil(() => w.Rests.Count == 2, 600), "the piles never rested");
        // Looked up by pile, since the order of the two reports is left open. The slid block still
        // stands on the floor and counts as live.
        Assert.Equal(new BreakScore(2, 2), w.Rests.Single(r => r.Pile == still).Score);
        Assert.Equal(new BreakScore(1, 1), w.Rests.Single(r => r.Pile == rolling).Score);
    }

    /// <summary>
    /// The limit lies between 17 and 18 m aside for a pile at z 10. The block stays upright on the
    /// floor, above the live line, so only its distance can make it fallen.
    /// </summary>
    [Theory]
    [InlineData(17f, false)]
    [InlineData(18f, true)]
    public void A_block_pushed_beyond_the_range_is_fallen_even_standing_upright(float push, bool fallen)
    {
        using var w = new PileWorld();
        var pile = PileWorld.Pile("Pile", new Vector3(0, 0, 10), 1);
        w.Round(pile);
        var block = pile.pileRigid[0];
        block.Teleport(block.Position + new Vector3(push, 0, 0), Quaternion.Identity);

        BlockPile.DoBlockPileHit.Raise();
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the pile never rested");

        Assert.Equal(fallen ? 1 : 0, w.Fallen.Count);
        var score = w.Rests[0].Score;
        // The notices and the score must agree: total minus live equals the number of blocks
        // announced as fallen.
        Assert.Equal(w.Fallen.Count, score.totalCount - score.liveCount);
        Assert.Equal(fallen ? pile.sleepAnchor : pile.standbyAnchor, block.Node.Parent);
    }

    /// <summary>A block lying exactly at the live line is fallen for the notice and for the count alike.</summary>
    [Fact]
    public void A_block_at_the_live_line_is_noticed_and_counted_as_fallen_both()
    {
        using var w = new PileWorld();
        var pile = PileWorld.Pile("Pile", new Vector3(0, 0, 10), 2);
        w.Round(pile);
        // Raised to the exact settled height of the lowest block's centre. That block must count
        // as fallen on equality, while the one half a metre higher stays live, giving 2 in total
        // and 1 live.
        pile.blockLiveLine!.Position = new Vector3(0, pile.pileRigid[0].Position.Y, 0);

        BlockPile.DoBlockPileHit.Raise();
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the pile never rested");

        var fallen = Assert.Single(w.Fallen);
        Assert.Same(pile.pileRigid[0].Node, fallen.Block);
        Assert.Equal(new BreakScore(2, 1), w.Rests[0].Score);
    }

    [Fact]
    public void A_reset_puts_every_block_back_frozen_clears_what_stuck_in_it_and_counts_the_round()
    {
        using var w = new PileWorld();
        var pile = PileWorld.Pile("Pile", new Vector3(0, 0, 10), 3);
        w.Round(pile);
        var pushed = pile.pileRigid[2];
        // Twenty metres aside is beyond the range limit, so this block ends under the fallen
        // anchor and the reset has to bring it back.
        pushed.Teleport(pushed.Position + new Vector3(20, -1.2f, 0), Quaternion.Identity);
        var stuck = new Node("StuckArrow", pile.pileRigid[0].Node);
        BlockPile.DoBlockPileHit.Raise();
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the pile never rested");
        Assert.Equal(pile.sleepAnchor, pushed.Node.Parent);

        // Ready and hit-wait are left out on purpose, so the blocks must still be frozen when
        // checked.
        BlockPile.RoundReset();
        Target.AllReset();
        w.Host.Frames(1);

        Assert.Equal(3, BlockPile.totalBlockCount);
        Assert.Equal(0, pile.id);
        Assert.False(stuck.IsAlive);
        for (int i = 0; i < 3; i++)
        {
            var rb = pile.pileRigid[i];
            Assert.Same(pile.standbyAnchor, rb.Node.Parent);
            Assert.Equal(pile.pileOriginPos[i], rb.Node.LocalPosition);
            Assert.True(rb.IsKinematic, $"{rb.Node.Name} is not frozen");
            Assert.False(pile.eachSleepFlag[i]);
        }
        // Without a round reset before it, a second AllReset adds to the shared values: 3 + 3
        // blocks make 6, and the id moves from 0 to 1.
        Target.AllReset();
        Assert.Equal(6, BlockPile.totalBlockCount);
        Assert.Equal(1, pile.id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pile_disabled_or_destroyed_while_moving_holds_no_other_pile_awake(bool destroy)
    {
        using var w = new PileWorld();
        var still = PileWorld.Pile("Still", new Vector3(-3, 0, 10), 2);
        var rolling = PileWorld.Pile("Rolling", new Vector3(3, 0, 10), 1);
        w.Round(still, rolling);
        BlockPile.DoBlockPileHit.Raise();
        rolling.pileRigid[0].Velocity = new Vector3(0.5f, 0, 0);
        w.Host.Frames(2);
        Assert.True(BlockPile.IsMoving(rolling));

        // Either way the pile leaves while marked as moving, and that mark must go with it or the
        // still pile would wait for it.
        if (destroy) rolling.Node.Destroy();
        else rolling.Node.SetActive(false);
        w.Host.Frames(1);

        Assert.False(BlockPile.AnyPileMoving);
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the still pile never rested");
        Assert.Same(still, Assert.Single(w.Rests).Pile);
    }

    [Fact]
    public void A_round_reset_forgets_the_piles_still_moving_so_the_next_round_comes_to_rest()
    {
        using var w = new PileWorld();
        var still = PileWorld.Pile("Still", new Vector3(-3, 0, 10), 2);
        var rolling = PileWorld.Pile("Rolling", new Vector3(3, 0, 10), 1);
        w.Round(still, rolling);
        BlockPile.DoBlockPileHit.Raise();
        rolling.pileRigid[0].Velocity = new Vector3(0.5f, 0, 0);
        w.Host.Frames(2);
        Assert.True(BlockPile.AnyPileMoving);
        // Its own check stops without it being disabled, so only the round reset can clear its mark.
        rolling.Pause();

        BlockPile.RoundReset();
        Assert.False(BlockPile.AnyPileMoving);
        // Only the still pile is awaited, since the paused one no longer runs its own check.
        w.Round(still);
        BlockPile.DoBlockPileHit.Raise();
        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 600), "the next round never rested");
    }

    /// <summary>
    /// Ready and hit-wait are skipped, so the blocks are still kinematic when the hit is raised.
    /// The rest must come without them ever having moved.
    /// </summary>
    [Fact]
    public void A_pile_hit_while_still_frozen_rests_all_the_same()
    {
        using var w = new PileWorld();
        var pile = PileWorld.Pile("Frozen", new Vector3(0, 0, 10), 2);
        BlockPile.RoundReset();
        Target.AllReset();

        BlockPile.DoBlockPileHit.Raise();

        Assert.True(w.Host.RunUntil(() => w.Rests.Count > 0, 120), "a frozen pile never rested");
        Assert.Equal(new BreakScore(2, 2), w.Rests[0].Score);
    }
}
