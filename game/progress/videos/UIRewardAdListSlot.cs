/*
 * Draws one step of the video chain and counts down its wait. Refresh reads the step's flag into
 * _state, fetches the timer if the step waits, and calls UpdateUI to redraw; OnUpdate then moves
 * only the gauge and the remaining time. The slot does not watch timers itself: the list calls
 * Refresh when a step's state may have changed. Presses go to that list too.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One step of the video list: its number, reward and wait, the countdown while it waits, and its button.</summary>
public sealed class UIRewardAdListSlot : UpdatableMonobehaviour
{
    public const string RewardFormat = "{0} {1} ";
    public const string RewardKey = "reward";
    public static readonly Color LitDot = new(0.5f, 0.34f, 0.76f, 1f);
    public static readonly Color Grey = new(0.6f, 0.6f, 0.6f, 1f);

    public MenuRewardAdList? activator;
    public int rewardIndex;
    public int _state;
    public Text? numText;
    public Image? dotImage;
    public Text? rewardText;
    public Image? timerGauge;
    public Text? timerText;
    public Text? timerStrText;
    public TabSelectValue stateTab = new();
    public Node? bgObj;
    public RewardParamPack rewardAdsPack;
    public TimerEntity timerEntity;
    public int oldSec;

    protected override void DoOnEnable()
    {
        oldSec = 0;
        Refresh();
    }

    public void Refresh()
    {
        _state = VideoSteps.Flag(rewardIndex);
        // In other states the old timer stays in the field, which does no harm to the display
        // because OnUpdate checks _state first.
        if (_state == VideoSteps.Waiting && VideoSteps.At(rewardIndex) is { } step)
            timerEntity = Timer.GetTimerEntity(VideoSteps.TimerId(step));
        UpdateUI();
    }

    public void UpdateUI()
    {
        // An index outside the chain leaves the slot's looks as they were.
        if (VideoSteps.At(rewardIndex) is not { } step) return;
        if (numText != null) numText.Content = (rewardIndex + 1).ToString(CultureInfo.InvariantCulture);
        var reward = step.goodCost is { Length: > 0 } c ? c[0] : Cost.None;
        if (rewardText != null)
            rewardText.Content = string.Format(CultureInfo.InvariantCulture, RewardFormat, Localization.Get(RewardKey), reward.ToString(false, true));
        if (timerStrText != null) timerStrText.Content = VideoSteps.Wait(step).ToTimeFormatted(0);
        stateTab.Select(_state);
        // Idle (0) and claimed (3) steps are greyed; waiting (1) and ready (2) are lit.
        bool lit = _state is VideoSteps.Waiting or VideoSteps.Ready;
        bgObj?.SetActive(lit);
        if (dotImage != null) dotImage.Color = lit ? LitDot : Grey;
        if (rewardText != null) rewardText.Color = lit ? Color.Black : Grey;
    }

    /// <summary>
    /// Forwards in every state; the list ignores the press unless the step is ready.
    /// </summary>
    public void OnButtonSelect() => activator?.OnButtonRewardAdSlot(this);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_state != VideoSteps.Waiting || !timerEntity.isValidate) return;
        float left = timerEntity.realEndTime - Time.RealTimeNow;
        if (left < 0)
        {
            // Ready comes with the completion event; until then the last text stays.
            timerEntity.isValidate = false;
            UpdateUI();
            return;
        }
        // The gauge empties as time runs: 10 s left of 40 gives 0.25. A zero duration gives an
        // empty gauge instead of a division by zero.
        if (timerGauge != null) timerGauge.FillAmount = timerEntity.duration > 0 ? left / timerEntity.duration : 0;
        // Rounding up means 9.2 s left counts as 10, and the text is rewritten only when that
        // number changes.
        int sec = (int)MathF.Ceiling(left);
        if (sec == oldSec) return;
        oldSec = sec;
        if (timerText != null) timerText.Content = left.ToTimeFormatted(0);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
