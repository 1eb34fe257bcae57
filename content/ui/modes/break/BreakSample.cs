using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Believable Break runs for the gallery: a limited round halfway, a strike, a bonus round of
/// seven cans with four knocked, a run over with coins to collect, and a record with a saved run.
/// </summary>
public static class BreakSample
{
    public const int FullScore = 10;
    /// <summary>Blocks down by each arrow of the limited round, first arrow first.</summary>
    public static readonly int[] LimitedShots = [4, 3];
    public const int LimitArrows = 4, SeasonCans = 7, KnockedCans = 4;
    public const long RunCoins = 236;
    public const int RunTotal = 184;

    static BreakState? State => GameState.Instance?.breakState;

    static BreakState? At(int round, int roundScore, int shotCount)
    {
        var state = State;
        var pref = PrefGame.Instance;
        if (state == null || pref == null) return null;
        int p = Math.Max(pref.breakRoundNumPerSeason, 1);
        state.seasonNum = round / p;
        state.roundNum.Value = round;
        state.currentSeason = BreakState.GetSeason(state.seasonNum);
        state.currentRound = BreakState.GetRound(state.seasonNum, round);
        state.fullScore = FullScore;
        state.targetScore = 6;
        state.currentRoundLimitArrow = 0;
        state.remainLimitArrow.Value = 0;
        state.roundScore.Value = roundScore;
        state.scoreboard.Clear();
        state.totalScore.Value = RunTotal;
        state.totalReward = RunCoins;
        state.seasonBonusScore = 3;
        if (GameState.Instance?.playerState is { } seat) seat.shotCount = shotCount;
        return state;
    }

    /// <summary>The fifth round: every block with four arrows, two shot (4 and 3 down).</summary>
    public static BreakState? MidRound()
    {
        var state = At(4, LimitedShots.Sum(), LimitedShots.Length - 1);
        if (state == null) return null;
        state.targetScore = FullScore;
        state.currentRoundLimitArrow = LimitArrows;
        state.remainLimitArrow.Value = LimitArrows - LimitedShots.Length;
        int down = 0;
        foreach (var shot in LimitedShots)
        {
            down += shot;
            state.scoreboard.Add(new BreakScore(FullScore, FullScore - down));
        }
        return state;
    }

    /// <summary>The second round, every block down with the first arrow, before the round end.</summary>
    public static BreakState? Strike()
    {
        var state = At(1, FullScore, 0);
        if (state == null) return null;
        state.scoreboard.Add(new BreakScore(FullScore, 0));
        state.firstShotScore = FullScore;
        return state;
    }

    /// <summary>The season's bonus round: seven cans earned, four knocked down, before the round's end.</summary>
    public static BreakState? Bonus()
    {
        var state = At(5, KnockedCans, 0);
        if (state == null) return null;
        state.seasonBonusScore = SeasonCans;
        state.fullScore = SeasonCans;
        state.targetScore = SeasonCans;
        state.scoreboard.Add(new BreakScore(SeasonCans, SeasonCans - KnockedCans));
        return state;
    }

    /// <summary>A run over at the third round with its coins still to collect.</summary>
    public static BreakState? Over()
    {
        var state = At(2, 3, 4);
        if (state == null) return null;
        state.rewardCollected = false;
        if (UserData.Instance is { } user) user.breakRecord = Record();
        return state;
    }

    /// <summary>Two seasons' best, a total, and a run saved at the third round of season 2.</summary>
    public static BreakRecord Record() => new()
    {
        bestRound = 11,
        bestScore = 420,
        cumulativeScore = 1830,
        savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = 8, recentTotalScore = 260, remainArrow = 11, seasonBonusScore = 3, nextTargetId = 10, nextObstacleId = 255, totalEarnedReward = 310 },
    };
}
