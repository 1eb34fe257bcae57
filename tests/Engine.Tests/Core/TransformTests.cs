/*
 * Tests the geometry of a single node and its place among parents and siblings: angles,
 * reparenting, looking at a point, order and paths. They fix the conventions other code depends
 * on, with +Z as forward, +Y as up and angles in degrees. Vectors are compared by distance, since
 * rotations leave rounding errors.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Yaw_of_90_turns_forward_to_the_right()
    {
        new HeadlessHost();
        var n = new Node();
        n.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, n.Forward);
        n.EulerAngles = new Vector3(-30, 0, 0);
        // Forward.Y is the sine of 30 degrees, 0.5, and the bound leaves a little room for
        // rounding.
        Assert.True(n.Forward.Y > 0.49f, "negative pitch looks up");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(80, 359, 180)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        new HeadlessHost();
        var n = new Node();
        n.EulerAngles = new Vector3(x, y, z);
        var read = n.EulerAngles;
        foreach (var v in new[] { read.X, read.Y, read.Z }) Assert.InRange(v, 0f, 360f);
        // The angles read back may be a different triple for the same rotation, so the directions
        // are compared, not the numbers.
        var again = new Node();
        again.EulerAngles = read;
        Near(n.Forward, again.Forward);
        Near(n.Up, again.Up);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        new HeadlessHost();
        var parent = new Node("p") { Position = new Vector3(10, 0, 0) };
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new Node("c") { Position = new Vector3(1, 2, 3) };

        child.SetParent(parent, keepWorldPose: true);
        Near(new Vector3(1, 2, 3), child.Position);
        // The parent has scale 2, so the child's local scale must have become 0.5 to keep its
        // world size.
        Near(Vector3.One, child.LossyScale);

        var other = new Node("o") { LocalPosition = new Vector3(1, 0, 0) };
        other.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // The local offset (1, 0, 0) is doubled to (2, 0, 0), turned by the yaw of 90 to (0, 0,
        // -2), and moved by the parent's (10, 0, 0).
        Near(new Vector3(10, 0, -2), other.Position);
        // The child is already below parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_near_the_hint()
    {
        new HeadlessHost();
        var n = new Node { Position = new Vector3(0, 1.6f, 0) };
        n.LookAt(new Vector3(0, 1.6f, 30));
        Near(Vector3.UnitZ, n.Forward);
        Near(Vector3.UnitY, n.Up);
        n.LookAt(new Vector3(5, 1.6f, 0));
        Near(Vector3.UnitX, n.Forward);
        // The target is straight above, parallel to the usual up direction. Up is then ambiguous,
        // so only forward is checked.
        n.LookAt(new Vector3(0, 10, 0));
        Near(Vector3.UnitY, n.Forward);
    }

    [Fact]
    public void Sibling_order_and_paths()
    {
        new HeadlessHost();
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", root);
        new Node("hand", b);
        b.SetAsFirstSibling();
        Assert.Equal([b, a], root.Children);
        Assert.Equal(0, b.SiblingIndex);
        // Paths are relative to the node asked and name each level; "hand" sits under b, so the
        // same path through a finds nothing.
        Assert.NotNull(root.Find("b/hand"));
        Assert.Null(root.Find("a/hand"));
    }
}
