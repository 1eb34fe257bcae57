using Engine.Core;

namespace ZelPackage;

/// <summary>One persistent timer: a wall-clock start and a duration, with its place on the real-time clock of this run.</summary>
[Serializable]
public struct TimerEntity
{
    const double SecondsPerDay = 86400;

    /// <summary>True in every started timer; false in the all-zero entity that answers a missing id.</summary>
    public bool isValidate;
    public int id;
    /// <summary>Wall-clock start as an OLE Automation date (local time); 0 until stamped.</summary>
    public double startTime;
    /// <summary>Seconds.</summary>
    public float duration;
    public int loopCount;
    /// <summary>When set, the timer completes at the next check whatever the time.</summary>
    public bool skipFlag;
    /// <summary>Start and end in real seconds since start-up; recomputed from startTime at every start and load.</summary>
    public float realStartTime;
    public float realEndTime;

    public static TimerEntity Null => default;

    /// <summary>Stamps an unstamped start with now, then places the timer on this run's real-time clock.</summary>
    public void UpdateRealTime()
    {
        double now = WallClock.Now.ToOADate();
        if (startTime == 0) startTime = now;
        realStartTime = Time.RealTimeNow + (float)((startTime - now) * SecondsPerDay);
        realEndTime = realStartTime + duration;
    }

    /// <summary>
    /// False when a damaged start or duration put the end off the clock (not a finite number);
    /// such a timer counts as due, so it completes instead of holding its id for ever.
    /// </summary>
    public readonly bool HasFiniteEnd => float.IsFinite(realEndTime);

    /// <summary>Due at the check of real time <paramref name="now"/>: skipped, past its end, or with no finite end.</summary>
    public readonly bool IsDueAt(float now) => skipFlag || !HasFiniteEnd || now > realEndTime;

    public void SetLoopCount(int count) => loopCount = count;

    public void SetSkipFlag(bool flag) => skipFlag = flag;
}
