/*
 * Scripts attached to nodes get their life cycle, timed routines and calls by method name from
 * this base class, which tells World of each step. Activating a node leads through
 * OnHierarchyActivated to Awake, once, and then to DoEnable; deactivation, clearing Enabled and
 * destruction go through DoDisable. The flags awoken and enableCalled carry the state between
 * these paths and are set before the overridable method runs, so user code called from there sees
 * the new state. RunDueDelayedCalls works through the calls queued by name, and ComponentHooks
 * records per type which hooks are overridden.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a node. Life cycle: <see cref="Awake"/> on first activation,
/// <see cref="OnEnable"/>, <see cref="Start"/> before its first frame, then per-frame
/// <see cref="Update"/>, physics-step <see cref="FixedUpdate"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> and, at the end of the frame of a destroy, <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal readonly List<Routine> routines = new();
    internal readonly List<DelayedCall> delayedCalls = new();
    internal ComponentHooks hooks = null!;

    protected Component() : base("") { }

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // While the component is dead, has no node, sits on an inactive node or has not been
            // awoken, only the flag changes; OnHierarchyActivated reads it on the next activation.
            if (!IsAlive || Node == null || !Node.ActiveInHierarchy || !awoken) return;
            if (value) DoEnable();
            else DoDisable();
        }
    }

    /// <summary>Enabled on a node that is active in the hierarchy, and awake.</summary>
    public bool IsActiveAndEnabled => enableCalled;

    public bool IsStarted => started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // The engine's entry points into the overridable steps.
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void OnHierarchyActivated()
    {
        hooks ??= ComponentHooks.For(GetType());
        if (!IsAlive) return;
        if (!awoken)
        {
            // Set before the call, so an activation triggered from inside Awake does not run Awake
            // again.
            awoken = true;
            Awake();
            // Awake may have ended this component or deactivated its node, and then OnEnable must
            // not follow. A later activation skips Awake and goes straight to the enable check.
            if (!IsAlive || !Node.ActiveInHierarchy) return;
        }
        if (enabled && !enableCalled) DoEnable();
    }

    internal void OnHierarchyDeactivated()
    {
        if (enableCalled) DoDisable();
    }

    void DoEnable()
    {
        // Set before OnEnable because StartRoutine throws while this is false, and OnEnable may
        // start routines.
        enableCalled = true;
        World.OnComponentEnabled(this);
        OnEnable();
    }

    void DoDisable()
    {
        // Cleared first, so OnDisable cannot start a routine that would outlive the stop below.
        // Delayed calls stay queued here; DestroyCore is what clears them.
        enableCalled = false;
        World.OnComponentDisabled(this);
        StopAllRoutines();
        OnDisable();
    }

    /// <summary>Requests destruction of this component at the end of the frame.</summary>
    public void Destroy() => World.RequestDestroy(this);

    internal void DestroyCore()
    {
        if (!IsAlive) return;
        if (enableCalled) DoDisable();
        StopAllRoutines();
        delayedCalls.Clear();
        // A component that never woke gets no OnDestroy. MarkDead comes after it, so the override
        // still runs on a live component.
        if (awoken) OnDestroy();
        MarkDead();
        World.OnComponentDestroyed(this);
    }

    // ---- timed routines ----

    /// <summary>Runs the routine up to its first wait now, then resumes it from the frame loop.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!IsAlive) throw new InvalidOperationException($"{this} is destroyed and cannot start routines.");
        if (!enableCalled) throw new InvalidOperationException($"{this} is inactive and cannot start routines.");
        var r = new Routine(this, routine);
        // Listed before the first step, so a StopAllRoutines made inside that step reaches this
        // routine too.
        routines.Add(r);
        World.Routines.Add(r);
        r.Step();
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
        routines.Remove(routine);
    }

    public void StopAllRoutines()
    {
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    // ---- delayed calls by name ----

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string method, float delay) => AddDelayedCall(method, delay, -1);

    public void InvokeRepeating(string method, float delay, float interval)
    {
        // The interval must be positive because RunDueDelayedCalls takes anything else, such as
        // the -1 that Invoke passes, as a call to run once.
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval));
        AddDelayedCall(method, delay, interval);
    }

    void AddDelayedCall(string method, float delay, float interval)
    {
        // The name is resolved when the call is queued, so a wrong one throws here and not when
        // the call falls due.
        var info = MessageDispatch.FindParameterless(GetType(), method)
            ?? throw new MissingMethodException(GetType().FullName, method);
        // A negative delay counts as zero. At game time 10, a delay of 2 falls due at 12 and a
        // delay of -3 at 10.
        delayedCalls.Add(new DelayedCall(method, info, Time.GameTime + Math.Max(0, delay), interval));
        World.DelayedCallOwners.Add(this);
    }

    public bool IsInvoking(string method) => delayedCalls.Any(d => d.Method == method);
    public bool IsInvoking() => delayedCalls.Count > 0;

    public void CancelInvoke(string method) => delayedCalls.RemoveAll(d => d.Method == method);
    public void CancelInvoke() => delayedCalls.Clear();

    internal void RunDueDelayedCalls()
    {
        if (delayedCalls.Count == 0) return;
        float now = Time.GameTime;
        // Goes by index and rereads the count because the called methods may change the list. A
        // call added during the pass runs in it if it is already due by now.
        for (int i = 0; i < delayedCalls.Count; i++)
        {
            var d = delayedCalls[i];
            if (d.Due > now) continue;
            // Moves on from the old due time, not from now, so lateness does not add up. With due
            // 1.0, interval 0.5 and now 2.2, the method runs once, due becomes 1.5, and the next
            // pass runs it again.
            if (d.Interval > 0) d.Due += d.Interval;
            else
            {
                // Removed before it is invoked, so the method sees itself as no longer pending and
                // can queue itself again. Stepping the index back keeps the entry that moves into
                // this place from being skipped.
                delayedCalls.RemoveAt(i);
                i--;
            }
            d.Info.Invoke(this, null);
            if (!IsAlive) return;
        }
    }
}

internal sealed class DelayedCall(string method, MethodInfo info, float due, float interval)
{
    public string Method { get; } = method;
    public MethodInfo Info { get; } = info;
    public float Due { get; set; } = due;
    public float Interval { get; } = interval;
}

/// <summary>Which per-frame hooks a component type overrides, so the loop skips empty calls.</summary>
internal sealed class ComponentHooks
{
    static readonly Dictionary<Type, ComponentHooks> cache = new();

    /// <summary>
    /// ApplicationEvents is set when either the pause or the quit hook is overridden.
    /// </summary>
    public bool Update, FixedUpdate, LateUpdate, ApplicationEvents;

    public static ComponentHooks For(Type type)
    {
        // The lock guards the shared dictionary, and reflection runs only on the first request for
        // a type.
        lock (cache)
        {
            if (cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = new ComponentHooks
            {
                Update = Overrides(type, "Update"),
                FixedUpdate = Overrides(type, "FixedUpdate"),
                LateUpdate = Overrides(type, "LateUpdate"),
                ApplicationEvents = Overrides(type, "OnApplicationPause", typeof(bool))
                    || Overrides(type, "OnApplicationQuit"),
            };
            cache[type] = hooks;
            return hooks;
        }
    }

    static bool Overrides(Type type, string name, params Type[] args)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        // An override is declared in a different class from its base definition: a subclass's
        // Update override has Component as its base, giving true, while an inherited Update has
        // Component for both, giving false. A method that merely hides the hook is its own base
        // definition and does not count.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
