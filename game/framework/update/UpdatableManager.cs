using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// The one dispatcher of per-frame, physics-step and late-frame calls. Each pass reads the time
/// values once and walks its list from the newest registration to the oldest.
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

    /// <summary>The manager, created on first use; nothing once the application is shutting down.</summary>
    public static UpdatableManager? Instance
    {
        get
        {
            if (isQuit) return null;
            if (!_Instance.Exists()) OnLoad();
            return _Instance;
        }
    }

    /// <summary>Start-up initialiser: creates the kept manager object when there is none.</summary>
    public static void OnLoad()
    {
        if (isQuit || _Instance.Exists()) return;
        var node = new Node(ObjectName);
        _Instance = node.AddComponent<UpdatableManager>();
        SceneManager.KeepAcrossLoads(node);
        Application.Quitting += () => isQuit = true;
    }

    /// <summary>Forgets the manager and the quit flag (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        _Instance = null;
        isQuit = false;
    }

    public void RegisterObject(UpdatableMonobehaviour c)
    {
        if (c.onUpdate && !updateList.Contains(c)) updateList.Add(c);
        if (c.onFixedUpdate && !fixedUpdateObjList.Contains(c)) fixedUpdateObjList.Add(c);
        if (c.onLateUpdate && !lateUpdateObjList.Contains(c)) lateUpdateObjList.Add(c);
    }

    public void DeregisterObject(UpdatableMonobehaviour c)
    {
        if (c.onUpdate) updateList.Remove(c);
        if (c.onFixedUpdate) fixedUpdateObjList.Remove(c);
        if (c.onLateUpdate) lateUpdateObjList.Remove(c);
    }

    protected override void Update()
    {
        ReadFrameTimes();
        Walk(updateList, c => c.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime));
    }

    protected override void FixedUpdate()
    {
        fixedDeltaTime = Time.FixedDeltaTime;
        fixedTime = Time.FixedTime;
        unscaledFixedDeltaTime = Time.FixedUnscaledDeltaTime;
        unscaledFixedTime = Time.FixedUnscaledTime;
        Walk(fixedUpdateObjList, c => c.OnFixedUpdate(fixedDeltaTime, fixedTime, unscaledFixedDeltaTime, unscaledFixedTime));
    }

    protected override void LateUpdate()
    {
        ReadFrameTimes();
        Walk(lateUpdateObjList, c => c.OnLateUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime));
    }

    void ReadFrameTimes()
    {
        deltaTime = Time.DeltaTime;
        smoothDeltaTime = Time.SmoothDeltaTime;
        currentTime = Time.GameTime;
        currentRealTime = Time.RealTime;
    }

    /// <summary>Newest first, reading the list afresh at each step; destroyed entries are dropped.</summary>
    static void Walk(List<UpdatableMonobehaviour> list, Action<UpdatableMonobehaviour> call)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var c = list[i];
            if (c.IsAlive) call(c);
            else list.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        if (_Instance == this) _Instance = null;
    }
}
