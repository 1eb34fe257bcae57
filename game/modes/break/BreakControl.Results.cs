using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The steps that close a Break round and the run: the judgement, missions, the round ends with
/// their coins for the run and the saved record, the season change, the continue offer, the end
/// of the run, and the saved run's settlement with the run's payment on the game-over screen.
/// </summary>
public static partial class BreakControl
{
    public const string StrikeEvent = "STRIKE";
    public const string SpareEvent = "SPARE";
    public const string ClearEvent = "CLEAR";
    public const string HighScoreEvent = "HIGHSCORE";
    public const string FieldChangeEvent = "FIELD_CHANGE";
    public const string CongratulationFxName = "congratulationFx";
    public const string ContinueToastKey = "continueGame";
    public const string ContinueSound = "impact";
    public const string RewardBoostId = "reward";
    public const string RoundPrefix = "[break]";

    public const string StrikeMission = "m_03";
    public const string SpareMission = "m_04";
    public const string ScoreMission = "m_07";
    public const string ChainMissionA = "m_09";
    public const string ChainMissionB = "m_10";

    /// <summary>Draws of the next pile to find one other than the current.</summary>
    public const int NextPileDraws = 15;
    /// <summary>The master achievement comes with the fifth round of the tenth season.</summary>
    const int MasterSeason = 9, MasterRoundInSeason = 4;
    const int VideoContinueArrows = 1;

    /// <summary>"STRIKE" or "SPARE" with the whole pile down, "CLEAR" with enough down, else nothing (the state's "FINISHED").</summary>
    public static void BranchJudge()
    {
        var s = BState;
        if (s.roundScore.Value >= s.fullScore)
        {
            if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(CongratulationFxName) is { } fx)
                panel.AttachPrefab(fx);
            FsmEntity.SendEventToCurrent(PState.shotCount != 0 ? SpareEvent : StrikeEvent);
        }
        else if (s.roundScore.Value >= s.targetScore) FsmEntity.SendEventToCurrent(ClearEvent);
    }

    public static void UpdateBreakMission()
    {
        var s = BState;
        int grade = s.GetScoreGrade();
        if (grade == BreakState.StrikeGrade) AdvanceMission(StrikeMission, 1);
        else if (grade == BreakState.SpareGrade) AdvanceMission(SpareMission, 1);
        AdvanceMission(ScoreMission, s.GetScore());
    }

    static void AdvanceMission(string id, int steps)
    {
        if (!Mission.IncreaseStep(id, steps)) return;
        Mission.IncreaseStep(ChainMissionA, 1);
        Mission.IncreaseStep(ChainMissionB, 1);
    }

    /// <summary>A normal round's end: an arrow, the season's cans, the round's coins for the run, boosts worn, the record.</summary>
    public static void EndRound()
    {
        var s = BState;
        var game = GameState.Instance!;
        game.stageClearAddArrow = 1;
        PState.AddArrow(1);
        int grade = s.GetScoreGrade();
        if (s.testBlockID == BreakState.NoTestBlock) s.seasonBonusScore += grade == BreakState.StrikeGrade ? 2 : 1;
        var reward = BreakRoundReward.OfRound(s, Pref, BreakRoundReward.Multiplier());
        s.recentRewardMultiply = reward.multiplier;
        s.totalReward += reward.Paid;
        game.lastScoreMultiply = reward.multiplier;
        game.lastRewardCoin = reward.BaseCoins;
        SharedControl.ConsumeAllBoost("");
        int round = s.roundNum.Value;
        PrintRound(s, reward.Paid);
        RecordUpdate();
        if (round == P * MasterSeason + MasterRoundInSeason) SharedControl.UnlockAchievement(GPGSIds.achievement_break_master);
        game.OnArrowNumChange.Raise();
    }

    /// <summary>The bonus round's end: an arrow, the knocked cans' coins for the run, the cans spent, boosts worn, the record.</summary>
    public static void EndBonusRound()
    {
        var s = BState;
        var game = GameState.Instance!;
        game.stageClearAddArrow = 1;
        PState.AddArrow(1);
        var reward = BreakRoundReward.OfBonus(s, Pref, BreakRoundReward.Multiplier());
        s.recentRewardMultiply = reward.multiplier;
        s.totalReward += reward.Paid;
        game.lastScoreMultiply = reward.multiplier;
        game.lastRewardCoin = reward.BaseCoins;
        s.seasonBonusScore = 0;
        SharedControl.ConsumeAllBoost("");
        PrintRound(s, reward.Paid);
        RecordUpdate();
        game.OnArrowNumChange.Raise();
    }

    static void PrintRound(BreakState s, long coins) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{RoundPrefix} round {s.roundNum.Value + 1} score {s.GetScore()} coins {coins}"));

    /// <summary>
    /// The round's score into the run and the record, the next round's pile, and the saved run
    /// when this round reached or passed it; the record is written back whole.
    /// </summary>
    public static void RecordUpdate()
    {
        var s = BState;
        var record = BRecord;
        int score = s.GetScore();
        s.totalScore.Value += score;
        if (s.totalScore.Value >= record.bestScore)
        {
            s.recentGameAchieveBestScore = true;
            record.bestScore = s.totalScore.Value;
        }
        int round = s.roundNum.Value;
        record.bestRound = Math.Max(record.bestRound, round);
        record.cumulativeScore += score;

        var next = NextRow(s);
        byte pile = DrawPile(next);
        for (int i = 1; i < NextPileDraws && pile == s.currentTarget; i++) pile = DrawPile(next);
        s.currentTarget = pile;
        s.currentObstancle = DrawObstacle(next);

        s.roundEndSavedRun = false;
        if (round >= record.savedBreakRound.continueRound)
        {
            ref var saved = ref record.savedBreakRound;
            if (s.testBlockID == BreakState.NoTestBlock) saved.continueRound = round + 1;
            saved.recentTotalScore = s.totalScore.Value;
            saved.remainArrow = PState.remainArrow;
            saved.seasonBonusScore = s.seasonBonusScore;
            saved.nextTargetId = s.currentTarget;
            saved.nextObstacleId = s.currentObstancle;
            saved.totalEarnedReward = s.totalReward;
            s.roundEndSavedRun = true;
        }
        WriteRecord(record);
        SharedControl.ReportScore(record.cumulativeScore, GPGSIds.leaderboard_break_game_rank);
    }

    /// <summary>The row of the round after the one just ended: the next in the season, or the next season's first.</summary>
    static BreakRound NextRow(BreakState s)
    {
        int i = s.roundNum.Value + 1 - s.seasonNum * P;
        var rows = s.currentSeason?.roundInfo ?? [];
        if (i >= 0 && i < rows.Length) return rows[i];
        return BreakState.GetRound(s.seasonNum + 1, 0);
    }

    /// <summary>Writes the record back into the live player record.</summary>
    public static void WriteRecord(BreakRecord record)
    {
        if (UserData.Instance is { } user) user.breakRecord = record;
    }

    public static void BranchNewHighScore() => FsmEntity.SendEventToCurrent(BState.recentGameAchieveBestScore ? HighScoreEvent : ContinueEvent);

    public static void NextRound()
    {
        var s = BState;
        s.scoreboard.Clear();
        if (s.testBlockID == BreakState.NoTestBlock) s.roundNum.Value += 1;
        s.roundEndSavedRun = false;
        CongratulationFx.DestroyFx();
    }

    /// <summary>At a season's first round the new season's row is taken; "FIELD_CHANGE" when its field is another.</summary>
    public static void BranchGameTypeOfEndRound()
    {
        var s = BState;
        int round = s.roundNum.Value;
        if (round % P != 0)
        {
            FsmEntity.SendEventToCurrent(ContinueEvent);
            return;
        }
        string? before = s.currentField?.id;
        s.InitInfo(round / P, round);
        FsmEntity.SendEventToCurrent(s.currentField?.id != before ? FieldChangeEvent : ContinueEvent);
    }

    // ----- The continue offer -----

    public static void CheckAddArrow()
    {
        var s = BState;
        if (s.retryCreditCount > 0 && s.retryRewardAdCount > 0)
        {
            FsmEntity.SendEventToCurrent(GameOverEvent);
            return;
        }
        SharedControl.CheckDialogeContinueGame(
            s.retryCreditCount == 0 ? CheckAddArrowCreditYes : null,
            s.retryRewardAdCount == 0 ? CheckAddArrowRewardAdYes : null,
            CheckAddArrowCancel);
    }

    public static void CheckAddArrowCreditYes()
    {
        ContinueToast();
        PState.AddArrow(Pref.continueAddArrowNum);
        BState.remainLimitArrow.Value = BState.currentRoundLimitArrow;
        BState.retryCreditCount++;
        GameState.Instance!.OnArrowNumChange.Raise();
        FsmEntity.SendEventToCurrent(ContinueEvent);
    }

    public static void CheckAddArrowRewardAdYes()
    {
        ContinueToast();
        PState.AddArrow(VideoContinueArrows);
        BState.remainLimitArrow.Value = BState.currentRoundLimitArrow;
        BState.retryRewardAdCount++;
        GameState.Instance!.OnArrowNumChange.Raise();
        FsmEntity.SendEventToCurrent(ContinueEvent);
    }

    public static void CheckAddArrowCancel() => FsmEntity.SendEventToCurrent(GameOverEvent);

    static void ContinueToast() => ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(ContinueToastKey), null, ContinueSound);

    // ----- The end of the run -----

    /// <summary>
    /// The run is over. A run that reached or passed the saved run will drop it, but only when
    /// the game-over screen pays the run or is left: a quit or crash there keeps the saved run
    /// (and pays nothing), so nothing is lost.
    /// </summary>
    public static void GameOver()
    {
        var s = BState;
        s.scoreboard.Clear();
        s.retryCreditCount = 0;
        s.retryRewardAdCount = 0;
        s.savedRunDropPending = s.roundNum.Value >= BRecord.savedBreakRound.continueRound;
    }

    /// <summary>Drops the saved run when the ended run reached it; nothing twice, nothing otherwise.</summary>
    public static void SettleSavedRun()
    {
        var s = BState;
        if (!s.savedRunDropPending) return;
        s.savedRunDropPending = false;
        var record = BRecord;
        ref var saved = ref record.savedBreakRound;
        saved.continueRound = 0;
        saved.recentTotalScore = 0;
        saved.remainArrow = 0;
        saved.seasonBonusScore = 0;
        saved.totalEarnedReward = 0;
        WriteRecord(record);
    }

    /// <summary>
    /// The run's coins into the wallet, once a run, with the saved run settled and the record
    /// saved at once in one write; false when they were paid already.
    /// </summary>
    public static bool CollectRunReward()
    {
        var s = BState;
        if (s.rewardCollected) return false;
        s.rewardCollected = true;
        if (s.totalReward > 0) UserData.Instance?.wallet?.AddCredit(CostType.Point, s.totalReward);
        SettleSavedRun();
        GameCoreState.Instance?.SaveUserData();
        return true;
    }

    /// <summary>
    /// The reward boost of a round's result: the "reward" boost started, its extra coins on the
    /// round's coins added to the run, and to the saved run when this round end saved it; the
    /// boost's game taken and the record saved. Returns the extra coins.
    /// </summary>
    public static long ApplyRewardBoost()
    {
        var s = BState;
        var game = GameState.Instance!;
        if (BoostItem.dict == null || !BoostItem.dict.TryGetValue(RewardBoostId, out var row)) return 0;
        SharedControl.StartBoost(row, 0);
        SharedControl.ShowAdVideo();
        float magnitude = UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f;
        long extra = BreakRoundReward.BoostCoins(magnitude, game.lastRewardCoin);
        s.totalReward += extra;
        if (s.roundEndSavedRun)
        {
            var record = BRecord;
            record.savedBreakRound.totalEarnedReward += extra;
            WriteRecord(record);
        }
        SharedControl.ConsumeBoost(RewardBoostId);
        GameCoreState.Instance?.SaveUserData();
        return extra;
    }
}
