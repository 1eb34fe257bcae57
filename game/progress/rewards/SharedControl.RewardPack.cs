// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

public static partial class SharedControl
{
    /// <summary>Pays a reward pack: its flag, currencies, items and flags.</summary>
    public static void GetRewardPack(RewardPack package)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        record.flag.SetFlag(package.id ?? "", 1);
        record.wallet?.AddCredit(package.goodCost);
        record.purchasedItem ??= new List<string>();
        foreach (var id in package.itemId ?? [])
            if (!record.purchasedItem.Contains(id)) record.purchasedItem.Add(id);
        foreach (var f in package.flagSetup ?? []) record.flag.SetFlag(f, 1);
    }

    /// <summary>Pays a reward row: its flag, currencies, items and flags.</summary>
    public static void GetRewardPack(RewardParamPack package)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        record.flag.SetFlag(package.id ?? "", 1);
        record.wallet?.AddCredit(package.goodCost);
        record.purchasedItem ??= new List<string>();
        foreach (var id in package.itemId ?? [])
            if (!record.purchasedItem.Contains(id)) record.purchasedItem.Add(id);
        foreach (var f in package.flagSetup ?? []) record.flag.SetFlag(f, 1);
    }
}
