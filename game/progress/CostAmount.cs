using System.Text;

namespace ZelPackage;

/// <summary>
/// How the cost texts write an amount: in full with group separators ("1,250"), or in the short
/// form of the number helpers ("1.2K", never "1000K"); both in the invariant culture, so a price
/// reads the same on every device.
/// </summary>
public static class CostAmount
{
    const string Grouped = "N0";

    public static string Format(long amount, bool formatted) =>
        formatted ? amount.ToFormatted() : ShortForm.AppendInvariant(new StringBuilder(), amount, Grouped).ToString();
}
