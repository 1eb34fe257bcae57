/*
 * Brings a finished run to its payout and its departure. The Get button plays a video and stays on
 * the screen, while Retry and Exit go through Leave, which either sends its event at once or opens
 * a dialog whose video pays first and sends the event a second later. Both videos pay through
 * GetReward, and every departure ends in Send. Opening resets the flags these paths share, so it
 * must run before the buttons are used.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The game-over screen of a Break run: the run's total and coins; the coins reach the wallet
/// only after a rewarded video (Get), once a run. Retry or Exit with coins uncollected asks
/// first: watch and take them, or leave them.
/// </summary>
public sealed class MenuBreakResult : MenuWithTween<MenuBreakResult>
{
    public const string RetryEvent = "RETRY_GAME", ExitEvent = "EXIT_GAME";
    public const string DialogName = "modalBreakReward";
    public const string TitleKey = "getBreakReward", MessageKey = "getBreakRewardDesc", GetKey = "getReward", RetryKey = "retry", ExitKey = "exitGame";
    public const string YouEarnKey = "youEarn", CoinsKey = "coins", PointsKey = "pts", TotalScoreKey = "totalScore";
    public const float LeaveAfterSeconds = 1f;
    public const int ToCollect = 0, Collected = 1;

    public Text?[] scoreText = [];
    public Text? earnCoinText;
    public Text? totalCumulativeScore;
    public TabSelectValue stateTab = new();

    /// <summary>
    /// Taken from the run's state at each opening, so a screen opened again after the payout does
    /// not offer the coins anew.
    /// </summary>
    bool hasRewardGained;
    /// <summary>
    /// Held from the dialog's opening until an event is sent or the dialog's video fails; meanwhile
    /// Get, Retry and Exit do nothing.
    /// </summary>
    bool isTransaction;
    /// <summary>
    /// The event waiting for the delayed call, kept in a field because Invoke takes a method's name
    /// and no argument.
    /// </summary>
    string? leaveEvent;

    public bool HasRewardGained => hasRewardGained;
    public bool IsTransaction => isTransaction;

    static BreakState? BState => GameState.Instance?.breakState;
    static long RunCoins => BState?.totalReward ?? 0;

    public override void Opening()
    {
        hasRewardGained = BState?.rewardCollected ?? false;
        isTransaction = false;
        leaveEvent = null;
        // A run without coins selects -1, neither tab; from 1 coin on, the tab follows whether
        // they were collected.
        stateTab.Select(RunCoins >= 1 ? (hasRewardGained ? Collected : ToCollect) : -1);
        UpdateUI();
        base.Opening();
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }

    public void UpdateUI()
    {
        var c = CultureInfo.InvariantCulture;
        int total = BState?.totalScore.Value ?? 0;
        foreach (var text in scoreText)
            if (text != null) text.Content = string.Format(c, "{0:N0}<size=48>{1}</size>", total, Localization.Get(PointsKey));
        if (earnCoinText != null)
            earnCoinText.Content = string.Format(c, Localization.Get(YouEarnKey), string.Format(c, "{0} {1}", BreakTexts.CoinPicture, RunCoins));
        if (totalCumulativeScore != null)
            totalCumulativeScore.Content = string.Format(c, "{0} {1:N0}{2}", Localization.Get(TotalScoreKey),
                UserData.Instance?.breakRecord.cumulativeScore ?? 0, Localization.Get(PointsKey));
    }

    public void OnButtonGetReward()
    {
        if (isTransaction || hasRewardGained) return;
        RewardAds.ViewRewardAd(GetReward);
    }

    /// <summary>A watched video pays the run's coins, once; anything else pays nothing.</summary>
    public void GetReward(bool success)
    {
        if (!success || hasRewardGained) return;
        // A refused payment returns before the flag and the tab change, so the coins can still be
        // asked for.
        if (!BreakControl.CollectRunReward()) return;
        SharedControl.ShowAdVideo();
        hasRewardGained = true;
        stateTab.Select(Collected);
        long coins = RunCoins;
        var c = CultureInfo.InvariantCulture;
        if (ToasterMessage.Instance.Live() is { } toaster)
            toaster.PopMessage(string.Format(c, Localization.Get(YouEarnKey), string.Format(c, "{0:N0} {1}", coins, Localization.Get(CoinsKey))), null, null);
    }

    public void OnButtonRetry() => Leave(RetryEvent, RetryKey);

    public void OnButtonExit() => Leave(ExitEvent, ExitKey);

    void Leave(string eventName, string captionKey)
    {
        if (isTransaction) return;
        // Nothing is left to lose here, so the player leaves without being asked.
        if (hasRewardGained || RunCoins < 1)
        {
            Send(eventName);
            return;
        }
        var manager = MenuManager.Instance.Live();
        // Without a manager, a template or a dialog the event is still sent, so the player is
        // never stuck on this screen; the coins stay uncollected.
        if (manager == null || ObjectDictionary.GetObject<Template>(DialogName) is not { } template || manager.OpenMenu<ModalMenu>(template) is not { } dialog)
        {
            Send(eventName);
            return;
        }
        // Set only once the dialog exists, as a failed opening would otherwise leave the buttons
        // locked.
        isTransaction = true;
        dialog.Init(new ModalContents
        {
            title = TitleKey,
            message = MessageKey,
            yesCaption = "<size=150%>" + Cost.Sprite(PrefZelPackage.Instance?.rewardAdTextMeshName, "") + "</size> " + Localization.Get(GetKey),
            noCaption = captionKey,
            yesCallback = () => RewardAds.ViewRewardAd(watched => OnDialogVideo(watched, eventName)),
            noCallback = () => Send(eventName),
        });
        // The yes caption carries a size tag, which would show as plain characters without rich
        // text.
        if (dialog.yesText != null) dialog.yesText.RichText = true;
    }

    void OnDialogVideo(bool watched, string eventName)
    {
        if (!watched)
        {
            // An unwatched video keeps the player here with the buttons working again, so the
            // choice can be made once more.
            isTransaction = false;
            return;
        }
        // Pays before the departure is scheduled; the event follows even if GetReward returns
        // early.
        GetReward(true);
        leaveEvent = eventName;
        Invoke(nameof(SendLeaveEvent), LeaveAfterSeconds);
    }

    public void SendLeaveEvent()
    {
        // Empty when Send or a new Opening cleared it during the wait, so a late call sends
        // nothing.
        if (leaveEvent is { } e) Send(e);
    }

    void Send(string eventName)
    {
        // Both fields are cleared before the event goes out, so a listener that comes back to this
        // screen finds it idle.
        isTransaction = false;
        leaveEvent = null;
        ClassicEvents.Send(eventName);
    }
}
