using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>The reward boost offered at the end of a clear with no multiplier: free the first time ever, then for a rewarded video.</summary>
public sealed partial class MenuClassicResult
{
    public const string FreeBoostFlag = RewardBoostOffer.FreeBoostFlag;
    public const string BoostId = RewardBoostOffer.BoostId;
    public const string FreeKey = RewardBoostOffer.FreeKey;
    /// <summary>A second confirmation this soon after the first is ignored.</summary>
    public const float ConfirmGuardSeconds = 2f;
    public const float BoostCloseAfterSeconds = 0.5f;

    /// <summary>The free boost was taken once, so later ones cost a video.</summary>
    public static bool FreeBoostTaken => RewardBoostOffer.FreeBoostTaken;

    public bool IsConfirmGuarded => isDouble;

    public void OnButtonRewardBoost() => RewardBoostOffer.Open(OnRewardBoostConfirm);

    public void OnRewardBoostConfirm()
    {
        if (FreeBoostTaken)
        {
            RewardAds.ViewRewardAd(RewardConfirm);
            return;
        }
        UserData.Instance?.flag?.SetFlag(FreeBoostFlag, 1);
        ActionBoostConfirm(true);
    }

    public void RewardConfirm(bool isSuccess)
    {
        if (!isSuccess) return;
        SharedControl.ShowAdVideo();
        ActionBoostConfirm(true);
    }

    /// <summary>Takes the boost for its games, pays this stage's share at once and counts the coins up to the new multiplier.</summary>
    public void ActionBoostConfirm(bool isSuccess)
    {
        if (isDouble) return;
        if (doubleClick != null) StopRoutine(doubleClick);
        doubleClick = StartRoutine(DoDoubleClick());
        if (!isSuccess) return;
        if (BoostItem.dict == null || !BoostItem.dict.TryGetValue(BoostId, out var row)) return;
        steps.Add(nameof(ActionBoostConfirm));
        SharedControl.StartBoost(row, 0);
        SharedControl.AppendPostRewardBoost();
        bonusMultiply = (UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f) + 1f;
        if (CState is { } state) state.recentRewardMultiply = bonusMultiply;
        WriteMultiplier();
        coinBoostBtnMark?.SetActive(false);
        coinDoubleMark?.SetActive(true);
        SharedControl.ConsumeBoost(BoostId);
        PlayCash(CashOpen);
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        targetCoin = (int)(bonusMultiply * targetCoin);
        CheckScreenPoint();
        ScoreToCoinPop(coinDoublePos, passCountingLength, MultiplierCoins);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(CashCount)
            .Append(CountCoins(passCountingLength))
            .AppendCallback(RewardBoostEnd);
        GameCoreState.Instance?.SaveUserData();
    }

    IEnumerator<object?> DoDoubleClick()
    {
        isDouble = true;
        yield return Wait.Seconds(ConfirmGuardSeconds);
        isDouble = false;
        doubleClick = null;
    }

    public void RewardBoostEnd()
    {
        PlayCash(CashIdle);
        Invoke(nameof(RewardBoostEndAnim), BoostCloseAfterSeconds);
    }

    public void RewardBoostEndAnim() => FadeCash(CashClose, CashCloseFade);
}
