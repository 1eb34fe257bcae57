// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

public static partial class SharedControl
{
    /// <summary>Pays a completed, unclaimed mission; a daily one completed on an earlier day starts over at once.</summary>
    public static void GetMissionReward(MissionEntity mission)
    {
        var flag = UserData.Instance?.flag;
        if (flag == null) return;
        string rewardFlag = mission.reward.id ?? "";
        if (flag.GetFlag(mission.id) == 0 || flag.GetFlag(rewardFlag) > 0) return;
        BookPayout.Pay(mission.reward);
        if (mission.type == MissionType.Daily && flag.GetFlag(mission.id) > 1)
        {
            Mission.ResetStep(mission.id);
            flag.SetFlag(mission.id, 0);
            flag.SetFlag(rewardFlag, 0);
        }
    }

    /// <summary>Pays a ready video step and starts the next one, or the chain again on a later day.</summary>
    public static void GetRewardAd(int rewardIndex)
    {
        var record = UserData.Instance;
        var steps = PrefGame.Instance?.videoAdReward;
        if (record?.flag == null || steps == null || rewardIndex < 0 || rewardIndex >= steps.Length) return;
        if (record.flag.GetFlag(steps[rewardIndex].id) != VideoReady) return;
        BookPayout.Pay(steps[rewardIndex]);
        record.flag.SetFlag(steps[rewardIndex].id, VideoClaimed);
        if (Utility.GetDayDifferent(DateTime.FromOADate(record.recentRewardAdDate.Value), WallClock.Now) >= 1) ResetRewardAdsAndStartNew();
        else if (rewardIndex < steps.Length - 1) StartRewardAds(rewardIndex + 1);
    }
}
