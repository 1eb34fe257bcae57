using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A camera looking along its node's +z. Screen points are window pixels from the top-left
/// corner; viewport points run 0-1 across the camera's own rectangle, also from its top-left
/// corner; the z of both is the distance ahead of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly List<Camera> Active = new();
    internal static readonly List<Camera> Requested = new();
    static long enableCounter;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>Cameras draw in ascending depth; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color ClearColor { get; set; } = Color.FromHex("#8FD3FF");
    /// <summary>This camera's sky; null uses the scene's (<see cref="Lighting.Sky"/>).</summary>
    public Sky? Sky { get; set; }
    /// <summary>Bit per node layer that this camera draws.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;
    /// <summary>Where on its target the camera draws: x, y from the top-left, width and height, each 0-1.</summary>
    public Vector4 Rect { get; set; } = new(0, 0, 1, 1);
    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Order of enabling, so cameras of equal depth keep a stable order.</summary>
    internal long EnableOrder { get; private set; }

    protected override void OnEnable()
    {
        EnableOrder = ++enableCounter;
        Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnDestroy() => Requested.Remove(this);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main =>
        Active.FirstOrDefault(c => c.Node.Tag == MainCameraTag) ?? Active.FirstOrDefault();

    public static IReadOnlyList<Camera> AllActive => Active;

    /// <summary>
    /// Asks for one drawing of this camera in the next drawn frame, even when it is disabled
    /// (a camera drawing into a texture only when asked). A headless run draws nothing.
    /// </summary>
    public void Render()
    {
        if (!Requested.Contains(this)) Requested.Add(this);
    }

    /// <summary>
    /// True when the camera will be drawn in the next frame, as things stand: enabled or asked to
    /// render, and drawing into the window or into a texture that something drawn shows.
    /// </summary>
    public bool WillRender => IsAlive && (IsActiveAndEnabled || Requested.Contains(this)) && RenderPlan.Cameras().Contains(this);

    public bool Draws(Node node) => (CullingMask & (1u << node.Layer)) != 0;

    /// <summary>True when this camera would draw the renderer: shown, on a drawn layer and inside the view.</summary>
    public bool CanSee(MeshRenderer renderer) =>
        renderer.IsDrawable && Draws(renderer.Node) && InFrustum(renderer.WorldBounds);

    // ---- sizes ----

    /// <summary>Pixel size of what the camera draws on: its texture, else the window.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Screen.Size;

    /// <summary>The camera's rectangle in target pixels, from the top-left corner.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = TargetSize;
            float x0 = Math.Clamp(Rect.X, 0, 1), y0 = Math.Clamp(Rect.Y, 0, 1);
            float x1 = Math.Clamp(Rect.X + Rect.Z, 0, 1), y1 = Math.Clamp(Rect.Y + Rect.W, 0, 1);
            return new Vector4(x0 * s.X, y0 * s.Y, (x1 - x0) * s.X, (y1 - y0) * s.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.W > 0 ? r.Z / r.W : 1f;
        }
    }

    float FocalScale => 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    // ---- space conversions ----

    /// <summary>From world to camera space (x right, y up, z forward), ignoring the node's scale.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            // Recomputed only when the node's world pose has changed since the last read.
            long stamp = Node.WorldStamp;
            if (stamp != worldToCameraStamp)
            {
                var pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
                worldToCamera = Matrix4x4.Invert(pose, out var inv) ? inv : Matrix4x4.Identity;
                worldToCameraStamp = stamp;
            }
            return worldToCamera;
        }
    }

    Matrix4x4 worldToCamera;
    long worldToCameraStamp = -1;

    Vector3 CameraToWorldPoint(Vector3 local) => Node.Position + Vector3.Transform(local, Node.Rotation);

    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCamera);
        float ndcX, ndcY;
        if (Orthographic)
        {
            ndcX = c.X / (OrthographicSize * Aspect);
            ndcY = c.Y / OrthographicSize;
        }
        else
        {
            if (MathF.Abs(c.Z) < 1e-6f) return new Vector3(float.NaN, float.NaN, c.Z);
            ndcX = c.X * FocalScale / (Aspect * c.Z);
            ndcY = c.Y * FocalScale / c.Z;
        }
        return new Vector3((ndcX + 1) / 2, (1 - ndcY) / 2, c.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z ahead of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float ndcX = viewport.X * 2 - 1, ndcY = 1 - viewport.Y * 2, z = viewport.Z;
        Vector3 local = Orthographic
            ? new(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, z)
            : new(ndcX * z * Aspect / FocalScale, ndcY * z / FocalScale, z);
        return CameraToWorldPoint(local);
    }

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Z, r.Y + viewport.Y * r.W, viewport.Z);
    }

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Z > 0 ? (screen.X - r.X) / r.Z : 0, r.W > 0 ? (screen.Y - r.Y) / r.W : 0, screen.Z);
    }

    /// <summary>Projects a world point to pixels of the camera's target; z is the distance ahead (negative behind).</summary>
    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>The ray from the camera through a viewport point (x, y), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorld(new Vector3(viewport, NearClip));
        var far = ViewportToWorld(new Vector3(viewport, NearClip + 1));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewport(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    /// <summary>True unless the box lies wholly outside one of the view's six planes.</summary>
    public bool InFrustum(Bounds world)
    {
        var b = world.Transform(WorldToCamera);
        Vector3 c = b.Center, e = b.Extents;
        if (c.Z + e.Z < NearClip || c.Z - e.Z > FarClip) return false;
        float sx, sy;
        if (Orthographic)
        {
            sy = OrthographicSize;
            sx = sy * Aspect;
            return MathF.Abs(c.X) - e.X <= sx && MathF.Abs(c.Y) - e.Y <= sy;
        }
        sy = 1f / FocalScale;
        sx = sy * Aspect;
        // A side plane through the eye with outward normal (1, 0, -sx): the box is outside when even its nearest corner is.
        return Outside(new Vector3(1, 0, -sx)) == false && Outside(new Vector3(-1, 0, -sx)) == false
            && Outside(new Vector3(0, 1, -sy)) == false && Outside(new Vector3(0, -1, -sy)) == false;

        bool Outside(Vector3 n) =>
            Vector3.Dot(n, c) - (MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z) > 0;
    }

    /// <summary>
    /// OpenGL projection (row-vector form) for drawing space, where the camera looks down -z.
    /// <paramref name="flipY"/> draws upside down, for render textures, whose rows run bottom-up.
    /// </summary>
    internal Matrix4x4 GlProjection(bool flipY)
    {
        float n = NearClip, f = FarClip, a = Aspect;
        Matrix4x4 p;
        if (Orthographic)
        {
            float s = OrthographicSize;
            p = new Matrix4x4(
                1 / (s * a), 0, 0, 0,
                0, 1 / s, 0, 0,
                0, 0, -2 / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        else
        {
            float k = FocalScale;
            p = new Matrix4x4(
                k / a, 0, 0, 0,
                0, k, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2 * f * n / (n - f), 0);
        }
        return flipY ? p * Matrix4x4.CreateScale(1, -1, 1) : p;
    }
}
