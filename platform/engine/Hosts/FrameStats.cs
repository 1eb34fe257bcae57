using System.Diagnostics;
using System.Globalization;

namespace Engine.Hosts;

/// <summary>
/// Frame times of a run: the time between successive shown frames, and when the first one was
/// shown after the process started. <see cref="Summary"/> is the line <c>--stats</c> prints
/// (median, 99th percentile and worst of the frames after the first).
/// </summary>
public sealed class FrameStats
{
    const double Percentile = 0.99;
    readonly List<double> frameMs = new();
    long lastTicks;
    double? firstFrameMs;

    public int Frames => frameMs.Count + (firstFrameMs.HasValue ? 1 : 0);

    /// <summary>Records a frame shown now; <paramref name="sinceStart"/> is the time since the process started.</summary>
    public void FrameShown(TimeSpan sinceStart)
    {
        long now = Stopwatch.GetTimestamp();
        if (firstFrameMs == null) firstFrameMs = sinceStart.TotalMilliseconds;
        else frameMs.Add(Stopwatch.GetElapsedTime(lastTicks, now).TotalMilliseconds);
        lastTicks = now;
    }

    /// <summary>Records a frame that took <paramref name="ms"/> (for a fixed series of frame times).</summary>
    public void Add(double ms) => frameMs.Add(ms);

    public double FirstFrameMs => firstFrameMs ?? 0;
    public double MedianMs => Rank(0.5);
    public double P99Ms => Rank(Percentile);
    /// <summary>The longest frame after the first (0 when none).</summary>
    public double WorstMs => frameMs.Count == 0 ? 0 : frameMs.Max();

    /// <summary>The nearest-rank value at <paramref name="q"/> of the frame times after the first frame (0 when none).</summary>
    double Rank(double q)
    {
        if (frameMs.Count == 0) return 0;
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public string Summary => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, median {1:F2} ms, p99 {2:F2} ms, worst {3:F2} ms, first frame {4:F0} ms after start", Frames, MedianMs, P99Ms, WorstMs, FirstFrameMs);

    /// <summary>Time since this process started, by the operating system's start time.</summary>
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.UtcNow - self.StartTime.ToUniversalTime();
    }
}
