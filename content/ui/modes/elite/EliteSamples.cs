using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>A believable Elite run and record for the gallery: four shots with their aim times and a streak.</summary>
public static class EliteSamples
{
    public static EliteRecord Record => new() { bestRound = 6, bestScore = 1240, cumulativeScore = 8615 };

    /// <summary>Good, perfect, normal and good shots after 0.8, 1.5, 2.5 and 4 s: 216 points in round 4.</summary>
    public static readonly ArcheryScore[] Shots =
    [
        new(9.2f, 0.8f, ArcheryGrade.good), new(9.8f, 1.5f, ArcheryGrade.perfect),
        new(8.1f, 2.5f, ArcheryGrade.normal), new(9.4f, 4f, ArcheryGrade.good),
    ];

    /// <summary>The live run set to the sample's shots (the screens read the play state).</summary>
    public static void Run()
    {
        if (ZelPackage.Archery.Yol.GameState.Instance?.eliteState is not { } state) return;
        state.seasonNum = 0;
        state.InitState();
        foreach (var shot in Shots) state.AddShot(shot);
        state.roundNum.Value = Shots.Length - 1;
    }

    /// <summary>What the sample run paid: its points at the design table's rate, twice over with a reward option.</summary>
    public static void Paid()
    {
        if (ZelPackage.Archery.Yol.GameState.Instance is not { } game) return;
        game.lastRewardCoin = (long)game.eliteState.GetScore() * (ZelPackage.Archery.Yol.PrefGame.Instance?.eliteCoinPerScoreReward ?? 1);
        game.lastScoreMultiply = 2;
    }
}
