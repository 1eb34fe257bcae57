namespace ZelPackage.Archery.Yol;

/// <summary>
/// What a cleared Classic stage pays before its multiplier, part by part: coins for the score,
/// the bull's-eyes, the passes and an all-bull's-eye stage, and the bull's-eye and perfect gems
/// of the slot's try counts. The stage clear pays it and the result screen counts it up.
/// </summary>
public readonly struct ClassicClearReward
{
    public readonly int scoreCoins;
    public readonly int bullseyeCoins;
    public readonly int passCoins;
    public readonly int perfectCoins;
    public readonly Cost bullseyeGem;
    public readonly Cost perfectGem;

    ClassicClearReward(int score, int bullseye, int pass, int perfect, Cost bullseyeGem, Cost perfectGem)
    {
        scoreCoins = score;
        bullseyeCoins = bullseye;
        passCoins = pass;
        perfectCoins = perfect;
        this.bullseyeGem = bullseyeGem;
        this.perfectGem = perfectGem;
    }

    /// <summary>The coins before the multiplier.</summary>
    public int BaseCoins => scoreCoins + bullseyeCoins + passCoins + perfectCoins;

    public static ClassicClearReward Of(ClassicState state, PrefGame pref)
    {
        int bullseyes = state.GetPerfectCount();
        bool allBullseye = state.IsAllBullseye();
        return new ClassicClearReward(
            pref.classicCoinPerScoreReward * state.GetTotalScore(),
            bullseyes * pref.classicCoinPerBullseyeReward,
            state.passCount * ClassicTexts.RewardAt(pref.classicCoinPerPassReward, state.currentTryCount),
            allBullseye ? pref.classicCoinOfPerfectReward : 0,
            bullseyes > 0 ? ClassicTexts.RewardAt(pref.bullseyeReward, state.currentTryCount) : Cost.None,
            allBullseye ? ClassicTexts.RewardAt(pref.perfectReward, state.currentPerfectTryCount) : Cost.None);
    }
}
