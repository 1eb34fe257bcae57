using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Elite;

public class EliteResultTests
{
    [Theory]
    // saved best, saved best round, saved sum; the run's shot scores (each 0.5 s, grade normal) and the
    // round it failed in -> best, best round, sum, "HIGHSCORE"
    [InlineData(0, 0, 0, new float[0], 0, 0, 0, 0, true)]                 // nothing on an empty record still counts as a best
    [InlineData(300, 5, 1000, new[] { 10f, 10f, 10f }, 2, 300, 5, 1300, true)] // a tie is a best; the best round stays
    [InlineData(300, 1, 1000, new[] { 10f, 9f }, 1, 300, 1, 1190, false)]
    [InlineData(100, 1, 100, new[] { 10f, 10f, 10f, 10f }, 3, 400, 3, 500, true)]
    public void The_run_end_keeps_the_best_score_the_best_round_and_the_sum_of_all_runs(
        int best, int bestRound, int sum, float[] shots, int failedRound, int newBest, int newBestRound, int newSum, bool highScore)
    {
        using var f = new EliteStepsFixture();
        f.User.eliteRecord = new EliteRecord { bestScore = best, bestRound = bestRound, cumulativeScore = sum };
        foreach (var s in shots.Take(shots.Length - 1)) f.Shot(s, 0.5f, G.normal);
        if (shots.Length > 0) f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(shots[^1], 0.5f, G.normal), null);
        f.Run.roundNum.Value = failedRound;

        EliteControl.GameOver();

        var record = f.User.eliteRecord;
        Assert.Equal((newBest, newBestRound, newSum), (record.bestScore, record.bestRound, record.cumulativeScore));
        Assert.Equal(highScore, f.Run.recentGameAchieveBestScore);
        EliteControl.BranchNewHighScore();
        f.Game.Host.Frame();
        Assert.Equal(highScore ? "HIGHSCORE" : "CONTINUE", f.LastEvent);
    }

    [Theory]
    // ExtraReward worn, reward boost on -> multiplier
    [InlineData(0f, false, 1)]
    [InlineData(0.5f, false, 1)]
    [InlineData(1.5f, false, 2)]
    [InlineData(0f, true, 1)]     // boosts neither count nor wear down in Elite
    public void The_run_pays_its_points_times_the_worn_reward_option_and_the_result_shows_what_was_paid(float extra, bool boost, long multiplier)
    {
        using var f = new EliteStepsFixture();
        f.WearReward(extra);
        string boostFlag = SharedControl.BoostFlagPrefix + ClassicControl.RewardBoostId;
        if (boost) f.User.flag!.SetFlag(boostFlag, 2);
        f.Shot(9.2f, 0.8f, G.good);
        f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(9.8f, 1.5f, G.perfect), null);
        long coins = f.User.coin.Value;

        EliteControl.GameOver();

        long b = 188L * f.Pref.eliteCoinPerScoreReward;
        Assert.Equal(multiplier * b, f.User.coin.Value - coins);
        Assert.Equal((float)multiplier, GameState.Instance!.lastScoreMultiply);
        Assert.Equal(b, GameState.Instance.lastRewardCoin);
        Assert.Equal(multiplier * b, EliteControl.PaidCoins(GameState.Instance));
        if (boost) Assert.Equal(2, f.User.flag!.GetFlag(boostFlag));
    }
}
