using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// The one dispatcher of per-frame, physics-step and late-frame calls. Each pass reads the time
/// values once and walks its list from the newest registration to the oldest. Only the manager
/// held as the instance runs its passes, so a stray copy never calls anyone.
/// </summary>
public sealed class UpdatableManager : Component
{
    public const string ObjectName = "[UpdatableManager]";

    public static bool isQuit;
    static UpdatableManager? _Instance;

    public readonly List<UpdatableMonobehaviour> updateList = new();
    public readonly List<UpdatableMonobehaviour> fixedUpdateObjList = new();
    public readonly List<UpdatableMonobehaviour> lateUpdateObjList = new();

    public float deltaTime, smoothDeltaTime, currentTime, currentRealTime;
    public float fixedDeltaTime, fixedTime, unscaledFixedDeltaTime, unscaledFixedTime;

    readonly record struct Entry(UpdatableMonobehaviour Component, long Registration);

    /// <summary>Per pass, the list as it stood when the pass began; reused so a frame allocates nothing.</summary>
    readonly Entry[][] snapshot = [[], [], []];
    /// <summary>Counts registrations, so one made during a pass is told from the one the pass began with.</summary>
    long registrations;

    /// <summary>The manager, created on first use; nothing once the application is shutting down.</summary>
    public static UpdatableManager? Instance
    {
        get
        {
            if (isQuit) return null;
            if (!IsOfThisWorld(_Instance)) OnLoad();
            return _Instance;
        }
    }

    /// <summary>Start-up initialiser: creates the kept manager object when there is none.</summary>
    public static void OnLoad()
    {
        if (isQuit || IsOfThisWorld(_Instance)) return;
        var node = new Node(ObjectName);
        _Instance = node.AddComponent<UpdatableManager>();
        SceneManager.KeepAcrossLoads(node);
        Application.Quitting += () => isQuit = true;
    }

    /// <summary>
    /// A new world: clears the quit flag and forgets a manager that is not this world's. A live
    /// one is kept, since the components it drives are registered with it and no other.
    /// </summary>
    public static void ResetForNewWorld()
    {
        if (!IsOfThisWorld(_Instance)) _Instance = null;
        isQuit = false;
    }

    /// <summary>
    /// Alive and kept in this world's kept scene. A manager made while an old world was being
    /// torn down (a component disabled there asked for one) is alive but belongs to no world.
    /// </summary>
    static bool IsOfThisWorld([NotNullWhen(true)] UpdatableManager? m) => m.Exists() && m.Node.Scene == SceneManager.KeptScene;

    public void RegisterObject(UpdatableMonobehaviour c)
    {
        if (c.onUpdate) Join(updateList, c, PassIndex.Update);
        if (c.onFixedUpdate) Join(fixedUpdateObjList, c, PassIndex.Fixed);
        if (c.onLateUpdate) Join(lateUpdateObjList, c, PassIndex.Late);
    }

    public void DeregisterObject(UpdatableMonobehaviour c)
    {
        if (c.onUpdate) Leave(updateList, c, PassIndex.Update);
        if (c.onFixedUpdate) Leave(fixedUpdateObjList, c, PassIndex.Fixed);
        if (c.onLateUpdate) Leave(lateUpdateObjList, c, PassIndex.Late);
    }

    void Join(List<UpdatableMonobehaviour> list, UpdatableMonobehaviour c, int pass)
    {
        if (c.registration[pass] != 0 && list.Contains(c)) return;
        list.Add(c);
        c.registration[pass] = ++registrations;
    }

    static void Leave(List<UpdatableMonobehaviour> list, UpdatableMonobehaviour c, int pass)
    {
        list.Remove(c);
        c.registration[pass] = 0;
    }

    protected override void Update()
    {
        if (_Instance != this) return;
        ReadFrameTimes();
        Walk(updateList, PassIndex.Update, c => c.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime));
    }

    protected override void FixedUpdate()
    {
        if (_Instance != this) return;
        fixedDeltaTime = Time.FixedDeltaTime;
        fixedTime = Time.FixedTime;
        unscaledFixedDeltaTime = Time.FixedUnscaledDeltaTime;
        unscaledFixedTime = Time.FixedUnscaledTime;
        Walk(fixedUpdateObjList, PassIndex.Fixed, c => c.OnFixedUpdate(fixedDeltaTime, fixedTime, unscaledFixedDeltaTime, unscaledFixedTime));
    }

    protected override void LateUpdate()
    {
        if (_Instance != this) return;
        ReadFrameTimes();
        Walk(lateUpdateObjList, PassIndex.Late, c => c.OnLateUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime));
    }

    void ReadFrameTimes()
    {
        deltaTime = Time.DeltaTime;
        smoothDeltaTime = Time.SmoothDeltaTime;
        currentTime = Time.GameTime;
        currentRealTime = Time.RealTime;
    }

    /// <summary>
    /// Newest first over the list as it stood when the pass began, so a hook that takes others
    /// out or adds new ones never makes anyone run twice: an entry is called only while it still
    /// holds the registration it had then (one taken out, or taken out and added again, waits
    /// for the next pass). Destroyed entries are dropped.
    /// </summary>
    void Walk(List<UpdatableMonobehaviour> list, int pass, Action<UpdatableMonobehaviour> call)
    {
        int count = list.Count;
        if (snapshot[pass].Length < count) snapshot[pass] = new Entry[Math.Max(count, snapshot[pass].Length * 2)];
        var entries = snapshot[pass];
        for (int i = 0; i < count; i++) entries[i] = new Entry(list[i], list[i].registration[pass]);
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                var (c, stamp) = entries[i];
                if (c.registration[pass] != stamp) continue;
                if (c.IsAlive) call(c);
                else Leave(list, c, pass);
            }
        }
        finally
        {
            Array.Clear(entries, 0, count);
        }
    }

    protected override void OnDestroy()
    {
        if (_Instance == this) _Instance = null;
    }
}
