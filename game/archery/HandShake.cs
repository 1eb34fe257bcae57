using System.Numerics;
using Engine.Assets;

namespace ZelPackage.Archery;

/// <summary>A source of the wobble added to the aim while a draw is held.</summary>
public abstract class HandShake : DataAsset
{
    /// <summary>Prepares a new random shake for the next draw.</summary>
    public abstract void Reset();

    /// <summary>The offset at the given seconds since the draw began: x to the pitch, y to the yaw.</summary>
    public abstract Vector2 GetShakeAtTime(float time);
}
