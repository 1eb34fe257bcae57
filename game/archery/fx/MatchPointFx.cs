using System.Numerics;

namespace ZelPackage.Archery.Yol;

/// <summary>The point flight of the matches and the Classic bonus stage: to a point of the panel.</summary>
public sealed class MatchPointFx : PointFlightFx
{
    /// <summary>Flies to (x, y), from the panel's centre with y up.</summary>
    public void Init(float x, float y, float ratio) => Fly(new Vector2(x, y), ratio);
}
