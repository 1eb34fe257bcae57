using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Tints world pictures (a mesh renderer's material) with the active or inactive colour.</summary>
[Serializable]
public sealed class TabSpriteColorValue : TabColorValue<MeshRenderer>
{
    protected override void Tint(MeshRenderer target, Color color)
    {
        if (target.Material is { } material) material.Color = color;
    }
}
