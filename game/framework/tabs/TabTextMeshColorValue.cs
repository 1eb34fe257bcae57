using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Colours 3D text meshes with the active or inactive colour.</summary>
[Serializable]
public sealed class TabTextMeshColorValue : TabColorValue<TextLabel>
{
    protected override void Tint(TextLabel target, Color color) => target.Color = color;
}
