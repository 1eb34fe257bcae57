using Engine.Assets;

namespace ZelPackage;

/// <summary>The display options of every language and the name of the text table, a data asset of the "Local" folder.</summary>
public sealed class LocalOptionProvider : DataAsset
{
    public int priority;
    /// <summary>Name of the text table under "Local/".</summary>
    public string localAssetName = "";
    public LocalOption[] localData = [];
}
