using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Paying reward packs into the player record, the flight of reward tokens to the currency bar
/// and the announcement of a newly buyable item.
/// </summary>
public static partial class SharedControl
{
    /// <summary>The flag counting the wind removers in stock.</summary>
    public const string WindRemoverFlag = "wr";
    /// <summary>An item's announced mark is this prefix and its id.</summary>
    public const string NewItemFlagPrefix = "ni_";
    public const string NewItemEvent = "NEW_ITEM";
    public const string NoNewItemEvent = "SKIP";
    public const string RewardCoinTokenName = "coinPop";
    public const string RewardBucksTokenName = "bucksPop";

    // The reward flight: one token per ten units, 5 to 15 of them.
    public const int RewardUnitsPerToken = 10;
    public const int MinRewardTokens = 5;
    public const int MaxRewardTokens = 15;
    const int StartJitter = 20;
    const int TargetJitterX = 30;
    const int TargetJitterY = 10;
    const float TokenLeadSeconds = 0.2f;
    const float TokenFlightSeconds = 1f;
    const float TokenCurveRatio = 0.6f;

    /// <summary>Pays a pack: marks its flag, adds its currencies, items, wind removers and consumables, and sets its flags.</summary>
    public static void GetRewardPack(RewardPack package)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        PayCommon(record, package.id, package.goodCost, package.itemId);
        if (package.windRemoveItem > 0)
            record.flag.SetFlag(WindRemoverFlag, SaturatedAdd(record.flag.GetFlag(WindRemoverFlag), package.windRemoveItem));
        foreach (var set in package.setItem ?? [])
        {
            if (string.IsNullOrEmpty(set.itemId)) continue;
            AddOwned(record, set.itemId);
            record.consumableItemCount ??= new Dictionary<string, int>(StringComparer.Ordinal);
            record.consumableItemCount.TryGetValue(set.itemId, out var count);
            record.consumableItemCount[set.itemId] = SaturatedAdd(count, set.quantity);
        }
        SetFlags(record, package.flagSetup);
    }

    /// <summary>Pays a parameter pack: its flag, currencies, items and flags (it has no removers or consumables).</summary>
    public static void GetRewardPack(RewardParamPack package)
    {
        var record = UserData.Instance;
        if (record?.flag == null) return;
        PayCommon(record, package.id, package.goodCost, package.itemId);
        SetFlags(record, package.flagSetup);
    }

    static void PayCommon(UserData record, string? id, Cost[]? goods, string[]? items)
    {
        if (!string.IsNullOrEmpty(id)) record.flag!.SetFlag(id, 1);
        record.wallet?.AddCredit(goods);
        foreach (var item in items ?? [])
            if (!string.IsNullOrEmpty(item)) AddOwned(record, item);
    }

    static void AddOwned(UserData record, string id)
    {
        record.purchasedItem ??= new List<string>();
        if (!record.purchasedItem.Contains(id)) record.purchasedItem.Add(id);
    }

    static void SetFlags(UserData record, string[]? flags)
    {
        foreach (var name in flags ?? [])
            if (!string.IsNullOrEmpty(name)) record.flag!.SetFlag(name, 1);
    }

    static int SaturatedAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// Announces one item the player can now buy (unlocked by the next Classic stage at the latest,
    /// not owned, not announced yet), in id order: "NEW_ITEM", else "SKIP".
    /// </summary>
    public static void CheckAndBranchNewItemOccur()
    {
        var record = UserData.Instance;
        var state = GameState.Instance;
        string found = record?.flag == null ? "" : FirstNewItem(record);
        if (found.Length > 0) record!.flag!.SetFlag(NewItemFlagPrefix + found, 1);
        if (state != null) state.lastPurchasableItemId = found;
        FsmEntity.SendEventToCurrent(found.Length > 0 ? NewItemEvent : NoNewItemEvent);
    }

    static string FirstNewItem(UserData record)
    {
        int highest = record.classicRecord.checkPoints is { Length: > 0 } ? record.classicRecord.CheckHighestStage() : -1;
        foreach (var item in ModelList<Item>.list ?? [])
        {
            if (item.unlockedClassicStage <= 0 || item.unlockedClassicStage > highest + 1) continue;
            if (record.purchasedItem?.Contains(item.id) == true) continue;
            if (record.flag!.GetFlag(NewItemFlagPrefix + item.id) == 0) return item.id;
        }
        return "";
    }

    /// <summary>How many tokens a reward flies: a tenth of its amount, 5 to 15.</summary>
    public static int RewardTokenCount(long amount) => (int)Math.Clamp(amount / RewardUnitsPerToken, MinRewardTokens, MaxRewardTokens);

    /// <summary>
    /// Coin or bucks tokens fly from a screen object to their counter on the currency bar, one
    /// after the other over <paramref name="totalTime"/> seconds of real time, over any dialog.
    /// </summary>
    public static void RewardGetEffect(RectTransform? startTrans, Cost reward, float totalTime)
    {
        var panel = MenuManager.Instance.Live()?.TopMenuPanel;
        if (startTrans == null || !startTrans.IsAlive || !panel.Exists()) return;
        var panelRect = RectTransform.Of(panel!.Node);
        var start = ToPanelPoint(panelRect, startTrans.WorldPosition);
        bool coins = reward._type == CostType.Point;
        var target = coins ? MenuTopPoint.coinPos : MenuTopPoint.bucksPos;
        var template = ObjectDictionary.GetObject<Template>(coins ? RewardCoinTokenName : RewardBucksTokenName);
        if (template == null)
        {
            Log.Warning($"No reward token '{(coins ? RewardCoinTokenName : RewardBucksTokenName)}' in the object dictionary.");
            return;
        }
        int n = RewardTokenCount(reward._cost);
        var random = PointFlightFx.Random;
        for (int i = 0; i < n; i++)
        {
            var token = template.Instantiate(panel.Node);
            var fx = token.GetComponent<CoinPopFx>();
            if (fx?.anchor == null) { token.Destroy(); continue; }
            PanelPoint.Set(fx.anchor, start + new Vector2(random.Next(-StartJitter, StartJitter), random.Next(-StartJitter, StartJitter)));
            var end = target + new Vector2(random.Next(-TargetJitterX, TargetJitterX), random.Next(-TargetJitterY, TargetJitterY));
            float delay = totalTime / n * i + TokenLeadSeconds;
            Tweens.Sequence().AppendInterval(delay)
                .AppendCallback(() => fx.Init(end.X, end.Y, TokenFlightSeconds, TokenCurveRatio))
                .SetRealTime().SetLink(fx);
        }
    }

    /// <summary>A world point as a point of the panel: from its centre, y up (the effects' space).</summary>
    public static Vector2 ToPanelPoint(RectTransform panel, Vector2 world)
    {
        var local = panel.WorldToLocal(world);
        var centre = (new Vector2(0.5f) - panel.Pivot) * panel.Rect.Size;
        var fromCentre = local - centre;
        return new Vector2(fromCentre.X, -fromCentre.Y);
    }
}
