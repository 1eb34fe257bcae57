using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemArrow : ItemConsumable
{
    /// <summary>The arrow in flight.</summary>
    public AssetRef? playPrefab;
}
