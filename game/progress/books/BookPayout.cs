namespace ZelPackage.Archery.Yol;

/// <summary>
/// Pays an attendance or chain row into the live record: its flag, its currencies, its items,
/// its wind removers, its consumables and the flags it sets.
/// </summary>
internal static class BookPayout
{
    const string WindRemoverFlag = "wr";

    public static void Pay(RewardPack pack)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        Common(record, pack.id, pack.goodCost, pack.itemId, pack.flagSetup);
        if (pack.windRemoveItem > 0) record.flag.SetFlag(WindRemoverFlag, record.flag.GetFlag(WindRemoverFlag) + pack.windRemoveItem);
        foreach (var set in pack.setItem ?? [])
        {
            if (string.IsNullOrEmpty(set.itemId)) continue;
            record.purchasedItem ??= new List<string>();
            if (!record.purchasedItem.Contains(set.itemId)) record.purchasedItem.Add(set.itemId);
            record.consumableItemCount ??= new Dictionary<string, int>(StringComparer.Ordinal);
            record.consumableItemCount.TryGetValue(set.itemId, out var count);
            record.consumableItemCount[set.itemId] = (int)Math.Min((long)count + set.quantity, int.MaxValue);
        }
    }

    public static void Pay(RewardParamPack pack)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        Common(record, pack.id, pack.goodCost, pack.itemId, pack.flagSetup);
    }

    static void Common(UserData record, string? id, Cost[]? goodCost, string[]? itemId, string[]? flagSetup)
    {
        var flag = record.flag!;
        if (!string.IsNullOrEmpty(id)) flag.SetFlag(id, 1);
        record.wallet?.AddCredit(goodCost);
        record.purchasedItem ??= new List<string>();
        foreach (var item in itemId ?? [])
            if (!string.IsNullOrEmpty(item) && !record.purchasedItem.Contains(item)) record.purchasedItem.Add(item);
        foreach (var name in flagSetup ?? [])
            if (!string.IsNullOrEmpty(name)) flag.SetFlag(name, 1);
    }

    /// <summary>The wind remover's picture in rich text.</summary>
    public const string WindRemoverSprite = "opWindPiercing";

    /// <summary>Wind removers granted, as the wind remover's inline picture and the count.</summary>
    public static string WindRemoverText(int count) =>
        Cost.Sprite(WindRemoverSprite, count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The first currency a row grants; none when it grants no currency.</summary>
    public static Cost FirstCost(Cost[]? goodCost) => goodCost is { Length: > 0 } ? goodCost[0] : Cost.None;
}
