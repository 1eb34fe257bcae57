using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// The sub scene's screen: when it first runs it shows the sprite "ship-sample" of the atlas in
/// the already loaded bundle "sample/atlas", at the sprite's own size; the previous-scene button
/// sends "LOAD_SCENE".
/// </summary>
public sealed class SampleMenuSub : MenuWithAnimator<SampleMenuSub>
{
    public const string BundleName = SampleMenuABManagerSprite.BundleName;
    public const string AtlasName = SampleMenuABManagerSprite.AtlasName;
    public const string SpriteName = "ship-sample";

    public Image? img;

    protected override void Start()
    {
        var atlas = AssetBundleManager.GetAssetBundleFromCache(BundleName)?.LoadAsset<SpriteAtlas>(AtlasName);
        var sprite = atlas?.Find(SpriteName);
        if (sprite == null)
        {
            Log.Warning($"The bundle '{BundleName}' is not loaded or has no sprite '{SpriteName}'.");
            return;
        }
        if (img == null) return;
        img.Sprite = sprite;
        img.SetNativeSize();
    }

    public void ButtonAct_PrevScene() => FsmEntity.SendEventToCurrent(SampleMenuMain.LoadSceneEvent);
}
