/*
 * Checks the life of a fragment effect, from its spawn out of a pool to its return, and the
 * variant that plays its pieces at another pace in a separate physics world. Effect registers a
 * template of small boxes, Spawn takes an instance from the pool, and the tests then run frames
 * and look at the end times, the pool or the pieces' positions. Dropper builds on both for pieces
 * that merely fall. FragmentExplo.Random is static and replaced by some tests, so Dispose puts the
 * shared one back.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Scenes;
using ZelPackage;

namespace Game.Tests.Framework;

public sealed class FragmentExploTests : IDisposable
{
    const string Pool = "fx";
    const float Life = 2f, LifeVariable = 1f;
    const float Height = 10f;
    readonly TestGame game = new();
    /// <summary>
    /// Counts up across the tests, so each template is registered under a path of its own.
    /// </summary>
    static int templates;

    public void Dispose()
    {
        FragmentExplo.Random = Draws.Shared;
        game.Dispose();
    }

    sealed class FixedRandom(float value) : Random
    {
        /// <summary>
        /// With a constant draw the end times can be worked out exactly.
        /// </summary>
        public override float NextSingle() => value;
    }

    /// <summary>An effect of <paramref name="pieces"/> small boxes well apart, high above the range.</summary>
    static Template Effect<T>(int pieces, Action<T>? setup = null) where T : FragmentExplo, new() =>
        Resources.RegisterTemplate("Fx/test-" + templates++, root =>
        {
            root.LocalPosition = new Vector3(0, Height, 0);
            var fx = root.AddComponent<T>();
            fx.poolName = Pool;
            fx.life = Life;
            fx.lifeVariable = LifeVariable;
            fx.fragmentAnchor = new Node("pieces", root);
            fx.exploPoint = new Node("centre", root);
            for (int i = 0; i < pieces; i++)
            {
                // Pieces stand 1 m apart and are 0.2 m wide, so they do not touch at the start.
                var piece = new Node("piece" + i, fx.fragmentAnchor) { LocalPosition = new Vector3(i, 0, 0) };
                piece.AddComponent<Rigidbody>();
                piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            }
            // Runs last, so a test can override the pool, life and power set above.
            setup?.Invoke(fx);
        });

    static T Spawn<T>(Template template) where T : FragmentExplo => Utility.Spawn(Pool, template, (Node?)null)!.GetComponent<T>()!;

    static bool Spawned(Node node) => Pools.Get(Pool).IsSpawned(node);

    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.999f, 2.5f)]
    public void Pieces_end_within_the_life_spread(float draw, float end)
    {
        // An end time is life + (draw - 0.5) * lifeVariable: a draw of 0 gives 2 - 0.5 = 1.5 s,
        // and 0.999 gives 2.499 s, within the tolerance of 2.5.
        FragmentExplo.Random = new FixedRandom(draw);
        var fx = Spawn<FragmentExplo>(Effect<FragmentExplo>(3));
        // lifeArray holds points in game time, not durations, so the start time is subtracted.
        Assert.All(fx.lifeArray, t => Assert.Equal(end, t - fx.startTime, 0.01f));
    }

    [Fact]
    public void The_effect_goes_back_in_the_first_frame_after_its_last_piece_ends()
    {
        FragmentExplo.Random = new Random(7);
        var fx = Spawn<FragmentExplo>(Effect<FragmentExplo>(6));
        float last = fx.lifeArray.Max();
        Assert.All(fx.lifeArray, t => Assert.InRange(t - fx.startTime, Life - LifeVariable / 2, Life + LifeVariable / 2));
        // Runs a frame only while that frame still ends at or before the last piece's end. The
        // single frame after the loop is therefore the first one past it.
        while (Time.GameTime + game.Host.FrameSeconds <= last)
        {
            game.Host.Frame();
            Assert.True(Spawned(fx.Node));
        }
        Assert.True(fx.fragmentCount > 0);
        game.Host.Frame();
        Assert.False(Spawned(fx.Node));
        Assert.False(fx.isActive);
        // Each end time has been overwritten with the Counted marker, which keeps a piece from
        // being counted twice.
        Assert.All(fx.lifeArray, t => Assert.Equal(FragmentExplo.Counted, t));
    }

    [Fact]
    public void An_effect_without_pieces_goes_back_in_its_first_frame()
    {
        var fx = Spawn<FragmentExplo>(Effect<FragmentExplo>(0));
        game.Host.Frame();
        Assert.False(Spawned(fx.Node));
    }

    [Fact]
    public void Without_its_pool_the_effect_is_switched_off()
    {
        // Spawn still uses the real pool; only the effect's own poolName is wrong, so the effect
        // has no pool to return to when it ends.
        var fx = Spawn<FragmentExplo>(Effect<FragmentExplo>(2, f => f.poolName = "no-such-pool"));
        game.Host.Seconds(Life + LifeVariable);
        Assert.False(fx.Node.ActiveSelf);
        Assert.False(fx.isActive);
    }

    [Fact]
    public void A_piece_ending_at_time_zero_still_counts()
    {
        var fx = Spawn<FragmentExplo>(Effect<FragmentExplo>(2, f => f.life = f.lifeVariable = 0));
        // The end times equal 0 only if the clock still stands at 0, so this secures the case
        // under test: 0 must be read as an end time, not as a piece already counted.
        Assert.Equal(0f, Time.GameTime);
        game.Host.Frame();
        Assert.False(Spawned(fx.Node));
    }

    [Fact]
    public void A_respawned_effect_starts_again_from_the_authored_layout()
    {
        var template = Effect<FragmentExplo>(2, f => f.exploPower = 0);
        var fx = Spawn<FragmentExplo>(template);
        game.Host.Seconds(Life + LifeVariable);
        Assert.False(Spawned(fx.Node));
        var again = Spawn<FragmentExplo>(template);
        // The pool hands out the used instance again, so the position below shows a real reset and
        // not a fresh copy.
        Assert.Same(fx, again);
        Assert.True(again.isActive);
        Assert.Equal(new Vector3(1, 0, 0), again.fragmentAnchor!.GetChild(1).LocalPosition);
    }

    /// <summary>
    /// One piece without blast or spin, so its path is free fall alone; a life of 10 s outlasts the
    /// tests. The pace only applies to the slowed variant.
    /// </summary>
    static FragmentExplo Dropper<T>(Curve? pace = null) where T : FragmentExplo, new() =>
        Spawn<T>(Effect<T>(1, f =>
        {
            f.exploPower = f.exploPowerVariable = f.torqueSpeed = 0;
            f.life = 10;
            f.lifeVariable = 0;
            if (f is FragmentExploPhsicTime slow) slow.physicTimeCurve = pace;
        }));

    [Fact]
    public void A_pace_of_a_fifth_plays_the_pieces_at_a_fifth_of_the_speed_while_the_game_runs_on()
    {
        var normal = Dropper<FragmentExplo>();
        var slow = Dropper<FragmentExploPhsicTime>(Curve.Constant(0, 1, 0.2f));
        game.Host.Seconds(1f);
        float Fallen(FragmentExplo fx) => Height - fx.fragmentAnchor!.GetChild(0).Position.Y;
        const float g = 9.81f;
        Assert.Equal(0.5f * g, Fallen(normal), 0.1f);
        // The pace scales time, and the fall grows with its square: 0.5 * 9.81 * 0.2 * 0.2 is
        // about 0.196 m, against 4.905 m at full speed.
        Assert.Equal(0.5f * g * 0.2f * 0.2f, Fallen(slow), 0.01f);

        // the effect stays in its scene; only its piece's body is in the separate world
        Assert.Same(SceneManager.ActiveScene, slow.Node.Scene);
        var slowBody = slow.fragmentObjectRigid[0]!;
        Assert.Contains(slowBody, FragmentExploPhsicTime.FxWorld.Bodies);
        Assert.DoesNotContain(slowBody, Physics.Default.Bodies);
        Assert.DoesNotContain(normal.fragmentObjectRigid[0]!, FragmentExploPhsicTime.FxWorld.Bodies);
    }

    [Fact]
    public void Two_effects_step_the_world_once_per_physics_step_at_the_newest_ones_pace()
    {
        Dropper<FragmentExploPhsicTime>(Curve.Constant(0, 1, 0.2f));
        game.Host.Frame();
        Dropper<FragmentExploPhsicTime>(Curve.Constant(0, 1, 0.5f));
        game.Host.Frame();
        var world = FragmentExploPhsicTime.FxWorld;
        // Counters are read after both effects are running, so only the steps of the next half
        // second are compared.
        long steps = world.StepCount, engineSteps = World.FixedStepCount;
        double simulated = world.SimulatedTime;
        game.Host.Seconds(0.5f);
        long stepped = World.FixedStepCount - engineSteps;
        Assert.True(stepped > 0);
        Assert.Equal(stepped, world.StepCount - steps);
        // Each step advances the shared world by half a fixed step: the second effect's pace of
        // 0.5 holds for both, not the first one's 0.2.
        Assert.Equal(stepped * Time.FixedDeltaTime * 0.5, world.SimulatedTime - simulated, 1e-4);
    }
}
