using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Gives a renderer a material taken from a bundle when created.</summary>
public sealed class AssignABundleMat : Component
{
    public MeshRenderer? render;
    public string bundleName = "";
    public string matName = "";

    protected override void Awake()
    {
        if (render == null) return;
        var mat = AssetBundleManager.GetAssetBundleFromFile(bundleName)?.LoadAsset<Material>(matName);
        if (mat != null) render.Material = mat;
    }
}
