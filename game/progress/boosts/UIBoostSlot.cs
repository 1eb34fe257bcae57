/*
 * Enabling the card reads its boost's row and games left into fields, and UpdateUI draws from
 * those. A press takes the free activation or asks for a video; both end in ActionGetBoost, which
 * writes the boost's flag, redraws the card and raises OnBoostActived for listeners such as
 * UIBoostBadge.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One boost's card: its games left as a gauge, and the activation (free the first time, then
/// for a video). A second press within the guard time is ignored, so one answer cannot start
/// the boost twice or ask for a second video.
/// </summary>
public sealed class UIBoostSlot : Component
{
    public const string UseCountKey = "useCount";
    public const string ActiveKey = "boostActive";
    public const string ActiveSound = "impact";
    public const string DurationFormat = "{0} : {1}";
    public const string GaugeFormat = "{0}<size=48>/{1}</size>";
    public const float GuardSeconds = 2f;

    public string boostId = "";
    public Image? timerGauge;
    public Text? timerText;
    public StringBuilder stb = new();
    public TabSelectValue? stateTab;
    public TabSelectValue? costStateTab;
    public BoostItem? boostItem;
    public Text? durationText;
    public bool isDouble;
    public int _currentCount;

    Sequence? guard;

    public bool FreeUsed => (UserData.Instance?.flag?.GetFlag(SharedControl.BoostFreeFlagPrefix + boostId) ?? 0) != 0;

    protected override void OnEnable()
    {
        isDouble = false;
        // boostId must name a row before the card is enabled, as this lookup has no fallback.
        boostItem = BoostItem.dict[boostId];
        _currentCount = SharedControl.BoostGamesLeft(boostId);
        UpdateUI();
    }

    public void UpdateUI()
    {
        costStateTab?.Select(FreeUsed ? 1 : 0);
        stateTab?.Select(_currentCount != 0 ? 1 : 0);
        int useCount = boostItem?.useCount ?? 0;
        if (durationText != null)
            durationText.Content = string.Format(CultureInfo.InvariantCulture, DurationFormat, Localization.Get(UseCountKey), useCount);
        // With no games left the gauge and its text keep their last content; stateTab is already
        // on 0.
        if (_currentCount <= 0) return;
        // With 2 of 5 games left the gauge fills to 0.4.
        if (timerGauge != null) timerGauge.FillAmount = GaugeFill(_currentCount, useCount);
        if (timerText != null) timerText.Content = string.Format(CultureInfo.InvariantCulture, GaugeFormat, _currentCount, useCount);
    }

    /// <summary>The share of games left; a boost of no games shows empty.</summary>
    public static float GaugeFill(int left, int useCount) => useCount <= 0 ? 0f : Math.Clamp((float)left / useCount, 0f, 1f);

    public void OnButtonSelect()
    {
        if (isDouble) return;
        if (FreeUsed)
        {
            ViewAdReward();
            return;
        }
        // Set before ActionGetBoost, whose redraw reads FreeUsed and so already shows the video
        // cost.
        UserData.Instance?.flag?.SetFlag(SharedControl.BoostFreeFlagPrefix + boostId, 1);
        ActionGetBoost(true);
    }

    public void ViewAdReward() => RewardAds.ViewRewardAd(ActionGetBoost);

    public void ActionGetBoost(bool isSuccess)
    {
        // Checked again here because a video's answer arrives without passing through
        // OnButtonSelect.
        if (isDouble) return;
        isDouble = true;
        guard?.Kill();
        guard = Tweens.DelayedCall(GuardSeconds, () => isDouble = false).SetLink(Node);
        // A failed answer has started the guard too, but changes nothing else.
        if (!isSuccess || boostItem == null) return;
        ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(ActiveKey), null, ActiveSound);
        SharedControl.StartBoost(boostItem, 0);
        // Matches the flag StartBoost just wrote; games are replaced, not added, so 2 left of 5
        // becomes 5.
        _currentCount = boostItem.useCount;
        UpdateUI();
        SharedControl.UpdateItemOption();
        GameState.Instance?.OnBoostActived.Raise();
    }

    protected override void OnDisable()
    {
        // The killed call can no longer clear isDouble, so it is cleared by hand below.
        guard?.Kill();
        guard = null;
        isDouble = false;
    }
}
