using Engine.Assets;
using ZelPackage;

/// <summary>A row of the sample food table: its name key and its picture.</summary>
public sealed class SampleFoodListModel : ModelList<SampleFoodListModel>
{
    public string FoodNameID = "";
    public AssetRef? spr;
}
