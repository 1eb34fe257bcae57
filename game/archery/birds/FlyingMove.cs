using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Flies its object in a straight line along its own axes, at <see cref="speed"/> with a random
/// spread drawn when enabled, until it rises above <see cref="destroyHeight"/>.
/// </summary>
public abstract class FlyingMove : UpdatableMonobehaviour
{
    public const float DefaultDestroyHeight = 10f;

    /// <summary>Metres per second along the object's own axes.</summary>
    public Vector3 speed;
    /// <summary>Spread added to x and z of the speed when enabled.</summary>
    public Vector2 randomPos;
    public float destroyHeight = DefaultDestroyHeight;
    public Vector3 realSpeed;
    public Node? trans;

    protected override void DoOnEnable()
    {
        trans ??= Node;
        var r = SharedControl.random;
        realSpeed = speed + new Vector3(Uniform(r, randomPos.X), 0, Uniform(r, randomPos.Y));
    }

    static float Uniform(Random r, float half) => -half + (float)r.NextDouble() * 2 * half;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (trans == null) return;
        trans.Translate(realSpeed * smoothDeltaTime);
        if (trans.Position.Y > destroyHeight) OnRiseOut();
    }

    /// <summary>Above the top of the field.</summary>
    protected abstract void OnRiseOut();

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
