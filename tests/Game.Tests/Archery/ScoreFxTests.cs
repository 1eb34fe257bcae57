/*
 * Runs score, coin, confetti and despawn effects on a simulated clock and checks what they show,
 * the sounds they play and when they disappear. Most tests instantiate an effect template under
 * the top panel, start it with Init, step the clock through the menu world and then read anchors,
 * texts and active flags. The constructor redirects the static audio trace into a list and seeds
 * the static random source of the point flights, and Dispose undoes both. The despawn test works
 * on a pool of its own instead of the panel.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The score and coin effects on the top panel of a menu rig, with the sounds they play.</summary>
public sealed class ScoreFxTests : IDisposable
{
    /// <summary>
    /// Compared with whole trace entries, so the text must match the audio trace exactly.
    /// </summary>
    const string Beep = "[menus] sound beep";
    const string Coin = "[menus] sound coin";
    readonly MenuWorld w = new();
    readonly List<string> heard = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the hook that was in place
    /// before the constructor replaces it.
    /// </summary>
    readonly Action<string>? trace = Audio.Trace;

    public ScoreFxTests()
    {
        Audio.Trace = heard.Add;
        // A fixed seed makes the flights repeatable. Dispose puts back Draws.Shared rather than a
        // remembered value.
        PointFlightFx.Random = new Random(3);
    }

    public void Dispose()
    {
        Audio.Trace = trace;
        PointFlightFx.Random = Draws.Shared;
        w.Dispose();
    }

    /// <summary>
    /// Fails on an unknown template path, and parents the new node to the top panel.
    /// </summary>
    Node Spawn(string template) => Resources.Load<Template>(template)!.Instantiate(w.Rig.Top.Node);

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1.5f)]
    public void A_point_flight_beeps_on_arrival_after_its_ratio_s_time_and_goes_half_a_second_later(float ratio, float seconds)
    {
        // Arrival comes at 0.5 s plus the ratio in seconds. For ratio 1 the clock is read at 1.45
        // s, still silent with the start effect on, and again at 1.55 s, after exactly one beep.
        var node = Spawn(EffectTemplates.PointPath);
        var fx = node.GetComponent<MatchPointFx>()!;
        fx.Init(120, 250, ratio);
        w.Seconds(seconds - 0.05f);
        Assert.DoesNotContain(Beep, heard);
        Assert.True(fx.startEffect!.ActiveSelf);
        w.Seconds(0.1f);
        Assert.Equal([Beep], heard);
        Assert.Equal(new Vector2(120, 250), PanelPoint.Get(fx.anchor!));
        Assert.False(fx.startEffect.ActiveSelf);
        Assert.True(fx.endEffect!.ActiveSelf);
        // The clock already stands 0.05 s past the arrival, so this wait ends the same margin
        // after the end effect is due to finish.
        w.Seconds(PointFlightFx.EndSeconds);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void A_classic_point_flies_along_the_score_bar_by_its_ratio()
    {
        // A quarter of the way from -200 to 200 is -200 + 0.25 * 400 = -100. The 0.8 s wait lies
        // past the arrival, so the anchor is at rest and can be compared exactly.
        var fx = Spawn(EffectTemplates.ClassicPointPath).GetComponent<ClassicPointFx>()!;
        fx.Init(-200, 200, 0.25f);
        w.Seconds(0.8f);
        Assert.Equal(new Vector2(-100, ClassicPointFx.BarY), PanelPoint.Get(fx.anchor!));
    }

    [Fact]
    public void A_perfect_ten_with_two_pass_points_shows_nine_plus_two_and_the_perfect_tab_then_closes()
    {
        var node = Spawn(EffectTemplates.ClassicScorePath);
        var pop = node.GetComponent<ClassicScorePop>()!;
        // The shown 9 and +2 add up to 11, the same total the match pop-up shows for a perfect
        // ten. The pass points are therefore split out of the total, not added on top of it.
        pop.Init(new ArcheryScore(10, 1, ArcheryGrade.perfect), 2);
        w.Frames(1);
        Assert.Equal("9", pop.scoreText[0]!.Content);
        Assert.Equal("+2", pop.passCountText!.Content);
        Assert.True(pop.passCountObj!.ActiveSelf);
        Assert.Equal(TabbedScorePop.PerfectTab, pop.scoreState.currentTabNum);
        Assert.True(pop.scoreState.objList[TabbedScorePop.PerfectTab]!.ActiveSelf);
        Assert.False(pop.scoreState.objList[TabbedScorePop.OtherTab]!.ActiveSelf);
        // The expected text is built from the configured reward in the invariant culture, so
        // neither a changed reward nor the machine's locale breaks the comparison.
        Assert.Equal(PrefGame.Instance!.bullseyeReward[0]._cost.ToString(System.Globalization.CultureInfo.InvariantCulture), pop.bullsRewardText!.Content);
        // Waits out the display time and the exit motion, with 0.1 s to spare for frame rounding.
        w.Seconds(pop.exitTime + HudMotion.ExitSeconds + 0.1f);
        Assert.False(node.IsAlive);
    }

    [Theory]
    [InlineData(ArcheryGrade.miss, 0, "0", false)]
    [InlineData(ArcheryGrade.normal, 7, "7", true)]
    [InlineData(ArcheryGrade.perfect, 10, "11", true)]
    public void A_match_pop_up_shows_the_score_with_the_perfect_bonus_and_its_burst_only_on_a_hit(int grade, float score, string shown, bool burst)
    {
        var pop = Spawn(EffectTemplates.MatchScorePath).GetComponent<MatchScorePop>()!;
        // Nothing steps the clock here: the texts, the burst and the tab must be set by Init
        // itself. A perfect 10 reads 11, and only the perfect grade selects tab 1.
        pop.Init(new ArcheryScore(score, 1, grade));
        Assert.Equal(shown, pop.scoreText[0]!.Content);
        Assert.Equal(burst, pop.effectObjects[0]!.ActiveSelf);
        Assert.Equal(grade == ArcheryGrade.perfect ? 1 : 0, pop.scoreState.currentTabNum);
    }

    [Fact]
    public void A_score_pop_shows_its_number_and_its_animation_removes_it()
    {
        var node = Spawn(EffectTemplates.ScorePopPath);
        node.GetComponent<ScorePop>()!.Init(8);
        Assert.Equal("8", node.GetComponent<ScorePop>()!.scoreText!.Content);
        // Brackets the lifetime: the node still lives at 0.5 s and must be gone by 1 s.
        w.Seconds(0.5f);
        Assert.True(node.IsAlive);
        w.Seconds(0.5f);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void A_coin_flies_while_the_game_is_paused_reaching_its_spread_then_its_target_then_chimes_and_ends()
    {
        var node = Spawn(EffectTemplates.CoinPath);
        var coin = node.GetComponent<CoinPopFx>()!;
        // The pause is global, so the coin must run on time that goes on while the game stands
        // still, and the finally block must lift the pause even when an assertion fails.
        PauseGame.Pause();
        try
        {
            // Read before Init, as the point from which the spread is measured.
            var start = PanelPoint.Get(coin.anchor!);
            coin.Init(300, 580, 1f, 0.6f);
            // One frame before the spread point: the first leg ends at 0.6 s (frames of 1/60 s).
            w.Frames(35);
            // 35 frames are about 0.583 s. The coin must have left its start, by no more than the
            // spread range on either axis.
            var spread = PanelPoint.Get(coin.anchor!);
            Assert.NotEqual(start, spread);
            Assert.InRange(MathF.Abs(spread.X - start.X), 0, coin.startSpreadRange);
            Assert.InRange(MathF.Abs(spread.Y - start.Y), 0, coin.startSpreadRange);
            // 59 frames in all, about 0.983 s: just short of the 1 s flight, so there is no chime
            // and the coin is still visible.
            w.Frames(24);
            Assert.DoesNotContain(Coin, heard);
            Assert.NotEqual(new Vector2(300, 580), PanelPoint.Get(coin.anchor!));
            Assert.True(coin.coinAnchor!.ActiveSelf);
            // 61 frames in all, just over 1 s: the coin is on its target, has chimed once and is
            // hidden, while the node lives on until the trail has shrunk.
            w.Frames(2);
            Assert.Equal(new Vector2(300, 580), PanelPoint.Get(coin.anchor!));
            Assert.Equal([Coin], heard);
            Assert.False(coin.coinAnchor.ActiveSelf);
            w.Seconds(CoinPopFx.TrailShrinkSeconds + 0.02f);
            Assert.False(node.IsAlive);
        }
        finally
        {
            PauseGame.StrogResume();
        }
    }

    [Fact]
    public void The_confetti_registers_itself_and_destroy_removes_it_or_does_nothing_without_one()
    {
        // Called with nothing spawned yet, to show that a missing instance is tolerated. The last
        // line repeats this after a removal.
        CongratulationFx.DestroyFx();
        var node = Spawn(EffectTemplates.CongratulationPath);
        w.Frames(1);
        Assert.Same(node.GetComponent<CongratulationFx>(), CongratulationFx.Instance);
        CongratulationFx.DestroyFx();
        w.Frames(1);
        Assert.False(node.IsAlive);
        Assert.Null(CongratulationFx.Instance);
        CongratulationFx.DestroyFx();
    }

    [Fact]
    public void Despawn_gives_a_pooled_effect_back_after_its_time_each_time_and_only_hides_one_from_elsewhere()
    {
        // The effect's time is 0.5 s, so the checks at 0.4 s and 0.6 s fall on either side of it.
        var template = Resources.RegisterTemplate("Res/Fx/test-despawn", root =>
        {
            var d = root.AddComponent<DespawnObj>();
            d.poolName = "fx";
            d.despawnTime = 0.5f;
        });
        var pool = Pools.Get("fx");
        var node = pool.Spawn(template, null);
        w.Seconds(0.4f);
        Assert.True(pool.IsSpawned(node));
        w.Seconds(0.2f);
        Assert.False(pool.IsSpawned(node));
        Assert.False(node.ActiveSelf);

        // The pool hands out the same node again, so the countdown has to restart on each spawn
        // and not only on the first.
        var again = pool.Spawn(template, null);
        Assert.Same(node, again);
        w.Seconds(0.6f);
        Assert.False(pool.IsSpawned(again));

        // Instantiated directly, so the pool does not own it: when its time is up it is hidden but
        // stays alive.
        var stray = template.Instantiate();
        w.Seconds(0.6f);
        Assert.True(stray.IsAlive);
        Assert.False(stray.ActiveSelf);
        Assert.False(pool.IsSpawned(stray));
    }
}
