using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on world pictures (a mesh renderer's material shows the sprite cut out of its atlas).</summary>
public sealed class TabSprite : TabAtlas<MeshRenderer>
{
    protected override void ShowSprite(MeshRenderer target, Sprite? sprite)
    {
        if (target.Material is { } material) material.Texture = TabLooks.PictureOf(sprite);
    }
}
