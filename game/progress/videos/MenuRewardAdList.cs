namespace ZelPackage.Archery.Yol;

/// <summary>
/// The rewarded-video list: one slot per step of the video chain. Opening it checks the
/// calendar day first, so a new day's chain shows. A ready step plays a video and pays once.
/// </summary>
public sealed class MenuRewardAdList : MenuWithTween<MenuRewardAdList>
{
    public UIRewardAdListSlot[] slots = [];
    public double oldRewardAdStartTime;
    bool listening;

    public override void Opening()
    {
        DayPass.CheckAndUpdateDayPass();
        base.Opening();
        var record = UserData.Instance;
        if (record == null || listening) return;
        oldRewardAdStartTime = record.recentRewardAdDate.Value;
        record.recentRewardAdDate.Listener += CheckDayReset;
        Timer.OnNewStartTimer.Listener += OnTimerEvent;
        Timer.OnCompleteTimer.Listener += OnTimerEvent;
        listening = true;
    }

    protected override void OnDisable()
    {
        StopListening();
        base.OnDisable();
    }

    void StopListening()
    {
        if (!listening) return;
        if (UserData.Instance is { } record) record.recentRewardAdDate.Listener -= CheckDayReset;
        Timer.OnNewStartTimer.Listener -= OnTimerEvent;
        Timer.OnCompleteTimer.Listener -= OnTimerEvent;
        listening = false;
    }

    /// <summary>The current step's start date changed (a new step or a restarted chain): every slot shows the new states.</summary>
    public void CheckDayReset(double time)
    {
        if (time == oldRewardAdStartTime) return;
        oldRewardAdStartTime = time;
        foreach (var slot in slots)
            if (slot != null && slot.IsActiveAndEnabled) slot.Refresh();
    }

    /// <summary>
    /// A timer started or finished: its step's slot refreshes; an event of the first step's timer
    /// (a restarted chain) refreshes every slot from the first on.
    /// </summary>
    public void OnTimerEvent(TimerEntity timer)
    {
        bool carry = false;
        var steps = VideoSteps.All;
        for (int i = 0; i < steps.Length && i < slots.Length; i++)
        {
            if (VideoSteps.TimerId(steps[i]) == timer.id || carry)
            {
                slots[i]?.Refresh();
                if (i == 0) carry = true;
            }
            else carry = false;
        }
    }

    public void OnButtonRewardAdSlot(UIRewardAdListSlot slot)
    {
        if (VideoSteps.Flag(slot.rewardIndex) != VideoSteps.Ready) return;
        int index = slot.rewardIndex;
        RewardAds.ViewRewardAd(result => ActionGetRewardAd(index, result));
    }

    /// <summary>The video's answer: a watched video pays the step, if it is still ready (a second answer pays nothing).</summary>
    public void ActionGetRewardAd(int rewardIndex, bool isSuccess)
    {
        if (!isSuccess || VideoSteps.Flag(rewardIndex) != VideoSteps.Ready || VideoSteps.At(rewardIndex) is not { } step) return;
        SharedControl.GetRewardAd(rewardIndex);
        if (rewardIndex < slots.Length && slots[rewardIndex] is { } slot)
        {
            if (TabLooks.At(slot.stateTab.objList, 1) is { } from && from.IsAlive)
                BookEffects.Fly(from, step.goodCost is { Length: > 0 } c ? c[0] : Cost.None, BookEffects.FlySeconds);
            slot.Refresh();
        }
        GameCoreState.Instance?.SaveUserData();
    }
}
