using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// Asset bundles through the framework's bundle manager: load (in the background, or at once
/// from the file) the bundle "sample/atlas", take its atlas "sampleAtlas", put its sprites into
/// the images; unload it with its objects.
/// </summary>
public sealed class SampleMenuABManagerSprite : Component
{
    public const string BundleName = "sample/atlas";
    public const string AtlasName = "sampleAtlas";
    public const string NoBundle = "NO ASSET BUNDLE";
    public const string Ready = "READY";

    public Text? stateText;
    public Image?[] img = [];
    public string[] sprName = [];

    Bundle? bundle;
    SpriteAtlas? atlas;
    bool loading;

    public bool HoldsBundle => bundle != null;

    protected override void Start() => Show(NoBundle);

    public void ButtonAct_Load()
    {
        if (bundle != null || loading) return;
        loading = true;
        AssetBundleManager.GetAssetBundleAsync(BundleName, Keep);
    }

    public void ButtonAct_LoadFromFile()
    {
        if (bundle != null || loading) return;
        Keep(AssetBundleManager.GetAssetBundleFromFile(BundleName));
    }

    void Keep(Bundle? loaded)
    {
        loading = false;
        if (!IsAlive || loaded == null || bundle != null) return;
        bundle = loaded;
        atlas = loaded.LoadAsset<SpriteAtlas>(AtlasName);
        Show(Ready);
    }

    public void ButtonAct_Unload()
    {
        if (bundle == null) return;
        AssetBundleManager.UnloadAssetBundle(BundleName, true);
        bundle = null;
        atlas = null;
        // The sprites went with the bundle's objects.
        foreach (var image in img) if (image != null) image.Sprite = null;
        Show(NoBundle);
    }

    public void ButtonAct_Sprite(int n)
    {
        if (bundle == null || n < 0 || n >= img.Length || n >= sprName.Length || img[n] is not { } image) return;
        image.Sprite = atlas?.Find(sprName[n]);
    }

    void Show(string text)
    {
        if (stateText != null) stateText.Content = text;
    }
}
