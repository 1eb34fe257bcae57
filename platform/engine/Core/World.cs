using Engine.Assets;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// The running engine: the frame loop's passes, the per-frame lists, timed routines,
/// delayed calls and deferred destruction. One world at a time; <see cref="Reset"/> starts afresh.
/// </summary>
public static class World
{
    static readonly PassList updateList = new(c => c.CallUpdate());
    static readonly PassList fixedList = new(c => c.CallFixedUpdate());
    static readonly PassList lateList = new(c => c.CallLateUpdate());
    static readonly List<Component> startQueue = new();
    static readonly List<EngineObject> destroyQueue = new();
    static readonly List<Component> appEventComponents = new();
    internal static readonly List<Routine> Routines = new();
    internal static readonly HashSet<Component> DelayedCallOwners = new();
    static readonly List<Routine> routineSnapshot = new();

    /// <summary>Set while a template or scene builds, so new root nodes land there.</summary>
    internal static Scene? BuildScene { get; set; }

    public static long FixedStepCount { get; private set; }

    /// <summary>Runs inside each fixed step after the components' <see cref="Component.FixedUpdate"/>; physics hooks in here.</summary>
    public static event Action? FixedStepped;

    /// <summary>Runs once per frame after the late pass, before end-of-frame routines: the host draws here.</summary>
    public static event Action? Rendering;

    /// <summary>Runs at the very start of each frame, after the clocks and before any component: input polls here.</summary>
    public static event Action? FrameStarting;

    /// <summary>Runs at the end of each frame, after destruction.</summary>
    public static event Action? FrameEnded;

    /// <summary>Clears every node, scene, routine and clock; the next frame is frame 1.</summary>
    public static void Reset(IClock? clock = null)
    {
        SceneManager.Reset();
        updateList.Clear();
        fixedList.Clear();
        lateList.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        appEventComponents.Clear();
        Routines.Clear();
        DelayedCallOwners.Clear();
        FixedStepCount = 0;
        FixedStepped = null;
        Rendering = null;
        FrameStarting = null;
        FrameEnded = null;
        BuildScene = null;
        Time.Reset(clock ?? new SystemClock());
        Input.Reset();
        MainThread.Reset();
        Application.Reset();
        Bundles.OnWorldReset();
        Physics.Physics.OnWorldReset();
        Flow.FlowTrace.Reset();
        Screen.Reset();
        Engine.Rendering.Lighting.Reset();
        Engine.Rendering.RenderPasses.Reset();
        Motion.Pools.Reset();
        Motion.Tweens.OnWorldReset();
        Audio.MusicPlayer.Reset();
        Audio.AudioSystem.Mixer = new Audio.AudioMixer();
        Ui.EventSystem.Reset();
        Ui.ImmediateOverlay.Reset();
        SceneManager.CreateDefaultScene();
    }

    /// <summary>One frame: clocks, start calls, fixed steps, posted main-thread work, per-frame pass, routines, delayed calls, late pass, drawing, end of frame, destruction.</summary>
    public static void RunFrame()
    {
        int fixedSteps = Time.BeginFrame();
        FrameStarting?.Invoke();
        SceneManager.AdvanceLoads();

        RunStartCalls();
        for (int i = 0; i < fixedSteps; i++)
        {
            FixedStepCount++;
            Time.BeginFixedStep();
            Time.InFixedStep = true;
            try
            {
                fixedList.Run();
                FixedStepped?.Invoke();
                RunRoutines(Routine.Phase.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        RunStartCalls();
        MainThread.RunPending();
        updateList.Run();
        RunRoutines(Routine.Phase.Frame);
        RunDelayedCalls();
        lateList.Run();
        Rendering?.Invoke();
        RunRoutines(Routine.Phase.EndOfFrame);
        ProcessDestroys();
        FrameEnded?.Invoke();
    }

    static void RunStartCalls()
    {
        // Start calls queued while running these belong to the next call of this method.
        if (startQueue.Count == 0) return;
        var batch = startQueue.ToArray();
        startQueue.Clear();
        foreach (var c in batch)
        {
            c.startQueued = false;
            if (!c.IsAlive || c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            c.CallStart();
            if (c.IsAlive && c.IsActiveAndEnabled) JoinPasses(c);
        }
    }

    static void RunRoutines(Routine.Phase phase)
    {
        if (Routines.Count == 0) return;
        routineSnapshot.Clear();
        routineSnapshot.AddRange(Routines);
        foreach (var r in routineSnapshot)
            if (r.Ready(phase)) r.Step();
        Routines.RemoveAll(r => r.IsDone);
        foreach (var r in routineSnapshot)
            if (r.IsDone) r.Owner.routines.Remove(r);
    }

    static void RunDelayedCalls()
    {
        if (DelayedCallOwners.Count == 0) return;
        foreach (var c in DelayedCallOwners.ToArray())
        {
            if (!c.IsAlive || c.delayedCalls.Count == 0) { DelayedCallOwners.Remove(c); continue; }
            if (c.IsActiveAndEnabled) c.RunDueDelayedCalls();
        }
    }

    // ---- component registration ----

    internal static void OnComponentEnabled(Component c)
    {
        if (c.hooks.ApplicationEvents && !appEventComponents.Contains(c)) appEventComponents.Add(c);
        if (!c.started)
        {
            if (!c.startQueued)
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
            return;
        }
        JoinPasses(c);
    }

    static void JoinPasses(Component c)
    {
        if (c.hooks.Update) updateList.Add(c);
        if (c.hooks.FixedUpdate) fixedList.Add(c);
        if (c.hooks.LateUpdate) lateList.Add(c);
    }

    internal static void OnComponentDisabled(Component c)
    {
        updateList.Remove(c);
        fixedList.Remove(c);
        lateList.Remove(c);
    }

    internal static void OnComponentDestroyed(Component c)
    {
        OnComponentDisabled(c);
        appEventComponents.Remove(c);
        DelayedCallOwners.Remove(c);
        c.Node?.RemoveComponent(c);
    }

    // ---- destruction ----

    internal static void RequestDestroy(EngineObject obj)
    {
        if (!obj.IsAlive || obj.IsDestroyRequested) return;
        obj.IsDestroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Carries out the pending destroys now (the frame loop does this at the end of each frame).</summary>
    public static void ProcessDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
            {
                switch (obj)
                {
                    case Node n: n.DestroyNow(); break;
                    case Component c: c.DestroyCore(); break;
                }
            }
        }
    }

    // ---- application events ----

    internal static void BroadcastApplicationPause(bool paused)
    {
        foreach (var c in appEventComponents.ToArray())
            if (c.IsAlive) c.CallApplicationPause(paused);
    }

    internal static void BroadcastApplicationQuit()
    {
        foreach (var c in appEventComponents.ToArray())
            if (c.IsAlive) c.CallApplicationQuit();
    }

    // ---- finding ----

    /// <summary>Every live node of the loaded scenes (kept nodes included), depth first.</summary>
    public static IEnumerable<Node> AllNodes()
    {
        foreach (var scene in SceneManager.LoadedScenesWithKept())
            foreach (var root in scene.RootList.ToArray())
                foreach (var n in root.SelfAndDescendants())
                    if (n.IsAlive) yield return n;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in AllNodes())
        {
            if (!includeInactive && !n.ActiveInHierarchy) continue;
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var n in AllNodes())
            if (includeInactive || n.ActiveInHierarchy) list.AddRange(n.GetComponents<T>());
        return list;
    }

    /// <summary>The first active node with this name.</summary>
    public static Node? Find(string name) => AllNodes().FirstOrDefault(n => n.ActiveInHierarchy && n.Name == name);

    public static Node? FindWithTag(string tag) => AllNodes().FirstOrDefault(n => n.ActiveInHierarchy && n.Tag == tag);

    public static List<Node> FindAllWithTag(string tag) => AllNodes().Where(n => n.ActiveInHierarchy && n.Tag == tag).ToList();

    /// <summary>
    /// Components of one pass. Adding during a pass lands behind the walk and is first
    /// called in the next pass; removing during a pass leaves a hole that is compacted after.
    /// </summary>
    sealed class PassList(Action<Component> call)
    {
        readonly List<Component?> items = new();
        readonly HashSet<Component> members = new();
        bool running;
        bool holes;

        public void Add(Component c)
        {
            if (members.Add(c)) items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!members.Remove(c)) return;
            int i = items.IndexOf(c);
            if (running) { items[i] = null; holes = true; }
            else items.RemoveAt(i);
        }

        public void Clear()
        {
            items.Clear();
            members.Clear();
        }

        public void Run()
        {
            running = true;
            try
            {
                int count = items.Count;
                for (int i = 0; i < count; i++)
                {
                    var c = items[i];
                    if (c != null && c.IsAlive) call(c);
                }
            }
            finally
            {
                running = false;
                if (holes)
                {
                    items.RemoveAll(c => c == null);
                    holes = false;
                }
            }
        }
    }
}
