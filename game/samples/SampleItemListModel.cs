using Engine.Assets;
using ZelPackage;

/// <summary>A row of the sample item table: its name key and its picture.</summary>
public sealed class SampleItemListModel : ModelList<SampleItemListModel>
{
    public string itemNameID = "";
    public AssetRef? spr;
}
