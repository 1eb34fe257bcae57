using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The economy scene's reward calls, each a button caption key and what it runs: the boost shop
/// on every boost, and a continue offer that prints "[economy] continue yes|sub|no".
/// </summary>
public static class EconomyRewardCalls
{
    public const string Prefix = "[economy]";
    /// <summary>The scene graph's event that opens the boost shop over the scene.</summary>
    public const string BoostEvent = "BOOST";

    public static readonly (string key, Action run)[] Calls =
    [
        ("economyBoosts", OpenBoosts),
        ("economyContinue", Continue),
    ];

    static void OpenBoosts()
    {
        MenuBoost.boostShopState = 0;
        FsmEntity.SendEventToCurrent(BoostEvent);
    }

    static void Continue() => SharedControl.CheckDialogeContinueGame(() => Print("yes"), () => Print("sub"), () => Print("no"));

    static void Print(string action) => Console.WriteLine($"{Prefix} continue {action}");
}
