/*
 * Flies arrows through the physics world and checks what they report: score, grade, node touched,
 * volumes passed, and the effect of gravity, wind and a remote seat. A flight test makes a
 * ShotFixture, places targets or boxes, shoots, and runs the host until the arrow is done or far
 * enough; reports gather in the fixture's Hits and Passes. An arrow reports its end once, whatever
 * it touches afterwards. Pierce and ClampRemoteScore are static and are tested without a flight,
 * and RangeLauncherTests shoots through the game's own key input.
 */
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class ArrowFlightTests
{
    /// <summary>
    /// At the height of the target's centre, so a shot from here at the centre is level.
    /// </summary>
    static readonly Vector3 Eye = new(0, Content.TargetTemplates.CentreHeight, 0);

    [Fact]
    public void An_arrow_shot_at_a_target_30_m_away_sticks_in_its_centre_and_reports_one_perfect_ten()
    {
        using var f = new ShotFixture();
        var target = f.MakeTarget(Content.TargetTemplates.StandardId, new Vector3(0, 0, 30));
        var face = target.GetComponent<Target>()!.centerAnchor!;
        var arrow = f.Shoot(Eye, face.Position);

        Assert.True(f.FlyUntilDone(arrow));
        // Runs on after the arrow is done, so that a second report would still turn up in Hits.
        f.Game.Host.Frames(30);

        var hit = Assert.Single(f.Hits);
        Assert.Same(arrow, hit.Arrow);
        Assert.True(hit.Score.score > 9.5f, $"score {hit.Score}");
        Assert.Equal(ArcheryGrade.perfect, hit.Score.shotGrade);
        // The score rounds up to 10 and the perfect grade adds 1.
        Assert.Equal(11, hit.Score.GetScore(ScoreMode.IntegerWithPerfect));
        Assert.Same(target, Target.GetTargetComponent(hit.Hit)?.Node);
        Assert.Equal(TargetState.Hitted, target.GetComponent<Target>()!._state);
        // Stuck: the head is in the face, the arrow no longer moves.
        var tip = arrow.Node.Position + arrow.Node.Forward * 0.42f;
        // The tip is reckoned 0.42 ahead of the node and may be up to 0.2 from the centre of the
        // face.
        Assert.InRange(Vector3.Distance(tip, face.Position), 0, 0.2f);
        var stuckAt = arrow.Node.Position;
        f.Game.Host.Frames(10);
        Assert.Equal(stuckAt, arrow.Node.Position);
    }

    [Fact]
    public void An_arrow_aimed_a_ring_out_scores_that_ring()
    {
        using var f = new ShotFixture();
        var target = f.MakeTarget(Content.TargetTemplates.StandardId, new Vector3(0, 0, 30)).GetComponent<TargetCommon>()!;
        // The distance from the centre to the point worth nothing is the scale for the aim below.
        float d0 = Vector3.Distance(target.centerAnchor!.Position, target.zeroScorePoint!.Position);
        // At 0.35 of that distance an even fall from 10 to 0 leaves 6.5, which rounds up to 7. The
        // start is shifted sideways by the same amount, so the arrow flies parallel to the range
        // and does not cross the face at a slant.
        var aim = target.centerAnchor.Position + new Vector3(0.35f * d0, 0, 0);
        var arrow = f.Shoot(Eye + new Vector3(0.35f * d0, 0, 0), aim);

        Assert.True(f.FlyUntilDone(arrow));
        var hit = Assert.Single(f.Hits);
        Assert.Equal(7, hit.Score.GetScore(ScoreMode.Integer));
    }

    [Fact]
    public void Gravity_acts_only_after_the_straight_flight_distance()
    {
        using var f = new ShotFixture();
        f.Seat.arrowStraightFlyDistance = 30;
        var arrow = f.Shoot(new Vector3(0, 10, 0), new Vector3(0, 10, 100), speed: 50);
        var heights = new List<(float z, float y)>();
        // Records the path frame by frame until the arrow is past z 45, well beyond the straight
        // 30, or 200 frames have run.
        f.Game.Host.RunUntil(() =>
        {
            heights.Add((arrow.Node.Position.Z, arrow.Node.Position.Y));
            return arrow.Node.Position.Z > 45;
        }, 200);

        // Looks no further than z 29, a margin of one before gravity may set in.
        Assert.All(heights.Where(h => h.z < 29), h => Assert.Equal(10f, h.y, 3));
        Assert.True(heights[^1].y < 9.9f, $"no drop after the straight flight: {heights[^1]}");
    }

    /// <summary>
    /// Piercing shortens the wind and keeps its direction: 3 less 1 is 2, and -3 becomes -2. A
    /// piercing larger than the wind leaves 0 and never turns it round, as with 3 against 10.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 2f)]
    [InlineData(3f, 10f, 0f)]
    [InlineData(-0.5f, 1f, 0f)]
    [InlineData(-3f, 1f, -2f)]
    [InlineData(0f, 0f, 0f)]
    public void The_wind_is_reduced_by_the_seats_piercing(float wind, float piercing, float expected) =>
        Assert.Equal(new Vector3(expected, 0, 0), Arrow.Pierce(new Vector3(wind, 0, 0), piercing));

    [Fact]
    public void The_wind_less_piercing_carries_the_arrow_sideways()
    {
        using var f = new ShotFixture();
        // Wind and piercing go in before the shot, since the arrow already holds the reduced wind,
        // 3 - 1 = 2, right after it.
        ArcheryEnv.Instance!.windDirection = new Vector3(3, 0, 0);
        f.Seat.windPiercing = 1;
        var arrow = f.Shoot(new Vector3(0, 10, 0), new Vector3(0, 10, 100), speed: 50);
        Assert.Equal(new Vector3(2, 0, 0), arrow.envWind);
        f.Game.Host.RunUntil(() => arrow.Node.Position.Z > 25, 200);
        Assert.True(arrow.Node.Position.X > 0.2f, $"no drift: {arrow.Node.Position}");
    }

    [Fact]
    public void A_ground_hit_reports_a_no_hit_with_the_ground_and_a_fall_below_it_reports_zero_with_nothing()
    {
        using var f = new ShotFixture();
        // Centred at y -0.5 and 1 high, the box has its top at y 0, between the start at y 1 and
        // the aim at y -1.
        var ground = ShotFixture.Box("Ground", new Vector3(0, -0.5f, 10), new Vector3(20, 1, 20));
        var grounded = f.Shoot(new Vector3(0, 1, 0), new Vector3(0, -1, 6), speed: 30);
        Assert.True(f.FlyUntilDone(grounded));
        var first = Assert.Single(f.Hits);
        Assert.Equal(0, first.Score.score);
        Assert.Equal(ArcheryGrade.noHit, first.Score.shotGrade);
        Assert.Same(ground, first.Hit);

        ground.Destroy();
        // One frame lets the removal take effect; the same shot then finds nothing in its way and
        // falls below the ground.
        f.Game.Host.Frame();
        var falling = f.Shoot(new Vector3(0, 1, 0), new Vector3(0, -1, 6), speed: 30);
        Assert.True(f.FlyUntilDone(falling));
        Assert.Equal(2, f.Hits.Count);
        Assert.Equal(ArcheryScore.Zero, f.Hits[1].Score);
        // The missing node tells a fall from a ground hit, since both score 0.
        Assert.Null(f.Hits[1].Hit);
    }

    [Fact]
    public void Two_pass_volumes_raise_two_passes_and_a_volume_entered_twice_raises_one()
    {
        using var f = new ShotFixture();
        var first = ShotFixture.Box("PassA", new Vector3(0, 5, 10), new Vector3(2, 2, 0.5f), trigger: true);
        var second = ShotFixture.Box("PassB", new Vector3(0, 5, 20), new Vector3(2, 2, 0.5f), trigger: true);
        var arrow = f.Shoot(new Vector3(0, 5, 0), new Vector3(0, 5, 100), speed: 50);
        f.Game.Host.RunUntil(() => arrow.Node.Position.Z > 30, 200);
        // The volumes are triggers, so the arrow flies through and reports them in the order it
        // meets them.
        Assert.Equal([first, second], f.Passes.Select(p => p.Volume));

        // Out of one volume and straight back in: nothing new.
        var loop = f.Shoot(new Vector3(0, 8, 30), new Vector3(0, 8, 100), speed: 50);
        var volume = ShotFixture.Box("PassC", new Vector3(0, 8, 40), new Vector3(2, 2, 0.5f), trigger: true);
        f.Game.Host.RunUntil(() => loop.Node.Position.Z > 42, 200);
        Assert.Equal(3, f.Passes.Count);
        // Puts the arrow back at z 38, in front of the volume's near side at 39.75, so it enters a
        // second time. The count stays at 3: two passes from the first arrow and one from this.
        loop._rigid!.Teleport(new Vector3(0, 8, 38));
        f.Game.Host.RunUntil(() => loop.Node.Position.Z > 42, 200);
        Assert.Equal(3, f.Passes.Count);
        Assert.Same(volume, f.Passes[^1].Volume);
    }

    [Fact]
    public void An_arrow_past_the_far_end_reports_one_zero_and_nothing_when_it_later_touches_a_target()
    {
        using var f = new ShotFixture();
        var target = f.MakeTarget(Content.TargetTemplates.StandardId, new Vector3(0, 0, 30));
        GameState.Instance!.farTargetDist = 10; // the far end lies before the target
        var face = target.GetComponent<Target>()!.centerAnchor!;
        var arrow = f.Shoot(Eye, face.Position);
        // The arrow passes z 10 before it gets to the target at z 30, so it is scored zero there
        // and the later touch must add no report.
        Assert.True(f.FlyUntilDone(arrow));

        var hit = Assert.Single(f.Hits);
        Assert.Equal(ArcheryScore.Zero, hit.Score);
        Assert.Null(hit.Hit);
        Assert.True(arrow.isScored);
        // No hit on the target, and the arrow stays where it touched the boss, short of the face.
        Assert.Equal(TargetState.Ready, target.GetComponent<Target>()!._state);
        var stoppedAt = arrow.Node.Position;
        Assert.True(stoppedAt.Z < face.Position.Z, $"moved into the face: {stoppedAt}");
        Assert.InRange(face.Position.Z - stoppedAt.Z, 0, 1f);
        f.Game.Host.Frames(10);
        Assert.Equal(stoppedAt, arrow.Node.Position);
    }

    /// <summary>
    /// The value is held between 0 and the face's top, which may be below 10. NaN compares false
    /// with everything and would slip through plain limit checks, so it has its own row and gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 10f, 7.5f)]
    [InlineData(-3f, 10f, 0f)]
    [InlineData(50f, 10f, 10f)]
    [InlineData(11f, 10f, 10f)]
    [InlineData(11f, 8f, 8f)]
    [InlineData(float.NaN, 10f, 0f)]
    [InlineData(float.PositiveInfinity, 10f, 10f)]
    public void A_peers_score_is_held_to_the_top_of_the_face(float sent, float top, float kept) =>
        Assert.Equal(kept, Arrow.ClampRemoteScore(sent, top));

    /// <summary>
    /// Both sent scores are cut to the top of 10. The arrow steered to 7 earns no perfect point and
    /// counts 10; the one steered to 11 does and counts 11.
    /// </summary>
    [Theory]
    [InlineData(7f, 42f, 10)]
    [InlineData(11f, 11f, 11)]
    public void A_remote_seat_steers_to_its_aim_node_and_reports_the_clamped_preset_score(float aimAt, float sent, int counted)
    {
        using var f = new ShotFixture();
        var target = f.MakeTarget(Content.TargetTemplates.StandardId, new Vector3(0, 0, 30)).GetComponent<TargetCommon>()!;
        var aim = target.GetSocreObject(aimAt);
        f.Seat.remotePlayer = true;
        // The flag is put back even when an assert throws, so the seat does not stay remote.
        try
        {
            // Side wind, a start 1 m to the side and an aim at the centre would all carry the
            // arrow elsewhere, so landing within 0.05 of the aim node shows that it was steered.
            ArcheryEnv.Instance!.windDirection = new Vector3(4, 0, 0);
            var arrow = f.Shoot(Eye + new Vector3(1, 0, 0), target.centerAnchor!.Position);
            // Given after the shot but before a frame runs, so the whole flight is steered.
            arrow.SetRemoteTarget(aim, sent);
            Assert.True(f.FlyUntilDone(arrow));
            var hit = Assert.Single(f.Hits);
            Assert.Equal(10f, hit.Score.score); // the face's top
            Assert.Equal(counted, hit.Score.GetScore(ScoreMode.IntegerWithPerfect)); // a perfect ten counts 11, never 12
            Assert.InRange(Vector3.Distance(arrow.Node.Position + arrow.Node.Forward * arrow.arrowLength, aim.Position), 0, 0.05f);
        }
        finally { f.Seat.remotePlayer = false; }
    }
}

/// <summary>
/// Takes the whole route from the Space key to the score, with no fixture placing the arrow or the
/// target.
/// </summary>
public class RangeLauncherTests
{
    [Fact]
    public void Space_in_the_range_shoots_an_arrow_that_sticks_in_the_target()
    {
        using var game = new TestGame();
        // The scene gets a few frames to come up before the key is pressed.
        game.Host.Frames(5);
        game.Host.PressKey(Key.Space);
        // Nothing here waits for the hit, so these 90 frames have to cover the shot and the full
        // flight.
        game.Host.Frames(90);
        var practice = ZelPackage.Sample.SampleControl.Instance!;
        Assert.Equal(1, practice.Shots);
        Assert.Equal(ArcheryGrade.perfect, practice.LastScore!.Value.shotGrade);
        Assert.Equal(ArrowState.Hit, Arrow.lastArrow!.State);
    }
}
