namespace ZelPackage;

/// <summary>Notices that the calendar day has changed since the last check and tells how many days passed.</summary>
public class DayPass
{
    public static IDayPass? _dayPass;
    /// <summary>Raised with the number of whole calendar days passed.</summary>
    public static ZelAction<int> OnDayPass;

    public static void Init(IDayPass dayPass) => _dayPass = dayPass;

    /// <summary>Bounds (exclusive) of what an OLE Automation date can hold.</summary>
    const double OADateLowest = -657435.0, OADateBeyond = 2958466.0;

    /// <summary>
    /// True, storing now and raising <see cref="OnDayPass"/>, when the local date is later than
    /// the stored one; a stored 0 counts as tens of thousands of days ago. A stored value that is
    /// no date (damaged: not a number, infinite, out of range) counts as never seen, like 0.
    /// </summary>
    public static bool CheckAndUpdateDayPass()
    {
        if (_dayPass == null) return false;
        var now = WallClock.Now;
        ref var recent = ref _dayPass.RecentDate();
        double stored = recent.Value;
        bool isDate = stored > OADateLowest && stored < OADateBeyond;
        int days = Utility.GetDayDifferent(DateTime.FromOADate(isDate ? stored : 0), now);
        if (days <= 0) return false;
        recent.Value = now.ToOADate();
        OnDayPass.Raise(days);
        return true;
    }

    /// <summary>Forgets the store and the listeners (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        _dayPass = null;
        OnDayPass.RemoveAllListener();
    }
}
