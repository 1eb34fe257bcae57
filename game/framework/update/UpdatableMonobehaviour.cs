/*
 * Connects a component's life cycle to UpdatableManager, which calls the three abstract hooks only
 * while the component is registered. Enabling and Resume register it; disabling and Pause take it
 * out. The manager's Instance is null during shutdown, hence the null-conditional calls.
 */
using Engine.Core;

namespace ZelPackage;

/// <summary>Base of every component the dispatcher drives; registration follows enable, disable, pause and resume.</summary>
public abstract class UpdatableMonobehaviour : Component
{
    /// <summary>
    /// These flags are read both when registering and when deregistering, so set them before
    /// enabling and keep them unchanged while registered.
    /// </summary>
    public bool onUpdate = true;
    public bool onFixedUpdate;
    public bool onLateUpdate;

    /// <summary>Game time spent paused since the component was last enabled.</summary>
    protected float _pauseTime;
    float _lastPauseTime;
    bool _isPaused;

    /// <summary>Per pass (<see cref="PassIndex"/>), the dispatcher's stamp of this component's registration; 0 when not registered.</summary>
    internal readonly long[] registration = new long[PassIndex.Count];

    public bool IsPaused => _isPaused;
    public float PauseTime => _pauseTime;

    public abstract void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime);
    public abstract void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime);
    public abstract void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime);

    public virtual void Pause()
    {
        _isPaused = true;
        _lastPauseTime = Time.GameTime;
        UpdatableManager.Instance?.DeregisterObject(this);
    }

    public virtual void Resume()
    {
        _isPaused = false;
        // Paused at game time 10 and resumed at 14 adds 4. A zero stamp means no pause is on
        // record, as after a disable, and the total restarts at 0.
        _pauseTime = _lastPauseTime != 0 ? _pauseTime + (Time.GameTime - _lastPauseTime) : 0;
        UpdatableManager.Instance?.RegisterObject(this);
    }

    public virtual void ChangeSpeed(float multiplier) { }
    protected virtual void DoOnEnable() { }
    protected virtual void DoOnDisable() { }

    protected override void OnEnable()
    {
        // A component disabled while paused stays out of the passes when enabled again, until
        // Resume registers it.
        if (!_isPaused)
        {
            _pauseTime = 0;
            _lastPauseTime = 0;
            UpdatableManager.Instance?.RegisterObject(this);
        }
        DoOnEnable();
    }

    protected override void OnDisable()
    {
        _pauseTime = 0;
        _lastPauseTime = 0;
        UpdatableManager.Instance?.DeregisterObject(this);
        DoOnDisable();
    }
}
