using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Gives a renderer its materials from bundles when created; this renderer draws one material, the first.</summary>
public sealed class AssignABundleMatList : Component
{
    public struct Info
    {
        public string bundleName;
        public string matName;
    }

    public MeshRenderer? render;
    public Info[] info = [];

    /// <summary>The materials loaded, one per entry (an entry whose bundle is missing gives nothing).</summary>
    public readonly List<Material?> materials = new();

    protected override void Awake()
    {
        if (render == null) return;
        materials.Clear();
        foreach (var i in info)
            materials.Add(AssetBundleManager.GetAssetBundleFromFile(i.bundleName)?.LoadAsset<Material>(i.matName));
        if (materials.Count > 0 && materials[0] != null) render.Material = materials[0];
    }
}
