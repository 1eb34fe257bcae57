using System.Numerics;

namespace ZelPackage.Archery;

/// <summary>The wind the next arrow flies in; the controllers set it before each shot.</summary>
public sealed class ArcheryEnv : Model<ArcheryEnv>
{
    public Vector3 windDirection;
}
