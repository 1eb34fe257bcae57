using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>What the shop screens share: the category numbers, the lock test, the new-item flags and the in-game arrow lists.</summary>
public static class ShopItems
{
    /// <summary>Categories 0 to 5 are equipment kinds; 6 is the consumables page.</summary>
    public const int EquipCategoryCount = 6;
    public const int ConsumablesCategory = 6;
    public const int ScopeCategory = 3;
    public const int ArrowCategory = 4;
    public const int TierCount = 2;
    public const string NewItemFlagPrefix = "ni_";
    public const int FlagNew = 1;
    public const int FlagSeen = 2;

    static readonly Type[] Kinds = [typeof(ItemBow), typeof(ItemQuiver), typeof(ItemString), typeof(ItemScope), typeof(ItemArrow), typeof(ItemCharacter)];

    /// <summary>The item kind of a category 0 to 5; null for any other number.</summary>
    public static Type? KindOf(int category) => category >= 0 && category < Kinds.Length ? Kinds[category] : null;

    public static string NewItemFlag(Item item) => NewItemFlagPrefix + item.id;

    public static int NewFlagOf(Item item) => UserData.Instance?.flag?.GetFlag(NewItemFlag(item)) ?? 0;

    /// <summary>A new item becomes seen; other states stay.</summary>
    public static void MarkSeen(Item item)
    {
        if (NewFlagOf(item) == FlagNew) UserData.Instance?.flag?.SetFlag(NewItemFlag(item), FlagSeen);
    }

    /// <summary>The items that count on a badge: unlocked by progress and not yet seen.</summary>
    public static int CountNew(IEnumerable<Item>? items) => items?.Count(i => i.unlockedClassicStage > 0 && NewFlagOf(i) == FlagNew) ?? 0;

    public static bool IsOwned(Item item) => UserData.Instance?.purchasedItem?.Contains(item.id) == true;

    /// <summary>Not owned, and its unlocking Classic stage lies beyond the next stage to play.</summary>
    public static bool IsLocked(Item item)
    {
        if (IsOwned(item) || item.unlockedClassicStage <= 0) return false;
        int cleared = GameState.Instance?.classicState._classicClearedStage ?? -1;
        return cleared + 1 < item.unlockedClassicStage;
    }

    /// <summary>The play state's cleared Classic stage from the record, so the lock test uses the current progress.</summary>
    public static void RefreshClearedStage()
    {
        if (UserData.Instance is not { } record || GameState.Instance is not { } state) return;
        // A record without checkpoints has played nothing.
        state.classicState._classicClearedStage = record.classicRecord.checkPoints is { Length: > 0 } ? record.classicRecord.CheckHighestStage() : -1;
    }

    /// <summary>The arrows the in-game shop sells, in the design table's order; an id the catalogue lacks is skipped.</summary>
    public static List<Item> InGameArrows(bool breakList)
    {
        var ids = (breakList ? PrefGame.Instance?.inBreakGameShopItems : PrefGame.Instance?.inGameShopItems) ?? [];
        var items = new List<Item>(ids.Length);
        foreach (var id in ids)
        {
            if (Item.dict != null && Item.dict.TryGetValue(id, out var item)) items.Add(item);
            else Log.Warning($"The in-game shop list names '{id}', which the catalogue lacks.");
        }
        return items;
    }

    /// <summary>The page of the equipped arrow in an in-game list, else the first page.</summary>
    public static int EquippedArrowPage(List<Item> arrows)
    {
        var equipped = UserData.Instance?.GetEquipItem(typeof(ItemArrow));
        return Math.Max(0, equipped == null ? 0 : arrows.IndexOf(equipped));
    }

    /// <summary>A remembered page brought into a list of the given length (page 0 for an empty list).</summary>
    public static int Clamp(int page, int count) => count <= 0 ? 0 : Math.Clamp(page, 0, count - 1);
}
