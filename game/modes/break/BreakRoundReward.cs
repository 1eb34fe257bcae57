namespace ZelPackage.Archery.Yol;

/// <summary>
/// What a Break round end adds to the run's coins, part by part: the blocks, the strike or spare
/// coins, the knocked cans of a bonus round, and the multiplier. The round end pays it and the
/// result screens count it, so the count ends at what was paid.
/// </summary>
public readonly struct BreakRoundReward
{
    public readonly int scoreCoins;
    public readonly int strikeCoins;
    public readonly int spareCoins;
    public readonly int canCoins;
    public readonly long multiplier;

    BreakRoundReward(int score, int strike, int spare, int cans, long multiplier)
    {
        scoreCoins = score;
        strikeCoins = strike;
        spareCoins = spare;
        canCoins = cans;
        this.multiplier = multiplier;
    }

    /// <summary>The coins before the multiplier.</summary>
    public long BaseCoins => (long)scoreCoins + strikeCoins + spareCoins + canCoins;

    /// <summary>What the run gets.</summary>
    public long Paid => multiplier * BaseCoins;

    /// <summary>The equipped ExtraReward, boosts included, truncated toward zero, plus one.</summary>
    public static long Multiplier() => MultiplierOf(UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f);

    public static long MultiplierOf(float extraReward) => (long)extraReward + 1;

    public static BreakRoundReward OfRound(BreakState state, PrefGame pref, long multiplier)
    {
        int grade = state.GetScoreGrade();
        return new BreakRoundReward(
            state.GetScore() * pref.breakCoinPerScoreReward,
            grade == BreakState.StrikeGrade ? pref.breakCoinOfStrikeReward : 0,
            grade == BreakState.SpareGrade ? pref.breakCoinOfSpareReward : 0,
            0,
            multiplier);
    }

    public static BreakRoundReward OfBonus(BreakState state, PrefGame pref, long multiplier) =>
        new(0, 0, 0, state.roundScore.Value * (int)pref.breakCoinOfBonusCoin._cost, multiplier);

    /// <summary>The boost's extra coins: the ExtraReward with the boost, times the round's coins, truncated.</summary>
    public static long BoostCoins(float magnitude, long roundCoins)
    {
        double product = (double)magnitude * roundCoins;
        return double.IsNaN(product) || product <= 0 ? 0 : (long)Math.Min(product, long.MaxValue);
    }
}
