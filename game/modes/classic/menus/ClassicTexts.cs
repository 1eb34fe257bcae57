using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>The texts the Classic screens share: season and stage numbers, and counted coins and bucks with their pictures.</summary>
public static class ClassicTexts
{
    public const string StageKey = "stage";
    /// <summary>A counted amount stands larger than the picture before it.</summary>
    public const int AmountSize = 42;

    /// <summary>The season of a stage, counted from 1.</summary>
    public static string SeasonNumber(int stageNum)
    {
        int perSeason = Math.Max(1, PrefGame.Instance?.classicStageNumPerSeason ?? 1);
        return (stageNum / perSeason + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Stage n", the stage counted from 1.</summary>
    public static string StageTitle(int stageNum) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", Localization.Get(StageKey), stageNum + 1);

    /// <summary>True when the stage is the last of its checkpoint, so the bonus stage follows it.</summary>
    public static bool EndsCheckPoint(int stageNum)
    {
        int perCheckPoint = Math.Max(1, PrefGame.Instance?.classicStageNumPerCheckPoint ?? 1);
        return (stageNum + 1) % perCheckPoint == 0;
    }

    public static string Amount(CostType type, long amount)
    {
        var pref = PrefZelPackage.Instance;
        string picture = type == CostType.CashPoint ? pref?.pointCashTextMeshName ?? "" : pref?.pointTextMeshName ?? "";
        return Cost.Sprite(picture, string.Format(CultureInfo.InvariantCulture, "<size={1}>+{0}</size>", amount, AmountSize));
    }

    /// <summary>The gem of a try: the entry at the try count, the last one for later tries; none for an empty table.</summary>
    public static Cost RewardAt(Cost[]? table, int tries) =>
        table == null || table.Length == 0 ? Cost.None : table[Math.Clamp(tries, 0, table.Length - 1)];

    public static int RewardAt(int[]? table, int tries) =>
        table == null || table.Length == 0 ? 0 : table[Math.Clamp(tries, 0, table.Length - 1)];
}
