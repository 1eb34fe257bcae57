/*
 * Guards the caching of world matrices, renderer bounds and camera views. The tests build a small
 * hierarchy, read everything so the caches are filled, make one change, and compare what the nodes
 * report with matrices multiplied out from the local poses. A cache that misses a change shows up
 * as a stale value. The last test checks the opposite: the stamp stays put as long as nothing is
 * written.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;

namespace Engine.Tests.Core;

/// <summary>The cached world poses against poses composed afresh from the local ones.</summary>
public class TransformCacheTests
{
    public enum Change { ParentMoves, ParentTurns, ParentScales, GrandparentMoves, Reparent, ReparentKeepingLocal, Unparent, DeactivatedThenParentMoves, ChildMovesAfterRead }

    /// <summary>
    /// Multiplies from the node up to the root. System.Numerics uses row vectors, so the local
    /// matrix stands to the left of its parent's.
    /// </summary>
    static Matrix4x4 Composed(Node n) => n.Parent == null ? n.LocalMatrix : n.LocalMatrix * Composed(n.Parent);

    static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < 1e-4f, $"[{r},{c}] expected {expected[r, c]}, got {actual[r, c]}");
    }

    static void AssertPoseFresh(Node n)
    {
        var m = Composed(n);
        Near(m, n.LocalToWorld);
        Assert.True(Vector3.Distance(m.Translation, n.Position) < 1e-4f, $"position {n.Position}, expected {m.Translation}");
        // Transforming +Z and taking off the translation leaves the forward axis stretched by the
        // scale, so Forward is multiplied by LossyScale.Z before comparing.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, m) - m.Translation, n.Forward * n.LossyScale.Z) < 1e-3f, "forward");
    }

    [Theory]
    [InlineData(Change.ParentMoves)]
    [InlineData(Change.ParentTurns)]
    [InlineData(Change.ParentScales)]
    [InlineData(Change.GrandparentMoves)]
    [InlineData(Change.Reparent)]
    [InlineData(Change.ReparentKeepingLocal)]
    [InlineData(Change.Unparent)]
    [InlineData(Change.DeactivatedThenParentMoves)]
    [InlineData(Change.ChildMovesAfterRead)]
    public void Cached_world_poses_follow_every_change_mid_frame(Change change)
    {
        var host = new HeadlessHost();
        var grand = new Node("grand") { Position = new Vector3(1, 2, 3) };
        var parent = new Node("parent", grand) { LocalPosition = new Vector3(0, 1, 0) };
        parent.LocalEulerAngles = new Vector3(0, 30, 0);
        // The uneven scale, together with the parent's 30 degree turn, makes a wrong
        // multiplication order visible.
        var child = new Node("child", parent) { LocalPosition = new Vector3(0, 0, 2), LocalScale = new Vector3(1, 2, 1) };
        var leaf = new Node("leaf", child) { LocalPosition = new Vector3(1, 0, 0) };
        var other = new Node("other") { Position = new Vector3(-5, 0, 0) };
        other.LocalEulerAngles = new Vector3(0, 0, 45);
        var renderer = MeshRenderer.Add(leaf, MeshKit.Box(Vector3.One), new Material(Color.White));
        // The camera hangs under child, so it has to follow the same changes as the leaf.
        var eye = new Node("eye", child).AddComponent<Camera>();
        host.Frame();

        // Read everything once so every cache is filled before the change.
        foreach (var n in new[] { grand, parent, child, leaf, other }) AssertPoseFresh(n);
        // Bounds and view matrix are derived from the pose and are read here too, so that they
        // could go stale.
        _ = renderer.WorldBounds;
        _ = eye.WorldToCamera;
        var worldBefore = leaf.Position;

        switch (change)
        {
            case Change.ParentMoves: parent.LocalPosition += new Vector3(3, 0, 0); break;
            case Change.ParentTurns: parent.Rotate(new Vector3(0, 90, 0)); break;
            case Change.ParentScales: parent.LocalScale = new Vector3(3, 3, 3); break;
            case Change.GrandparentMoves: grand.Position = new Vector3(10, 0, 0); break;
            case Change.Reparent:
                // Keeping the world pose must leave the leaf where it was. Moving the new parent
                // afterwards shows that the subtree now follows it.
                child.SetParent(other, keepWorldPose: true);
                Assert.True(Vector3.Distance(worldBefore, leaf.Position) < 1e-4f, "the world pose stays");
                other.Position += Vector3.UnitY;
                break;
            case Change.ReparentKeepingLocal: child.SetParent(other, keepWorldPose: false); break;
            case Change.Unparent: child.SetParent(null, keepWorldPose: false); break;
            case Change.DeactivatedThenParentMoves:
                // The parent moves while child is inactive, so the change has to reach inactive
                // nodes or be caught up on activation.
                child.SetActive(false);
                parent.LocalPosition += new Vector3(0, 0, 4);
                child.SetActive(true);
                break;
            case Change.ChildMovesAfterRead:
                // Reads the leaf again just before its parent moves, so a fresh cache entry has to
                // be dropped within the same frame.
                _ = leaf.Position;
                child.LocalPosition = new Vector3(0, 5, 0);
                break;
        }

        // The unchanged nodes are checked as well, since a change must not disturb them.
        foreach (var n in new[] { grand, parent, child, leaf, other }) AssertPoseFresh(n);
        var box = MeshKit.Box(Vector3.One).Bounds.Transform(Composed(leaf));
        Assert.True(Vector3.Distance(box.Center, renderer.WorldBounds.Center) < 1e-4f, "renderer bounds");
        Assert.True(Vector3.Distance(box.Size, renderer.WorldBounds.Size) < 1e-4f, "renderer bounds size");
        // Built from rotation and position only, because the view matrix leaves out scale. A pose
        // times its own view matrix must give the identity.
        var camPose = Matrix4x4.CreateFromQuaternion(eye.Node.Rotation) * Matrix4x4.CreateTranslation(eye.Node.Position);
        Near(camPose * eye.WorldToCamera, Matrix4x4.Identity);
    }

    [Fact]
    public void An_unchanged_pose_is_not_recomputed()
    {
        var host = new HeadlessHost();
        var parent = new Node("parent") { Position = new Vector3(1, 0, 0) };
        var child = new Node("child", parent);
        host.Frame();
        // The stamp identifies a state of the world pose; reading the node or its parent must
        // leave it alone.
        long stamp = child.WorldStamp;
        _ = child.LocalToWorld;
        _ = parent.Position;
        Assert.Equal(stamp, child.WorldStamp);
        // Writing the same value still counts as a change: the setter renews the stamp without
        // comparing.
        child.LocalPosition = child.LocalPosition;
        Assert.NotEqual(stamp, child.WorldStamp);
    }
}
