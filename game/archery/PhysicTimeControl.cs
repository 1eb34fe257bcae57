using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Steps the physics by hand at each engine physics step: scaled by a time scale that eases
/// toward its target (slow motion), or fast-forwarding a long shot to about 20 m before the
/// farthest target within one step.
/// </summary>
public sealed class PhysicTimeControl : ModelOnScene<PhysicTimeControl>
{
    /// <summary>Share of the remaining gap the time scale closes at each step.</summary>
    const float EaseRate = 0.01f;
    /// <summary>The fast-forward stops this far before the farthest target.</summary>
    const float FastForwardStopBefore = 20f;
    /// <summary>Most counted time of one fast-forward, in seconds (twice as much is simulated).</summary>
    const float FastForwardLimit = 5f;
    const float FastForwardStepFactor = 2f;

    public float _timeScale = 1f;
    /// <summary>The world stepped; the active scene's world when none is set.</summary>
    public PhysicsWorld? physicScene;
    public bool arrowFlyShortTimeMode;
    public Arrow? arrow;
    public float _targetTimeScale = 1f;

    public float TimeScale => _timeScale;
    public float TargetTimeScale => _targetTimeScale;

    protected override void Start()
    {
        _targetTimeScale = _timeScale;
        Physics.AutoSimulation = false;
        physicScene = Physics.Default;
    }

    /// <summary>The scale to move toward; without <paramref name="lerpAnim"/> also the current one.</summary>
    public void SetTimeScale(float timeScale, bool lerpAnim)
    {
        _targetTimeScale = timeScale;
        if (!lerpAnim) _timeScale = timeScale;
    }

    /// <summary>Arms the fast-forward of this arrow's flight for the next physics step.</summary>
    public void SetArrowFlyShortTimeMode(Arrow arrow)
    {
        arrowFlyShortTimeMode = true;
        this.arrow = arrow;
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        if (arrowFlyShortTimeMode && arrow.Exists())
        {
            float far = GameState.Instance?.farTargetDist ?? 0;
            float counted = 0;
            // The arrow's own step handler runs before each of these steps.
            while (arrow.Exists() && arrow.State == ArrowState.Fly && arrow.Node.Position.Z < far - FastForwardStopBefore && counted < FastForwardLimit)
            {
                Simulate(FastForwardStepFactor * step);
                counted += step;
            }
            arrowFlyShortTimeMode = false;
            Simulate(step * _timeScale);
            return;
        }
        arrowFlyShortTimeMode = false;
        _timeScale += (_targetTimeScale - _timeScale) * EaseRate;
        Simulate(step * _timeScale);
    }

    void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (physicScene == null || physicScene.IsDisposed) physicScene = Physics.Default;
        physicScene.Step(dt);
    }
}
