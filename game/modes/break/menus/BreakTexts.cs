using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>The texts the Break screens share: seasons and rounds counted from 1, the bonus round, points.</summary>
public static class BreakTexts
{
    public const string RoundKey = "round", BonusKey = "bonus", CoinBonusRoundKey = "coinBonusRound";
    public const string PointsKey = "pts", TotalScoreKey = "totalScore", ScoreKey = "score";
    public const string ContinueKey = "continue", NewStartKey = "newStart";
    public const string CoinsKey = "coins", CumulativeCoinKey = "cumulativeCoin";

    static CultureInfo C => CultureInfo.InvariantCulture;

    public static int RoundsPerSeason => Math.Max(PrefGame.Instance?.breakRoundNumPerSeason ?? 1, 1);

    public static string Number(int value) => value.ToString(C);

    /// <summary>"Round n" of the round's place in its season.</summary>
    public static string RoundTitle(int placeInSeason) => string.Format(C, "{0} {1}", Localization.Get(RoundKey), placeInSeason + 1);

    /// <summary>"s-r" of a round index, or "s-bonus" for the season's last round.</summary>
    public static string SeasonRound(int round)
    {
        int p = RoundsPerSeason;
        int place = Math.Max(round, 0) % p + 1;
        string placeText = place == p ? Localization.Get(BonusKey) : Number(place);
        return string.Format(C, "{0}-{1}", Math.Max(round, 0) / p + 1, placeText);
    }

    /// <summary>"{0:N0}" points with the word.</summary>
    public static string Points(long value) => string.Format(C, "{0:N0} {1}", value, Localization.Get(PointsKey));

    /// <summary>The multiplier label: the word, then "x2" larger under it.</summary>
    public static string Multiplier(float multiply) =>
        string.Format(C, "{0}\n<size=56>x{1}</size>", Localization.Get(CoinsKey), multiply);

    /// <summary>The run's coins: "Run's coins : (coin) 1,234".</summary>
    public static string RunCoins(long coins) =>
        string.Format(C, "{0} : {1}{2:n0}", Localization.Get(CumulativeCoinKey), CoinPicture, coins);

    /// <summary>The coin counter: the coin, then "+n" larger.</summary>
    public static string CoinCount(long coins) => string.Format(C, "{0}<size=42>+{1}</size>", CoinPicture, coins);

    public static string CoinPicture => Cost.Sprite(PrefZelPackage.Instance?.pointTextMeshName, "");
}
