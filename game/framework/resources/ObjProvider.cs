using Engine.Assets;

namespace ZelPackage;

/// <summary>A data asset of the "Object" folder listing named objects.</summary>
public sealed class ObjProvider : DataAsset
{
    public ObjData[] ObjList = [];
}
