using System.Globalization;

namespace ZelPackage;

/// <summary>
/// How the cost texts write an amount: "N0" (group separators, no decimals) in the invariant
/// culture. The short form (thousands as K, millions as M) comes with the number formatting
/// helpers; until then the short form writes the same full number.
/// </summary>
public static class CostAmount
{
    public static string Format(long amount, bool formatted) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
