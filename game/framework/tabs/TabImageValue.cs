using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on interface images.</summary>
[Serializable]
public sealed class TabImageValue : TabAtlasValue<Image>
{
    protected override void ShowSprite(Image target, Sprite? sprite) => target.Sprite = sprite;
}
