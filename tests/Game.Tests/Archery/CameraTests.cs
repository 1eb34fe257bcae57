/*
 * Checks how the main and scope cameras split the zoom, ease, shake and point, and how the sight
 * point turns into an arrow direction. Each test builds its own TestGame, writes zoom or field of
 * view into static game state, steps the host by hand and reads the cameras back. Values that are
 * recomputed per frame are read only after a further Frame call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class CameraTests
{
    /// <summary>
    /// The main view divides 60 by (1 - weight) * 0.9 * (zoom - 1) + 1. Zoom 3 with weight 0 gives
    /// 60 / 2.8, and zoom 2 with weight 0.25 gives 60 / 1.675. At zoom 1 the divisor is 1, so the
    /// weight has no effect.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 60f)]
    [InlineData(3f, 0f, 60f / 2.8f)]
    [InlineData(2f, 0.25f, 60f / 1.675f)]
    public void The_aim_view_takes_the_share_of_the_zoom_the_scope_leaves(float zoom, float weight, float fov)
    {
        using var game = new TestGame();
        // Equal keys at 0 and 10 make the curve flat, so the weight is the same whichever zoom in
        // that range it is sampled at.
        PrefGame.Instance!.sightWeightCurve = new Curve([new Keyframe(0, weight), new Keyframe(10, weight)]);
        GameState.Instance!.aimFovScale.Value = zoom;
        MarkerMainCamera.SetAimFOV();
        Assert.Equal(fov, MarkerMainCamera.targetFOV, 3);
        Assert.Equal(PrefGame.Instance.sightDefaultFov / (zoom > 1 ? weight * 0.9f * (zoom - 1) + 1 : 1), ScopeView.ScopeFov(zoom), 3);
        MarkerMainCamera.SetNormalFOV();
        Assert.Equal(60f, MarkerMainCamera.targetFOV);
    }

    [Fact]
    public void The_field_of_view_eases_a_sixth_of_the_gap_each_frame_at_60_frames_a_second()
    {
        using var game = new TestGame();
        game.Host.Frame();
        var cam = MarkerMainCamera.cam!;
        MarkerMainCamera.lerpFOV = 60;
        MarkerMainCamera.targetFOV = 30;
        game.Host.Frame();
        // The gap is 60 - 30 = 30 and a sixth of it is 5, which leaves 55 after one frame.
        Assert.Equal(55f, MarkerMainCamera.lerpFOV, 3);
        Assert.Equal(55f, cam.FieldOfView, 3);
        // A long frame must land on the target exactly: the share of the gap grows with frame time
        // and has to stop at the whole gap, or the view would swing past 30.
        game.Host.FrameSeconds = 0.2f;
        game.Host.Frame();
        Assert.Equal(30f, cam.FieldOfView, 3);
    }

    [Fact]
    public void A_second_shake_ends_the_first_at_the_rigs_origin()
    {
        using var game = new TestGame();
        game.Host.Frame();
        var camNode = MarkerMainCamera.cam!.Node;
        MarkerMainCamera.Instance!.ShakeCamera();
        // Stops partway through the shake, so the camera is off its origin when the second one
        // starts.
        game.Host.Frames(20);
        Assert.NotEqual(Vector3.Zero, camNode.LocalPosition);
        MarkerMainCamera.Instance.ShakeCamera();
        // Checked before any frame runs: the restart itself must put the camera back, or the
        // leftover offset would become the second shake's resting place.
        Assert.Equal(Vector3.Zero, camNode.LocalPosition);
        game.Host.Seconds(3);
        Assert.Equal(Vector3.Zero, camNode.LocalPosition);
    }

    [Fact]
    public void The_scope_lens_shows_only_while_the_scope_takes_part_in_the_zoom()
    {
        using var game = new TestGame();
        game.Host.Frame();
        var lens = ScopeView.ScopeObj!.GetChild(0);
        GameState.Instance!.aimFovScale.Value = 1; // the range's practice zooms by itself
        Assert.False(lens.ActiveSelf);
        GameState.Instance.aimFovScale.Value = 3;
        Assert.True(lens.ActiveSelf);
        Assert.Equal(ScopeView.ScopeFov(3), ScopeView.cam!.FieldOfView, 3);
        game.Host.Frame();
        // Aimed from the rig through the scope.
        var toScope = Vector3.Normalize(ScopeView.ScopeObj.Position - MarkerMainCamera.anchor!.Position);
        // A dot product of unit vectors above 0.999 allows under three degrees between the
        // camera's forward and the line from the rig to the scope.
        Assert.True(Vector3.Dot(ScopeView.cam.Node.Forward, toScope) > 0.999f);
    }

    [Fact]
    public void The_scope_camera_draws_only_while_its_lens_shows()
    {
        using var game = new TestGame();
        game.Host.Frame();
        var scope = ScopeView.cam!;
        GameState.Instance!.aimFovScale.Value = 1; // the range's practice zooms by itself
        // The lens switches as soon as the zoom is set, but whether the camera draws is read only
        // after a frame.
        game.Host.Frame();
        Assert.False(scope.WillRender);
        Assert.True(Engine.Rendering.Camera.Main!.WillRender);
        GameState.Instance.aimFovScale.Value = 3;
        game.Host.Frame();
        Assert.True(scope.WillRender);
        GameState.Instance.aimFovScale.Value = 1;
        game.Host.Frame();
        Assert.False(scope.WillRender);
    }

    [Fact]
    public void The_sight_point_gives_the_line_the_arrow_leaves_along()
    {
        using var game = new TestGame();
        var point = MarkerCrosshair.point!;
        var dir = MarkerCrosshair.NomalizeDir();
        Assert.Equal(1f, dir.Length(), 4);
        Assert.Equal(point.Position + dir * 5, MarkerCrosshair.GetPosition(5));
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, MarkerCrosshair.GetRotation()), dir) > 0.9999f);
        // Two units straight behind the point along z, so the line from here to the point is
        // exactly +Z and the expected forward is known.
        var from = point.Position - new Vector3(0, 0, 2);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, MarkerCrosshair.GetRotationFrom(from)), Vector3.UnitZ) > 0.9999f);
    }
}
