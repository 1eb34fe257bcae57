// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

/// <summary>Boosts as flags of the record: "boost-" + id holds the games left.</summary>
public static partial class SharedControl
{
    static Flag? BoostFlags => UserData.Instance?.flag;

    /// <summary>Activates a boost for its games less those already used.</summary>
    public static void StartBoost(BoostItem item, int alreadyUsed) =>
        BoostFlags?.SetFlag(BoostFlagPrefix + item.id, item.useCount - alreadyUsed);

    /// <summary>One game less of a boost that has games left.</summary>
    public static void ConsumeBoost(string id)
    {
        if (BoostFlags is not { } flags) return;
        int left = flags.GetFlag(BoostFlagPrefix + id);
        if (left > 0) flags.SetFlag(BoostFlagPrefix + id, left - 1);
    }

    /// <summary>One game less of every boost with games left but the given one (an empty id excepts none).</summary>
    public static void ConsumeAllBoost(string exceptID)
    {
        if (BoostItem.list == null) return;
        foreach (var row in BoostItem.list)
            if (row.id != exceptID) ConsumeBoost(row.id);
    }

    /// <summary>Pays the reward boost's share of the last reward's coins.</summary>
    public static void AppendPostRewardBoost()
    {
        float magnitude = UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) ?? 0f;
        long coins = (long)(magnitude * (GameState.Instance?.lastRewardCoin ?? 0));
        UserData.Instance?.wallet?.AddCredit(CostType.Point, coins);
    }
}
