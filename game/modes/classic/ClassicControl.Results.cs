using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The steps that close a Classic stage: pay, record, branch to the result screens, keep checkpoints.</summary>
public static partial class ClassicControl
{
    public const string PerfectEvent = "PERFECT";
    public const string HighScoreEvent = "HIGHSCORE";
    public const string GemEvent = "GEM";
    public const string NoGemEvent = "NO_GEM";
    public const string CheckPointUpdateEvent = "CHECKPOINT_UPDATE";
    public const string CheckPointEvent = "CHECKPOINT";
    public const string NoCheckPointEvent = "NO_CHECKPOINT";
    public const string StageEventPrefix = "classic_stage_";
    public const string CongratulationFxName = "congratulationFx";
    public const string RewardBoostId = "reward";

    public const string ClearMission = "m_02";
    public const string PerfectMission = "m_05";
    public const string ScoreMission = "m_06";

    /// <summary>Every stage below this (counted from 1) logs its first clear; above it only every tenth up to the last.</summary>
    const int EveryStageBelow = 30;
    const int TenthStagesUpTo = 200;
    const int TenthStep = 10;

    static readonly string[] SeasonAchievements =
    [
        GPGSIds.achievement_classic_season_1_clear, GPGSIds.achievement_classic_season_2_clear,
        GPGSIds.achievement_classic_season_3_clear, GPGSIds.achievement_classic_season_4_clear,
        GPGSIds.achievement_classic_season_5_clear, GPGSIds.achievement_classic_season_6_clear,
    ];

    public static void StageClear()
    {
        var c = CState;
        var game = GameState.Instance!;
        var wallet = UserData.Instance!.wallet!;
        int n = c.stageNum + 1;
        // The slot's best before this clear: a scored failure already moved the highest stage on,
        // so only a slot not yet at its target counts as a first clear.
        if (IsLoggedStage(n) && SlotBest(c) < c.currentStage.targetScore)
            SharedControl.LogAnalyticsEvent(StageEventPrefix + n.ToString(CultureInfo.InvariantCulture));

        Audio.PlayOneShot("clear", 0f, null);
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(CongratulationFxName) is { } fx)
            panel.AttachPrefab(fx);

        game.stageClearAddArrow = 1;
        PState.AddArrow(1);

        int total = c.GetTotalScore();
        LiveRecord.cumulativeScore += total;

        long m = RewardMultiplier();
        c.recentRewardMultiply = m;
        // One reading of the clear for the payment and for the result screen's count.
        var reward = ClassicClearReward.Of(c, Pref);
        int b = reward.BaseCoins;
        wallet.AddCredit(CostType.Point, m * b);
        wallet.AddCredit([reward.bullseyeGem]);
        wallet.AddCredit([reward.perfectGem]);

        game.lastScoreMultiply = m;
        game.lastRewardCoin = b;
        game.lastPerfectGemReward = reward.perfectGem._cost;

        SharedControl.ConsumeAllBoost("");

        c.recentGameWin = true;
        c.recentGameAchieveBestScore = LiveRecord.CheckAndAssignBestScore(c);
        c._classicClearedStage = LiveRecord.CheckHighestStage();

        AdvanceMission(ClearMission, 1);
        AdvanceMission(ScoreMission, total);
        if (c.IsAllBullseye()) AdvanceMission(PerfectMission, 1);

        int s = Math.Max(Pref.classicStageNumPerSeason, 1);
        if (n % s == 0 && n / s >= 1 && n / s <= SeasonAchievements.Length) SharedControl.UnlockAchievement(SeasonAchievements[n / s - 1]);
        SharedControl.ReportScore(LiveRecord.cumulativeScore, GPGSIds.leaderboard_classic_game_rank);

        c.retryCreditCount = 0;
        c.retryRewardAdCount = 0;
    }

    public static void StageNoClear()
    {
        var c = CState;
        Audio.PlayOneShot("failed", 0f, null);
        UserData.Instance!.wallet!.AddCredit([ClassicClearReward.Of(c, Pref).bullseyeGem]);
        c.recentRewardMultiply = 1;
        SharedControl.ConsumeAllBoost(RewardBoostId);
        c.recentGameWin = false;
        c.recentGameAchieveBestScore = LiveRecord.CheckAndAssignBestScore(c);
        c.retryCreditCount = 0;
        c.retryRewardAdCount = 0;
    }

    /// <summary>Stages 1 to 29 and every tenth from 30 to 200 report their first clear.</summary>
    public static bool IsLoggedStage(int n) => n >= 1 && (n < EveryStageBelow || (n <= TenthStagesUpTo && n % TenthStep == 0));

    /// <summary>The best score the record holds for the run's stage slot (0 when it has none).</summary>
    static int SlotBest(ClassicState c)
    {
        var scores = c.currentCheckPoint.bestScore;
        int slot = c.stageNum % K;
        return scores != null && slot < scores.Length ? scores[slot] : 0;
    }

    /// <summary>The equipped ExtraReward, boosts included, truncated, plus one.</summary>
    public static long RewardMultiplier() =>
        (long)(UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f) + 1;

    /// <summary>The clear's coins before the multiplier.</summary>
    public static int ClearCoins(ClassicState c, PrefGame pref) => ClassicClearReward.Of(c, pref).BaseCoins;

    public static void BranchClearType() => FsmEntity.SendEventToCurrent(CState.IsAllBullseye() ? PerfectEvent : NormalEvent);

    public static void BranchNewHighScore() => FsmEntity.SendEventToCurrent(CState.recentGameAchieveBestScore ? HighScoreEvent : ContinueEvent);

    public static void BranchGemCollector() => FsmEntity.SendEventToCurrent(HasGemsLeft() ? GemEvent : NoGemEvent);

    /// <summary>The toast of a checkpoint left with gems to win.</summary>
    public const string GemsLeftKey = "gemsLeft";

    /// <summary>Tells the player the checkpoint still has gems, which its stages can be replayed for from the map.</summary>
    public static void ToastGemsLeft() => ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(GemsLeftKey), null, "pop");

    /// <summary>A cleared slot of the checkpoint that still lacks its bullseye or its perfect gem.</summary>
    public static bool HasGemsLeft()
    {
        var c = CState;
        var point = c.currentCheckPoint;
        var rows = c.currentSeason?.stageInfo;
        if (point.tryCount == null || point.perfectCount == null || point.bestScore == null || rows == null) return false;
        int s = Math.Max(Pref.classicStageNumPerSeason, 1);
        for (int i = 0; i < point.tryCount.Length; i++)
        {
            int row = point.stageStartNum % s + i;
            if (row >= rows.Length || i >= point.bestScore.Length || i >= point.perfectCount.Length) continue;
            if (point.bestScore[i] >= rows[row].targetScore && (point.tryCount[i] == 0 || point.perfectCount[i] == 0)) return true;
        }
        return false;
    }

    public static void CheckAndBranchCheckPointClear() => FsmEntity.SendEventToCurrent(RecordCheckPoint() switch
    {
        true => CheckPointUpdateEvent,
        false => CheckPointEvent,
        null => NoCheckPointEvent,
    });

    public static void CheckAndUpdateCheckPoint() => RecordCheckPoint();

    /// <summary>
    /// After the last stage of a checkpoint with another stage to follow, records the next
    /// checkpoint with the arrows in hand: true when that changed the record, false when not,
    /// null when no checkpoint follows.
    /// </summary>
    internal static bool? RecordCheckPoint()
    {
        int next = CState.stageNum + 1;
        if (next >= Pref.classicMaxStage || next % K != 0) return null;
        return LiveRecord.AddCheckPointData(next, PState.remainArrow);
    }
}
