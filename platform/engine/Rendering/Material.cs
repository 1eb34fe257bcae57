using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a mesh is coloured: a colour times an optional texture, lit by the sun and ambient
/// light unless unlit. Transparent materials draw after opaque ones, farthest first.
/// </summary>
public sealed class Material
{
    bool? transparent;

    public Material(Color color, bool unlit = false, Texture? texture = null)
    {
        Color = color;
        Unlit = unlit;
        Texture = texture;
    }

    public Color Color { get; set; }
    public Texture? Texture { get; set; }
    public bool Unlit { get; set; }
    /// <summary>Draws both faces of each triangle (flags, thin planes seen from behind).</summary>
    public bool DoubleSided { get; set; }
    /// <summary>Ignores the scene's fog (skies, interface-like labels).</summary>
    public bool NoFog { get; set; }

    /// <summary>Blended and drawn after opaque geometry; by default when the colour's alpha is below 1.</summary>
    public bool Transparent
    {
        get => transparent ?? Color.A < 1f;
        set => transparent = value;
    }

    public Material Clone() => (Material)MemberwiseClone();

    public static Material Solid(string hex) => new(Color.FromHex(hex));
}
