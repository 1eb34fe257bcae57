using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Colours a text in the world through a gradient.</summary>
public sealed class TextMeshColorUpdatable : ColorUpdatable<TextLabel>
{
    protected override void Apply(TextLabel target, Color color) => target.Color = color;
}
