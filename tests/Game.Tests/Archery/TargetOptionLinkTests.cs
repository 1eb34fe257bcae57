/*
 * Checks the components that copy position or heading from one node to another each frame. Every
 * test boots a game, builds plain nodes, attaches a link through the Link helper, runs frames and
 * compares the follower with values worked out by hand. Position links take x and z from the part
 * plus an offset but hold a fixed ground height; the rotation link takes only the yaw.
 */
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The links that keep a ground mark or a turning part in step with a moving part, every frame whatever the target's state.</summary>
public class TargetOptionLinkTests
{
    static Node At(string name, Vector3 at) => new(name) { Position = at };

    /// <summary>
    /// Adds the component to an inactive node and activates it after the setter has run, so the
    /// link wakes with its fields filled in.
    /// </summary>
    static T Link<T>(string name, Action<T> set) where T : Engine.Core.Component, new()
    {
        var node = new Node(name);
        node.SetActive(false);
        var link = node.AddComponent<T>();
        set(link);
        node.SetActive(true);
        return link;
    }

    [Fact]
    public void A_position_link_follows_its_part_over_the_ground_at_the_offset_height_also_while_the_target_waits_for_the_hit()
    {
        using var game = new TestGame();
        var part = At("Face", new Vector3(1, 2, 3));
        var mark = Link<TargetPosLink>("Shadow", l => l.target = part);
        mark.Node.Position = new Vector3(1.5f, 0.4f, 3.25f);
        // The offset is the mark minus the part on the ground plane: 1.5 - 1 = 0.5 and 3.25 - 3 =
        // 0.25. The mark's own height of 0.4 is dropped in favour of the ground height.
        mark.UpdateOffset();
        Assert.Equal(new Vector3(0.5f, TargetPosLink.GroundHeight, 0.25f), mark.offset);

        // All targets are put into hit-wait before the part moves, so the mark must follow
        // regardless: -4 + 0.5 = -3.5 and 10 + 0.25 = 10.25.
        Target.AllHitWait();
        part.Position = new Vector3(-4, 3.5f, 10);
        game.Host.Frame();
        Assert.Equal(new Vector3(-3.5f, TargetPosLink.GroundHeight, 10.25f), mark.Node.Position);

        // With its part destroyed, the link must leave the mark where it last stood and not throw.
        part.Destroy();
        game.Host.Frames(2);
        Assert.Equal(new Vector3(-3.5f, TargetPosLink.GroundHeight, 10.25f), mark.Node.Position);
    }

    /// <summary>Each row: which part (p) or mark (m) of three pairs is missing; the pairs left still follow.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("p1")]
    [InlineData("m0")]
    [InlineData("p0,m2")]
    [InlineData("short")]
    public void A_multi_link_skips_a_pair_with_a_missing_part_or_mark_and_moves_the_others(string missing)
    {
        using var game = new TestGame();
        var parts = Enumerable.Range(0, 3).Select(i => At("Part" + i, new Vector3(i * 2, 1.5f, 10 + i))).ToArray();
        var marks = Enumerable.Range(0, 3).Select(i => At("Mark" + i, new Vector3(0, 5, 0))).ToArray();
        Link<TargetPosMultiLink>("Marks", l =>
        {
            // A named index becomes a null entry, so the arrays keep their length and the other
            // pairs stay matched by index.
            l.target = parts.Select((p, i) => missing.Contains("p" + i) ? null : p).ToArray<Node?>();
            l.destTarget = marks.Select((m, i) => missing.Contains("m" + i) ? null : m).ToArray<Node?>();
            // Here the mark array is shorter than the part array, so the third part has no partner
            // at all.
            if (missing == "short") l.destTarget = l.destTarget[..2];
            l.UpdateOffset();
            // Set after UpdateOffset, which would overwrite it. The height of 9 must be ignored in
            // favour of the ground height.
            l.offset = new Vector3(0.1f, 9f, -0.2f);
        });
        game.Host.Frame();

        for (int i = 0; i < 3; i++)
        {
            bool skipped = missing.Contains("p" + i) || missing.Contains("m" + i) || (missing == "short" && i == 2);
            // Skipped marks keep their starting place at height 5. Pair 1, for example, lands at x
            // = 2 + 0.1 and z = 11 - 0.2.
            var expected = skipped ? new Vector3(0, 5, 0) : new Vector3(i * 2 + 0.1f, TargetPosLink.GroundHeight, 10 + i - 0.2f);
            Assert.Equal(expected, marks[i].Position);
        }
    }

    [Fact]
    public void A_multi_link_offset_sits_right_under_the_parts_at_ground_height()
    {
        using var game = new TestGame();
        // Only the parts are given, so the offset cannot depend on where any mark stands.
        var link = Link<TargetPosMultiLink>("Marks", l => l.target = [At("Part", Vector3.Zero)]);
        link.UpdateOffset();
        Assert.Equal(new Vector3(0, TargetPosLink.GroundHeight, 0), link.offset);
    }

    /// <summary>The heading follows the part plus the offset; the object's own pitch and roll stay (the roll is not overwritten with the pitch).</summary>
    [Theory]
    [InlineData(20f, 30f, 45f, 90f, 135f)]
    [InlineData(0f, 0f, 300f, 90f, 30f)]
    [InlineData(10f, 350f, 0f, -30f, 330f)]
    public void A_rotation_link_turns_to_the_part_heading_and_keeps_its_own_pitch_and_roll(float pitch, float roll, float partYaw, float offset, float yaw)
    {
        using var game = new TestGame();
        // The part's pitch of 15 and roll of 5 are there to show up if the link copied more than
        // the yaw.
        var part = new Node("Part") { EulerAngles = new Vector3(15, partYaw, 5) };
        var link = Link<TargetRotLink>("Turning", l =>
        {
            l.target = part;
            l.offset = offset;
        });
        // The starting yaw of 77 must be replaced by part yaw plus offset, wrapped into a full
        // turn: 300 + 90 gives 30, and 0 - 30 gives 330.
        link.Node.EulerAngles = new Vector3(pitch, 77, roll);
        game.Host.Frame();

        var angles = link.Node.EulerAngles;
        Assert.Equal(pitch, angles.X, 2);
        Assert.Equal(yaw, angles.Y, 2);
        Assert.Equal(roll, angles.Z, 2);
    }
}
