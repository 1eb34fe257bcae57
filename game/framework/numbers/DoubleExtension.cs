using System.Globalization;
using System.Text;

namespace ZelPackage;

/// <summary>Short forms and ordinals of 64-bit floats.</summary>
public static class DoubleExtension
{
    /// <summary>The short form in the shared builder (main thread only).</summary>
    public static string ToFormatted(this double num) => num.ToFormatted(Utility.stringBuilder).ToString();

    /// <summary>Compares in double precision; divides in float, as the other number types do.</summary>
    public static StringBuilder ToFormatted(this double num, StringBuilder sb)
    {
        sb.Clear();
        int band = ShortForm.BandOf(num, ShortForm.TopBand);
        return band < 0 ? ShortForm.AppendSmall(sb, num, ShortForm.TopBand) : ShortForm.AppendBanded(sb, (float)num, band, ShortForm.TopBand);
    }

    /// <summary>A whole positive value takes its English suffix; any other value, "th" after its default text.</summary>
    public static string ToOrdinal(this double num, bool toUpper)
    {
        var text = num.ToString(CultureInfo.InvariantCulture);
        bool whole = num >= 1 && num <= long.MaxValue && Math.Floor(num) == num;
        return text + ShortForm.Suffix(whole ? (long)num : 0, toUpper);
    }
}
