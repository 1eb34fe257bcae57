using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Believable Classic runs for the gallery: a stage played halfway against its target with
/// limited arrows, and a clear with bull's-eyes and a pass, paid as the stage clear pays it.
/// </summary>
public static class ClassicSample
{
    /// <summary>Stage 8 of season 1: target 30, four limited arrows, two shots (9 and a bull's-eye 10 + 1).</summary>
    public const int StageNum = 7;
    public const byte TargetScore = 30, ArrowLimits = 4;
    public const int CumulativeScore = 1240;

    static readonly ArcheryScore[] MidStage = [new(8.6f, 1.4f, ArcheryGrade.good), new(9.7f, 1.1f, ArcheryGrade.perfect)];
    static readonly ArcheryScore[] Clear = [new(8.6f, 1.4f, ArcheryGrade.good), new(9.7f, 1.1f, ArcheryGrade.perfect), ArcheryScore.Pass + new ArcheryScore(9.2f, 2f, ArcheryGrade.perfect)];

    static ClassicState? State => GameState.Instance?.classicState;

    /// <summary>A stage halfway through: the gauge, the list and the top bar read it.</summary>
    public static ClassicState? MidStageRun()
    {
        var state = State;
        if (state == null) return null;
        Stage(state, MidStage, passes: 0);
        state.remainLimitArrow.Value = ArrowLimits - MidStage.Length;
        if (GameState.Instance?.playerState is { } seat) seat.shotCount = MidStage.Length - 1;
        return state;
    }

    /// <summary>A clear with two bull's-eyes and a pass, its coins and gems in the play state as the clear leaves them.</summary>
    public static ClassicState? ClearedRun()
    {
        var state = State;
        var pref = PrefGame.Instance;
        if (state == null || pref == null || GameState.Instance is not { } game) return null;
        Stage(state, Clear, passes: 1);
        state.recentGameWin = true;
        state.recentRewardMultiply = 1f;
        var reward = ClassicClearReward.Of(state, pref);
        game.lastScoreMultiply = 1f;
        game.lastRewardCoin = reward.BaseCoins;
        game.lastPerfectGemReward = reward.perfectGem._cost;
        return state;
    }

    /// <summary>A failed stage with a bull's-eye, short of its target.</summary>
    public static ClassicState? FailedRun()
    {
        var state = State;
        if (state == null) return null;
        Stage(state, MidStage, passes: 0);
        state.recentGameWin = false;
        state.remainLimitArrow.Value = 0;
        return state;
    }

    static void Stage(ClassicState state, ArcheryScore[] shots, int passes)
    {
        state.stageNum = StageNum;
        state.currentStage = state.currentStage with { targetScore = TargetScore, arrowLimits = ArrowLimits };
        state.scoreboard.Clear();
        state.scoreboard.AddRange(shots);
        state.passCount = passes;
        state.currentTryCount = 0;
        state.currentPerfectTryCount = 0;
        if (UserData.Instance is { } user) user.classicRecord.cumulativeScore = CumulativeScore;
    }
}
