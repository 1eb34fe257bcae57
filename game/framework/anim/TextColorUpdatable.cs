using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours a plain interface text through a gradient.</summary>
public sealed class TextColorUpdatable : ColorUpdatable<Text>
{
    protected override void Apply(Text target, Color color) => target.Color = color;
}
