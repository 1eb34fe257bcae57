using System.Globalization;
using System.Text;

namespace ZelPackage;

/// <summary>Short forms and ordinals of 64-bit integers.</summary>
public static class LongExtension
{
    /// <summary>The short form in the shared builder (main thread only).</summary>
    public static string ToFormatted(this long num) => num.ToFormatted(Utility.stringBuilder).ToString();

    /// <summary>Clears <paramref name="sb"/> and writes up to 999 in full, then units up to "E" for 10^18.</summary>
    public static StringBuilder ToFormatted(this long num, StringBuilder sb)
    {
        sb.Clear();
        int band = ShortForm.BandOf(num, ShortForm.TopBand);
        return band < 0 ? ShortForm.AppendInvariant(sb, num) : ShortForm.AppendBanded(sb, num, band, ShortForm.TopBand);
    }

    public static string ToOrdinal(this long num, bool toUpper) =>
        num.ToString(CultureInfo.InvariantCulture) + ShortForm.Suffix(num, toUpper);
}
