using Engine.Assets;

namespace ZelPackage;

/// <summary>A data asset of the "Res" folder listing named resources.</summary>
public sealed class ResProvider : DataAsset
{
    public ResData[] resourcesList = [];
}
