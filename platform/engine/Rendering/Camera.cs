using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A perspective camera looking along its node's +z.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly List<Camera> Active = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>Cameras draw in ascending depth; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }
    public Color ClearColor { get; set; } = Color.FromHex("#8FD3FF");
    /// <summary>When set, the background is a vertical gradient from horizon to zenith.</summary>
    public Sky? Sky { get; set; }
    /// <summary>Bit per node layer that this camera draws.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main =>
        Active.FirstOrDefault(c => c.Node.Tag == MainCameraTag) ?? Active.FirstOrDefault();

    public static IReadOnlyList<Camera> AllActive => Active;

    public bool Draws(Node node) => (CullingMask & (1u << node.Layer)) != 0;

    /// <summary>Projects a world point to window pixels (top-left origin); z is the distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var local = Node.InverseTransformPoint(world);
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = (float)Screen.Width / Screen.Height;
        if (local.Z <= 1e-6f) return new Vector3(float.NaN, float.NaN, local.Z);
        float ndcX = local.X * f / (aspect * local.Z);
        float ndcY = local.Y * f / local.Z;
        return new Vector3((ndcX + 1) * 0.5f * Screen.Width, (1 - ndcY) * 0.5f * Screen.Height, local.Z);
    }
}

/// <summary>A gradient sky from the horizon colour to the zenith colour.</summary>
public sealed record Sky(Color Horizon, Color Zenith)
{
    public static readonly Sky Day = new(Color.FromHex("#8FD3FF"), Color.FromHex("#2E86DE"));
}
