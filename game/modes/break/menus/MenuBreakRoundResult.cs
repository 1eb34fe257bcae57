using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// What the two Break round results share: the coin counter and its flights into the cash box,
/// the run's coins, the multiplier block, and the reward boost offered at the end of the count,
/// free the first time ever and afterwards for a rewarded video, once a screen. The counts only
/// show what the round end paid; the boost is the one payment made here.
/// </summary>
public abstract class MenuBreakRoundResult<T> : MenuWithAnimator<T> where T : MenuBreakRoundResult<T>
{
    public const string EndState = "end";
    public const string CashIdle = "idle", CashIncome = "income", CashClose = "close", CashOpen = "open2", CashCloseComplete = "close-complete";
    public const string CoinPopName = "coinPop";
    public const string CountSound = "cashier", Pop2Sound = "pop2";
    public const float CountPauseSeconds = 0.5f, CashSoundAfterSeconds = 0.5f;
    public const float CashFade = 0.3f, CashCloseFade = 0.2f, BoostCloseAfterSeconds = 0.5f;
    public const float EndAnimAfterSeconds = 0.2f, MultiplierAfterSeconds = 0.15f;
    public const int MultiplierCoins = 10;
    public const float FlightStartSeconds = 0.5f, FlightMidRatio = 0.6666f;
    /// <summary>The cash box's target spot: whole numbers from -10 to 9 either way.</summary>
    public const int EndJitter = 10;
    public const int FreeCostState = 0, VideoCostState = 1;

    public const string FreeBoostFlag = RewardBoostOffer.FreeBoostFlag;

    public Animator? anim;
    public Text? addCoinText;
    public Node? coinDoubleMark;
    public Node? coinBoostBtnMark;
    public Text? coinDoubleText;
    public TabSelectValue coinDoubleCostState = new();
    public Text? cumulativeScoreText;
    public Animator? cashierAnim;
    public Node? cashierIncomeAnchor;

    protected int animCoin, targetCoin;
    protected Sequence? seq;
    protected Vector2 cashierPos, coinDoublePos, posOffset;
    protected float bonusMultiply = 1f;
    protected BreakRoundReward reward;
    bool boostTaken;
    bool screenSizeSubscribed;

    /// <summary>The steps run so far, by name, in their order.</summary>
    public readonly List<string> steps = new();

    public int ShownCoins => animCoin;
    public int TargetCoins => targetCoin;
    public float BonusMultiply => bonusMultiply;
    public bool BoostTaken => boostTaken;

    protected static BreakState? BState => GameState.Instance?.breakState;
    protected static PrefGame? Pref => PrefGame.Instance;

    /// <summary>The free boost was taken once, so later ones cost a video.</summary>
    public static bool FreeBoostTaken => RewardBoostOffer.FreeBoostTaken;

    protected void SubscribeScreenSize()
    {
        if (screenSizeSubscribed) return;
        NativeUtility.OnScreenSizeChange.Listener += CheckScreenPoint;
        screenSizeSubscribed = true;
    }

    public override void Closing()
    {
        PlayCash(CashCloseComplete);
        base.Closing();
        StopCount();
    }

    public override void Disable()
    {
        StopCount();
        base.Disable();
    }

    protected override void OnDisable()
    {
        if (screenSizeSubscribed) NativeUtility.OnScreenSizeChange.Listener -= CheckScreenPoint;
        screenSizeSubscribed = false;
        base.OnDisable();
    }

    protected virtual void StopCount()
    {
        seq?.Kill();
        CancelInvoke();
    }

    /// <summary>Starts a screen: the multiplier of the one formula the round end paid with, the marks hidden, the texts.</summary>
    protected void InitCommon()
    {
        steps.Clear();
        boostTaken = false;
        boostPaid = false;
        posOffset = Vector2.Zero;
        bonusMultiply = reward.multiplier;
        if (BState is { } state) state.recentRewardMultiply = bonusMultiply;
        coinDoubleMark?.SetActive(false);
        coinBoostBtnMark?.SetActive(false);
        WriteMultiplier();
        WriteRunCoins();
        animCoin = 0;
        targetCoin = 0;
        CoinUpdate();
    }

    protected void WriteMultiplier()
    {
        if (coinDoubleText != null) coinDoubleText.Content = BreakTexts.Multiplier(bonusMultiply);
    }

    protected void WriteRunCoins()
    {
        if (cumulativeScoreText != null) cumulativeScoreText.Content = BreakTexts.RunCoins(BState?.totalReward ?? 0);
    }

    protected void CoinUpdate()
    {
        if (addCoinText != null) addCoinText.Content = BreakTexts.CoinCount(animCoin);
    }

    /// <summary>Measures the flight points, in this screen's space from its centre with y up.</summary>
    public virtual void CheckScreenPoint()
    {
        cashierPos = PointOf(cashierIncomeAnchor);
        coinDoublePos = PointOf(coinDoubleMark);
    }

    protected Vector2 PointOf(Node? node)
    {
        if (node == null) return Vector2.Zero;
        var local = RectTransform.Of(Node).WorldToLocal(RectTransform.Of(node).WorldRect.Center);
        return new Vector2(local.X, -local.Y);
    }

    protected Sequence NewSequence()
    {
        seq?.Kill();
        seq = Tweens.Sequence();
        seq.SetEase(Ease.Linear).SetLink(Node);
        return seq;
    }

    protected Tween CountCoins(int to, float seconds) =>
        Tweens.Int(animCoin, to, seconds, v => { animCoin = v; CoinUpdate(); }).OnComplete(() => { animCoin = to; CoinUpdate(); });

    protected void CashCount()
    {
        Audio.PlayOneShot(CountSound, 1f, null);
        FadeCash(CashIncome, CashFade);
    }

    protected void PlayCash(string state)
    {
        if (cashierAnim == null || cashierAnim.BaseLayer.GetState(state) == null) return;
        cashierAnim.Enabled = true;
        cashierAnim.Play(state);
    }

    protected void FadeCash(string state, float fade)
    {
        if (cashierAnim == null || cashierAnim.BaseLayer.GetState(state) == null) return;
        cashierAnim.Enabled = true;
        cashierAnim.CrossFade(state, fade);
    }

    /// <summary>n coins fly from a point (plus a random start spot) to the cash box, one after another over the time.</summary>
    protected void ScoreToCoinPop(Vector2 from, float totalTime, int count, Func<Random, Vector2> startJitter)
    {
        if (count <= 0 || MenuManager.IsWarmingUp) return;
        if (ObjectDictionary.GetObject<Template>(CoinPopName) is not { } template) return;
        var random = PointFlightFx.Random;
        for (int i = 0; i < count; i++)
        {
            var fx = template.Instantiate(Node);
            var rt = RectTransform.Of(fx);
            PanelPoint.AnchorAtCentre(rt);
            PanelPoint.Set(rt, from + posOffset + startJitter(random));
            var end = cashierPos + posOffset + new Vector2(random.Next(-EndJitter, EndJitter), random.Next(-EndJitter, EndJitter));
            fx.GetComponent<CoinPopFx>()?.Init(end.X, end.Y, totalTime / count * i + FlightStartSeconds, FlightMidRatio);
        }
    }

    /// <summary>The count's last step: the boost offer when nothing multiplied the coins, the cash box closing, the end state.</summary>
    public void ShowEndState()
    {
        steps.Add(nameof(ShowEndState));
        coinBoostBtnMark?.SetActive(bonusMultiply == 1f && !boostTaken);
        coinDoubleCostState.Select(FreeBoostTaken ? VideoCostState : FreeCostState);
        FadeCash(CashClose, CashCloseFade);
        WriteRunCoins();
        if (anim != null && anim.BaseLayer.GetState(EndState) != null)
        {
            anim.Enabled = true;
            anim.Play(EndState, 0, 0);
        }
    }

    /// <summary>The multiplier step: its block shown, the count up to what the round end paid, then <paramref name="then"/>.</summary>
    protected void MultiplierStep(float seconds, Func<Random, Vector2> startJitter, Action then)
    {
        steps.Add("CoinDoubleStart");
        coinDoubleMark?.SetActive(true);
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        targetCoin = (int)Math.Min(reward.Paid, int.MaxValue);
        CheckScreenPoint();
        ScoreToCoinPop(coinDoublePos, seconds, MultiplierCoins, startJitter);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .Append(CountCoins(targetCoin, seconds))
            .InsertCallback(CountPauseSeconds + CashSoundAfterSeconds, CashCount)
            .AppendCallback(() => then());
    }

    /// <summary>The count at its end at once: what the round end paid, the multiplier's block, the end state (the gallery's still picture).</summary>
    protected void ShowPaidAtOnce()
    {
        if (bonusMultiply > 1f) coinDoubleMark?.SetActive(true);
        targetCoin = (int)Math.Min(reward.Paid, int.MaxValue);
        animCoin = targetCoin;
        CoinUpdate();
        ShowEndState();
        anim?.Play(EndState, 0, 1f);
    }

    // ----- The reward boost -----

    public void OnButtonRewardBoost()
    {
        if (!boostTaken) RewardBoostOffer.Open(OnRewardBoostConfirm);
    }

    /// <summary>The first confirmation closes the offer; the first boost is free, later ones follow a watched video.</summary>
    public void OnRewardBoostConfirm()
    {
        if (boostTaken) return;
        boostTaken = true;
        coinBoostBtnMark?.SetActive(false);
        if (FreeBoostTaken)
        {
            RewardAds.ViewRewardAd(RewardConfirm);
            return;
        }
        UserData.Instance?.flag?.SetFlag(FreeBoostFlag, 1);
        ActionBoostConfirm();
    }

    bool boostPaid;

    /// <summary>The video's answer: a watched one boosts (once), any other gives the offer back.</summary>
    public void RewardConfirm(bool isSuccess)
    {
        if (boostPaid) return;
        if (!isSuccess)
        {
            boostTaken = false;
            coinBoostBtnMark?.SetActive(bonusMultiply == 1f);
            return;
        }
        ActionBoostConfirm();
    }

    /// <summary>The boost's coins into the run (and the saved run), then the count up to them.</summary>
    public void ActionBoostConfirm()
    {
        if (boostPaid) return;
        boostPaid = true;
        steps.Add(nameof(ActionBoostConfirm));
        long extra = BreakControl.ApplyRewardBoost();
        float magnitude = UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f;
        bonusMultiply = magnitude + 1f;
        if (BState is { } state) state.recentRewardMultiply = bonusMultiply;
        WriteMultiplier();
        WriteRunCoins();
        coinBoostBtnMark?.SetActive(false);
        coinDoubleMark?.SetActive(true);
        PlayCash(CashOpen);
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        targetCoin += (int)Math.Min(extra, int.MaxValue - (long)targetCoin);
        CheckScreenPoint();
        BoostFlights();
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(CashCount)
            .Append(CountCoins(targetCoin, BoostCountSeconds))
            .AppendCallback(RewardBoostEnd);
    }

    protected abstract float BoostCountSeconds { get; }

    protected abstract void BoostFlights();

    public void RewardBoostEnd()
    {
        PlayCash(CashIdle);
        Invoke(nameof(RewardBoostEndAnim), BoostCloseAfterSeconds);
    }

    public void RewardBoostEndAnim() => FadeCash(CashClose, CashCloseFade);
}
