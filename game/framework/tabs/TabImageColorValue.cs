using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Tints interface images with the active or inactive colour.</summary>
[Serializable]
public sealed class TabImageColorValue : TabColorValue<Image>
{
    protected override void Tint(Image target, Color color) => target.Color = color;
}
