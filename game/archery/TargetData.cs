using Engine.Assets;

namespace ZelPackage.Archery;

/// <summary>One catalogue entry: a target template by its byte id, direct or inside a bundle.</summary>
[Serializable]
public sealed class TargetData
{
    public byte id;
    public AssetRef? obj;
    public bool useAssetBundle;
    public string bundleName = "";
    public string assetName = "";
}
