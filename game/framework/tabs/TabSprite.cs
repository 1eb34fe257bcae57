using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on world pictures (a mesh renderer's material shows the sprite cut out of its atlas).</summary>
public sealed class TabSprite : Tab
{
    public SpriteAtlas? atlas;
    public string assetBundleName = "";
    public string atlasName = "";
    public string activeSprName = "";
    public string deactiveSprName = "";
    public MeshRenderer?[] targetList = [];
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
        if (TabLooks.At(targetList, num)?.Material is { } material) material.Texture = TabLooks.PictureOf(SpriteFor(true));
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(targetList, num)?.Material is { } material) material.Texture = TabLooks.PictureOf(SpriteFor(false));
    }

    public override void OutOfRange()
    {
    }
}
