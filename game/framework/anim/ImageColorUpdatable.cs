using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours an interface image through a gradient.</summary>
public sealed class ImageColorUpdatable : ColorUpdatable<Image>
{
    protected override void Apply(Image target, Color color) => target.Color = color;
}
