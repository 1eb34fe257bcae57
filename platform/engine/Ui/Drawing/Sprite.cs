using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A region of a texture, in pixels from the texture's top-left corner, with optional
/// nine-slice borders (left, top, right, bottom, pixels) and a density: pictures drawn at 2x
/// show at half their pixel size with <see cref="PixelsPerUnit"/> 2.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? source = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Texture = texture;
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Source { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The size it shows at in interface units.</summary>
    public Vector2 NativeSize => Source.Size / PixelsPerUnit;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The source rect in texture coordinates 0-1.</summary>
    public Rect Uv => new(Source.X / Texture.Width, Source.Y / Texture.Height, Source.Width / Texture.Width, Source.Height / Texture.Height);
}
