using System.Globalization;
using System.Text;

namespace Engine.Hosts;

/// <summary>Command-line options shared by the hosts.</summary>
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
    /// <summary>Frames per second to hold, overriding the game's choice; 0 runs uncapped, null leaves it to the game.</summary>
    public int? Fps { get; set; }
    /// <summary>Print the frame-time line at exit.</summary>
    public bool Stats { get; set; }
    /// <summary>Advance the clocks a fixed 1/60 s each frame whatever the wall time, so scripted runs replay exactly.</summary>
    public bool FixedStep { get; set; }
    public int Width { get; set; } = Core.Screen.DefaultWidth;
    public int Height { get; set; } = Core.Screen.DefaultHeight;
    /// <summary>A developer scene to open instead of the game's start; null for the start.</summary>
    public string? Scene { get; set; }
    /// <summary>A folder to save a picture of every screen template into, then quit; null for none.</summary>
    public string? Gallery { get; set; }
    /// <summary>A language key to store as the player's choice before start-up; null to keep the stored one.</summary>
    public string? Language { get; set; }
    /// <summary>The outside services see no network.</summary>
    public bool Offline { get; set; }
    public bool Help { get; set; }
    /// <summary>The seed of the game's random draws, for runs that replay; null draws afresh.</summary>
    public int? Seed { get; set; }
    /// <summary>Developer keys in play scenes (Space in the bonus stage shoots at a bird), for scripts.</summary>
    public bool DevKeys { get; set; }
    /// <summary>HOST:PORT of the Redis server for online play; null keeps it in this process.</summary>
    public string? Redis { get; set; }

    /// <summary>One option: its name, the value's placeholder (null for a switch), its help line, and what it sets.</summary>
    sealed record Option(string Name, string? Value, string Help, Action<HostOptions, string> Apply);

    // Every option the hosts accept; anything else on the command line is an error.
    static readonly Option[] Table =
    [
        new("--script", "FILE", "play an input script (see README)", (o, v) => o.ScriptFile = v),
        new("--frames", "N", "run N frames, then quit", (o, v) => o.Frames = PositiveInt("--frames", v)),
        new("--screenshot", "FILE", "save the last frame as a PNG", (o, v) => o.ScreenshotFile = v),
        new("--size", "WxH", "window size in pixels (default 540x960)", SetSize),
        new("--scene", "NAME", "open a developer scene instead of the game", (o, v) => o.Scene = v),
        new("--gallery", "DIR", "save a picture of every screen template to DIR/<Name>.png, then quit", (o, v) => o.Gallery = v),
        new("--language", "KEY", "start in this language (a column of the text table)", (o, v) => o.Language = v),
        new("--fps", "N", "hold N frames per second (0: uncapped)", (o, v) => o.Fps = NonNegativeInt("--fps", v)),
        new("--stats", null, "at exit print frame count, median and p99 frame time, time to first frame", (o, _) => o.Stats = true),
        new("--fixed-step", null, "advance the clock 1/60 s a frame whatever the wall time (exact replays; uncapped unless --fps)", (o, _) => o.FixedStep = true),
        new("--trace-flow", null, "print every flow-graph event and state change", (o, _) => o.TraceFlow = true),
        new("--offline", null, "the outside services (ads, store, games service) see no network", (o, _) => o.Offline = true),
        new("--help", null, "print this help", (o, _) => o.Help = true),
        new("--seed", "N", "seed the random draws (placement, wind, hand shake) so a script replays", (o, v) => o.Seed = NonNegativeInt("--seed", v)),
        new("--dev-keys", null, "developer keys in play scenes (Space in the bonus stage shoots at a bird)", (o, _) => o.DevKeys = true),
        new("--redis", "HOST:PORT", "play online through this Redis server (password from ARCHERY_REDIS_PASSWORD)", (o, v) => o.Redis = v),
    ];

    /// <summary>The options and what they do, one a line.</summary>
    public static string Usage { get; } = MakeUsage();

    static string MakeUsage()
    {
        var lines = Table.Select(o => (left: o.Value == null ? o.Name : $"{o.Name} {o.Value}", o.Help)).ToList();
        int width = lines.Max(l => l.left.Length) + 2;
        var text = new StringBuilder("Options:");
        foreach (var (left, help) in lines) text.Append('\n').Append("  ").Append(left.PadRight(width)).Append(help);
        return text.ToString();
    }

    /// <summary>Parses the arguments; an unknown or malformed option throws <see cref="ArgumentException"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            var option = Array.Find(Table, t => t.Name == a)
                ?? throw new ArgumentException(a.StartsWith('-') ? $"Unknown option {Core.Log.Quote(a)}." : $"Unexpected argument {Core.Log.Quote(a)}.");
            string value = "";
            if (option.Value != null)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value ({option.Value}).");
                value = args[++i];
            }
            option.Apply(o, value);
        }
        return o;
    }

    static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n : throw new ArgumentException($"{name} needs a whole number above 0.");

    static int NonNegativeInt(string name, string value) =>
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
