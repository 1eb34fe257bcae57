/*
 * Checks the extension methods that turn numbers into short forms such as 1.5K, clock times and
 * ordinals. The tests are mostly tables of input and expected text, with rows at the edges where
 * rounding carries into the next unit. The builder test covers reuse of a StringBuilder, and the
 * last test repeats a sample of the forms under a German culture, restoring the old culture
 * afterwards.
 */
using System.Globalization;
using System.Text;
using ZelPackage;

namespace Game.Tests.Framework;

public class NumberFormatTests
{
    /// <summary>
    /// One decimal is kept and a zero decimal dropped: 1,234,567 is 1.23 million and gives 1.2M.
    /// 999,949 is 999.949 thousand and stays 999.9K, while one more rounds to 1000.0K and so
    /// becomes 1M. Negative values are written in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(999_949, "999.9K")]
    [InlineData(999_950, "1M")]          // rounds to 1000 of a unit: the next unit
    [InlineData(999_999, "1M")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(999_999_999, "1G")]
    [InlineData(2_000_000_000, "2G")]
    [InlineData(int.MaxValue, "2.1G")]
    [InlineData(-1500, "-1500")]
    public void Int_short_form(int value, string expected) => Assert.Equal(expected, value.ToFormatted());

    /// <summary>
    /// Carries work at the large units too: one below 10^15 gives 1P, not 1000T. The largest long,
    /// about 9.22 x 10^18, gives 9.2E.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1_000_000_000_000L, "1T")]
    [InlineData(999_999_999_999_999L, "1P")]
    [InlineData(999_999_999_999_999_999L, "1E")]
    [InlineData(2_000_000_000_000_000_000L, "2E")]
    [InlineData(long.MaxValue, "9.2E")]
    [InlineData(-5_000_000L, "-5000000")]
    public void Long_short_form(long value, string expected) => Assert.Equal(expected, value.ToFormatted());

    /// <summary>
    /// Unlike whole numbers, values below 1000 can round here: 12.34 loses a digit, and 999.96
    /// becomes 1000.0 and moves up to 1K.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.3")]
    [InlineData(999.4f, "999.4")]
    [InlineData(999.96f, "1K")]          // the lowest band's edge too
    [InlineData(1500.5f, "1.5K")]
    [InlineData(2.5e9f, "2.5G")]
    [InlineData(1e21f, "1000E")]         // no unit above E
    [InlineData(-2500f, "-2500")]
    public void Float_short_form(float value, string expected) => Assert.Equal(expected, value.ToFormatted());

    /// <summary>
    /// The same edges for double: 999.5 stays below the unit, and 999,999 rounds up to 1M.
    /// </summary>
    [Theory]
    [InlineData(999.5, "999.5")]
    [InlineData(999.96, "1K")]
    [InlineData(1234.5, "1.2K")]
    [InlineData(999_999.0, "1M")]
    [InlineData(1e18, "1E")]
    public void Double_short_form(double value, string expected) => Assert.Equal(expected, value.ToFormatted());

    [Fact]
    public void The_builder_form_clears_and_returns_the_builder()
    {
        var sb = new StringBuilder("old");
        Assert.Same(sb, 1500L.ToFormatted(sb));
        Assert.Equal("1.5K", sb.ToString());
        // The builder still holds "1.5K" from the call before, so a bare "7" shows that it is
        // cleared on each call.
        Assert.Equal("7", 7.ToFormatted(sb).ToString());
    }

    /// <summary>
    /// Without decimals, 59.2 rounds up to 60 seconds and carries into the minutes, and 3599.5
    /// carries on into the hour. Hours appear once there is one and aren't padded: 3725 is 1 hour,
    /// 2 minutes and 5 seconds. A request for 12 decimals is cut to 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "00:00")]
    [InlineData(59.2f, 0, "01:00")]      // whole seconds round up
    [InlineData(3599.5f, 0, "1:00:00")]
    [InlineData(3725f, 0, "1:02:05")]
    [InlineData(-5f, 0, "-00:05")]
    [InlineData(360000f, 0, "100:00:00")]
    [InlineData(65.25f, 2, "01:05.25")]  // no rounding up with decimals
    [InlineData(3.5f, 1, "00:03.5")]
    [InlineData(1.5f, 12, "00:01.5000000")] // no more decimals than a float holds
    public void Clock_form(float seconds, int decimals, string expected) =>
        Assert.Equal(expected, seconds.ToTimeFormatted(decimals));

    /// <summary>
    /// 11, 12 and 13 take "th" despite their last digit, also after a hundred, as in 111, while 21
    /// and 101 go by the last digit. Zero and negative numbers take "th".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(23, "23rd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    [InlineData(-1, "-1th")]
    public void Ordinals(int value, string expected)
    {
        // The int, long and double overloads must agree on whole numbers, and the flag turns the
        // suffix to upper case.
        Assert.Equal(expected, value.ToOrdinal(false));
        Assert.Equal(expected, ((long)value).ToOrdinal(false));
        Assert.Equal(expected, ((double)value).ToOrdinal(false));
        Assert.Equal(expected.ToUpperInvariant(), value.ToOrdinal(true));
    }

    [Fact]
    public void A_fractional_double_takes_th_after_its_text() => Assert.Equal("2.5TH", 2.5.ToOrdinal(true));

    [Fact]
    public void Every_form_is_written_the_same_in_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so any form that read the current culture would give
            // "1,5K" or the like.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5K", 1500.ToFormatted());
            Assert.Equal("12.5", 12.5f.ToFormatted());
            Assert.Equal("1.2K", 1234.5.ToFormatted());
            Assert.Equal("01:05.25", 65.25f.ToTimeFormatted(2));
            Assert.Equal("2.5th", 2.5.ToOrdinal(false));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
