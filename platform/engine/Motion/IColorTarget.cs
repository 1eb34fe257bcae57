using Engine.Core;

namespace Engine.Motion;

/// <summary>Anything with a colour that tweens and clips may change (images, texts, sprites).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
