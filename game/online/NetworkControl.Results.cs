using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The end of a match: the result booked once (a win pays twice the fee, a loss or a tie pays
/// nothing), the new-best branch, and a match abandoned by the player.
/// </summary>
public sealed partial class NetworkControl
{
    public const string HighScoreEvent = "HIGHSCORE";
    public const string ClearSound = "clear", FailedSound = "failed";

    static ref MatchRecord Record => ref UserData.Instance!.matchRecord;

    /// <summary>A win when the local total is higher; a tie that reaches here is a loss.</summary>
    public void TurnResult()
    {
        int local = MState.GetLocalTotalScore(), remote = MState.GetRemoteTotalScore();
        long paid = local > remote ? PlayerWin(local) : PlayerLose(local);
        Print(string.Create(CultureInfo.InvariantCulture, $"result local {local} remote {remote} {(MState.recentGameWin ? "win" : "lose")} paid {paid}"));
    }

    /// <summary>The prize to the record and the wallet; answers the amount paid.</summary>
    long PlayerWin(int local)
    {
        var m = MState;
        var prize = m.gameReward;
        ref var record = ref Record;
        record.earnedCoin += prize._cost;
        record.winCount++;
        UserData.Instance!.wallet?.AddCredit([prize]);
        m.recentGameWin = true;
        m.recentGameAchieveBestScore = record.CheckAndAssignBestScore(local);
        Audio.PlayOneShot(ClearSound, 0f, null);
        GameState.Instance!.lastRewardCoin = prize._cost;
        if (Mission.IncreaseStep(WinMission, 1))
        {
            Mission.IncreaseStep(ChainMissionA, 1);
            Mission.IncreaseStep(ChainMissionB, 1);
        }
        SharedControl.UnlockAchievement(GPGSIds.achievement_first_win);
        SharedControl.ReportScore(record.earnedCoin, GPGSIds.leaderboard_match_game_rank);
        return prize._cost;
    }

    /// <summary>A loss pays nothing, so the result offers no boost of it.</summary>
    long PlayerLose(int local)
    {
        var m = MState;
        ref var record = ref Record;
        record.loseCount++;
        m.recentGameWin = false;
        m.recentGameAchieveBestScore = record.CheckAndAssignBestScore(local);
        GameState.Instance!.lastRewardCoin = 0;
        Audio.PlayOneShot(FailedSound, 0f, null);
        return 0;
    }

    public void BranchNewHighScore() => FsmEntity.SendEventToCurrent(MState.recentGameAchieveBestScore ? HighScoreEvent : ContinueEvent);

    /// <summary>The player leaves a running match: a loss, saved at once.</summary>
    public void ExitLoseGame()
    {
        Record.loseCount++;
        GameCoreState.Instance?.SaveUserData();
    }

    /// <summary>The result screen's hook after a reward boost; the boost pays everything itself.</summary>
    public static void AppendPostRewardBoost() { }
}
