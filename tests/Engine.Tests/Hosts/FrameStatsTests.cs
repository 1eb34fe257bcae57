/*
 * Checks the frame time figures and the summary line of FrameStats against values worked out by
 * hand.
 */
using Engine.Hosts;

namespace Engine.Tests.Hosts;

public class FrameStatsTests
{
    [Fact]
    public void Median_and_p99_are_nearest_ranks_of_the_frames_after_the_first()
    {
        var stats = new FrameStats();
        // The first frame counts in Frames but stays out of the timings: 1 + 100 gives 101 frames,
        // while the worst is 100 ms and not 250.
        stats.FrameShown(TimeSpan.FromMilliseconds(250));
        // 1..100 ms shuffled: the median rank is 50, the 99th percentile rank 99.
        foreach (var ms in Enumerable.Range(1, 100).OrderBy(i => (i * 37) % 101)) stats.Add(ms);
        Assert.Equal(101, stats.Frames);
        Assert.Equal(50, stats.MedianMs);
        Assert.Equal(99, stats.P99Ms);
        Assert.Equal(100, stats.WorstMs);
        Assert.Equal("frames 101, median 50.00 ms, p99 99.00 ms, worst 100.00 ms, first frame 250 ms after start", stats.Summary);
    }

    [Fact]
    public void A_run_without_frames_reports_zeros()
    {
        // With no samples there is no rank to pick, so the figures must fall back to zero instead
        // of failing.
        Assert.Equal("frames 0, median 0.00 ms, p99 0.00 ms, worst 0.00 ms, first frame 0 ms after start", new FrameStats().Summary);
    }
}
