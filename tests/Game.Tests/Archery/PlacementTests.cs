/*
 * Checks where targets are placed, the boxes used to keep them apart, the far distance taken from
 * them, and the wind draw. Make creates targets in a ShotFixture, a SharedControl method moves
 * them, and the test measures their positions as distance and angle from the origin. The placement
 * and wind tests that draw at random first set SharedControl.random to a seeded generator, so a
 * failure repeats.
 */
using System.Numerics;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class PlacementTests
{
    static List<Target> Make(ShotFixture f, int count)
    {
        // New targets start behind the origin, at Z -100, so a target that placement skipped would
        // fail the range checks.
        for (int i = 0; i < count; i++) f.MakeTarget(Content.TargetTemplates.SmallId, new Vector3(0, 0, -100));
        f.Game.Host.Frame();
        // A copy, so the tests do not walk the live static list while they work on the targets.
        return Target.list.ToList();
    }

    /// <summary>
    /// Gives the largest allowed angle in radians, worked out apart from the placement code. It is
    /// the smaller of the angle to the sideways room and the configured field of view. With 6 m of
    /// room at 30 m, atan(6 / 30) is about 11.3 degrees. A target too wide for the row gets a room
    /// of 0 and must stand straight ahead.
    /// </summary>
    static float Limit(Target t, float distance)
    {
        var p = PrefGame.Instance!;
        float w = Math.Clamp(p.targetPosMaxX - 0.5f * t.targetBounds.Size.X, 0, 16);
        return MathF.Min(MathF.Atan(w / distance), p.targetPosFOV * MathF.PI / 180f);
    }

    [Fact]
    public void Random_placement_keeps_every_target_within_its_distance_and_angle()
    {
        using var f = new ShotFixture();
        SharedControl.random = new Random(3);
        var list = Make(f, 3);
        for (int round = 0; round < 50; round++)
        {
            SharedControl.RepositionAllTarget(list, 30, 4);
            foreach (var t in list)
            {
                var p = t.Node.Position;
                float d = new Vector2(p.X, p.Z).Length();
                Assert.Equal(0, p.Y);
                Assert.InRange(d, 28f - 1e-3f, 32f + 1e-3f); // the distance plus half the spread either way
                // The limit is taken at the target's actual distance, because a nearer target may
                // stand at a wider angle for the same sideways room.
                Assert.InRange(MathF.Abs(MathF.Atan2(p.X, p.Z)), 0, Limit(t, d) + 1e-4f);
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Placement_to_one_side_keeps_a_third_of_the_angle_off_the_centre(bool left)
    {
        using var f = new ShotFixture();
        SharedControl.random = new Random(5);
        var list = Make(f, 2);
        for (int round = 0; round < 30; round++)
        {
            // The spread is 0, so the distance is exactly 20 and the limit below can use that
            // number.
            SharedControl.RepositionAllTargetToSide(list, 20, 0, left);
            foreach (var t in list)
            {
                float yaw = MathF.Atan2(t.Node.Position.X, t.Node.Position.Z);
                float a = Limit(t, 20);
                // Left is negative yaw, so negating it lets one range serve both sides. With a
                // limit of 0.3 the target must stand between 0.1 and 0.3.
                Assert.InRange(left ? -yaw : yaw, a / 3 - 1e-4f, a + 1e-4f);
            }
        }
    }

    /// <summary>
    /// The second row is the control: with a single draw at least 20 overlaps must occur, which
    /// proves that the low count in the first row comes from drawing again.
    /// </summary>
    [Theory]
    [InlineData(SharedControl.PlacementTries, 0, 2)]
    [InlineData(1, 20, int.MaxValue)]
    public void Placement_draws_again_while_a_target_would_overlap_one_placed_before(int tries, int least, int most)
    {
        using var f = new ShotFixture();
        SharedControl.random = new Random(11);
        var list = Make(f, 3);
        int overlaps = 0;
        for (int round = 0; round < 100; round++)
        {
            SharedControl.Reposition(list, 25, 0, side: 0, tries);
            // The target's bounds are relative to its node, so the centre is shifted by the node's
            // position before boxes are compared.
            var boxes = list.Select(t => new Bounds(t.targetBounds.Center + t.Node.Position, t.targetBounds.Size)).ToArray();
            // Starting j after i counts a pair once. Three targets make three pairs, so 100 rounds
            // could give at most 300.
            for (int i = 0; i < boxes.Length; i++)
                for (int j = i + 1; j < boxes.Length; j++)
                    if (boxes[i].Intersects(boxes[j])) overlaps++;
        }
        // Three small faces in a 12 m wide row: one draw each often overlaps, ten almost never.
        Assert.InRange(overlaps, least, most);
    }

    [Fact]
    public void Every_shipped_target_has_a_box_holding_its_faces()
    {
        using var f = new ShotFixture();
        var ids = TargetDict.Ids.ToList();
        Assert.NotEmpty(ids);
        foreach (var id in ids)
        {
            var at = new Vector3(3, 0, 40);
            var target = f.MakeTarget(id, at).GetComponent<Target>()!;
            var box = new Bounds(target.targetBounds.Center + target.Node.Position, target.targetBounds.Size);
            Assert.True(box.Size.X > 0 && box.Size.Y > 0 && box.Size.Z > 0, $"target {id} has an empty box");
            // A group is checked through its child faces, a single target through itself.
            var faces = target is TargetGroup g ? g.childTarget : [target];
            foreach (var face in faces)
            {
                var centre = face.centerAnchor!.Position;
                Assert.True(box.Contains(centre), $"target {id}: the box misses the centre of {face.Node.Name}");
                if (face.GetZeroScorePoint() is { } edge)
                {
                    // The face's rim both ways across.
                    Assert.True(box.Contains(edge.Position), $"target {id}: the box misses the rim of {face.Node.Name}");
                    // Mirrors the rim point through the centre: with the centre at X 3 and the rim
                    // at 3.2, this tests 2.8.
                    Assert.True(box.Contains(2 * centre - edge.Position), $"target {id}: the box misses the rim of {face.Node.Name}");
                }
            }
            Assert.True(SharedControl.GetFarTargetDist() > faces.Max(t => t.centerAnchor!.Position.Z), $"target {id}: the far distance ends before the face");
            Target.AllDestroy();
            // The destroyed target needs a frame to go. Otherwise it could still count in the next
            // id's far distance.
            f.Game.Host.Frame();
        }
    }

    [Fact]
    public void The_far_distance_is_the_farthest_far_end_of_the_root_targets()
    {
        using var f = new ShotFixture();
        Assert.Equal(0, SharedControl.GetFarTargetDist());
        var list = Make(f, 2);
        list[0].Node.Position = new Vector3(0, 0, 30);
        list[1].Node.Position = new Vector3(0, 0, 50);
        foreach (var t in list) t.targetBounds = new Bounds(Vector3.Zero, new Vector3(1, 1, 2));
        // The farther target stands at 50 and its box is 2 deep, which gives 52. The nearer one
        // would give only 32.
        Assert.Equal(52, SharedControl.GetFarTargetDist());
    }

    [Fact]
    public void Placement_and_steps_on_an_empty_list_do_nothing()
    {
        using var f = new ShotFixture();
        SharedControl.RepositionAllTarget([], 30, 2);
        Target.AllReady();
        Target.AllDestroy();
        Assert.Null(Target.GetTarget());
    }

    /// <summary>
    /// A wind of 3 with spread 0.5 must stay within 2.5 and 3.5. At 3.8 the upper end would be 4.3,
    /// so the limit of 4 applies instead.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.5f)]
    [InlineData(1, 3.8f, 0.5f)]
    [InlineData(1, 0, 0)]
    public void A_wind_draw_keeps_its_strength_within_the_spread_and_the_limit(float ratio, float wind, float spread)
    {
        SharedControl.random = new Random(1);
        for (int i = 0; i < 200; i++)
        {
            // The sign is the wind's direction, so only the size is compared with the range.
            float w = MathF.Abs(SharedControl.MakeWindStrength(ratio, wind, spread));
            Assert.InRange(w, MathF.Max(0, wind - spread) - 1e-4f, MathF.Min(SharedControl.MaxWind, wind + spread) + 1e-4f);
        }
    }

    [Fact]
    public void A_wind_draw_blows_both_ways_and_not_at_all_without_a_chance()
    {
        SharedControl.random = new Random(2);
        // Without spread a draw can only be 3 or -3, so both directions can be looked for by exact
        // value.
        var draws = Enumerable.Range(0, 200).Select(_ => SharedControl.MakeWindStrength(1, 3, 0)).ToList();
        Assert.Contains(3f, draws);
        Assert.Contains(-3f, draws);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, SharedControl.MakeWindStrength(0, 3, 0.5f)));
        // A wind of 9 is beyond the limit and must be cut to 4 in either direction.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(4, MathF.Abs(SharedControl.MakeWindStrength(1, 9, 0))));
    }
}
