using Engine.Ui;

namespace ZelPackage;

/// <summary>A selector that shows the active or inactive sprite of an atlas on its targets.</summary>
public abstract class TabAtlas<T> : TabList<T> where T : class
{
    public SpriteAtlas? atlas;
    public string assetBundleName = "";
    public string atlasName = "";
    public string activeSprName = "";
    public string deactiveSprName = "";
    public T?[] targetList = [];
    Sprite? activeSprite;
    Sprite? deactiveSprite;
    bool warned;

    /// <summary>Fills both cached sprites and returns the one asked for.</summary>
    public Sprite? SpriteInit(bool getActiveSprite) =>
        TabLooks.SpriteInit(ref atlas, assetBundleName, atlasName, activeSprName, deactiveSprName,
            ref activeSprite, ref deactiveSprite, getActiveSprite, ref warned);

    protected override T?[] Targets => targetList;
    protected override void Show(T target, bool active) => ShowSprite(target, (active ? activeSprite : deactiveSprite) ?? SpriteInit(active));
    protected abstract void ShowSprite(T target, Sprite? sprite);
}
