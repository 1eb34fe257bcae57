/*
 * Shows the bonus stage's points turning into coins, as a chain of counts, animation events and
 * delayed calls. Init sets the numbers, ScoreToCoinStart runs the first count, and the "mid"
 * animation then leads to BranchExtraScore1, which counts the multiplier's coins or goes straight
 * to the end, where the boost button may appear. A confirmed boost runs one more count with its
 * own ending. The steps share targetCoin, bonusMultiply and the one running sequence, so each
 * count starts from what the last one left. The coins are only counted on screen here; the boost's
 * multiplier is handed on through the play state.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The bonus stage's result: the points count over into coins at the cash box, the multiplier
/// doubles them when there is one, and without one the reward boost is offered once.
/// </summary>
public sealed class MenuClassicBonusResult : MenuWithAnimator<MenuClassicBonusResult>
{
    public const string StageKey = "stage";
    public const string BonusKey = "bonus";
    public const string CoinsKey = "coins";
    public const string BoostTitleKey = "boostCoin";
    public const string BoostDescKey = "boostCoinDesc";
    public const string UseCountKey = "useCount";
    public const string FreeKey = "free";
    public const string CancelKey = "cancel";
    public const string BoostFreeFlag = "boost-free-reward";
    public const string DialogName = "modal";
    /// <summary>The video's picture on the dialog's yes button.</summary>
    public const string AdCaption = "<sprite=\"icons\" name=video>";
    public const string AddCoinFormat = "<sprite=\"point\" name=coin><size=42>+{0}</size>";
    public const string MidState = "mid";
    public const string IdleState = "idle", IncomeState = "income", Open2State = "open2", CloseState = "close";
    public const string PopSound = "pop2", CashierSound = "cashier";

    /// <summary>At most this many points are shown as coins, two points a coin.</summary>
    const int PopScoreCap = 20;
    const float PointsPerPop = 0.5f;
    const int DoublePops = 10;
    const float DoublePopSeconds = 0.2f;
    /// <summary>
    /// CashierAt and DoubleCashierAt are measured from the start of the sequence, not from the end
    /// of the pause: 0.6 is 0.1 seconds into the first count, 0.5 is just as the second one begins.
    /// </summary>
    const float CountPause = 0.5f, CashierAt = 0.6f, DoubleCashierAt = 0.5f;
    const float FadeQuick = 0.1f, FadeClose = 0.2f;
    const float MidDelay = 0.2f, EndDelay = 0.2f, BoostEndDelay = 0.5f;
    const int PopSpread = 50, LandSpread = 20;
    const float PopDelay = 0.5f, PopMidRatio = 0.6666f;

    public Text? seasonNumText;
    public Text? stageNumText;
    public Text? scoreText;
    public Text? addCoinText;
    public Node? coinDoubleMark;
    public Node? coinBoostBtnMark;
    public Text? coinDoubleText;
    public TabSelectValue coinDoubleCostState = new();
    public Animator? anim;
    public Animator? cashierAnim;
    public float scoreToCoinLength = 1f;
    public RectTransform? cashierIncomeAnchor;

    /// <summary>
    /// The anim values are what the texts show now and the target values are where the counts end.
    /// The tweens read the anim values back, so change them through WriteScore and WriteCoin to
    /// keep text and number in step.
    /// </summary>
    int animScore, animCoin, targetScore, targetCoin, popCoinNum;
    /// <summary>
    /// The one count that may run; each new count kills the one before, so that two never write the
    /// same texts.
    /// </summary>
    Sequence? seq;
    Vector2 scorePos, cashierPos, coinDoublePos, posOffset;
    /// <summary>
    /// 1 means no multiplier, and only then does ResultEndAnim offer the boost.
    /// </summary>
    float bonusMultiply = 1;
    /// <summary>The boost was confirmed on this screen: later answers pay nothing.</summary>
    bool boostTaken;
    bool listening;

    /// <summary>Draws of the coins' scatter; tests give it a seed.</summary>
    public static Random Random { get; set; } = Draws.Shared;

    public float BonusMultiply => bonusMultiply;
    public int TargetCoin => targetCoin;
    public int AnimCoin => animCoin;
    public int PopCoinNum => popCoinNum;

    /// <summary>
    /// Coins per point, worked out anew at each use from the current try count, or from 0 tries
    /// when there is no play state.
    /// </summary>
    static int Rate => ClassicBonusControl.CoinRate(GameState.Instance?.classicBonusState.currentTryCount ?? 0);

    public override void Opening()
    {
        base.Opening();
        Init();
    }

    public void Init()
    {
        var state = GameState.Instance?.classicBonusState;
        // Without a play state nothing is reset and no listener is added.
        if (state == null) return;
        var c = CultureInfo.InvariantCulture;
        seq?.Kill();
        boostTaken = false;
        posOffset = Vector2.Zero;
        bonusMultiply = state.recentRewardMultiply;
        coinDoubleMark?.SetActive(false);
        WriteCoinDouble();
        coinBoostBtnMark?.SetActive(false);
        int k = ClassicMapRules.PerCheckPoint, s = ClassicMapRules.PerSeason;
        // The stage number here counts bonus stages, one for each checkpoint, so it is multiplied
        // by k before the whole-number division by s. If k were 5 and s 20, stage 4 would give 20
        // / 20 + 1, season 2, and the label below would start with 25.
        if (seasonNumText != null) seasonNumText.Content = (state.stageNum * k / s + 1).ToString(c);
        if (stageNumText != null) stageNumText.Content = string.Format(c, "{0} {1}-{2}", Localization.Get(StageKey), k * (state.stageNum + 1), Localization.Get(BonusKey));
        targetScore = state.currentScore.Value;
        targetCoin = targetScore * Rate;
        WriteScore(targetScore);
        animCoin = 0;
        WriteCoin(0);
        CheckScreenPoint();
        // Init can run again before the menu is disabled; the flag keeps the screen-size listener
        // from being added twice.
        if (!listening)
        {
            NativeUtility.OnScreenSizeChange.Listener += CheckScreenPoint;
            listening = true;
        }
    }

    void WriteCoinDouble()
    {
        if (coinDoubleText != null)
            coinDoubleText.Content = string.Format(CultureInfo.InvariantCulture, "{0}\n<size=56>x{1}</size>", Localization.Get(CoinsKey), bonusMultiply);
    }

    void WriteScore(int value)
    {
        animScore = value;
        if (scoreText != null) scoreText.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    void WriteCoin(int value)
    {
        animCoin = value;
        if (addCoinText != null) addCoinText.Content = string.Format(CultureInfo.InvariantCulture, AddCoinFormat, value);
    }

    /// <summary>Where the score, the cash box and the multiplier stand on the main panel, from its centre with y up.</summary>
    public void CheckScreenPoint()
    {
        var panel = MenuManager.Instance.Live()?.mainMenuPanel.Live();
        // With no live panel the positions measured earlier stay in use.
        if (panel == null) return;
        var centre = panel._Rect.WorldRect.Center;
        // Offset of a rect's centre from the panel's centre, with y negated: a panel centre of
        // (400, 300) and a rect centre of (500, 200) give (100, 100). A missing rect counts as the
        // panel's centre.
        Vector2 On(RectTransform? rt)
        {
            if (rt == null) return Vector2.Zero;
            var d = rt.WorldRect.Center - centre;
            return new Vector2(d.X, -d.Y);
        }
        scorePos = On(scoreText?.RectTransform);
        cashierPos = On(cashierIncomeAnchor);
        coinDoublePos = coinDoubleMark != null ? On(RectTransform.Of(coinDoubleMark)) : Vector2.Zero;
    }

    /// <summary><paramref name="num"/> "coinPop" coins from <paramref name="start"/> to the cash box, one after another over <paramref name="totalTime"/>.</summary>
    public void ScoreToCoinPop(Vector2 start, float totalTime, int num)
    {
        if (num <= 0) return;
        // Over the result and over any dialog, such as the boost's.
        var panel = MenuManager.Instance.Live()?.TopMenuPanel.Live();
        if (panel == null || ObjectDictionary.GetObject<Template>(SharedControl.CoinPopName) is not { } template) return;
        for (int i = 0; i < num; i++)
        {
            // Next leaves out its upper bound, so each axis scatters from -50 to 49 at the start
            // and from -20 to 19 at the cash box.
            var from = start + posOffset + new Vector2(Random.Next(-PopSpread, PopSpread), Random.Next(-PopSpread, PopSpread));
            var to = cashierPos + posOffset + new Vector2(Random.Next(-LandSpread, LandSpread), Random.Next(-LandSpread, LandSpread));
            // A coin that can't be attached is skipped, and its moment in the row stays empty.
            if (panel.AttachPrefabAndGet<CoinPopFx>(template) is not { } coin) continue;
            if (coin.anchor != null) PanelPoint.Set(coin.anchor, from);
            // Starts are spread evenly after PopDelay: ten coins over 1 second start at 0.5, 0.6
            // and so on up to 1.4, which matches the count that begins after CountPause.
            coin.Init(to.X, to.Y, totalTime / num * i + PopDelay, PopMidRatio);
        }
    }

    /// <summary>Coins to pop for a score: two points a coin, at most ten.</summary>
    public static int PopsFor(int score) => (int)MathF.Ceiling(Math.Clamp(score, 0, PopScoreCap) * PointsPerPop);

    /// <summary>Animation event: the points count down while the coins count up.</summary>
    public void ScoreToCoinStart()
    {
        // PopsFor rounds up, so 7 points give 3.5 and pop 4 coins, 1 point still pops one, and 20
        // or more pop 10. The cap limits only the coins that fly, not the amount counted.
        popCoinNum = PopsFor(targetScore);
        animScore = targetScore;
        // Worked out from the score again, so the first count ends on the amount before any
        // multiplier.
        targetCoin = animScore * Rate;
        ScoreToCoinPop(scorePos, scoreToCoinLength, popCoinNum);
        seq?.Kill();
        // With a length of 1 second the pause ends at 0.5 and both texts count together until 1.5;
        // then the cash box goes idle and MidAnimStart follows 0.2 seconds later.
        seq = Tweens.Sequence()
            .AppendInterval(CountPause)
            .Append(Tweens.To(() => animScore, WriteScore, 0, scoreToCoinLength))
            .Join(Tweens.To(() => animCoin, WriteCoin, targetCoin, scoreToCoinLength))
            .InsertCallback(CashierAt, () =>
            {
                Audio.PlayOneShot(CashierSound, 0f, null);
                cashierAnim?.CrossFade(IncomeState, FadeQuick);
            })
            .AppendCallback(() =>
            {
                cashierAnim?.CrossFade(IdleState, FadeQuick);
                Invoke(nameof(MidAnimStart), MidDelay);
            })
            .SetLink(this);
    }

    /// <summary>Finishes the running count at once (its last step included).</summary>
    public void CompleteCount() => seq?.Complete();

    public void MidAnimStart()
    {
        if (anim == null) return;
        // The animator is enabled before "mid" is played from its beginning, as that animation's
        // event calls BranchExtraScore1 and carries the chain on.
        anim.Enabled = true;
        anim.Play(MidState, 0, 0);
    }

    /// <summary>Animation event of "mid": the multiplier's doubling, or straight to the end.</summary>
    public void BranchExtraScore1()
    {
        if (bonusMultiply > 1) CoinDoubleStart();
        else ResultEnd();
    }

    void CoinDoubleStart()
    {
        coinDoubleMark?.SetActive(true);
        Audio.PlayOneShot(PopSound, 0f, null);
        // Must come before DoubleCount, which takes targetCoin as the end of its tween. The cast
        // drops the fraction: 35 coins at 1.5 give 52.
        targetCoin = (int)(bonusMultiply * targetCoin);
        DoubleCount(ResultEnd);
    }

    /// <summary>Ten coins from the multiplier and the coin text counting to the new amount.</summary>
    void DoubleCount(Action end)
    {
        ScoreToCoinPop(coinDoublePos, DoublePopSeconds, DoublePops);
        seq?.Kill();
        // The text waits 0.5 seconds and counts for 0.2, so the end action runs at 0.7. The caller
        // picks that action: ResultEnd may still show the boost button, RewardBoostEnd doesn't
        // touch it.
        seq = Tweens.Sequence()
            .AppendInterval(CountPause)
            .Append(Tweens.To(() => animCoin, WriteCoin, targetCoin, DoublePopSeconds))
            .InsertCallback(DoubleCashierAt, () =>
            {
                Audio.PlayOneShot(CashierSound, 0f, null);
                cashierAnim?.Play(IncomeState);
            })
            .AppendCallback(() => end())
            .SetLink(this);
    }

    void ResultEnd()
    {
        cashierAnim?.Play(IdleState);
        Invoke(nameof(ResultEndAnim), EndDelay);
    }

    public void ResultEndAnim()
    {
        // A stage that already had a multiplier gets no offer, so the boost is never stacked on
        // one through this button.
        coinBoostBtnMark?.SetActive(bonusMultiply == 1 && !boostTaken);
        coinDoubleCostState.Select(BoostIsPaid ? 1 : 0);
        cashierAnim?.CrossFade(CloseState, FadeClose);
    }

    /// <summary>
    /// The flag is set by the first free confirmation; from then on the boost costs a video.
    /// Missing player data reads as not yet used, so free.
    /// </summary>
    static bool BoostIsPaid => (UserData.Instance?.flag?.GetFlag(BoostFreeFlag) ?? 0) != 0;

    /// <summary>
    /// Used only for the dialog's message; a missing boost row shows 0.
    /// </summary>
    static int BoostUseCount =>
        ModelList<BoostItem>.dict != null && ModelList<BoostItem>.dict.TryGetValue(ClassicBonusControl.RewardBoostId, out var row) ? row.useCount : 0;

    /// <summary>The boost button: the dialog that offers the boost, free the first time, else for a video.</summary>
    public void OnButtonRewardBoost()
    {
        if (boostTaken) return;
        var contents = new ModalContents
        {
            title = Localization.Get(BoostTitleKey),
            message = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}:{2}", Localization.Get(BoostDescKey), Localization.Get(UseCountKey), BoostUseCount),
            yesCaption = BoostIsPaid ? AdCaption : Localization.Get(FreeKey),
            noCaption = Localization.Get(CancelKey),
            yesCallback = OnRewardBoostConfirm,
        };
        if (MenuManager.Instance.Live()?.OpenMenu<ModalMenu>(DialogName) is { } dialog) dialog.Init(contents);
    }

    public void OnRewardBoostConfirm()
    {
        // Checked again here because the dialog's answer comes later than the button press.
        if (boostTaken) return;
        if (BoostIsPaid)
        {
            // The video's outcome arrives as the argument of ActionBoostConfirm, so nothing is
            // granted before then.
            RewardAds.ViewRewardAd(ActionBoostConfirm);
            return;
        }
        // Set before the boost is applied, as ActionBoostConfirm ends by saving the user data.
        UserData.Instance?.flag?.SetFlag(BoostFreeFlag, 1);
        ActionBoostConfirm(true);
    }

    /// <summary>Pays the boost once: the first confirmation closes the offer, later answers pay nothing.</summary>
    public void ActionBoostConfirm(bool isSuccess)
    {
        // A failed video leaves boostTaken false and the button showing, so the player can try
        // again.
        if (!isSuccess || boostTaken) return;
        boostTaken = true;
        var user = UserData.Instance;
        var state = GameState.Instance?.classicBonusState;
        if (ModelList<BoostItem>.dict != null && ModelList<BoostItem>.dict.TryGetValue(ClassicBonusControl.RewardBoostId, out var row))
            SharedControl.StartBoost(row, 0);
        SharedControl.AppendPostRewardBoost();
        SharedControl.ShowAdVideo();
        // Read after StartBoost and before ConsumeBoost, while the boost is started; keep that
        // order. A magnitude of 1 gives x2, and 0 or no player data gives x1.
        float x = (user?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0) + 1;
        bonusMultiply = x;
        // Init reads this value back, so a screen opened again on the same state starts with the
        // boost's multiplier.
        if (state != null) state.recentRewardMultiply = x;
        WriteCoinDouble();
        coinBoostBtnMark?.SetActive(false);
        coinDoubleMark?.SetActive(true);
        SharedControl.ConsumeBoost(ClassicBonusControl.RewardBoostId);
        cashierAnim?.Play(Open2State);
        Audio.PlayOneShot(PopSound, 0f, null);
        // The button shows only at a multiplier of 1, so targetCoin is still the plain amount
        // here: 40 coins at x2 become 80.
        targetCoin = (int)(x * targetCoin);
        DoubleCount(RewardBoostEnd);
        // Saved at once, without waiting for the count on screen to end.
        GameCoreState.Instance?.SaveUserData();
    }

    /// <summary>
    /// Goes around ResultEndAnim, so the boost button stays hidden after the boost.
    /// </summary>
    void RewardBoostEnd()
    {
        cashierAnim?.Play(IdleState);
        Invoke(nameof(RewardBoostEndAnim), BoostEndDelay);
    }

    public void RewardBoostEndAnim() => cashierAnim?.CrossFade(CloseState, FadeClose);

    /// <summary>The Next button: the graph goes on.</summary>
    public void OnButtonNext() => FsmEntity.SendEventToCurrent(NextEvent);

    public const string NextEvent = "NEXT";

    protected override void OnDisable()
    {
        // The listener belongs to a shared event that outlives this screen, so it must be removed
        // here; clearing the flag lets the next Init add it again.
        if (listening) NativeUtility.OnScreenSizeChange.Listener -= CheckScreenPoint;
        listening = false;
        seq?.Kill();
        base.OnDisable();
    }
}
