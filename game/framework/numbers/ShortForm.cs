using System.Globalization;
using System.Text;

namespace ZelPackage;

/// <summary>
/// The short form shared by the number types: the value over its band's divisor with at most
/// one decimal and the band's letter. A value that rounds to 1000 of a unit is written in the
/// next unit instead ("1M", not "1000K"), so a band edge never shows four digits.
/// </summary>
internal static class ShortForm
{
    /// <summary>The lowest value written with a unit.</summary>
    public const float Thousand = 1e3f;
    public const int IntTopBand = 2;
    public const int TopBand = 5;
    const int BufferChars = 64;
    const string OneDecimal = "0.#";
    const string WholeRounded = "1000";

    static readonly char[] Units = ['K', 'M', 'G', 'T', 'P', 'E'];
    static readonly float[] Divisors = [1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f];
    static readonly double[] Thresholds = [1e3, 1e6, 1e9, 1e12, 1e15, 1e18];

    /// <summary>The highest band (index into the units) whose threshold the value reaches, up to <paramref name="topBand"/>; -1 below 1000.</summary>
    public static int BandOf(double value, int topBand)
    {
        for (int band = topBand; band >= 0; band--)
            if (value >= Thresholds[band]) return band;
        return -1;
    }

    /// <summary>Appends the value in its band, or in the next one when it would read 1000 of the unit.</summary>
    public static StringBuilder AppendBanded(StringBuilder sb, float value, int band, int topBand)
    {
        Span<char> buffer = stackalloc char[BufferChars];
        while (true)
        {
            float scaled = value / Divisors[band];
            if (!scaled.TryFormat(buffer, out int written, OneDecimal, CultureInfo.InvariantCulture))
                return sb.Append(scaled.ToString(OneDecimal, CultureInfo.InvariantCulture)).Append(Units[band]);
            var digits = buffer[..written];
            if (band < topBand && digits.SequenceEqual(WholeRounded))
            {
                band++;
                continue;
            }
            return sb.Append(digits).Append(Units[band]);
        }
    }

    /// <summary>Appends a value below 1000 with at most one decimal; one that rounds up to 1000 is written as "1K".</summary>
    public static StringBuilder AppendSmall(StringBuilder sb, float value, int topBand)
    {
        Span<char> buffer = stackalloc char[BufferChars];
        if (!value.TryFormat(buffer, out int written, OneDecimal, CultureInfo.InvariantCulture))
            return sb.Append(value.ToString(OneDecimal, CultureInfo.InvariantCulture));
        var digits = buffer[..written];
        return digits.SequenceEqual(WholeRounded) ? AppendBanded(sb, value, 0, topBand) : sb.Append(digits);
    }

    public static StringBuilder AppendSmall(StringBuilder sb, double value, int topBand)
    {
        Span<char> buffer = stackalloc char[BufferChars];
        if (!value.TryFormat(buffer, out int written, OneDecimal, CultureInfo.InvariantCulture))
            return sb.Append(value.ToString(OneDecimal, CultureInfo.InvariantCulture));
        var digits = buffer[..written];
        return digits.SequenceEqual(WholeRounded) ? AppendBanded(sb, (float)value, 0, topBand) : sb.Append(digits);
    }

    /// <summary>Appends an integer in the invariant culture without a string in between.</summary>
    public static StringBuilder AppendInvariant(StringBuilder sb, long value, ReadOnlySpan<char> format = default)
    {
        Span<char> buffer = stackalloc char[BufferChars];
        return value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture)
            ? sb.Append(buffer[..written])
            : sb.Append(value.ToString(format.ToString(), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// English ordinal suffix by the last two digits (11th-13th, else 1st, 2nd, 3rd by the last
    /// digit); zero and negatives take "th".
    /// </summary>
    public static string Suffix(long num, bool toUpper)
    {
        const int Hundred = 100, Ten = 10, TeenLow = 11, TeenHigh = 13;
        int kind = 0;
        if (num > 0 && num % Hundred is < TeenLow or > TeenHigh)
            kind = (int)(num % Ten) is >= 1 and <= 3 ? (int)(num % Ten) : 0;
        return (toUpper ? UpperSuffixes : Suffixes)[kind];
    }

    static readonly string[] Suffixes = ["th", "st", "nd", "rd"];
    static readonly string[] UpperSuffixes = ["TH", "ST", "ND", "RD"];
}
