// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

public static partial class SharedControl
{
    public static void StartBoost(BoostItem item, int alreadyUsed) =>
        UserData.Instance?.flag?.SetFlag(BoostFlagPrefix + item.id, item.useCount - alreadyUsed);

    public static void ConsumeBoost(string id)
    {
        var flag = UserData.Instance?.flag;
        if (flag == null) return;
        int left = flag.GetFlag(BoostFlagPrefix + id);
        if (left > 0) flag.SetFlag(BoostFlagPrefix + id, left - 1);
    }

    public static void ConsumeAllBoost(string exceptID)
    {
        if (BoostItem.list == null) return;
        foreach (var boost in BoostItem.list)
            if (boost.id != exceptID) ConsumeBoost(boost.id);
    }

    public static void AppendPostRewardBoost()
    {
        var user = UserData.Instance;
        if (user?.wallet == null || GameState.Instance == null) return;
        long coins = (long)(user.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) * GameState.Instance.lastRewardCoin);
        user.wallet.AddCredit(CostType.Point, coins);
    }
}
