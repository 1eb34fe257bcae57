using Engine.Core;
using Engine.Motion;
using Engine.Physics;

namespace ZelPackage;

/// <summary>
/// A fragment explosion whose pieces fly in a physics world of their own, stepped at a pace
/// set by a curve over the seconds since the start, so a burst can play in slow motion while
/// the game runs on. The effect itself stays in its scene and pool; only the pieces' bodies
/// live in that world. The world is stepped once per physics step, at the pace of the newest
/// running effect.
/// </summary>
public class FragmentExploPhsicTime : FragmentExplo
{
    public const string FxWorldName = "fxPhysicScene";

    /// <summary>The factor on the physics step now.</summary>
    public float _timeScale = 1;
    /// <summary>The world every such effect's pieces share, made on first use.</summary>
    public static PhysicsWorld? fxScene;
    PhysicsWorld? physicScene;
    /// <summary>Seconds since the start to the physics-time factor; none keeps normal speed.</summary>
    public Curve? physicTimeCurve;

    /// <summary>The physics step that last stepped <see cref="fxScene"/>, so several effects step it once.</summary>
    static long steppedAt = -1;
    static PhysicsWorld? steppedWorld;

    /// <summary>Forgets the shared world of an earlier game world and when it was stepped.</summary>
    public static void ResetForNewWorld()
    {
        fxScene = null;
        steppedAt = -1;
        steppedWorld = null;
    }

    public FragmentExploPhsicTime() => onFixedUpdate = true;

    /// <summary>The shared world, made again when the old one went with its game world.</summary>
    public static PhysicsWorld FxWorld
    {
        get
        {
            if (fxScene is not { IsDisposed: false }) fxScene = new PhysicsWorld(FxWorldName) { AutoStep = false };
            return fxScene;
        }
    }

    protected override void Begin()
    {
        physicScene = FxWorld;
        if (fragmentObjectRigid.Length != (fragmentAnchor?.ChildCount ?? 0)) Init();
        foreach (var body in fragmentObjectRigid)
            if (body != null) body.PhysicsWorld = physicScene;
        _timeScale = Pace(0);
        base.Begin();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (isActive) _timeScale = Pace(currentTime - startTime);
        base.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime);
    }

    /// <summary>The dispatcher calls the newest first: the first running effect of a step steps the world.</summary>
    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime)
    {
        if (!isActive || physicScene is not { IsDisposed: false } world) return;
        if (steppedWorld == world && steppedAt == World.FixedStepCount) return;
        steppedWorld = world;
        steppedAt = World.FixedStepCount;
        float dt = fixedDeltaTime * _timeScale;
        if (dt > 0 && float.IsFinite(dt)) world.Step(dt);
    }

    float Pace(float seconds) => physicTimeCurve != null ? Math.Max(0, physicTimeCurve.Evaluate(seconds)) : 1;
}
