using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Colours a flat picture in the world (a quad's material) through a gradient.</summary>
public sealed class SpriteColorUpdatable : ColorUpdatable<MeshRenderer>
{
    protected override void Apply(MeshRenderer target, Color color) => target.Material?.Color = color;
}
