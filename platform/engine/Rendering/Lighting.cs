using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The scene's one directional sun, its ambient light, its sky and its fog.</summary>
public static class Lighting
{
    static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));
    static readonly Color DefaultSunColor = new(0.75f, 0.72f, 0.65f);
    static readonly Color DefaultAmbient = new(0.45f, 0.48f, 0.55f);

    /// <summary>The direction the sunlight travels: from behind the archer's left shoulder.</summary>
    public static Vector3 SunDirection { get; set; } = DefaultSun;
    public static Color SunColor { get; set; } = DefaultSunColor;
    public static Color Ambient { get; set; } = DefaultAmbient;

    /// <summary>The sky of cameras that clear to a sky but have none of their own.</summary>
    public static Sky Sky { get; set; } = Sky.Day;

    /// <summary>Distance fog, or none.</summary>
    public static Fog? Fog { get; set; }

    /// <summary>Back to the daylight defaults (a scene builder calls this before choosing its own).</summary>
    public static void Reset()
    {
        SunDirection = DefaultSun;
        SunColor = DefaultSunColor;
        Ambient = DefaultAmbient;
        Sky = Sky.Day;
        Fog = null;
    }
}
