/*
 * Checks labels that count towards a new number instead of jumping to it. Setup gives a test a
 * headless host with a fixed frame time and a text label; the test wraps the label in a display,
 * sets Number, and lets the host run for some seconds. The first value is shown at once and later
 * ones start a tween, so tests set a starting value before the one they time. CurrentNum is the
 * value reached so far, and the label's Content is its text.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosts;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class NumberDisplayTests
{
    /// <summary>
    /// At 0.05 seconds a frame, a half-second count takes ten frames. Waits that must see the end
    /// of a count run a little longer than the count itself.
    /// </summary>
    const float FrameSeconds = 0.05f;

    static (HeadlessHost host, Text label) Setup()
    {
        var host = new HeadlessHost(FrameSeconds);
        var label = new Node("label").AddComponent<Text>();
        return (host, label);
    }

    [Fact]
    public void The_first_value_shows_at_once_and_later_ones_count_in_half_a_second()
    {
        var (host, label) = Setup();
        var display = new NumberAnimText { text = label };
        display.Number = 40;
        Assert.Equal("40", label.Content);
        Assert.Null(display.Tween);

        // From 40 to 100 in half a second: after 0.25 seconds the number must lie strictly between
        // the two, and after 0.55 seconds the count is over.
        display.Number = 100;
        host.Seconds(0.25f);
        Assert.InRange(display.CurrentNum, 41, 99);
        Assert.Equal(display.CurrentNum.ToString(CultureInfo.InvariantCulture), label.Content);
        host.Seconds(0.3f);
        Assert.Equal("100", label.Content);
    }

    [Fact]
    public void The_count_runs_on_real_time()
    {
        var (host, label) = Setup();
        var display = new NumberAnimTMPro { text = label };
        display.Number = 0;
        display.Number = 100;
        // Scaled time now stands still, so the count can reach 100 only by running on real time.
        Time.TimeScale = 0;
        host.Seconds(0.55f);
        Assert.Equal("100", label.Content);
    }

    [Fact]
    public void A_new_value_during_a_count_counts_on_from_the_value_reached()
    {
        var (host, label) = Setup();
        var display = new NumberAnimText { text = label };
        display.Number = 0;
        display.Number = 100;
        host.Seconds(0.25f);
        long reached = display.CurrentNum;
        var first = display.Tween!;
        // The new target ends the old tween but leaves the number where it was. The next count
        // starts from there and again takes half a second, so it is still under way after 0.3
        // seconds and done after 0.55.
        display.Number = 200;
        Assert.False(first.IsActive);
        Assert.Equal(reached, display.CurrentNum);
        host.Seconds(0.3f);
        Assert.InRange(display.CurrentNum, reached, 199);
        host.Seconds(0.25f);
        Assert.Equal(200, display.CurrentNum);
    }

    [Fact]
    public void Setting_the_value_shown_during_a_count_ends_the_count_there()
    {
        var (host, label) = Setup();
        var display = new NumberAnimText { text = label };
        display.Number = 0;
        display.Number = 100;
        host.Seconds(0.25f);
        long reached = display.CurrentNum;
        // A value equal to the one shown is still a new target. Were it ignored as no change, the
        // running count would go on to 100.
        display.Number = reached;
        host.Seconds(0.5f);
        Assert.Equal(reached, display.CurrentNum);
        Assert.Equal(reached.ToString(CultureInfo.InvariantCulture), label.Content);
    }

    [Fact]
    public void Counting_waits_then_takes_its_interval_per_unit()
    {
        var (host, label) = Setup();
        var display = new NumberCountingText { text = label };
        display.Number = 10;
        display.Number = 15;
        // Nothing moves during the first 0.2 seconds. The five units are unfinished 1.1 seconds
        // after the start and finished at 1.25, which is about a fifth of a second per unit.
        host.Seconds(0.2f);
        Assert.Equal("10", label.Content);
        host.Seconds(0.9f);
        Assert.False(display.Tween!.IsComplete);
        host.Seconds(0.15f);
        Assert.True(display.Tween!.IsComplete);
        Assert.Equal("15", label.Content);
    }

    [Fact]
    public void A_long_count_lasts_two_seconds_at_most()
    {
        var (host, label) = Setup();
        var display = new NumberCountingText { text = label };
        display.Number = 10;
        // At the pace of the test above, 1000 units would take minutes, so the limit decides the
        // duration.
        display.Number = 1010;
        Assert.Equal(NumberCountingText.MaxCountSeconds, display.Tween!.Duration);
        // Duration leaves out the wait before the count, so the 0.2 seconds are added here, with
        // one frame to spare.
        host.Seconds(0.2f + NumberCountingText.MaxCountSeconds + FrameSeconds);
        Assert.Equal("1010", label.Content);
    }

    [Fact]
    public void The_count_stops_with_its_label()
    {
        var (host, label) = Setup();
        var display = new NumberAnimText { text = label };
        display.Number = 0;
        display.Number = 100;
        host.Seconds(0.1f);
        label.Node.Destroy();
        host.Frame(); // destroyed at the end of this frame
        long reached = display.CurrentNum;
        host.Seconds(0.5f);
        // Inactive yet not complete: the tween was dropped with its label rather than run to its
        // end, and the number stays where it was.
        Assert.False(display.Tween!.IsActive);
        Assert.False(display.Tween.IsComplete);
        Assert.Equal(reached, display.CurrentNum);
    }

    /// <summary>
    /// isFormatted shortens numbers from 1000 up. Below that the format string still applies, so
    /// 999 with "{0} pts" gives "999 pts".
    /// </summary>
    [Theory]
    [InlineData(true, "", 999, "999")]
    [InlineData(true, "", 1000, "1K")]
    [InlineData(false, "", 1000, "1000")]
    [InlineData(false, "{0} pts", 15, "15 pts")]
    [InlineData(true, "{0} pts", 999, "999 pts")]
    [InlineData(true, "{0} pts", 5000, "5K")]    // the short form wins over the format
    [InlineData(false, "{0:N0}", 1234567, "1,234,567")]
    public void What_the_label_shows(bool formatted, string format, long value, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1234567 with dots between its groups, so the commas expected above
            // show that the label ignores the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var (_, label) = Setup();
            var display = new NumberAnimTMPro { text = label, isFormatted = formatted, stringFormat = format };
            // As a first value it shows at once, so no frame has to run.
            display.Number = value;
            Assert.Equal(expected, label.Content);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
