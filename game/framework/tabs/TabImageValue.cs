using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on interface images.</summary>
[Serializable]
public sealed class TabImageValue : TabValue
{
    public SpriteAtlas? atlas;
    public string assetBundleName = "";
    public string atlasName = "";
    public string activeSprName = "";
    public string deactiveSprName = "";
    public Image?[] targetList = [];
    Sprite? activeSprite;
    Sprite? deactiveSprite;
    bool warned;

    /// <summary>Fills both cached sprites and returns the one asked for.</summary>
    public Sprite? SpriteInit(bool getActiveSprite) =>
        TabLooks.SpriteInit(ref atlas, assetBundleName, atlasName, activeSprName, deactiveSprName,
            ref activeSprite, ref deactiveSprite, getActiveSprite, ref warned);

    Sprite? SpriteFor(bool active) => (active ? activeSprite : deactiveSprite) ?? SpriteInit(active);

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } image) image.Sprite = SpriteFor(true);
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } image) image.Sprite = SpriteFor(false);
    }

    public override void OutOfRange()
    {
    }
}
