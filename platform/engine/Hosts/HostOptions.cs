using System.Globalization;
using System.Text;

namespace Engine.Hosts;

/// <summary>
/// The hosts' command-line options. A program adds its own options as a table of
/// <see cref="HostOption{T}"/> rows that fill an object of its own (<see cref="Parse{T}"/>);
/// any argument neither table names is refused.
/// </summary>
public sealed class HostOptions
{
    const int MinimumWindowSide = 100;
    /// <summary>The largest window side asked for: beyond the largest monitors (and the X server's limits) the window cannot open.</summary>
    public const int MaximumWindowSide = 16384;

    public string? ScriptFile { get; set; }
    /// <summary>Run this many frames, then quit (0: no limit).</summary>
    public int Frames { get; set; }
    /// <summary>Save the last frame drawn to this PNG.</summary>
    public string? ScreenshotFile { get; set; }
    public bool TraceFlow { get; set; }
    /// <summary>Frames per second to hold, overriding the program's choice; 0 runs uncapped, null leaves it to the program.</summary>
    public int? Fps { get; set; }
    /// <summary>Print the frame-time line at exit.</summary>
    public bool Stats { get; set; }
    /// <summary>Advance the clocks a fixed 1/60 s each frame whatever the wall time, so scripted runs replay exactly.</summary>
    public bool FixedStep { get; set; }
    public int Width { get; set; } = Core.Screen.DefaultWidth;
    public int Height { get; set; } = Core.Screen.DefaultHeight;
    public bool Help { get; set; }

    // Every option of the hosts themselves.
    static readonly HostOption<HostOptions>[] Table =
    [
        new("--script", "FILE", "play an input script (see README)", (o, v) => o.ScriptFile = v),
        new("--frames", "N", "run N frames, then quit", (o, v) => o.Frames = PositiveInt("--frames", v)),
        new("--screenshot", "FILE", "save the last frame as a PNG", (o, v) => o.ScreenshotFile = v),
        new("--size", "WxH", "window size in pixels (default 540x960)", SetSize),
        new("--fps", "N", "hold N frames per second (0: uncapped)", (o, v) => o.Fps = NonNegativeInt("--fps", v)),
        new("--stats", null, "at exit print frame count, median and p99 frame time, time to first frame", (o, _) => o.Stats = true),
        new("--fixed-step", null, "advance the clock 1/60 s a frame whatever the wall time (exact replays; uncapped unless --fps)", (o, _) => o.FixedStep = true),
        new("--trace-flow", null, "print every flow-graph event and state change", (o, _) => o.TraceFlow = true),
        new("--help", null, "print this help", (o, _) => o.Help = true),
    ];

    /// <summary>The hosts' options and what they do, one a line.</summary>
    public static string Usage => UsageWith(Array.Empty<HostOption<HostOptions>>());

    /// <summary>The hosts' options followed by a program's own, one a line.</summary>
    public static string UsageWith<T>(IReadOnlyList<HostOption<T>> extra)
    {
        var lines = Table.Select(o => (o.Name, o.Value, o.Help)).Concat(extra.Select(o => (o.Name, o.Value, o.Help)))
            .Select(o => (left: o.Value == null ? o.Name : $"{o.Name} {o.Value}", o.Help)).ToList();
        int width = lines.Max(l => l.left.Length) + 2;
        var text = new StringBuilder("Options:");
        foreach (var (left, help) in lines) text.Append('\n').Append("  ").Append(left.PadRight(width)).Append(help);
        return text.ToString();
    }

    /// <summary>Parses the hosts' options only; an unknown or malformed option throws <see cref="ArgumentException"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args) => Parse(args, new HostOptions(), Array.Empty<HostOption<HostOptions>>());

    /// <summary>
    /// Parses the hosts' options and the program's <paramref name="extra"/> ones, which fill
    /// <paramref name="target"/>; an unknown or malformed option throws <see cref="ArgumentException"/>.
    /// </summary>
    public static HostOptions Parse<T>(IReadOnlyList<string> args, T target, IReadOnlyList<HostOption<T>> extra)
    {
        foreach (var e in extra)
            if (Array.Exists(Table, t => t.Name == e.Name))
                throw new InvalidOperationException($"The program's option {e.Name} is one of the host's own.");
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            var own = Array.Find(Table, t => t.Name == a);
            var theirs = own == null ? extra.FirstOrDefault(t => t.Name == a) : null;
            string? placeholder = own != null ? own.Value : theirs != null ? theirs.Value
                : throw new ArgumentException(a.StartsWith('-') ? $"Unknown option {Core.Log.Quote(a)}." : $"Unexpected argument {Core.Log.Quote(a)}.");
            string value = "";
            if (placeholder != null)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value ({placeholder}).");
                value = args[++i];
            }
            if (own != null) own.Apply(o, value);
            else theirs!.Apply(target, value);
        }
        return o;
    }

    /// <summary>A whole number above 0 in invariant notation, else an error naming the option.</summary>
    public static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n : throw new ArgumentException($"{name} needs a whole number above 0.");

    /// <summary>A whole number of 0 or more in invariant notation, else an error naming the option.</summary>
    public static int NonNegativeInt(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n : throw new ArgumentException($"{name} needs a whole number, 0 or more.");

    static void SetSize(HostOptions o, string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            || w < MinimumWindowSide || h < MinimumWindowSide || w > MaximumWindowSide || h > MaximumWindowSide)
            throw new ArgumentException($"--size needs WIDTHxHEIGHT, each from {MinimumWindowSide} to {MaximumWindowSide}.");
        o.Width = w;
        o.Height = h;
    }
}
