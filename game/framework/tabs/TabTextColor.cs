using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours interface texts with the active or inactive colour.</summary>
public sealed class TabTextColor : TabColor<Text>
{
    protected override void Tint(Text target, Color color) => target.Color = color;
}
