using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match's result: both totals count up to what the controller booked, win or lose, the
/// prize flies into the cash box (a loss shows the fee lost), and last the reward boost, free the
/// first time and then for a rewarded video, once a showing. It shows what was paid; the boost is
/// the one payment made here.
/// </summary>
public sealed class MenuMatchResult : MenuWithAnimator<MenuMatchResult>
{
    public const string CashOpen = "open3", CashIncome = "income", CashClose = "close";
    public const string CashierSound = "cashier", CymbalSound = "cymbal";
    public const string CongratulationName = "congratulationFx", CoinPopName = "coinPop";
    public const string DoubleFormat = "{0}\n<size=56>x{1}</size>";
    public const string AddCoinFormat = "<sprite=\"point\" name=coin>+{0}";
    public const string AmountFormat = "{0:N0} {1}";
    public const string StateFormat = "{0} {1}\n{2} {3}";
    public const float TotalsSeconds = 0.8f, CoinCountSeconds = 1f, CoinFlightSeconds = 0.5f, CountWaitSeconds = 0.2f, CashSoundAt = 0.1f;
    public const int FlightCoins = 20;
    /// <summary>The result's coin piles go to tier 7 (picture 8).</summary>
    public const int LastTier = 7;
    public const float TierPopDownSeconds = 0.2f;
    public const int FreeCostState = 0, VideoCostState = 1;

    public Image? playerProfileImg;
    public Text? playerProfileName;
    public Image? remoteProfileImage;
    public Text? remoteProfileName;
    public Text? localScoreText, remoteScoreText, localResultText, remoteResultText, localStateText;
    public Node? rivalPosAnchor;
    public Animator? cashierAnim;
    public Text? addCoinText;
    public Image? rewardCoinImg;
    public Text? totalEarnedCoinText;
    public Node? loseMark;
    public Node? cashierIncomeAnchor;
    public Node? coinDoubleMark;
    public Node? coinBoostBtnMark;
    public Text? coinDoubleText;
    public TabSelectValue coinDoubleCostState = new();

    public int animLocalScore, animRemoteScore;
    Vector2 cashierPos, doublePos, rivalPos;
    public int animEarnedCoin;
    public int targetEarnedCoin;
    public float bonusMultiply = 1f;
    int _oldCoinNum = -1;
    Sequence? seq, _seq2;
    Tween? localCount, remoteCount;
    bool screenSizeSubscribed;
    /// <summary>The boost of this showing was taken: the offer does not come back.</summary>
    bool boostTaken;

    static MatchState? MState => GameState.Instance?.matchState;
    static bool Won => MState?.recentGameWin == true;
    /// <summary>The prize: twice the entry fee.</summary>
    static long Prize => MState?.gameReward._cost ?? 0;

    public bool BoostTaken => boostTaken;

    public override void Opening()
    {
        animLocalScore = animRemoteScore = 0;
        animEarnedCoin = 0;
        _oldCoinNum = -1;
        bonusMultiply = 1f;
        boostTaken = false;
        seq?.Kill();
        totalEarnedCoinText?.Node.SetActive(false);
        CheckScreenPoint();
        Fill();
        base.Opening();
        if (!screenSizeSubscribed)
        {
            NativeUtility.OnScreenSizeChange.Listener += CheckScreenPoint;
            screenSizeSubscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (screenSizeSubscribed) NativeUtility.OnScreenSizeChange.Listener -= CheckScreenPoint;
        screenSizeSubscribed = false;
        base.OnDisable();
    }

    void Fill()
    {
        coinDoubleMark?.SetActive(false);
        WriteMultiplier();
        coinBoostBtnMark?.SetActive(false);
        var room = NetworkControl.currentRoom;
        var me = room?.GetCharacter(NetworkControl.LocalActor);
        var other = room?.GetCharacter(NetworkControl.RemoteActor);
        MatchTexts.Set(playerProfileImg, me?.GetProfileImage() ?? MatchTexts.OwnShowcase());
        MatchTexts.Set(playerProfileName, me?.NickName ?? UserData.Instance?.GetUserName() ?? "");
        MatchTexts.Set(remoteProfileImage, other?.GetProfileImage());
        MatchTexts.Set(remoteProfileName, other?.NickName ?? "");
        MatchTexts.Set(localScoreText, "0");
        MatchTexts.Set(remoteScoreText, "0");
        var record = UserData.Instance?.matchRecord ?? default;
        MatchTexts.Set(localStateText, string.Format(CultureInfo.InvariantCulture, StateFormat,
            record.winCount, Localization.Get(MatchTexts.WinKey), record.loseCount, Localization.Get(MatchTexts.LoseKey)));
        bool won = Won;
        MatchTexts.Set(localResultText, Localization.Get(won ? MatchTexts.WinKey : MatchTexts.LoseKey));
        MatchTexts.Set(remoteResultText, Localization.Get(won ? MatchTexts.LoseKey : MatchTexts.WinKey));
        rewardCoinImg?.Node.SetActive(won);
        if (won) MatchTexts.Set(rewardCoinImg, MatchTexts.Picture(MatchTexts.CoinPilePicture, 1), nativeSize: true);
        loseMark?.SetActive(!won);
        MatchTexts.Set(addCoinText, won ? CoinLine(0) : "");
    }

    void WriteMultiplier() => MatchTexts.Set(coinDoubleText, string.Format(CultureInfo.InvariantCulture, DoubleFormat, Localization.Get(MatchTexts.CoinsKey), bonusMultiply));

    static string CoinLine(int coins) => string.Format(CultureInfo.InvariantCulture, AddCoinFormat, coins.ToFormatted());

    /// <summary>The flight points in this screen's space, from its centre with y up.</summary>
    public void CheckScreenPoint()
    {
        rivalPos = PointOf(rivalPosAnchor);
        cashierPos = PointOf(cashierIncomeAnchor);
        doublePos = PointOf(coinDoubleMark);
    }

    Vector2 PointOf(Node? node) => ResultCoinFlight.PointOf(Node, node);

    /// <summary>Animation event: both totals count up to what was booked.</summary>
    public void ShowScore()
    {
        var m = MState;
        localCount?.Kill();
        remoteCount?.Kill();
        localCount = Tweens.Int(0, m?.GetLocalTotalScore() ?? 0, TotalsSeconds, v => { animLocalScore = v; MatchTexts.Set(localScoreText, v.ToString(CultureInfo.InvariantCulture)); }).SetLink(Node);
        remoteCount = Tweens.Int(0, m?.GetRemoteTotalScore() ?? 0, TotalsSeconds, v => { animRemoteScore = v; MatchTexts.Set(remoteScoreText, v.ToString(CultureInfo.InvariantCulture)); }).SetLink(Node);
    }

    /// <summary>Brings the screen to its end at once, without flights (the gallery's still picture): totals counted, the prize in, the boost offered.</summary>
    public void ShowEnd()
    {
        ShowScore();
        localCount?.Complete();
        remoteCount?.Complete();
        if (Won)
        {
            animEarnedCoin = targetEarnedCoin = (int)Math.Min(Prize, int.MaxValue);
            UpdateCoin();
        }
        else ShowCoin();
        CheckDoubleBoost();
    }

    /// <summary>Animation event: the cymbal, and confetti on a win.</summary>
    public void ShowFireCracker()
    {
        Audio.PlayOneShot(CymbalSound, 0f, null);
        if (!Won || MenuManager.IsWarmingUp) return;
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(CongratulationName) is { } confetti)
            panel.AttachPrefab(confetti);
    }

    /// <summary>Animation event: a win's prize flies into the box and counts up; a loss shows the fee it cost.</summary>
    public void ShowCoin()
    {
        if (!Won)
        {
            PlayCash(CashOpen);
            ShowTotal(-(Prize / 2), MatchTexts.CoinsKey);
            return;
        }
        CheckScreenPoint();
        Fly(rivalPos, CoinFlightSeconds, FlightCoins);
        targetEarnedCoin = (int)Math.Min(Prize, int.MaxValue);
        seq?.Kill();
        seq = CountTo(targetEarnedCoin, DisplayTotalEarnCoin);
    }

    /// <summary>The coins count to <paramref name="to"/> after a short wait, the box taking them, then <paramref name="end"/>.</summary>
    Sequence CountTo(int to, Action end) => Tweens.Sequence()
        .AppendInterval(CountWaitSeconds)
        .Append(Tweens.Int(animEarnedCoin, to, CoinCountSeconds, v => { animEarnedCoin = v; UpdateCoin(); }))
        .InsertCallback(CountWaitSeconds + CashSoundAt, () =>
        {
            Audio.PlayOneShot(CashierSound, 0f, null);
            PlayCash(CashIncome);
        })
        .AppendCallback(end)
        .SetLink(Node);

    /// <summary>The cash box plays a state from its start; a box without that state stays as it is.</summary>
    void PlayCash(string state)
    {
        if (cashierAnim?.BaseLayer.GetState(state) != null) cashierAnim.Play(state, 0, 0f);
    }

    public void UpdateCoin()
    {
        MatchTexts.Set(addCoinText, CoinLine(animEarnedCoin));
        int tier = MatchTexts.PileTier(animEarnedCoin, LastTier);
        if (tier == _oldCoinNum) return;
        _oldCoinNum = tier;
        MatchTexts.Set(rewardCoinImg, MatchTexts.Picture(MatchTexts.CoinPilePicture, tier + 1), nativeSize: true);
        _seq2 = MatchTexts.Pop(rewardCoinImg?.Node, _seq2, TierPopDownSeconds);
    }

    void ShowTotal(long amount, string key)
    {
        MatchTexts.Set(totalEarnedCoinText, string.Format(CultureInfo.InvariantCulture, AmountFormat, amount, Localization.Get(key)));
        totalEarnedCoinText?.Node.SetActive(true);
    }

    public void DisplayTotalEarnCoin()
    {
        ShowTotal(animEarnedCoin, MatchTexts.GetCoinKey);
        PlayCash(CashClose);
    }

    public void CheckDoubleBoostEnd()
    {
        PlayCash(CashClose);
        ShowTotal(animEarnedCoin, MatchTexts.GetCoinKey);
    }

    /// <summary>
    /// Animation event, and the end of a boost: a multiplier above 1 counts the coins up to it;
    /// else the boost is offered, only after a win and only once a showing.
    /// </summary>
    public void CheckDoubleBoost()
    {
        if (bonusMultiply > 1f)
        {
            CheckScreenPoint();
            coinDoubleMark?.SetActive(true);
            coinBoostBtnMark?.SetActive(false);
            Fly(doublePos, CoinFlightSeconds, FlightCoins);
            seq?.Complete();
            targetEarnedCoin = (int)Math.Min(bonusMultiply * Prize, int.MaxValue);
            seq = CountTo(targetEarnedCoin, CheckDoubleBoostEnd);
            return;
        }
        if (Won) ShowTotal(animEarnedCoin, MatchTexts.GetCoinKey);
        PlayCash(CashClose);
        coinDoubleMark?.SetActive(false);
        coinBoostBtnMark?.SetActive(Won && !boostTaken);
        coinDoubleCostState.Select(MenuClassicResult.FreeBoostTaken ? VideoCostState : FreeCostState);
    }

    /// <summary>The boost button: a dialog with the boost's uses, free the first time, else for a video.</summary>
    public void OnButtonDoubleBoost()
    {
        if (boostTaken) return;
        RewardBoostOffer.Open(ActionBoost);
    }

    public void ActionBoost()
    {
        if (MenuClassicResult.FreeBoostTaken)
        {
            RewardAds.ViewRewardAd(ActionDoubleBoost);
            return;
        }
        UserData.Instance?.flag?.SetFlag(MenuClassicResult.FreeBoostFlag, 1);
        ActionDoubleBoost(true);
    }

    /// <summary>
    /// The boost taken: it starts, and its multiplier counts the boost just started (the match's
    /// boosts are switched off by then, so it is read from the boost's flag as the payment is);
    /// the extra coins are paid once and one use of the boost goes.
    /// </summary>
    public void ActionDoubleBoost(bool isSuccess)
    {
        if (!isSuccess || boostTaken || !Won) return;
        if (BoostItem.dict == null || !BoostItem.dict.TryGetValue(MenuClassicResult.BoostId, out var row)) return;
        boostTaken = true;
        SharedControl.StartBoost(row, 0);
        SharedControl.ShowAdVideo();
        bonusMultiply = 1f + SharedControl.PostRewardMagnitude();
        WriteMultiplier();
        SharedControl.AppendPostRewardBoost();
        NetworkControl.AppendPostRewardBoost();
        SharedControl.ConsumeBoost(MenuClassicResult.BoostId);
        CheckDoubleBoost();
        GameCoreState.Instance?.SaveUserData();
    }

    /// <summary><paramref name="count"/> coins fly from <paramref name="from"/> to the cash box, one after another over <paramref name="totalTime"/>.</summary>
    void Fly(Vector2 from, float totalTime, int count) => ResultCoinFlight.Fly(Node, CoinPopName, from, cashierPos, totalTime, count);
}
