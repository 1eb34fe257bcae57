using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A normal round's result: the round's score slides in from the gauge and turns into coins, a
/// strike or a spare adds its coins, a multiplier multiplies them, then the reward boost is
/// offered. The count ends at what the round end paid.
/// </summary>
public sealed class MenuBreakInterResult : MenuBreakRoundResult<MenuBreakInterResult>
{
    public const string MidState = "mid";
    public const float SlideSeconds = 0.5f, MidAnimAfterSeconds = 0.1f;
    /// <summary>The score step flies one coin for every two points, at most ten.</summary>
    public const float CoinsPerPoint = 0.5f;
    public const int ScoreCoinsCap = 20, StrikeCoins = 10, SpareCoins = 5;
    /// <summary>The score step's start spot: whole numbers from -30 to 29 either way.</summary>
    public const int StartJitter = 30;
    public const int StrikeTab = 0, SpareTab = 1;

    public Text? seasonNumText, stageNumText;
    public RectTransform? scoreAnchor;
    public Text? scoreText;
    public Node? judgeAnchor;
    public TabSelectValue judgeTab = new();
    public float scoreToCoinLength = 1.2f, judgeLength = 0.6f;

    int animScore, targetScore, roundScore, popCoinNum;
    Vector2 scorePos, judgePos;

    public int ShownScore => animScore;

    public override void Opening()
    {
        base.Opening();
        Init();
        ScoreMove();
        SubscribeScreenSize();
    }

    public void Init()
    {
        seq?.Kill();
        var state = BState;
        var pref = Pref;
        reward = state != null && pref != null ? BreakRoundReward.OfRound(state, pref, BreakRoundReward.Multiplier()) : default;
        InitCommon();
        if (state != null)
        {
            if (seasonNumText != null) seasonNumText.Content = BreakTexts.Number(state.seasonNum + 1);
            if (stageNumText != null) stageNumText.Content = BreakTexts.RoundTitle(state.RoundInSeason);
        }
        judgeTab.Select(-1);
        roundScore = state?.roundScore.Value ?? 0;
        targetScore = state?.GetScore() ?? 0;
        animScore = targetScore;
        WriteScore();
        addCoinText?.Node.SetActive(true);
        CheckScreenPoint();
    }

    void WriteScore()
    {
        if (scoreText != null) scoreText.Content = animScore.ToString(CultureInfo.InvariantCulture);
    }

    public override void CheckScreenPoint()
    {
        base.CheckScreenPoint();
        scorePos = PointOf(scoreText?.Node);
        judgePos = PointOf(judgeAnchor);
    }

    /// <summary>The score block starts where the gauge's marker stood and slides to the middle.</summary>
    public void ScoreMove()
    {
        steps.Add(nameof(ScoreMove));
        if (scoreAnchor == null)
        {
            ScoreToCoinStart();
            return;
        }
        var rt = scoreAnchor;
        var gauge = MenuManager.Instance.Live()?.FindMenuFromPool<MenuBreakScore>();
        float fromX = gauge?.currentScore is { } marker ? RectTransform.Of(marker).AnchoredPosition.X : 0f;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = fromX };
        NewSequence()
            .Append(Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, 0f, SlideSeconds).SetEase(Ease.InSine))
            .AppendCallback(ScoreToCoinStart);
    }

    Vector2 ScoreJitter(Random random) => new(random.Next(-StartJitter, StartJitter), random.Next(-StartJitter, StartJitter));

    public void ScoreToCoinStart()
    {
        steps.Add(nameof(ScoreToCoinStart));
        CheckScreenPoint();
        targetCoin = reward.scoreCoins;
        popCoinNum = FlightsForScore(targetScore);
        ScoreToCoinPop(scorePos, scoreToCoinLength, popCoinNum, ScoreJitter);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .Append(Tweens.Int(targetScore, 0, scoreToCoinLength, v => { animScore = v; WriteScore(); }))
            .Join(CountCoins(targetCoin, scoreToCoinLength))
            .InsertCallback(CountPauseSeconds + CashSoundAfterSeconds, CashCount)
            .AppendCallback(ScoreToCoinEnd);
    }

    /// <summary>Coins flying for a score: one for every two points of at most twenty, rounded up.</summary>
    public static int FlightsForScore(int score) => (int)MathF.Ceiling(Math.Clamp(score, 0, ScoreCoinsCap) * CoinsPerPoint);

    public void ScoreToCoinEnd()
    {
        animScore = 0;
        WriteScore();
        FadeCash(CashIdle, CashFade);
        Invoke(nameof(MinAnimStart), MidAnimAfterSeconds);
    }

    /// <summary>Plays "mid", whose event runs the branch.</summary>
    public void MinAnimStart()
    {
        if (anim == null || anim.BaseLayer.GetState(MidState) == null)
        {
            BranchExtraScore1();
            return;
        }
        anim.Enabled = true;
        anim.Play(MidState, 0, 0);
    }

    /// <summary>Animation event of "mid": the strike or spare step when the pile is down, else the multiplier or the end.</summary>
    public void BranchExtraScore1()
    {
        WriteRunCoins();
        if (BState is { } state && state.GetScoreGrade() > BreakState.ClearGrade) JudgeStart(state.GetScoreGrade() == BreakState.StrikeGrade);
        else AfterJudge();
    }

    void AfterJudge()
    {
        if (bonusMultiply > 1f) Invoke(nameof(CoinDoubleStart), MultiplierAfterSeconds);
        else ResultEnd();
    }

    public void JudgeStart(bool strike)
    {
        steps.Add(nameof(JudgeStart));
        CheckScreenPoint();
        Audio.PlayOneShot(Pop2Sound, 1f, null);
        judgeTab.Select(strike ? StrikeTab : SpareTab);
        targetCoin += strike ? reward.strikeCoins : reward.spareCoins;
        ScoreToCoinPop(judgePos, judgeLength, strike ? StrikeCoins : SpareCoins, ScoreJitter);
        NewSequence()
            .AppendInterval(CountPauseSeconds)
            .Append(CountCoins(targetCoin, judgeLength))
            .InsertCallback(CountPauseSeconds + CashSoundAfterSeconds, CashCount)
            .AppendCallback(AfterJudge);
    }

    public void CoinDoubleStart() => MultiplierStep(judgeLength, ScoreJitter, ResultEnd);

    public void ResultEnd()
    {
        steps.Add(nameof(ResultEnd));
        PlayCash(CashIdle);
        Invoke(nameof(ShowEndState), EndAnimAfterSeconds);
    }

    protected override float BoostCountSeconds => judgeLength;

    protected override void BoostFlights() => ScoreToCoinPop(coinDoublePos, judgeLength, MultiplierCoins, ScoreJitter);

    /// <summary>Brings the count to its end at once (the gallery's still picture).</summary>
    public void ShowEnd()
    {
        StopCount();
        if (scoreAnchor != null) scoreAnchor.AnchoredPosition = scoreAnchor.AnchoredPosition with { X = 0 };
        animScore = 0;
        WriteScore();
        if (BState is { } state && state.GetScoreGrade() > BreakState.ClearGrade)
            judgeTab.Select(state.GetScoreGrade() == BreakState.StrikeGrade ? StrikeTab : SpareTab);
        ShowPaidAtOnce();
    }
}
