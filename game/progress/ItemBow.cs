using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemBow : Item
{
    /// <summary>The bow in play.</summary>
    public AssetRef? playPrefab;
}
