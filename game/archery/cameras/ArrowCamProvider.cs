using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The arrow camera rigs. Order matters: the last is the deciding-shot camera for a far target,
/// the one before it for a near target, every earlier one an ordinary camera.
/// </summary>
public sealed class ArrowCamProvider : Model<ArrowCamProvider>
{
    public AssetRef?[] arrowCamObj = [];
}
