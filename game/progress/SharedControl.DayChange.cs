namespace ZelPackage.Archery.Yol;

/// <summary>
/// The economy rules that the player record's load runs: the three day-change handlers
/// (attendance, daily missions, the rewarded-video chain) and the start of the video chain.
/// </summary>
public static partial class SharedControl
{
    /// <summary>A boost's flag is this prefix and the boost id; it holds the games left.</summary>
    public const string BoostFlagPrefix = "boost-";

    // Flag values of attendance rows and video steps.
    const int Claimable = 1;
    const int Claimed = 2;
    const int VideoWaiting = 1;
    const int VideoReady = 2;
    const int VideoClaimed = 3;

    /// <summary>A graph step: checks the calendar day, so a new day's rewards (and the badges counting them) show at once.</summary>
    public static void CheckDayChange() => DayPass.CheckAndUpdateDayPass();

    /// <summary>Day change: the consecutive-day chain and the daily cycle move on and their due rows become claimable.</summary>
    public static void DayPassOfAttendanceReward(int day)
    {
        var record = UserData.Instance;
        var pref = PrefGame.Instance;
        var flag = record?.flag;
        if (record == null || pref == null || flag == null) return;
        var chained = pref.chainedAttReward;
        if (day == 1)
        {
            record.chainedAttCount++;
            // An empty chain table has no last row to pass; the count just restarts.
            if (chained.Length == 0 || record.chainedAttCount > chained[^1].param[0]) ChainedAttRewardFlagReset();
        }
        else ChainedAttRewardFlagReset();
        foreach (var row in chained)
            if (row.param[0] <= record.chainedAttCount && flag.GetFlag(row.id) == 0) flag.SetFlag(row.id, Claimable);

        var daily = pref.attendanceReward;
        record.attCount += Math.Min(1, day);
        if (record.attCount > daily.Length)
        {
            foreach (var row in daily)
                if (flag.GetFlag(row.id) > Claimable) flag.SetFlag(row.id, 0);
            record.attCount = 1;
        }
        for (int i = 0; i < daily.Length && i < record.attCount; i++)
            if (flag.GetFlag(daily[i].id) == 0) flag.SetFlag(daily[i].id, Claimable);
    }

    /// <summary>The consecutive chain starts again at 1; claimed rows are open again, unclaimed rows stay claimable.</summary>
    public static void ChainedAttRewardFlagReset()
    {
        var record = UserData.Instance;
        var pref = PrefGame.Instance;
        var flag = record?.flag;
        if (record == null || pref == null || flag == null) return;
        foreach (var row in pref.chainedAttReward)
            if (flag.GetFlag(row.id) > Claimable) flag.SetFlag(row.id, 0);
        record.chainedAttCount = 1;
    }

    /// <summary>Day change: an unclaimed daily mission ages by a day; a claimed one can be done again.</summary>
    public static void DayPassMissionReset(int day)
    {
        var flag = UserData.Instance?.flag;
        if (day <= 0 || flag == null || MissionEntity.list == null) return;
        foreach (var mission in MissionEntity.list)
        {
            if (mission.type == MissionType.Once) continue;
            string rewardFlag = mission.reward.id ?? "";
            int own = flag.GetFlag(mission.id);
            if (flag.GetFlag(rewardFlag) == 0)
            {
                if (own > 0) flag.SetFlag(mission.id, own + 1);
            }
            else
            {
                flag.SetFlag(mission.id, 0);
                flag.SetFlag(rewardFlag, 0);
                Mission.ResetStep(mission.id);
            }
        }
    }

    /// <summary>Day change: the waiting video step loses its timer and the chain starts again at step 0.</summary>
    public static void DayPassOfVideoRewardAds(int day)
    {
        if (day <= 0 || UserData.Instance == null || PrefGame.Instance == null) return;
        int waiting = GetRewardAdTimerIndex();
        if (waiting >= 0) Timer.RemoveTimer(PrefGame.Instance.videoAdReward[waiting].param[1]);
        ResetRewardAdsAndStartNew();
    }

    /// <summary>At load: the next video step starts when none waits or is ready and the chain is not finished.</summary>
    public static void InitRewardAdSetting()
    {
        var pref = PrefGame.Instance;
        if (pref == null || UserData.Instance?.flag == null) return;
        int ready = GetRewardAdGetFlagIndex();
        int waiting = GetRewardAdTimerIndex();
        int claimed = GetRewardAdClearFlagIndex();
        if (ready == -1 && waiting == -1 && claimed < pref.videoAdReward.Length - 1) StartRewardAds(claimed + 1);
    }

    /// <summary>The first video step whose wait timer runs; −1 when none.</summary>
    public static int GetRewardAdTimerIndex()
    {
        var steps = PrefGame.Instance?.videoAdReward ?? [];
        for (int i = 0; i < steps.Length; i++)
            if (Timer.GetTimerEntity(steps[i].param[1]).isValidate) return i;
        return -1;
    }

    /// <summary>The first video step ready to claim; −1 when none.</summary>
    public static int GetRewardAdGetFlagIndex()
    {
        var steps = PrefGame.Instance?.videoAdReward ?? [];
        var flag = UserData.Instance?.flag;
        for (int i = 0; i < steps.Length; i++)
            if (flag?.GetFlag(steps[i].id) == VideoReady) return i;
        return -1;
    }

    /// <summary>The last video step claimed; −1 when none.</summary>
    public static int GetRewardAdClearFlagIndex()
    {
        var steps = PrefGame.Instance?.videoAdReward ?? [];
        var flag = UserData.Instance?.flag;
        for (int i = steps.Length - 1; i >= 0; i--)
            if (flag?.GetFlag(steps[i].id) == VideoClaimed) return i;
        return -1;
    }

    /// <summary>Step i waits for its timer (a timer already running under that id is kept).</summary>
    public static void StartRewardAds(int rewardIndex)
    {
        var record = UserData.Instance;
        var pref = PrefGame.Instance;
        if (record?.flag == null || pref == null) return;
        var step = pref.videoAdReward[rewardIndex];
        record.flag.SetFlag(step.id, VideoWaiting);
        double now = WallClock.Now.ToOADate();
        Timer.InsertTimer(new TimerEntity
        {
            isValidate = true,
            id = step.param[1],
            startTime = now,
            duration = step.param[0],
            loopCount = 0,
        }, false);
        record.recentRewardAdDate.Value = now;
    }

    /// <summary>Every video step back to idle, then step 0 starts.</summary>
    public static void ResetRewardAdsAndStartNew()
    {
        var flag = UserData.Instance?.flag;
        var pref = PrefGame.Instance;
        if (flag == null || pref == null || pref.videoAdReward.Length == 0) return;
        foreach (var step in pref.videoAdReward) flag.SetFlag(step.id, 0);
        StartRewardAds(0);
    }
}
