/*
 * Tests FileAnalytics on real temporary folders. An event becomes a line of UTC time, a tab and
 * the name, and a name that is empty or holds a tab or line break is dropped, which keeps one
 * event to a line. Clock and permission are passed in, so the expected text is exact.
 */
using Services;

namespace Game.Tests.Services;

public class AnalyticsTests
{
    static readonly DateTime At = new(2026, 12, 29, 9, 5, 7, 250, DateTimeKind.Utc);

    [Theory]
    [InlineData("classic_stage_1", true)]
    [InlineData("", false)]
    [InlineData("two\nlines", false)]
    [InlineData("a\ttab", false)]
    public void Each_event_is_one_line_of_utc_time_and_name(string name, bool written)
    {
        var dir = Directory.CreateTempSubdirectory("analytics").FullName;
        var log = new FileAnalytics(dir, () => At, allowed: () => true);
        // A valid event goes first, so the file exists even when the second name is dropped.
        log.LogEvent("first");
        log.LogEvent(name);
        var lines = File.ReadAllLines(log.LogPath);
        Assert.Equal("2026-12-29T09:05:07.250Z\tfirst", lines[0]);
        Assert.Equal(written ? 2 : 1, lines.Length);
        if (written) Assert.Equal("2026-12-29T09:05:07.250Z\t" + name, lines[1]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_costs_the_event_only()
    {
        var dir = Directory.CreateTempSubdirectory("analytics").FullName;
        // A file where the folder should be: the log cannot be made.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "");
        var log = new FileAnalytics(blocked, allowed: () => true);
        log.LogEvent("classic_stage_1");
        // Reaching this line shows that LogEvent did not throw.
        Assert.Equal("", File.ReadAllText(blocked));
    }
}
