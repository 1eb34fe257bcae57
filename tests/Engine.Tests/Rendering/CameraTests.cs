/*
 * Checks the camera's conversions between world, viewport, screen and ray against values worked
 * out by hand. Tests open a HostScope first, build a camera with MakeCamera, and let the scope
 * reset the world when the method ends. In these conversions X and Y run from the top left and Z
 * carries the depth, which is what makes the way back to a world point possible.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The position is set before LookAt because the direction to the target depends on it. The
    /// orthographic size and the field of view are both filled in, so one helper serves both
    /// projections.
    /// </summary>
    static Camera MakeCamera(bool ortho, Vector4 rect, Vector3 position, Vector3 lookAt)
    {
        var node = new Node("cam") { Position = position };
        node.LookAt(lookAt);
        var cam = node.AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.OrthographicSize = 3;
        cam.FieldOfView = 50;
        cam.Rect = rect;
        return cam;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.25f, 0.5f, 0.5f, 0.5f)]
    [InlineData(true, 0.1f, 0.2f, 0.3f, 0.6f)]
    public void World_to_viewport_and_screen_round_trips(bool ortho, float x, float y, float w, float h)
    {
        using var _ = new HostScope();
        var cam = MakeCamera(ortho, new Vector4(x, y, w, h), new Vector3(1, 2, -3), new Vector3(0, 1, 10));
        foreach (var p in new[] { new Vector3(0, 1, 10), new Vector3(-2, 0.5f, 4), new Vector3(3, 4, 25) })
        {
            var v = cam.WorldToViewport(p);
            AssertNear(p, cam.ViewportToWorld(v));
            var s = cam.WorldToScreen(p);
            AssertNear(p, cam.ScreenToWorld(s));
        }
    }

    [Fact]
    public void Point_ahead_lands_in_the_centre_of_the_viewport_rectangle()
    {
        using var _ = new HostScope();
        var cam = MakeCamera(false, new Vector4(0.5f, 0, 0.5f, 0.5f), Vector3.Zero, Vector3.UnitZ);
        var s = cam.WorldToScreen(new Vector3(0, 0, 7));
        // The rectangle starts at half the width and is half as wide, so its centre is at 0.5 +
        // 0.25 = 0.75; vertically it is 0 + 0.25. Z is the distance ahead, 7.
        Assert.Equal(Screen.Width * 0.75f, s.X, 2);
        Assert.Equal(Screen.Height * 0.25f, s.Y, 2);
        Assert.Equal(7f, s.Z, 4);
    }

    [Fact]
    public void Perspective_edge_of_view_matches_the_field_of_view()
    {
        using var _ = new HostScope();
        var cam = MakeCamera(false, new Vector4(0, 0, 1, 1), Vector3.Zero, Vector3.UnitZ);
        // The field of view of 50 degrees is vertical, so half of it, 25, gives the half height at
        // depth 10: about 4.66. Multiplied by the aspect, that becomes the half width used below.
        float top = 10 * MathF.Tan(25 * MathF.PI / 180);
        var v = cam.WorldToViewport(new Vector3(0, top, 10));
        Assert.Equal(0f, v.Y, 3);
        // Left in game space is -x, so it is the left edge of the picture.
        var left = cam.WorldToViewport(new Vector3(-top * cam.Aspect, 0, 10));
        Assert.Equal(0f, left.X, 3);
    }

    [Fact]
    public void Screen_ray_passes_through_the_projected_point()
    {
        using var _ = new HostScope();
        var cam = MakeCamera(false, new Vector4(0, 0, 1, 1), new Vector3(0, 1.6f, 0), new Vector3(0, 1.3f, 30));
        var target = new Vector3(0.7f, 1.1f, 30);
        var s = cam.WorldToScreen(target);
        var ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        // Measured from the ray's own origin, so the test does not depend on where along the line
        // of sight the ray starts. A dot product above 0.99999 allows about a quarter of a degree.
        var toTarget = Vector3.Normalize(target - ray.Origin);
        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0.99999f);
    }

    [Fact]
    public void Point_behind_the_camera_has_negative_depth()
    {
        using var _ = new HostScope();
        var cam = MakeCamera(false, new Vector4(0, 0, 1, 1), Vector3.Zero, Vector3.UnitZ);
        // Perspective division can place a point behind the camera inside the picture, so the sign
        // of Z is what tells the two apart.
        Assert.True(cam.WorldToScreen(new Vector3(0, 0, -5)).Z < 0);
    }

    [Fact]
    public void Render_texture_target_sets_the_aspect()
    {
        using var _ = new HostScope();
        var cam = MakeCamera(false, new Vector4(0, 0, 1, 1), Vector3.Zero, Vector3.UnitZ);
        cam.TargetTexture = new RenderTexture("scope", 256, 128);
        // 256 / 128 = 2: the aspect has to follow the texture, not the screen.
        Assert.Equal(2f, cam.Aspect, 4);
        Assert.Equal(new Vector2(256, 128), cam.TargetSize);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>A fresh world for a test.</summary>
    internal sealed class HostScope : IDisposable
    {
        public HostScope() => Host = new HeadlessHost();
        public HeadlessHost Host { get; }
        /// <summary>
        /// Runs through the using declaration even when an assertion throws, so a failed test does
        /// not leave its nodes to the next one.
        /// </summary>
        public void Dispose() => World.Reset();
    }
}
