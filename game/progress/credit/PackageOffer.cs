using System.Globalization;
using System.Text;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The offer text of a package, built from what its row grants, one line each: the ad removal,
/// the items, the wind removers, the consumables, then bucks and coins with their inline icons.
/// </summary>
public static class PackageOffer
{
    /// <summary>The sprite asset the offers inline their currency pictures from.</summary>
    public const string SpriteAsset = "point";
    public const string CoinSprite = "coin";
    public const string BucksSprite = "bucks";
    public const string WindRemoveKey = "windRemove";
    public const string RemoveAdKey = "removeAd";
    public const string Plus = "+";

    const string NameFormat = "'{0}'";
    const string CountFormat = "'{0}' x {1}";
    const string CurrencyFormat = "<sprite=\"{0}\" name={1}> x {2}";

    /// <summary>The offer's lines joined by line breaks; with <paramref name="plusAfterFirst"/> every line after the first starts with "+".</summary>
    public static string Text(RewardPack row, bool plusAfterFirst)
    {
        var text = new StringBuilder();
        foreach (var line in Lines(row))
        {
            if (text.Length > 0) text.Append('\n').Append(plusAfterFirst ? Plus : "");
            text.Append(line);
        }
        return text.ToString();
    }

    public static IEnumerable<string> Lines(RewardPack row)
    {
        if (row.flagSetup?.Contains(Const.adBanner) == true) yield return Format(NameFormat, Localization.Get(RemoveAdKey));
        foreach (var id in row.itemId ?? [])
            yield return Format(NameFormat, ItemName(id));
        if (row.windRemoveItem > 0) yield return Format(CountFormat, Localization.Get(WindRemoveKey), Amount(row.windRemoveItem));
        foreach (var set in row.setItem ?? [])
            yield return Format(CountFormat, ItemName(set.itemId), Amount(set.quantity));
        foreach (var type in new[] { CostType.CashPoint, CostType.Point })
            foreach (var good in row.goodCost ?? [])
                if (good._type == type && good._cost > 0) yield return Currency(type, good._cost);
    }

    /// <summary>An inline currency picture and " x amount".</summary>
    public static string Currency(CostType type, long amount) =>
        Format(CurrencyFormat, SpriteAsset, type == CostType.Point ? CoinSprite : BucksSprite, Amount(amount));

    /// <summary>The catalogue name of an item in the player's language; the id itself for an id the catalogue lacks.</summary>
    public static string ItemName(string? id)
    {
        var dict = ModelList<Item>.dict;
        return id != null && dict != null && dict.TryGetValue(id, out var item) ? Localization.Get(item.nameID) : id ?? "";
    }

    static string Amount(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
