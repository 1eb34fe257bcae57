/*
 * Checks which cameras RenderPlan lists, in what order, and which renderers a camera collects. The
 * tests create a HeadlessHost first, then nodes through the small helpers, run one frame and query
 * the static plan. Cameras keep their default pose unless a test turns them, so positive Z is in
 * front and negative Z behind. Cameras with a target texture follow an extra rule: something drawn
 * must be showing that texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderPlanTests
{
    static readonly Mesh Cube = MeshKit.Box(Vector3.One);

    /// <summary>
    /// The default mask has all 32 layer bits set, so a camera made without one draws whatever
    /// layer a node is on.
    /// </summary>
    static Camera Cam(string name, float depth = 0, uint mask = uint.MaxValue)
    {
        var node = new Node(name);
        var cam = node.AddComponent<Camera>();
        cam.Depth = depth;
        cam.CullingMask = mask;
        return cam;
    }

    /// <summary>
    /// An alpha below 1 is what sends the box to the transparent list; mesh and colour are
    /// otherwise the same.
    /// </summary>
    static MeshRenderer Box(string name, Vector3 at, int layer = 0, float alpha = 1)
    {
        var node = new Node(name) { Position = at, Layer = layer };
        return MeshRenderer.Add(node, Cube, new Material(new Color(1, 1, 1, alpha)));
    }

    /// <summary>
    /// Collect decides the order inside the two lists, but the joining here puts opaque before
    /// transparent. A test on the joined list therefore proves the split and the two sort orders,
    /// not the order of the passes.
    /// </summary>
    static List<MeshRenderer> Drawn(Camera cam)
    {
        var opaque = new List<MeshRenderer>();
        var transparent = new List<MeshRenderer>();
        RenderPlan.Collect(cam, opaque, transparent);
        return opaque.Concat(transparent).ToList();
    }

    [Fact]
    public void Cameras_draw_into_textures_first_then_by_depth()
    {
        var host = new HeadlessHost();
        var front = Cam("front", depth: 5);
        var back = Cam("back", depth: -1);
        var scope = Cam("scope", depth: 10);
        scope.TargetTexture = new RenderTexture("lens", 64, 64);
        // Without a lens on show the scope camera would be left out and the order could not be
        // seen.
        Lens(scope.TargetTexture, new Vector3(0, 0, 5));
        host.Frame();
        // The scope has the greatest depth, 10, yet comes first because it draws into a texture.
        // The window cameras follow by rising depth, -1 before 5.
        Assert.Equal(new[] { "scope", "back", "front" }, RenderPlan.Cameras().Select(c => c.Node.Name));
    }

    /// <summary>A disc in front of the window cameras showing the texture, as a scope's lens does.</summary>
    static MeshRenderer Lens(RenderTexture picture, Vector3 at, int layer = 0)
    {
        var node = new Node("lens") { Position = at, Layer = layer };
        return MeshRenderer.Add(node, Cube, new Material(Color.White, unlit: true, texture: picture));
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter; a narrower enum would not
    /// compile there.
    /// </summary>
    public enum LensState { Shown, Hidden, RendererOff, OutOfView, LayerNotDrawn, OnlyInItsOwnView }

    [Theory]
    [InlineData(LensState.Shown, true)]
    [InlineData(LensState.Hidden, false)]
    [InlineData(LensState.RendererOff, false)]
    [InlineData(LensState.OutOfView, false)]
    [InlineData(LensState.LayerNotDrawn, false)]
    [InlineData(LensState.OnlyInItsOwnView, false)]
    public void A_texture_camera_draws_only_while_something_drawn_shows_its_texture(LensState state, bool drawn)
    {
        var host = new HeadlessHost();
        const int hiddenLayer = 7;
        // ~(1u << 7) clears only bit 7, the layer the lens is on, so the eye draws everything but
        // the lens.
        var eye = Cam("eye", mask: state == LensState.LayerNotDrawn ? ~(1u << hiddenLayer) : uint.MaxValue);
        var scope = Cam("scope");
        scope.TargetTexture = new RenderTexture("scope-view", 64, 64);
        var lens = Lens(scope.TargetTexture, new Vector3(0, 0, state == LensState.OutOfView ? -5 : 5), hiddenLayer);
        if (state == LensState.Hidden) lens.Node.SetActive(false);
        if (state == LensState.RendererOff) lens.Enabled = false;
        // The eye turns towards negative Z and loses the lens at Z 5. The scope still faces it,
        // but a camera seeing its own picture does not count as showing it.
        if (state == LensState.OnlyInItsOwnView) eye.Node.LookAt(new Vector3(0, 0, -10));
        host.Frame();
        Assert.Equal(drawn, RenderPlan.Cameras().Contains(scope));
        Assert.Contains(eye, RenderPlan.Cameras());
    }

    [Fact]
    public void A_skipped_scope_camera_draws_again_when_its_lens_shows()
    {
        var host = new HeadlessHost();
        const int innerLayer = 3;
        // The eye skips layer 3, so a lens placed there can be seen only through a texture camera.
        Cam("eye", mask: ~(1u << innerLayer));
        var scope = Cam("scope");
        scope.TargetTexture = new RenderTexture("scope-view", 64, 64);
        var lens = Lens(scope.TargetTexture, new Vector3(0, 0, 5));
        lens.Node.SetActive(false);
        host.Frame();
        Assert.DoesNotContain(scope, RenderPlan.Cameras());
        lens.Node.SetActive(true);
        // No frame runs between switching the lens on and this call, so the list has to reflect
        // the node's present state, not that of the last frame.
        Assert.Equal(new[] { "scope", "eye" }, RenderPlan.Cameras().Select(c => c.Node.Name));
        // A texture shown only inside another texture is drawn once that texture is on show.
        var inner = Cam("inner");
        inner.TargetTexture = new RenderTexture("inner-view", 32, 32);
        // This makes a chain: the eye sees the first lens, which brings in scope, and scope sees
        // this lens on layer 3, which brings in inner.
        Lens(inner.TargetTexture, new Vector3(0, 0, 5), innerLayer);
        Assert.Contains(inner, RenderPlan.Cameras());
        // Hiding the outer lens breaks the chain at its first link, so inner drops out although
        // its own lens is still active.
        lens.Node.SetActive(false);
        Assert.DoesNotContain(inner, RenderPlan.Cameras());
    }

    [Fact]
    public void An_interface_image_shows_a_texture_while_it_is_active()
    {
        var host = new HeadlessHost();
        var scope = Cam("scope");
        scope.TargetTexture = new RenderTexture("scope-view", 64, 64);
        // There is no window camera in this test, so the image alone has to bring the scope camera
        // in.
        var image = new Node("picture").AddComponent<Engine.Ui.RawImage>();
        image.Texture = scope.TargetTexture;
        host.Frame();
        Assert.Contains(scope, RenderPlan.Cameras());
        image.Node.SetActive(false);
        Assert.DoesNotContain(scope, RenderPlan.Cameras());
    }

    [Fact]
    public void Disabled_camera_draws_only_when_asked_to_render()
    {
        var host = new HeadlessHost();
        var cam = Cam("showcase");
        cam.Enabled = false;
        host.Frame();
        Assert.DoesNotContain(cam, RenderPlan.Cameras());
        Assert.False(cam.WillRender);
        // The request counts at once: both checks below run without another frame.
        cam.Render();
        Assert.True(cam.WillRender);
        Assert.Contains(cam, RenderPlan.Cameras());
    }

    /// <summary>
    /// Bit n stands for layer n: 1u &lt;&lt; 5 picks only the bow, both bits pick both, and 0 picks
    /// nothing. The expected order also rests on distance, as the ground at Z 10 is nearer than the
    /// bow at 12.
    /// </summary>
    [Theory]
    [InlineData(1u << 0, new[] { "ground" })]
    [InlineData(1u << 5, new[] { "bow" })]
    [InlineData((1u << 0) | (1u << 5), new[] { "ground", "bow" })]
    [InlineData(0u, new string[0])]
    public void Culling_mask_picks_the_layers_a_camera_draws(uint mask, string[] expected)
    {
        var host = new HeadlessHost();
        var cam = Cam("eye", mask: mask);
        Box("ground", new Vector3(0, 0, 10), layer: 0);
        Box("bow", new Vector3(0, 0, 12), layer: 5);
        host.Frame();
        Assert.Equal(expected, Drawn(cam).Select(r => r.Node.Name));
    }

    [Fact]
    public void Opaque_draw_nearest_first_and_transparent_farthest_first_after_them()
    {
        var host = new HeadlessHost();
        var cam = Cam("eye");
        // Boxes are created out of order so that creation order cannot pass for sorting. Opaque
        // ones come out at Z 3 then 30, transparent ones at 20 then 5.
        Box("glassNear", new Vector3(0, 0, 5), alpha: 0.5f);
        Box("far", new Vector3(0, 0, 30));
        Box("glassFar", new Vector3(0, 0, 20), alpha: 0.5f);
        Box("near", new Vector3(0, 0, 3));
        host.Frame();
        Assert.Equal(new[] { "near", "far", "glassFar", "glassNear" }, Drawn(cam).Select(r => r.Node.Name));
    }

    /// <summary>
    /// The cases are ahead, behind, far to the side (40 across at only 10 deep), too far away, and
    /// around the camera. In the last, a box of side 1 at Z 0.3 spans -0.2 to 0.8, so it is partly
    /// behind the camera and still visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(40, 0, 10, false)]
    [InlineData(0, 0, 2000, false)]
    [InlineData(0, 0, 0.3f, true)]
    public void Visibility_follows_the_view_volume(float x, float y, float z, bool visible)
    {
        var host = new HeadlessHost();
        Cam("eye");
        var r = Box("box", new Vector3(x, y, z));
        host.Frame();
        Assert.Equal(visible, r.IsVisible);
    }

    [Fact]
    public void Hidden_node_or_disabled_renderer_is_not_visible()
    {
        var host = new HeadlessHost();
        Cam("eye");
        var a = Box("a", new Vector3(0, 0, 10));
        var b = Box("b", new Vector3(0, 0, 10));
        // Both boxes stand where an enabled one is visible, so only the two switches can account
        // for the result.
        a.Node.SetActive(false);
        b.Enabled = false;
        host.Frame();
        Assert.False(a.IsVisible);
        Assert.False(b.IsVisible);
    }

    [Fact]
    public void World_bounds_follow_pose_and_union_covers_children()
    {
        var host = new HeadlessHost();
        var root = new Node("root") { Position = new Vector3(0, 0, 10) };
        var child = new Node("child", root) { LocalPosition = new Vector3(2, 0, 0), LocalScale = new Vector3(2, 1, 1) };
        // The quarter turn about Y lays the child's X axis, scaled to 2, along world Z. The world
        // box is therefore 1 wide and 2 deep.
        child.LocalRotation = Euler.ToQuaternion(0, 90, 0);
        var r = MeshRenderer.Add(child, Cube, new Material(Color.White));
        host.Frame();
        var b = r.WorldBounds;
        Assert.Equal(new Vector3(2, 0, 10), b.Center);
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Z, 4);
        var all = MeshRenderer.UnionBounds(root);
        // The child's box spans X 1.5 to 2.5, so this point lies outside it: the union must take
        // in the root's own position although the root has no mesh.
        Assert.True(all.Contains(new Vector3(0, 0, 10)));
        Assert.Equal(2.5f, all.Max.X, 4);
    }
}
