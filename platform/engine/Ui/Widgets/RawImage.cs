using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A whole texture (a picture or what a camera renders into) shown in the node's rect.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Enabled images on active nodes, so drawing can tell whether a camera's texture is on show.</summary>
    internal static readonly List<RawImage> Active = new();

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    /// <summary>The part of the texture shown, in texture coordinates 0-1.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(in DrawItem item) => UiRenderer.DrawRaw(this, item);
}
