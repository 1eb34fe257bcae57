/*
 * Checks how birds, bombs, balloons and the bird spawner score, fall, pop and spawn. A nested
 * world boots the range, instantiates targets from their templates and records downed birds and
 * played sounds from static events. Tests act on a target directly, by a ray, a splash or a
 * trigger call, and then compare its state, the recorded lists and the static target lists. Frames
 * are run only where destruction, flight or spawning needs time to pass.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The bonus stage's birds, bombs, balloons and spawners, from their templates in the booted range.</summary>
public class BonusTargetTests
{
    static readonly Vector3 BombAt = new(0, 5, 20);

    /// <summary>
    /// Holds static event subscriptions, so it must be disposed at the end of each test to keep its
    /// lists to that test alone.
    /// </summary>
    sealed class BonusWorld : IDisposable
    {
        public readonly ShotFixture Shot = new();
        public readonly List<Node> Downed = new();
        public readonly List<string> Sounds = new();

        public BonusWorld()
        {
            TargetBird.OnBirdDown.Listener += OnDown;
            BonusSound.Played += Sounds.Add;
        }

        void OnDown(Node bird) => Downed.Add(bird);

        public Engine.Hosts.HeadlessHost Host => Shot.Game.Host;

        public static TargetBird Bird(Vector3 at)
        {
            var node = Resources.Load<Template>(BirdTemplates.Bird)!.Instantiate();
            node.Position = at;
            return node.GetComponent<TargetBird>()!;
        }

        /// <summary>
        /// The bomb hangs below its template's root, so the root is shifted by the bomb's own
        /// offset. With the bomb at (0, -1, 0) under a root at the origin, asking for (0, 5, 20)
        /// moves the root to (0, 6, 20).
        /// </summary>
        public static TargetBomb Bomb(Vector3 at)
        {
            var node = Resources.Load<Template>(BirdTemplates.Bomb)!.Instantiate();
            var bomb = node.GetComponentInChildren<TargetBomb>()!;
            node.Position += at - bomb.Node.Position;
            return bomb;
        }

        public void Dispose()
        {
            TargetBird.OnBirdDown.Listener -= OnDown;
            BonusSound.Played -= Sounds.Add;
            Shot.Dispose();
        }
    }

    /// <summary>
    /// Shoots a ray from 10 m in front of the target along +Z, straight through its node, so the
    /// hit does not depend on aim.
    /// </summary>
    static ArcheryScore Hit(Target target, out Vector3 hitPoint)
    {
        var at = target.Node.Position;
        return target.HitTaret(new Ray(at - new Vector3(0, 0, 10), Vector3.UnitZ), out hitPoint);
    }

    /// <summary>
    /// The near birds stand 1, 2 and 3 m aside and the far one 10 m behind. The score is the number
    /// of birds brought down, and a burst that reaches none grades as no hit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ArcheryGrade.noHit)]
    [InlineData(3, 3, ArcheryGrade.perfect)]
    public void A_bomb_scores_the_birds_it_brings_down_and_is_gone_after_its_burst(int near, int expected, int grade)
    {
        using var w = new BonusWorld();
        var bomb = BonusWorld.Bomb(BombAt);
        var carrier = bomb.Node.Parent!;
        var birds = Enumerable.Range(0, near).Select(i => BonusWorld.Bird(BombAt + new Vector3(1 + i, 0, 0))).ToList();
        var far = BonusWorld.Bird(BombAt + new Vector3(0, 0, 10));

        var score = Hit(bomb, out _);

        Assert.Equal(new ArcheryScore(expected, 0, grade), score);
        // Sorted by X because the order in which the burst downs the birds is not part of the
        // rule; the birds were created in rising X.
        Assert.Equal(birds.Select(b => b.Node), w.Downed.OrderBy(n => n.Position.X));
        Assert.All(birds, b => Assert.True(b.IsDown));
        Assert.False(far.IsDown);
        Assert.Equal([far], TargetBird.birdList);
        // The burst bomb and its carrier are checked a frame later, once their destruction has
        // gone through, and the target list must have let go of the bomb too.
        w.Host.Frames(1);
        Assert.False(bomb.IsAlive);
        Assert.False(carrier.IsAlive);
        Assert.DoesNotContain(Target.list, t => t is TargetBomb);
    }

    [Fact]
    public void A_bird_exactly_at_the_splash_radius_keeps_flying()
    {
        using var w = new BonusWorld();
        var bomb = BonusWorld.Bomb(BombAt);
        // The limit is a squared distance: 5 m gives 25, which is not below 25, so that bird flies
        // on, while 4.99 m gives about 24.9 and falls.
        bomb.splashDamageRangeSqr = 25;
        var edge = BonusWorld.Bird(BombAt + new Vector3(5, 0, 0));
        var inside = BonusWorld.Bird(BombAt + new Vector3(4.99f, 0, 0));

        Assert.Equal(1, bomb.SplashToBird());
        Assert.False(edge.IsDown);
        Assert.True(inside.IsDown);
    }

    [Fact]
    public void A_bird_brought_down_by_a_bomb_is_pushed_from_five_below_the_bomb()
    {
        using var w = new BonusWorld();
        var bird = BonusWorld.Bird(BombAt + new Vector3(3, 0, 0));
        bird.GetSplashDamage(BombAt);

        var velocity = bird.rigid!.Velocity;
        // From 5 below the bomb, and 1 lower again for the direction (the upward lift).
        var from = BombAt - new Vector3(0, TargetBird.PushDepth + TargetBird.PushUpwards, 0);
        // The bomb is at (0, 5, 20), so the push starts at (0, -1, 20). Towards the bird at (3, 5,
        // 20) that is (3, 6, 0), or about (0.45, 0.89, 0) normalised: more up than aside.
        var expected = Vector3.Normalize(bird.Node.Position - from);
        // Checked before the direction, because normalising a zero velocity gives NaN and would
        // hide the real cause.
        Assert.True(velocity.Length() > 1f, $"no push: {velocity}");
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), expected) > 0.999f, $"pushed along {velocity}, not {expected}");
        Assert.False(bird.rigid.IsKinematic);
        Assert.Equal(TargetState.Hitted, bird._state);
    }

    [Fact]
    public void A_downed_bird_hit_again_scores_nothing_and_raises_nothing()
    {
        using var w = new BonusWorld();
        var bird = BonusWorld.Bird(new Vector3(0, 4, 15));

        var first = Hit(bird, out var point);
        Assert.Equal(new ArcheryScore(1, 0, ArcheryGrade.normal), first);
        // The reported point is the bird's own position, not the place where the ray meets its
        // collider.
        Assert.Equal(bird.Node.Position, point);
        var second = Hit(bird, out _);

        Assert.Equal(ArcheryScore.Zero, second);
        Assert.Single(w.Downed);
        Assert.Equal([BonusSound.BirdHit], w.Sounds);
        Assert.Empty(TargetBird.birdList);
    }

    [Fact]
    public void Pausing_and_resuming_a_spawner_leaves_downed_birds_still()
    {
        using var w = new BonusWorld();
        var spawner = Resources.Load<Template>(BirdTemplates.BirdField)!.Instantiate().GetComponent<BirdSpawner>()!;
        // With no curve the spawner adds no birds by itself, so the two explicit spawns stay the
        // only ones through the ten frames below.
        spawner.spawnInterval = null;
        var flying = spawner.Spawn()!.GetComponent<TargetBird>()!;
        var downed = spawner.Spawn()!.GetComponent<TargetBird>()!;
        downed.GetSplashDamage(downed.Node.Position);

        spawner.Pause();
        Assert.True(flying.moveUpdate!.IsPaused);
        spawner.Resume();
        var before = flying.Node.Position;
        w.Host.Frames(10);

        // Resume must pass over the downed bird, or its flight path would move it again. It still
        // counts in the spawner's own list.
        Assert.True(downed.moveUpdate!.IsPaused);
        Assert.False(downed.moveUpdate.isActive);
        Assert.False(flying.moveUpdate.IsPaused);
        Assert.NotEqual(before, flying.Node.Position);
        Assert.Equal(2, spawner.birdList.Count);
    }

    [Fact]
    public void A_balloon_touched_twice_by_arrows_pops_once()
    {
        using var w = new BonusWorld();
        var arrowNode = new Node("Arrow") { Tag = BombBallon.ArrowTag };
        var arrow = arrowNode.AddComponent<SphereCollider>();
        var bomb = BonusWorld.Bomb(BombAt);
        // Found through the bomb's parent before any touch, since the pop detaches the bomb and
        // leaves it without one.
        var holder = bomb.Node.Parent!.GetComponentInChildren<BombBallon>()!;
        var plain = Resources.Load<Template>(BirdTemplates.BalloonFolder + "blue")!.Instantiate().GetComponentInChildren<BalloonPop>()!;

        foreach (var balloon in new ITriggerHandler[] { holder, plain })
        {
            var own = ((Component)balloon).Node.GetComponent<SphereCollider>()!;
            balloon.OnTriggerEnter(own, arrow);
            // The second touch must do nothing, so four touches over two balloons give two pops.
            balloon.OnTriggerEnter(own, arrow);
        }

        Assert.Equal([BonusSound.SmallPop, BonusSound.SmallPop], w.Sounds);
        Assert.False(holder.IsActive);
        // Popping the holder frees the bomb: it leaves its carrier and physics takes it over, so
        // it can fall.
        Assert.False(bomb.rigid!.IsKinematic);
        Assert.Null(bomb.Node.Parent);
        Assert.True(plain.IsPopped);
    }

    [Fact]
    public void A_balloon_ignores_what_is_not_an_arrow()
    {
        using var w = new BonusWorld();
        // The collider's node carries no arrow tag, so the balloon stays whole and the bomb stays
        // held.
        var stone = new Node("Stone").AddComponent<SphereCollider>();
        var bomb = BonusWorld.Bomb(BombAt);
        var holder = bomb.Node.Parent!.GetComponentInChildren<BombBallon>()!;

        holder.OnTriggerEnter(holder.Node.GetComponent<SphereCollider>()!, stone);

        Assert.True(holder.IsActive);
        Assert.Empty(w.Sounds);
        Assert.True(bomb.rigid!.IsKinematic);
    }

    /// <summary>A spawn comes on the first frame whose time since the last one passes the curve at the time since enabling.</summary>
    [Theory]
    [InlineData(0.51f, 0.51f, 31, 62)]
    [InlineData(2f, 0.25f, 44, 60)]
    public void A_spawner_spawns_when_its_timer_passes_the_interval_curve(float start, float end, int first, int second)
    {
        // At 60 frames a second a constant 0.51 s is first passed at frame 31 (0.517 s), and again
        // 31 frames later. The falling curve is 2 - 1.75t: frame 44 (0.733 s) passes 0.717, then
        // at frame 60 the 0.267 s since that spawn passes 0.25.
        using var w = new BonusWorld();
        var node = new Node("Spawner");
        // Kept inactive until the curve is set, because the curve is read at the time since
        // enabling.
        node.SetActive(false);
        var spawner = node.AddComponent<BirdSpawner>();
        spawner.bird = [Resources.Load<Template>(BirdTemplates.Bird)];
        spawner.spawnAnchor = [new Node("Anchor") { Position = new Vector3(0, 3, 15) }];
        spawner.spawnInterval = Curve.Linear(0, start, 1, end);
        node.SetActive(true);

        var counts = new List<int>();
        for (int i = 0; i < second; i++)
        {
            w.Host.Frames(1);
            counts.Add(spawner.birdList.Count);
        }

        // Entry i holds the count after frame i + 1, so first - 2 is the last frame before the
        // spawn and first - 1 the frame of the spawn.
        Assert.Equal(0, counts[first - 2]);
        Assert.Equal(1, counts[first - 1]);
        Assert.Equal(1, counts[second - 2]);
        Assert.Equal(2, counts[second - 1]);
    }
}
