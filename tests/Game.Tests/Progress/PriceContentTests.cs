/*
 * Guards the shipped data against negative coin and bucks amounts. Amounts walks an object graph
 * by reflection and returns the prices it meets together with a path that names their place, so a
 * failing check points at the field. One test runs it over the loaded data assets, and the other
 * runs it over a small hand-made graph to prove that the walk reaches nested values.
 */
using System.Collections;
using System.Reflection;
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress;

public class PriceContentTests
{
    /// <summary>Every coin or bucks amount reachable from the object through public fields, arrays and lists, with where it sits.</summary>
    static List<(string Where, Cost Cost)> Amounts(object root, string name)
    {
        var found = new List<(string, Cost)>();
        // Objects are compared by identity, so a cycle ends while two equal but separate objects
        // are both walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        void Walk(object? value, string where)
        {
            switch (value)
            {
                case null or string: return;
                case Cost c:
                    if (c._type is CostType.Point or CostType.CashPoint) found.Add((where, c));
                    return;
                // Lists are taken before the type check below, which would drop them because their
                // types belong to the runtime library.
                case IList list:
                    for (int i = 0; i < list.Count; i++) Walk(list[i], $"{where}[{i}]");
                    return;
            }
            var type = value.GetType();
            if (type.IsPrimitive || type.IsEnum || type.Assembly != typeof(Item).Assembly) return;
            // Structs skip the seen check: each read boxes them anew, so identity would tell
            // nothing.
            if (!type.IsValueType && !seen.Add(value)) return;
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                Walk(f.GetValue(value), $"{where}.{f.Name}");
        }
        Walk(root, name);
        return found;
    }

    [Fact]
    public void No_shipped_price_or_reward_is_negative()
    {
        using var game = new TestGame();
        var assets = Resources.LoadAll<DataAsset>("");
        var amounts = assets.SelectMany(a => Amounts(a, a.AssetPath)).ToList();
        // A walk that finds nothing would pass the last check, so these two lines first demand
        // amounts from both the items and the game settings.
        Assert.Contains(amounts, a => a.Where.StartsWith("Model/Item/", StringComparison.Ordinal));
        Assert.Contains(amounts, a => a.Where.StartsWith("Pref/PrefGame", StringComparison.Ordinal));
        Assert.All(amounts, a => Assert.True(a.Cost._cost >= 0, $"{a.Where} is {a.Cost}"));
    }

    [Fact]
    public void The_check_finds_an_amount_nested_in_a_list_of_rows()
    {
        var pack = new ItemBow { id = "bow_x", buyCost = new Cost(CostType.Point, 5) };
        // The negative amount sits in a struct or row inside a list inside an array, which needs
        // the walk to go through both kinds of list.
        var rows = new List<CreditItemValue> { new() { cost = new Cost(CostType.CashPoint, -3), good = Cost.Free } };
        var found = Amounts(new object[] { pack, rows }, "root");
        Assert.Contains(found, a => a.Where == "root[0].buyCost" && a.Cost._cost == 5);
        Assert.Contains(found, a => a.Where == "root[1][0].cost" && a.Cost._cost == -3);
    }
}
