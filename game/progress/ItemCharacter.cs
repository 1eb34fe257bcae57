/*
 * Adds an equippable catalogue row, which Item.Assign puts in listCharacter whatever its
 * itemGrade.
 */
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemCharacter : Item
{
    /// <summary>Third-person model.</summary>
    public AssetRef? playPrefab;
    /// <summary>First-person model.</summary>
    public AssetRef? play1stPrefab;
}
