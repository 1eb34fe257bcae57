using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemQuiver : Item
{
    public AssetRef? playPrefab;
    /// <summary>The template's name in an asset bundle.</summary>
    public string playPrefagBundle = "";
}
