using System.Globalization;
using System.Text;

namespace ZelPackage;

/// <summary>Short forms and clock forms of 32-bit floats.</summary>
public static class FloatExtension
{
    const float SecondsPerHour = 3600f;
    const float SecondsPerMinute = 60f;
    const string TwoDigits = "D2";
    /// <summary>Room for "D" and the digit count of a padded fraction.</summary>
    const int FormatChars = 12;
    /// <summary>More decimals than a float holds would only show noise (and overflow the digits).</summary>
    const int MaxDecimals = 7;

    /// <summary>The short form in the shared builder (main thread only).</summary>
    public static string ToFormatted(this float num) => num.ToFormatted(Utility.stringBuilder).ToString();

    /// <summary>Clears <paramref name="sb"/> and writes below 1000 with one decimal at most, then units up to "E".</summary>
    public static StringBuilder ToFormatted(this float num, StringBuilder sb)
    {
        sb.Clear();
        int band = ShortForm.BandOf(num, ShortForm.TopBand);
        return band < 0 ? ShortForm.AppendSmall(sb, num, ShortForm.TopBand) : ShortForm.AppendBanded(sb, num, band, ShortForm.TopBand);
    }

    /// <summary>The clock form in the shared builder (main thread only).</summary>
    public static string ToTimeFormatted(this float seconds, int underDotLength) =>
        seconds.ToTimeFormatted(Utility.stringBuilder, underDotLength).ToString();

    /// <summary>
    /// MM:SS, or H:MM:SS from an hour on; without decimals the seconds are rounded up, so a
    /// countdown shows 00:00 only at its end. With decimals, "." and the truncated fraction.
    /// </summary>
    public static StringBuilder ToTimeFormatted(this float seconds, StringBuilder sb, int underDotLength)
    {
        sb.Clear();
        if (seconds < 0)
        {
            sb.Append('-');
            seconds = -seconds;
        }
        if (underDotLength == 0) seconds = MathF.Ceiling(seconds);
        int hours = (int)(seconds / SecondsPerHour);
        if (seconds >= SecondsPerHour) ShortForm.AppendInvariant(sb, hours).Append(':');
        float rest = seconds - hours * SecondsPerHour;
        int minutes = (int)(rest / SecondsPerMinute);
        ShortForm.AppendInvariant(sb, minutes, TwoDigits).Append(':');
        rest -= minutes * SecondsPerMinute;
        ShortForm.AppendInvariant(sb, (int)rest, TwoDigits);
        if (underDotLength >= 1)
        {
            underDotLength = Math.Min(underDotLength, MaxDecimals);
            float fraction = rest - MathF.Floor(rest);
            long digits = (long)Math.Floor(fraction * Math.Pow(10, underDotLength));
            Span<char> format = stackalloc char[FormatChars];
            format[0] = 'D';
            underDotLength.TryFormat(format[1..], out int written, default, CultureInfo.InvariantCulture);
            ShortForm.AppendInvariant(sb.Append('.'), digits, format[..(written + 1)]);
        }
        return sb;
    }
}
