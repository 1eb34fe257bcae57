using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// Runs the persistent timers on the wall clock across restarts: expires them once a frame and
/// announces their start and completion. Its array is replaced, never changed in place, on every
/// insertion or removal, so a record holding the old array never sees a half-changed one.
/// </summary>
public sealed class Timer : UpdatableMonobehaviour
{
    public const string ObjectName = "[Timer]";

    public static Timer? Instance;
    /// <summary>The running timers; null when none were ever loaded or started.</summary>
    public static TimerEntity[]? timerEntities;
    public static ZelAction<TimerEntity> OnNewStartTimer;
    public static ZelAction<TimerEntity> OnCompleteTimer;
    public static ZelAction<TimerEntity> OnInterCompleteTimer;

    /// <summary>Creates the kept service object when there is none.</summary>
    public static void InstallTimer()
    {
        if (Instance.Exists()) return;
        var node = new Node(ObjectName);
        SceneManager.KeepAcrossLoads(node);
        Instance = node.AddComponent<Timer>();
    }

    /// <summary>Forgets the service, the timers and every listener (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        Instance = null;
        timerEntities = null;
        OnNewStartTimer.RemoveAllListener();
        OnCompleteTimer.RemoveAllListener();
        OnInterCompleteTimer.RemoveAllListener();
    }

    /// <summary>Starts a timer unless one with its id runs; with stackUp the running one's loop count grows instead.</summary>
    public static void InsertTimer(TimerEntity timer, bool stackUp)
    {
        var old = timerEntities;
        int index = IndexOf(old, timer.id);
        if (index >= 0)
        {
            if (stackUp && old![index].loopCount >= 0)
            {
                var changed = (TimerEntity[])old.Clone();
                changed[index].loopCount++;
                timerEntities = changed;
            }
            return;
        }
        timer.UpdateRealTime();
        var grown = new TimerEntity[(old?.Length ?? 0) + 1];
        old?.CopyTo(grown, 0);
        grown[^1] = timer;
        timerEntities = grown;
        OnNewStartTimer.Raise(timer);
    }

    public static void RemoveTimer(int timerID)
    {
        var old = timerEntities;
        int index = IndexOf(old, timerID);
        if (index < 0) return;
        var shrunk = new TimerEntity[old!.Length - 1];
        Array.Copy(old, 0, shrunk, 0, index);
        Array.Copy(old, index + 1, shrunk, index, old.Length - index - 1);
        timerEntities = shrunk;
    }

    /// <summary>Every timer with the id completes at the next check.</summary>
    public static void SkipTimer(int timerId)
    {
        var old = timerEntities;
        if (IndexOf(old, timerId) < 0) return;
        var changed = (TimerEntity[])old!.Clone();
        for (int i = 0; i < changed.Length; i++)
            if (changed[i].id == timerId) changed[i].SetSkipFlag(true);
        timerEntities = changed;
    }

    /// <summary>After a load: places every timer on this run's clock and announces those still running.</summary>
    public static void ReplayTimerEntity()
    {
        var all = timerEntities;
        if (all == null) return;
        for (int i = 0; i < all.Length; i++) all[i].UpdateRealTime();
        float now = Time.RealTimeNow;
        foreach (var e in all)
            if (e.HasFiniteEnd && e.realEndTime > now) OnNewStartTimer.Raise(e);
    }

    /// <summary>A copy of the first timer with the id, or the all-zero entity.</summary>
    public static TimerEntity GetTimerEntity(int timerId)
    {
        var all = timerEntities;
        int index = IndexOf(all, timerId);
        return index < 0 ? TimerEntity.Null : all![index];
    }

    static int IndexOf(TimerEntity[]? all, int id)
    {
        if (all == null) return -1;
        for (int i = 0; i < all.Length; i++)
            if (all[i].id == id) return i;
        return -1;
    }

    /// <summary>Newest to oldest, reading the array afresh at each step, because a handler may start or remove timers.</summary>
    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        for (int i = (timerEntities?.Length ?? 0) - 1; i >= 0; i--)
        {
            var all = timerEntities;
            if (all == null || i >= all.Length) continue;
            var e = all[i];
            if (!e.IsDueAt(currentRealTime)) continue;
            if (e.loopCount == 0)
            {
                OnCompleteTimer.Raise(e);
                RemoveTimer(e.id);
            }
            else OnInterCompleteTimer.Raise(e);
        }
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
