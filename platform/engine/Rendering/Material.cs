using Engine.Core;

namespace Engine.Rendering;

/// <summary>How a mesh is coloured: a colour, lit by the sun and ambient light unless unlit.</summary>
public sealed class Material
{
    public Material(Color color, bool unlit = false)
    {
        Color = color;
        Unlit = unlit;
    }

    public Color Color { get; set; }
    public bool Unlit { get; set; }
    public bool Transparent => Color.A < 1f;

    public static Material Solid(string hex) => new(Color.FromHex(hex));
}
