namespace ZelPackage.Archery.Yol;

/// <summary>
/// What a package product gives when the store delivers it: its design row's reward, its items
/// equipped, its owned mark, and for the ad-removal package the banner gone. The delivery runs it
/// once per transaction, so a second tap, a closed shop page or a restart neither loses nor doubles it.
/// </summary>
public static class PackageGrant
{
    /// <summary>The row of the design table's packages whose id is the product's; -1 when none.</summary>
    public static int RowOf(string productId) =>
        Array.FindIndex(PrefGame.Instance?.packageItem ?? [], row => row.id == productId);

    /// <summary>Registers every package the design table names with the purchase delivery.</summary>
    public static void Register(PurchaseHandler handler)
    {
        foreach (var row in PrefGame.Instance?.packageItem ?? [])
        {
            string id = row.id;
            if (!string.IsNullOrEmpty(id)) handler.RegisterGrant(id, () => Grant(id));
        }
    }

    /// <summary>Pays the product's package; false (the purchase stays pending) when there is no record or no row.</summary>
    public static bool Grant(string productId)
    {
        var record = UserData.Instance;
        int index = RowOf(productId);
        if (record?.flag == null || index < 0) return false;
        var row = PrefGame.Instance!.packageItem[index];
        SharedControl.GetRewardPack(row);
        var dict = ModelList<Item>.dict;
        foreach (var id in row.itemId ?? [])
            if (id != null && dict != null && dict.TryGetValue(id, out var item)) record.SetEquipItem(item);
        if (!row.isConsumable) InApp.SetBuyNonConsumable(productId, true);
        if (index == SharedControl.AdRemovalPackageRow && record.flag.GetFlag(Const.adBanner) <= 0)
        {
            record.flag.SetFlag(Const.adBanner, 1);
            RewardAds.HideBanner();
        }
        return true;
    }
}
