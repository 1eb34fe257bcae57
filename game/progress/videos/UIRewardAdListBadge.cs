/*
 * Shows whether a video step can be claimed and how long the running wait still lasts. Enabling
 * the badge looks up the waiting step's timer, and OnUpdate counts it down frame by frame. Timer
 * start and completion events repeat the lookup, so the countdown moves on to another step without
 * reopening the lobby.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The lobby's video badge: a mark while a step is ready, else the countdown of the step that waits.</summary>
public sealed class UIRewardAdListBadge : UpdatableMonobehaviour
{
    public const string ReadyCount = "1";

    public Node? mark;
    public Text? rewardCountText;
    public Node? timerMark;
    public Text? timerText;
    public TimerEntity timerEntity;
    public int oldSec;

    protected override void DoOnEnable()
    {
        FindWaitingStep();
        UpdateUI();
        Timer.OnCompleteTimer.Listener += OnTimerEvent;
        // A claim starts the next step's wait: the badge takes up its countdown.
        Timer.OnNewStartTimer.Listener += OnTimerEvent;
    }

    protected override void DoOnDisable()
    {
        Timer.OnCompleteTimer.Listener -= OnTimerEvent;
        Timer.OnNewStartTimer.Listener -= OnTimerEvent;
    }

    void FindWaitingStep()
    {
        // Time left above zero rounds up to at least 1, so 0 makes the next OnUpdate write the
        // text even if the new timer stands at the same second as the old.
        oldSec = 0;
        timerMark?.SetActive(false);
        timerEntity = TimerEntity.Null;
        foreach (var step in VideoSteps.All)
        {
            var timer = Timer.GetTimerEntity(VideoSteps.TimerId(step));
            // The first step in chain order with a valid timer wins; with none, the countdown
            // stays hidden.
            if (!timer.isValidate) continue;
            timerEntity = timer;
            timerMark?.SetActive(true);
            return;
        }
    }

    public void OnTimerEvent(TimerEntity timer)
    {
        FindWaitingStep();
        UpdateUI();
    }

    public void UpdateUI()
    {
        mark?.SetActive(SharedControl.GetRewardAdGetFlagIndex() >= 0);
        if (rewardCountText != null) rewardCountText.Content = ReadyCount;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!timerEntity.isValidate) return;
        float left = timerEntity.realEndTime - Time.RealTimeNow;
        if (left < 0)
        {
            // Stops the countdown until a timer event or a new enable finds another timer.
            timerEntity.isValidate = false;
            timerMark?.SetActive(false);
            return;
        }
        int sec = (int)MathF.Ceiling(left);
        if (sec == oldSec) return;
        oldSec = sec;
        if (timerText != null) timerText.Content = left.ToTimeFormatted(0);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
