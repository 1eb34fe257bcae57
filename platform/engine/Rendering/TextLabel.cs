using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A line of text in the world, centred on its node: facing the camera, or lying in the
/// node's xy plane readable from -z (a sign seen by an archer looking along +z).
/// </summary>
public sealed class TextLabel : Component
{
    internal static readonly List<TextLabel> Active = new();

    /// <summary>TTF font for labels; null draws with the built-in pixel font.</summary>
    public static string? FontFile { get; set; }

    public string Text { get; set; } = "";
    /// <summary>Height of a line in world units.</summary>
    public float Height { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public bool Billboard { get; set; }

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    public static TextLabel Add(Node node, string text, float height, Color color)
    {
        var l = node.AddComponent<TextLabel>();
        l.Text = text;
        l.Height = height;
        l.Color = color;
        return l;
    }
}
