using Engine.Flow;
using ZelPackage;

/// <summary>
/// Graph action: loads the named bundles (asynchronously, or at once from their files),
/// optionally with all their assets, or unloads them, optionally with what was loaded from
/// them; finishes at once.
/// </summary>
public sealed class PMAssetBundle : FlowAction
{
    public enum ActionType
    {
        Load = 0,
        Unload = 1,
    }

    public ActionType actionType;
    public string[] assetBundleName = [];
    public bool isAsyncMode;
    public bool preloadAllAsset;
    public bool unloadAllLoadedAsset;

    protected override void OnEnter()
    {
        switch (actionType)
        {
            case ActionType.Load:
                foreach (var name in assetBundleName)
                {
                    if (isAsyncMode)
                    {
                        bool preload = preloadAllAsset;
                        AssetBundleManager.GetAssetBundleAsync(name, bundle =>
                        {
                            if (preload) bundle?.LoadAllAssets();
                        });
                    }
                    else if (AssetBundleManager.GetAssetBundleFromFile(name) is { } bundle && preloadAllAsset)
                    {
                        bundle.LoadAllAssets();
                    }
                }
                break;
            case ActionType.Unload:
                AssetBundleManager.UnloadAssetBundles(assetBundleName, unloadAllLoadedAsset);
                break;
        }
        Finish();
    }
}
