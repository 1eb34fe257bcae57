using System.Globalization;
using System.Text;

namespace ZelPackage.Archery.Yol;

/// <summary>The texts of the Elite screens: the record's numbers, the run's top bar and the lines of the last shots.</summary>
public static class EliteTexts
{
    public const string PointsKey = "pts";
    public const string RoundKey = "eliteRoundNum";
    public const string PointsNumKey = "elitePointsNum";
    public const string BestScoreKey = "eliteBestScore";
    public const string ShotKey = "eliteShotNum";
    public const string ScoreKey = "eliteScore";
    public const string SecondsKey = "eliteSeconds";
    public const string ComboKey = "eliteCombo";
    public const string YouGetKey = "eliteYouGet";
    public const string TotalScoreKey = "eliteTotalScore";
    /// <summary>The word after each shot's points is set smaller than the number.</summary>
    public const int WordSize = 22;
    /// <summary>The best score stands larger on the run's panel.</summary>
    public const int BestSize = 48;
    /// <summary>The unit after the run's total on the result.</summary>
    public const int UnitSize = 36;
    /// <summary>The list shows this many of the last shots.</summary>
    public const int ListedShots = 3;

    static CultureInfo C => CultureInfo.InvariantCulture;

    static string Format(string key, object value) => string.Format(C, Localization.Get(key), value);

    /// <summary>The best round reached, counted from 1.</summary>
    public static string BestRound(EliteRecord record) => Format(RoundKey, record.bestRound + 1);

    public static string Points(int points) => Format(PointsNumKey, points);

    public static string InfoBest(EliteRecord record) =>
        string.Format(C, "{0} <size={3}>{1:N0}</size> {2}", Localization.Get(BestScoreKey), record.bestScore, Localization.Get(PointsKey), BestSize);

    /// <summary>The coming shot's number, counted from 1.</summary>
    public static string Shot(int roundNum) => Format(ShotKey, roundNum + 1);

    public static string RunScore(int total) => string.Format(C, "{0} {1:N0}{2}", Localization.Get(ScoreKey), total, Localization.Get(PointsKey));

    public static string ResultScore(int total) => string.Format(C, "{0:N0}<size={2}>{1}</size>", total, Localization.Get(PointsKey), UnitSize);

    public static string EarnedCoins(long coins) =>
        string.Format(C, "{0} {1}", Localization.Get(YouGetKey), Cost.Sprite(PrefZelPackage.Instance?.pointTextMeshName, coins.ToString("N0", C)));

    public static string TotalScore(int cumulative) => string.Format(C, "{0} {1:N0}{2}", Localization.Get(TotalScoreKey), cumulative, Localization.Get(PointsKey));

    /// <summary>
    /// The last three shots, two lines each: the shown points with the unit and, in brackets,
    /// the points with their factors; then the aim time with its factor tag in blue and, from a
    /// streak's second shot, the combo and its factor in red.
    /// </summary>
    public static void ScoreList(EliteState state, StringBuilder text)
    {
        text.Clear();
        var board = state.scoreboard;
        string unit = Localization.Get(PointsKey);
        for (int i = Math.Max(0, board.Count - ListedShots); i < board.Count; i++)
        {
            var shot = board[i];
            text.AppendFormat(C, "{0}<size={1}> {2}</size>({3})\n", (int)shot.GetScore(ScoreMode.IntegerWithPerfect), WordSize, unit, state.GetScore(i));
            text.Append("<color=blue>").Append(Format(SecondsKey, shot.aimTime.ToString("0.0", C))).Append("</color>");
            int quick = ArcheryScore.AimTimeFactor(shot.aimTime);
            if (quick > 1) text.AppendFormat(C, "<color=blue>(x{0})</color>", quick);
            int combo = i < state.comboCount.Count ? state.comboCount[i] : 0;
            if (combo > 1)
                text.Append("<color=red>(").Append(Format(ComboKey, combo)).AppendFormat(C, ")(x{0})</color>", Math.Min(EliteState.MaxComboFactor, combo));
            text.Append('\n');
        }
    }
}
