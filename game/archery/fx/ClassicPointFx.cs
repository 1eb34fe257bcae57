using System.Numerics;

namespace ZelPackage.Archery.Yol;

/// <summary>The point flight of Classic and the tutorial: to the score bar, along it by the ratio.</summary>
public sealed class ClassicPointFx : PointFlightFx
{
    /// <summary>Height of the score bar the points fly into, from the panel's centre with y up.</summary>
    public const float BarY = 250f;

    public void Init(float minX, float maxX, float ratio) => Fly(new Vector2(minX + (maxX - minX) * ratio, BarY), ratio);
}
