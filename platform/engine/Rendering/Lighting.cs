using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The scene's one directional sun and its ambient light.</summary>
public static class Lighting
{
    /// <summary>The direction the sunlight travels: from behind the archer's left shoulder.</summary>
    public static Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));
    public static Color SunColor { get; set; } = new(0.75f, 0.72f, 0.65f);
    public static Color Ambient { get; set; } = new(0.45f, 0.48f, 0.55f);
}
