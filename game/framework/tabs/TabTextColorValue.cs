using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours interface texts with the active or inactive colour.</summary>
[Serializable]
public sealed class TabTextColorValue : TabColorValue<Text>
{
    protected override void Tint(Text target, Color color) => target.Color = color;
}
