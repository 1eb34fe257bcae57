namespace ZelPackage.Sample;

/// <summary>
/// Asset bundles through the framework's bundle manager: load (in the background, or at once
/// from the file) the bundle "sample/atlas" and take its atlas "sampleAtlas"; unload it with its objects.
/// </summary>
public sealed class SampleMenuABManagerSprite : SampleBundleSprites
{
    public const string BundleName = "sample/atlas";
    public const string AtlasName = "sampleAtlas";

    bool loading;

    public void ButtonAct_Load()
    {
        if (bundle != null || loading) return;
        loading = true;
        AssetBundleManager.GetAssetBundleAsync(BundleName, loaded =>
        {
            loading = false;
            if (loaded != null) Keep(loaded, AtlasName);
        });
    }

    public void ButtonAct_LoadFromFile()
    {
        if (bundle != null || loading) return;
        if (AssetBundleManager.GetAssetBundleFromFile(BundleName) is { } loaded) Keep(loaded, AtlasName);
    }

    public void ButtonAct_Unload()
    {
        if (bundle == null) return;
        AssetBundleManager.UnloadAssetBundle(BundleName, true);
        Dropped();
    }
}
