/*
 * Plays the count-up of a cleared Classic stage as a chain of timed steps. Opening runs Init,
 * which reads the reward and resets the totals, then ScoreMove, whose end starts the score-to-coin
 * count. After that the "mid" animation leads into BranchExtraScore1 to 4; a branch either starts
 * its step, which later calls the next branch, or falls straight through, until ResultEnd. The
 * steps share targetCoin, gemCoin and animCoin: a step raises the targets first and then counts
 * from the shown value. One sequence, seq, is live at a time, and ShowEnd reaches the same totals
 * without the timing.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The clear screen: the stage score slides in from the gauge and turns into coins, then the
/// perfect, bull's-eye, pass and multiplier steps add theirs, each only when it applies, and last
/// the offer of the reward boost. It only counts what the stage clear paid; the boost is the one
/// payment made here.
/// </summary>
public sealed partial class MenuClassicResult : MenuWithAnimator<MenuClassicResult>
{
    public const string MidState = "mid", EndState = "end";
    public const string CashIdle = "idle", CashIncome = "income", CashOpen = "open2", CashClose = "close", CashBucksOpen = "bucksOpen";
    public const int CashBucksLayer = 1;
    public const string CoinPopName = "coinPop", BucksPopName = "bucksPop";
    public const string CoinsKey = "coins";
    public const string CountSound = "cashier", PopSound = "pop", Pop2Sound = "pop2";
    public const float SlideSeconds = 0.5f;
    public const float CountPauseSeconds = 0.5f;
    public const float CashSoundAfterSeconds = 1f;
    public const float CashFade = 0.3f, CashCloseFade = 0.2f;
    public const float MidAnimAfterSeconds = 0.1f, EndAnimAfterSeconds = 0.2f;
    public const float PerfectBucksSeconds = 0.5f, PerfectBucksCountSeconds = 0.2f;
    /// <summary>The score step flies one coin for every two points, at most ten.</summary>
    public const float CoinsPerPoint = 0.5f;
    /// <summary>
    /// ScoreCoinsCap limits points, not flying coins: 20 points at CoinsPerPoint 0.5 give the ten
    /// coins at most. These numbers shape the flights only; the amounts counted come from reward.
    /// </summary>
    public const int ScoreCoinsCap = 20, PerfectCoins = 10, PerfectBucks = 2, CoinsPerStep = 5, MultiplierCoins = 10;
    /// <summary>
    /// Caps on the length and coin flights of a step, not on the number shown: six bull's-eyes
    /// still get six icons, but the count lasts four step lengths.
    /// </summary>
    public const int BullseyeStepCap = 4, PassStepCap = 2;
    public const float FlightStartSeconds = 0.5f, FlightMidRatio = 0.6666f;
    public const int StartJitter = 50, EndJitter = 20;
    /// <summary>The multiplier stands larger under its word.</summary>
    public const int MultiplierSize = 56;
    public const int FreeCostState = 0, VideoCostState = 1;

    public Text? seasonNumText, stageNumText;
    public RectTransform? scoreAnchor;
    public Text? scoreText;
    public Node? perfectMarkObj;
    public Node? bullseyeAnchor;
    public Node? bullseyeLayoutAnchor;
    public Template? bullseyeObject;
    /// <summary>The bull's-eye icons stand in a centred row this far apart.</summary>
    public float bullseyeSpacing = 56f;
    public Node? passAnchor;
    public Text? passCountText;
    public Text? addCoinText, addBucksText;
    public Node? coinDoubleMark;
    public Node? coinBoostBtnMark;
    public Text? coinDoubleText;
    public TabSelectValue coinDoubleCostState = new();
    public Node? challengeBonusStageMark;
    public Animator? anim;
    public Animator? cashierAnim;
    public float scoreToCoinLength = 1.2f, perfectLength = 0.8f, bullsCountingLength = 0.4f, passCountingLength = 0.6f;
    public Node? cashierIncomeAnchor;

    int animScore, animCoin, animBucks, animPass;
    /// <summary>
    /// Init fixes the score, bucks, bull's-eye and pass targets, while targetCoin starts at 0 and
    /// grows as the steps run, so CoinTotal is the final sum only after the last step has added its
    /// share.
    /// </summary>
    int targetScore, targetCoin, targetBucks, targetBullseye, targetPass;
    int popCoinNum;
    /// <summary>
    /// The bull's-eye gem's part of targetBucks, kept apart so that PerfectStart can count up to
    /// the perfect gem's part alone. It is 0 when that gem is paid in coins.
    /// </summary>
    int bullsReward;
    /// <summary>Gems paid in coins: counted with the coins but never multiplied, as the clear pays them.</summary>
    int gemCoin;
    Sequence? seq;
    Vector2 scorePos, perfectPos, cashierPos, bullsPos, passPos, coinDoublePos;
    /// <summary>
    /// Exactly 1 means no multiplier was applied, and ResultEndAnim then offers the boost; above 1
    /// the multiplier step runs.
    /// </summary>
    float bonusMultiply = 1f;
    bool isDouble;
    ClassicClearReward reward;
    Routine? counting, doubleClick;
    readonly List<Node> bullseyeIcons = new();
    bool screenSizeSubscribed;
    /// <summary>
    /// Laid-out positions of the two blocks, recorded the first time Place sees them, because Init
    /// may move a block to the centre.
    /// </summary>
    Vector2? bullseyeHome, passHome;

    /// <summary>The coins and bucks shown now.</summary>
    public int ShownCoins => animCoin;
    public int ShownBucks => animBucks;
    /// <summary>Where the coin count ends: the multiplied coins and the coin gems.</summary>
    public int CoinTotal => targetCoin + gemCoin;
    public int BucksTotal => targetBucks;
    public float BonusMultiply => bonusMultiply;
    /// <summary>The steps run so far, by name, in their order.</summary>
    public readonly List<string> steps = new();

    static ClassicState? CState => GameState.Instance?.classicState;
    static PrefGame? Pref => PrefGame.Instance;

    public override void Opening()
    {
        base.Opening();
        Init();
        ScoreMove();
        // The flag keeps a second Opening without an OnDisable between from adding the listener
        // twice, which a single removal would not undo.
        if (!screenSizeSubscribed)
        {
            NativeUtility.OnScreenSizeChange.Listener += CheckScreenPoint;
            screenSizeSubscribed = true;
        }
    }

    public override void Closing()
    {
        base.Closing();
        StopRoutines();
    }

    public override void Disable()
    {
        StopRoutines();
        base.Disable();
    }

    protected override void OnDisable()
    {
        if (screenSizeSubscribed) NativeUtility.OnScreenSizeChange.Listener -= CheckScreenPoint;
        screenSizeSubscribed = false;
        base.OnDisable();
    }

    /// <summary>
    /// CancelInvoke matters as much as the routines: the moves to MinAnimStart and ResultEndAnim
    /// wait as named invokes and would otherwise still fire after the screen closes.
    /// </summary>
    void StopRoutines()
    {
        if (counting != null) StopRoutine(counting);
        if (doubleClick != null) StopRoutine(doubleClick);
        counting = doubleClick = null;
        isDouble = false;
        CancelInvoke();
    }

    public void Init()
    {
        // The old sequence must die before the totals are reset, or its tweens and callbacks would
        // go on writing to the new count.
        seq?.Kill();
        steps.Clear();
        var state = CState;
        var pref = Pref;
        isDouble = false;
        bonusMultiply = state?.recentRewardMultiply ?? 1f;
        coinDoubleMark?.SetActive(false);
        coinBoostBtnMark?.SetActive(false);
        WriteMultiplier();
        int stageNum = state?.stageNum ?? 0;
        if (seasonNumText != null) seasonNumText.Content = ClassicTexts.SeasonNumber(stageNum);
        if (stageNumText != null) stageNumText.Content = ClassicTexts.StageTitle(stageNum);
        bullseyeAnchor?.SetActive(false);
        passAnchor?.SetActive(false);
        perfectMarkObj?.SetActive(false);
        foreach (var icon in bullseyeIcons)
            if (icon.Exists()) icon.Destroy();
        bullseyeIcons.Clear();

        // Read before the bucks lines below, since bullsReward and PerfectGemBucks take their
        // currency from reward. Without state or prefs it stays at default.
        reward = state != null && pref != null ? ClassicClearReward.Of(state, pref) : default;
        targetScore = state?.GetTotalScore() ?? 0;
        targetBullseye = state?.GetPerfectCount() ?? 0;
        bullsReward = targetBullseye > 0 && reward.bullseyeGem._type == CostType.CashPoint ? (int)reward.bullseyeGem._cost : 0;
        targetBucks = bullsReward + PerfectGemBucks;
        targetPass = state?.passCount ?? 0;
        // Both coin sums start empty; each step adds its own share just before it builds its
        // count.
        targetCoin = 0;
        gemCoin = 0;

        RecoveryScore();
        // Alone, the one block that shows stands in the middle; together, each in its own place.
        bool alone = targetBullseye == 0 || targetPass == 0;
        Place(bullseyeAnchor, ref bullseyeHome, alone);
        Place(passAnchor, ref passHome, alone);
        animCoin = animBucks = animPass = 0;
        CoinUpdate();
        // Left blank rather than showing a zero amount; the text is first written when a bucks
        // count runs.
        if (addBucksText != null) addBucksText.Content = "";
        challengeBonusStageMark?.SetActive(ClassicTexts.EndsCheckPoint(stageNum));
        // Comes after Place, because centring a block moves the point its coins fly from.
        CheckScreenPoint();
    }

    static void Place(Node? block, ref Vector2? home, bool centred)
    {
        if (block == null) return;
        var rt = RectTransform.Of(block);
        // Only the first call records the home. Reading it again later could take the centred
        // position for the laid-out one, and the block would never go back to its place.
        home ??= PanelPoint.Get(rt);
        PanelPoint.Set(rt, centred ? Vector2.Zero : home.Value);
    }

    /// <summary>The perfect gem the clear paid, in bucks (0 when it was paid in coins or not at all).</summary>
    int PerfectGemBucks => reward.perfectGem._type == CostType.CashPoint ? (int)(GameState.Instance?.lastPerfectGemReward ?? 0) : 0;

    /// <summary>
    /// The coin twin of PerfectGemBucks: the gem's type picks the currency, so at most one of the
    /// two is above 0 and the gem is not counted twice.
    /// </summary>
    int PerfectGemCoins => reward.perfectGem._type == CostType.Point ? (int)(GameState.Instance?.lastPerfectGemReward ?? 0) : 0;

    /// <summary>
    /// The gem's cost counts once, however many bull's-eyes there were; with none it is 0 whatever
    /// the reward holds.
    /// </summary>
    int BullseyeGemCoins => targetBullseye > 0 && reward.bullseyeGem._type == CostType.Point ? (int)reward.bullseyeGem._cost : 0;

    void WriteMultiplier()
    {
        if (coinDoubleText == null) return;
        // The size is argument 2 although it stands before the multiplier: 1.5 gives a second line
        // of x1.5 at size 56.
        coinDoubleText.Content = string.Format(CultureInfo.InvariantCulture, "{0}\n<size={2}>x{1}</size>", Localization.Get(CoinsKey), bonusMultiply, MultiplierSize);
    }

    public void RecoveryScore()
    {
        // Starts from the full score, since the first step counts it down to 0 while the coins go
        // up.
        animScore = targetScore;
        WriteScore();
    }

    void WriteScore()
    {
        if (scoreText != null) scoreText.Content = animScore.ToString(CultureInfo.InvariantCulture);
    }

    public void CoinUpdate()
    {
        if (addCoinText != null) addCoinText.Content = ClassicTexts.Amount(CostType.Point, animCoin);
    }

    public void BucksUpdate()
    {
        if (addBucksText != null) addBucksText.Content = ClassicTexts.Amount(CostType.CashPoint, animBucks);
    }

    public void PassUpdate()
    {
        if (passCountText != null) passCountText.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", animPass);
    }

    /// <summary>The flight points of the blocks, in this screen's space from its centre with y up.</summary>
    public void CheckScreenPoint()
    {
        scorePos = PointOf(scoreText?.Node);
        perfectPos = PointOf(perfectMarkObj);
        cashierPos = PointOf(cashierIncomeAnchor);
        bullsPos = PointOf(bullseyeAnchor);
        passPos = PointOf(passAnchor);
        coinDoublePos = PointOf(coinDoubleMark);
    }

    Vector2 PointOf(Node? node)
    {
        if (node == null) return Vector2.Zero;
        // Takes the centre of the node's rectangle, not its pivot, and turns it into this screen's
        // space. The y sign is flipped to match the y-up points Fly works with; a missing node
        // gives the centre of the screen.
        var local = RectTransform.Of(Node).WorldToLocal(RectTransform.Of(node).WorldRect.Center);
        return new Vector2(local.X, -local.Y);
    }

    /// <summary>The score block starts where the gauge's marker stood and slides to the middle.</summary>
    public void ScoreMove()
    {
        steps.Add(nameof(ScoreMove));
        seq?.Kill();
        if (scoreAnchor == null)
        {
            // With nothing to slide, the next step is called directly, as no sequence will be
            // there to call it.
            ScoreToCoinStart();
            return;
        }
        var rt = scoreAnchor;
        var gauge = MenuManager.Instance.Live()?.FindMenuFromPool<MenuClassicScore>();
        // Without a gauge or its marker the block starts at 0 and so stands still, but the half
        // second still passes before the count.
        float fromX = gauge?.currentScore is { } marker ? RectTransform.Of(marker).AnchoredPosition.X : 0f;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = fromX };
        seq = Tweens.Sequence()
            .Append(Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, 0f, SlideSeconds).SetEase(Ease.InSine))
            .AppendCallback(ScoreToCoinStart)
            .SetEase(Ease.Linear)
            .SetLink(Node);
    }

    /// <summary>
    /// Both ends are read when the tween is built, not when it starts playing. A step must
    /// therefore raise targetCoin and gemCoin before calling this, and a count cut short is picked
    /// up from the value it had reached.
    /// </summary>
    Tween CountCoins(float seconds) =>
        Tweens.Int(animCoin, CoinTotal, seconds, v => { animCoin = v; CoinUpdate(); });

    Tween CountBucks(int to, float seconds) =>
        Tweens.Int(animBucks, to, seconds, v => { animBucks = v; BucksUpdate(); }).OnComplete(() => CompleteBucksUpdate(to));

    public void CompleteBucksUpdate(int to)
    {
        animBucks = to;
        BucksUpdate();
    }

    public void CompleteBucksUpdate2() => CompleteBucksUpdate(targetBucks);

    /// <summary>
    /// Killing the old sequence first leaves one writer for the counters. The steps call this
    /// before CountCoins, so the new count starts from the last value the old one showed.
    /// </summary>
    Sequence NewSequence()
    {
        seq?.Kill();
        seq = Tweens.Sequence();
        seq.SetEase(Ease.Linear).SetLink(Node);
        return seq;
    }

    void CashCount()
    {
        Audio.PlayOneShot(CountSound, 1f, null);
        PlayCash(CashIncome);
    }

    void PlayCash(string state, int layer = 0)
    {
        if (cashierAnim == null) return;
        cashierAnim.Enabled = true;
        cashierAnim.Play(state, layer);
    }

    void FadeCash(string state, float fade)
    {
        if (cashierAnim == null) return;
        cashierAnim.Enabled = true;
        cashierAnim.CrossFade(state, fade);
    }

    public void ScoreToCoinStart()
    {
        steps.Add(nameof(ScoreToCoinStart));
        CheckScreenPoint();
        // Rounded up, so a single point still flies one coin: 7 points give 3.5, so 4 coins; 45
        // points are cut to 20 and give 10.
        popCoinNum = (int)MathF.Ceiling(Math.Clamp(targetScore, 0, ScoreCoinsCap) * CoinsPerPoint);
        ScoreToCoinPop(scorePos, scoreToCoinLength, popCoinNum);
        // Set rather than added, as this is the first share; it must stand before CountCoins below
        // reads the total.
        targetCoin = reward.scoreCoins;
        // With the default length, the pause ends at 0.5 s and the score and coins then run
        // together until 1.7 s. The sound is inserted at 1 s of the whole timeline, so it falls
        // half a second into the count.
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .Append(Tweens.Int(targetScore, 0, scoreToCoinLength, ScoreToCoinUpdate))
            .Join(CountCoins(scoreToCoinLength))
            .InsertCallback(CashSoundAfterSeconds, () =>
            {
                Audio.PlayOneShot(CountSound, 1f, null);
                FadeCash(CashIncome, CashFade);
            })
            .AppendCallback(ScoreToCoinEnd);
    }

    public void ScoreToCoinUpdate(int score)
    {
        animScore = score;
        WriteScore();
    }

    public void ScoreToCoinEnd()
    {
        FadeCash(CashIdle, CashFade);
        Invoke(nameof(MinAnimStart), MidAnimAfterSeconds);
    }

    /// <summary>Plays "mid", whose event runs the first branch.</summary>
    public void MinAnimStart()
    {
        if (anim == null)
        {
            // Without an animator there is no event to run the branch, so it is called here to
            // keep the chain going.
            BranchExtraScore1();
            return;
        }
        anim.Enabled = true;
        anim.Play(MidState, 0, 0);
    }

    /// <summary>
    /// Start of the branch chain. With two passes and nothing else, control falls through 1, 2 and
    /// 3 to PassCountStart, whose sequence ends in branch 4.
    /// </summary>
    public void BranchExtraScore1()
    {
        if (CState?.IsAllBullseye() == true) PerfectStart();
        else BranchExtraScore2();
    }

    public void BranchExtraScore2()
    {
        if (targetBullseye > 0) BullseyeStart();
        else BranchExtraScore3();
    }

    public void BranchExtraScore3()
    {
        if (targetPass > 0) PassCountStart();
        else BranchExtraScore4();
    }

    public void BranchExtraScore4()
    {
        if (bonusMultiply > 1) CoinDoubleStart();
        else ResultEnd();
    }

    public void PerfectStart()
    {
        steps.Add(nameof(PerfectStart));
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        perfectMarkObj?.SetActive(true);
        // The stage's perfect coins go to the sum that is multiplied later, and a gem paid in
        // coins goes to gemCoin, which the multiplier leaves alone.
        targetCoin += reward.perfectCoins;
        gemCoin += PerfectGemCoins;
        // Read after the mark is shown, so the flight starts from where it stands now; the later
        // steps keep the same order.
        CheckScreenPoint();
        ScoreToCoinPop(perfectPos, perfectLength, PerfectCoins);
        var s = NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(CashCount)
            .Append(CountCoins(perfectLength))
            .AppendCallback(BranchExtraScore2);
        // Counts the perfect gem's bucks only. With 3 from it and 2 from the bull's-eye gem,
        // targetBucks is 5: this step counts 0 to 3, and BullseyeStart goes on from 3 to 5.
        int perfectBucks = targetBucks - bullsReward;
        if (perfectBucks > 0)
        {
            ScoreToBucksPop(perfectPos, PerfectBucksSeconds, PerfectBucks);
            // Inserted at 0, so the bucks run during the pause before the coins and do not
            // lengthen the step.
            s.Insert(0, CountBucks(perfectBucks, PerfectBucksCountSeconds));
        }
        if ((GameState.Instance?.lastPerfectGemReward ?? 0) > 0)
        {
            CashCount();
            // Played on its own layer, so the income state just started on layer 0 keeps running.
            if (targetBucks > 0) PlayCash(CashBucksOpen, CashBucksLayer);
        }
    }

    public void BullseyeStart()
    {
        steps.Add(nameof(BullseyeStart));
        bullseyeAnchor?.SetActive(true);
        targetCoin += reward.bullseyeCoins;
        gemCoin += BullseyeGemCoins;
        // Length and coins grow with the hits up to four: six bull's-eyes fly 20 coins, and at 0.4
        // s a step the count takes 1.6 s.
        int k = Math.Clamp(targetBullseye, 1, BullseyeStepCap);
        popCoinNum = CoinsPerStep * k;
        CheckScreenPoint();
        ScoreToCoinPop(bullsPos, bullsCountingLength * k, popCoinNum);
        PlayCash(CashIncome);
        if (counting != null) StopRoutine(counting);
        counting = StartRoutine(BullseyeCounting());
        // This sequence does not call the next branch; BullseyeCounting does that when the last
        // icon has had its time. Adding a branch callback here would run the following steps
        // twice.
        var s = NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(() =>
            {
                CashCount();
                // A perfect gem above 0 is the sign that PerfectStart has already opened the bucks
                // layer, so it is opened here only without one.
                if (bullsReward > 0 && (GameState.Instance?.lastPerfectGemReward ?? 0) == 0) PlayCash(CashBucksOpen, CashBucksLayer);
            })
            .Append(CountCoins(bullsCountingLength * k));
        if (targetBucks > 0)
        {
            ScoreToBucksPop(bullsPos, bullsCountingLength * k, targetBullseye);
            s.Insert(0, CountBucks(targetBucks, bullsCountingLength * k));
        }
    }

    /// <summary>One icon a bull's-eye, one every step length, then the pass step.</summary>
    IEnumerator<object?> BullseyeCounting()
    {
        // Runs over the real number of hits, not the capped one. With one hit it ends after 0.4 s,
        // while the sequence started beside it needs 0.5 s of pause and 0.4 s of count; the next
        // step or ResultEnd takes over the rest.
        for (int i = 0; i < targetBullseye; i++)
        {
            if (bullseyeObject != null && bullseyeLayoutAnchor != null)
            {
                AddBullseyeIcon(i);
            }
            Audio.PlayOneShot(PopSound, 1f, null);
            yield return Wait.Seconds(bullsCountingLength);
        }
        PlayCash(CashIdle);
        // Cleared before the branch, so that a later StopRoutines does not try to stop a routine
        // that has run out.
        counting = null;
        BranchExtraScore3();
    }

    void AddBullseyeIcon(int i)
    {
        // Both callers check the template and the layout anchor first; the method relies on that.
        // The icon is listed below so that the next Init can destroy it.
        var icon = bullseyeObject!.Instantiate(bullseyeLayoutAnchor);
        icon.LocalRotation = Quaternion.Identity;
        icon.LocalScale = Vector3.One;
        var rt = RectTransform.Of(icon);
        PanelPoint.AnchorAtCentre(rt);
        // Places the icon for the full row, so earlier icons need not shift as more appear: three
        // icons 56 apart stand at -56, 0 and 56.
        PanelPoint.Set(rt, new Vector2((i - (targetBullseye - 1) * 0.5f) * bullseyeSpacing, 0));
        bullseyeIcons.Add(icon);
    }

    public void PassCountStart()
    {
        steps.Add(nameof(PassCountStart));
        Audio.PlayOneShot(PopSound, 1f, null);
        animPass = 0;
        PassUpdate();
        // Caps time and coins at two passes' worth, while the text still counts to the true
        // number: five passes take 1.2 s at the default length, fly 10 coins and end on x5.
        int k = Math.Clamp(targetPass, 1, PassStepCap);
        passAnchor?.SetActive(true);
        targetCoin += reward.passCoins;
        CheckScreenPoint();
        ScoreToCoinPop(passPos, passCountingLength * k, CoinsPerStep * k);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(CashCount)
            .Append(Tweens.Int(0, targetPass, passCountingLength * k, v => { animPass = v; PassUpdate(); }))
            .Join(CountCoins(passCountingLength * k))
            .AppendCallback(BranchExtraScore4);
    }

    public void CoinDoubleStart()
    {
        steps.Add(nameof(CoinDoubleStart));
        coinDoubleMark?.SetActive(true);
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        // Must come after the other steps have added their shares, and only once. The product is
        // cut to a whole number and gemCoin stays out: 25 coins at 1.5 give 37, and with 10 gem
        // coins the total is 47.
        targetCoin = (int)(bonusMultiply * targetCoin);
        CheckScreenPoint();
        ScoreToCoinPop(coinDoublePos, passCountingLength, MultiplierCoins);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .AppendCallback(CashCount)
            .Append(CountCoins(passCountingLength))
            .AppendCallback(ResultEnd);
    }

    /// <summary>
    /// The last step lets a count still running land on its total (a short bull's-eye step hands
    /// over before its count ends), then shows the end state.
    /// </summary>
    public void ResultEnd()
    {
        steps.Add(nameof(ResultEnd));
        PlayCash(CashIdle);
        if (seq is { IsActive: true } running && !running.IsComplete)
        {
            // Rebuilds the coin count over the time the old sequence had left, going on from the
            // shown value. After a single bull's-eye, 0.4 s into a 0.9 s sequence, it gets about
            // 0.5 s. Max keeps the length from going below 0.
            var count = CountCoins(Math.Max(0f, running.FullDuration - running.Elapsed));
            seq = null;
            running.Kill();
            seq = Tweens.Sequence().Append(count).SetEase(Ease.Linear).SetLink(Node);
        }
        Invoke(nameof(ResultEndAnim), EndAnimAfterSeconds);
    }

    public void ResultEndAnim()
    {
        steps.Add(nameof(ResultEndAnim));
        coinBoostBtnMark?.SetActive(bonusMultiply == 1f);
        coinDoubleCostState.Select(FreeBoostTaken ? VideoCostState : FreeCostState);
        FadeCash(CashClose, CashCloseFade);
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play(EndState, 0, 0);
        }
    }

    /// <summary>n coins fly from p to the cash box, one after another over T.</summary>
    public void ScoreToCoinPop(Vector2 p, float totalTime, int count) => Fly(Node, CoinPopName, p, cashierPos, totalTime, count);

    public void ScoreToBucksPop(Vector2 p, float totalTime, int count) => Fly(Node, BucksPopName, p, cashierPos, totalTime, count);

    /// <summary>
    /// n flights of the named effect (a "coinPop"), from near
    /// <paramref name="from"/> to near <paramref name="cashierPos"/> (points from the centre of
    /// <paramref name="parent"/>, a screen spanning the canvas, y up), one after another over
    /// <paramref name="totalTime"/>; the results' count-ups share them. The flights go on the top
    /// panel where there is one, over any dialog, such as the boost's.
    /// </summary>
    public static void Fly(Node parent, string name, Vector2 from, Vector2 cashierPos, float totalTime, int count)
    {
        if (count <= 0 || MenuManager.IsWarmingUp) return;
        if (ObjectDictionary.GetObject<Template>(name) is not { } template) return;
        var random = PointFlightFx.Random;
        // Over the result and over any dialog, such as the boost's: the top panel spans the canvas as this screen does.
        var layer = MenuManager.Instance.Live()?.TopMenuPanel.Live()?.Node ?? parent;
        for (int i = 0; i < count; i++)
        {
            var fx = template.Instantiate(layer);
            var rt = RectTransform.Of(fx);
            PanelPoint.AnchorAtCentre(rt);
            PanelPoint.Set(rt, from + new Vector2(random.Next(-StartJitter, StartJitter), random.Next(-StartJitter, StartJitter)));
            var end = cashierPos + new Vector2(random.Next(-EndJitter, EndJitter), random.Next(-EndJitter, EndJitter));
            // Spreads the flights evenly behind a common lead of 0.5 s, the same as the pause
            // before the counts. Ten coins over 1.2 s get 0.5, 0.62 and so on up to 1.58.
            fx.GetComponent<CoinPopFx>()?.Init(end.X, end.Y, totalTime / count * i + FlightStartSeconds, FlightMidRatio);
        }
    }

    /// <summary>Brings the count to its end state at once (the gallery's still picture).</summary>
    public void ShowEnd()
    {
        // Adds the shares itself, so it needs the totals as Init left them; shares a step had
        // already added would count twice. Pending steps are stopped first so that none adds more
        // afterwards.
        StopRoutines();
        seq?.Kill();
        CancelInvoke();
        if (scoreAnchor != null) scoreAnchor.AnchoredPosition = scoreAnchor.AnchoredPosition with { X = 0 };
        animScore = 0;
        WriteScore();
        if (CState?.IsAllBullseye() == true)
        {
            perfectMarkObj?.SetActive(true);
            targetCoin += reward.perfectCoins;
            gemCoin += PerfectGemCoins;
        }
        targetCoin += reward.scoreCoins;
        if (targetBullseye > 0)
        {
            bullseyeAnchor?.SetActive(true);
            targetCoin += reward.bullseyeCoins;
            gemCoin += BullseyeGemCoins;
            for (int i = 0; i < targetBullseye && bullseyeObject != null && bullseyeLayoutAnchor != null; i++)
            {
                AddBullseyeIcon(i);
            }
        }
        if (targetPass > 0)
        {
            passAnchor?.SetActive(true);
            targetCoin += reward.passCoins;
            animPass = targetPass;
            PassUpdate();
        }
        if (bonusMultiply > 1)
        {
            coinDoubleMark?.SetActive(true);
            // Last of the sums, as in the timed chain, so that all shares but the gem coins are
            // multiplied.
            targetCoin = (int)(bonusMultiply * targetCoin);
        }
        animCoin = CoinTotal;
        CoinUpdate();
        if (targetBucks > 0) CompleteBucksUpdate(targetBucks);
        ResultEndAnim();
        // ResultEndAnim has just started the end state from 0 and begun a fade of the cash box;
        // these two calls replace both with the position at 1, so no motion is left to see.
        anim?.Play(EndState, 0, 1f);
        cashierAnim?.Play(CashClose, 0, 1f);
    }
}
