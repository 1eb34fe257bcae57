using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Spins a node about its own axes at turns per second, with a random spread drawn once.</summary>
public sealed class SpinUpdatable : AnimUpdatable
{
    const float DegreesPerTurn = 360f;

    public Node? target;
    /// <summary>Turns per second about x, y and z.</summary>
    public Vector3 speed;
    /// <summary>Random spread per axis, drawn at the start.</summary>
    public Vector3 random;
    public float speedScale = 1;
    public bool isRealtime;
    public Vector3 realRotationPerSecond;
    float oldRealTime;
    float realDelta;

    protected override void Start()
    {
        target ??= Node;
        realRotationPerSecond = speed + new Vector3(RandomAround(random.X), RandomAround(random.Y), RandomAround(random.Z));
    }

    /// <summary>A real-time spin measures from now, not from the last frame it ran (or start-up).</summary>
    protected override void DoOnEnable() => oldRealTime = Time.RealTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float step = smoothDeltaTime;
        if (isRealtime)
        {
            step = currentRealTime - oldRealTime;
            oldRealTime = currentRealTime;
        }
        realDelta = step * DegreesPerTurn;
        target.Rotation *= Euler.ToQuaternion(realRotationPerSecond * realDelta * speedScale);
    }

    public override void ChangeSpeed(float multiplier) => speedScale = multiplier;

    public void SetInitScale() => target ??= Node;
}
