using System.Globalization;
using System.Text;

namespace ZelPackage;

/// <summary>Short forms and ordinals of 32-bit integers.</summary>
public static class IntExtension
{
    /// <summary>The short form in the shared builder (main thread only).</summary>
    public static string ToFormatted(this int num) => num.ToFormatted(Utility.stringBuilder).ToString();

    /// <summary>Clears <paramref name="sb"/> and writes up to 999 in full, then "1.5K", "2.3M", "2G".</summary>
    public static StringBuilder ToFormatted(this int num, StringBuilder sb)
    {
        sb.Clear();
        int band = ShortForm.BandOf(num, ShortForm.IntTopBand);
        return band < 0 ? ShortForm.AppendInvariant(sb, num) : ShortForm.AppendBanded(sb, num, band, ShortForm.IntTopBand);
    }

    public static string ToOrdinal(this int num, bool toUpper) =>
        num.ToString(CultureInfo.InvariantCulture) + ShortForm.Suffix(num, toUpper);
}
