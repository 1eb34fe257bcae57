using Engine.Assets;

/// <summary>One entry of the object dictionary: a direct reference, or an asset inside a bundle.</summary>
public sealed class ObjData
{
    public string name = "";
    public AssetRef? obj;
    public bool useAssetBundle;
    public string bundleName = "";
    public string assetName = "";
}
