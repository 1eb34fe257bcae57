using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on interface images.</summary>
public sealed class TabImage : TabAtlas<Image>
{
    protected override void ShowSprite(Image target, Sprite? sprite) => target.Sprite = sprite;
}
