namespace ZelPackage.Archery.Yol;

/// <summary>
/// The bookkeeping of boosts: a boost's flag "boost-{id}" holds the games it has left. Boosts
/// start from the boost shop and the boosted result offers, and lose a game at each game's end.
/// </summary>
public static partial class SharedControl
{
    /// <summary>The flag of a used free activation is this prefix and the boost id.</summary>
    public const string BoostFreeFlagPrefix = "boost-free-";
    /// <summary>The play's scratch mark of a boost used this game is this prefix and the boost id.</summary>
    public const string BoostUsedFlagPrefix = "boost-used-";

    public static string BoostFlag(string id) => BoostFlagPrefix + id;

    /// <summary>Games left on the boost; 0 without a record.</summary>
    public static int BoostGamesLeft(string id) => UserData.Instance?.flag?.GetFlag(BoostFlag(id)) ?? 0;

    /// <summary>The boost runs for its games, less the ones already used.</summary>
    public static void StartBoost(BoostItem? item, int alreadyUsed)
    {
        var flag = UserData.Instance?.flag;
        if (item == null || flag == null) return;
        flag.SetFlag(BoostFlag(item.id), Math.Max(item.useCount - Math.Max(alreadyUsed, 0), 0));
    }

    /// <summary>One game less on the boost, when it has any left.</summary>
    public static void ConsumeBoost(string id)
    {
        var flag = UserData.Instance?.flag;
        if (flag == null || BoostItem.dict == null || !BoostItem.dict.TryGetValue(id, out var row)) return;
        int left = flag.GetFlag(BoostFlag(id));
        if (row.useCount > 0 && left > 0) flag.SetFlag(BoostFlag(id), left - 1);
    }

    /// <summary>One game less on every boost but <paramref name="exceptID"/> ("" excepts none).</summary>
    public static void ConsumeAllBoost(string exceptID)
    {
        if (BoostItem.list == null) return;
        foreach (var row in BoostItem.list)
            if (row.id != exceptID) ConsumeBoost(row.id);
    }

    /// <summary>Clears the play's marks of boosts used this game.</summary>
    public static void ResetBoostUsedFlag()
    {
        var temp = GameState.Instance?.tempFlag;
        if (temp == null || BoostItem.list == null) return;
        foreach (var row in BoostItem.list) temp[BoostUsedFlagPrefix + row.id] = 0;
    }

    /// <summary>
    /// The extra coins of a boosted result: the ExtraReward magnitude of the equipped items and
    /// of every boost with games left, times the play's coin reward, truncated. The game's end
    /// has switched <see cref="GameState.enableBoost"/> off by then, so the active boosts are
    /// counted here from their flags: a reward boost started by the offer adds its share.
    /// Callers start the boost, call this, then take its game.
    /// </summary>
    public static void AppendPostRewardBoost()
    {
        var record = UserData.Instance;
        var state = GameState.Instance;
        if (record?.wallet == null || state == null) return;
        float product = PostRewardMagnitude() * state.lastRewardCoin;
        if (float.IsNaN(product) || product <= 0) return;
        int extra = product >= int.MaxValue ? int.MaxValue : (int)product;
        record.wallet.AddCredit(CostType.Point, extra);
    }

    /// <summary>
    /// The ExtraReward magnitude a boosted result pays: the equipped items' and, once the game's
    /// boosts are switched off, every boost with games left (while they are on, the items' sum
    /// counts the active boosts itself).
    /// </summary>
    public static float PostRewardMagnitude()
    {
        var record = UserData.Instance;
        var state = GameState.Instance;
        if (record == null) return 0f;
        float magnitude = record.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward);
        if (state is { enableBoost: false } && BoostItem.list != null)
            foreach (var row in BoostItem.list)
                if (row.option.type == ItemOptionType.ExtraReward && BoostGamesLeft(row.id) > 0) magnitude += row.option.magnitude;
        return magnitude;
    }
}
