using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Colours a rich text in the world through a gradient.</summary>
public sealed class TMProColorUpdatable : ColorUpdatable<TextLabel>
{
    protected override void Apply(TextLabel target, Color color) => target.Color = color;
}
