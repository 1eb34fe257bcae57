using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours a rich-text interface label through a gradient.</summary>
public sealed class TextMeshProColorUpdatable : ColorUpdatable<Text>
{
    protected override void Apply(Text target, Color color) => target.Color = color;
}
