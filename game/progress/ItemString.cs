using Engine.Assets;

namespace ZelPackage.Archery.Yol;

public sealed class ItemString : Item
{
    /// <summary>The bow string's material.</summary>
    public AssetRef? stringMat;
}
