using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The Break camera rigs, each equally likely.</summary>
public sealed class BreakCamProvider : Model<BreakCamProvider>
{
    public AssetRef?[] arrowCamObj = [];
}
