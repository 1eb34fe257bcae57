using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours rich-text labels with the active or inactive colour; empty entries are skipped.</summary>
public sealed class TabTextMeshColor : TabColor<Text>
{
    protected override void Tint(Text target, Color color) => target.Color = color;
}
