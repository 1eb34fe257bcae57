/*
 * Equippable scope whose runtime type selects the record's scope index and catalogue list.
 */
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemScope : Item
{
    public AssetRef? playPrefab;
}
