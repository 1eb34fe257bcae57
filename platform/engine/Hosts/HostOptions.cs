using System.Globalization;

namespace Engine.Hosts;

/// <summary>Command-line options shared by the hosts.</summary>
public sealed class HostOptions
{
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
    public int Width { get; set; } = Core.Screen.DefaultWidth;
    public int Height { get; set; } = Core.Screen.DefaultHeight;
    /// <summary>Options the engine does not know, left for the game (name without dashes, value or null).</summary>
    public Dictionary<string, string?> Extra { get; } = new(StringComparer.Ordinal);

    public const string Usage = """
        Options:
          --script FILE       play an input script (see README)
          --frames N          run N frames, then quit
          --screenshot FILE   save the last frame as a PNG
          --size WxH          window size in pixels (default 540x960)
          --trace-flow        print every flow-graph event and state change
          --fps N             hold N frames per second (0: uncapped)
          --stats             at exit print frame count, median and p99 frame time, time to first frame
        """;

    /// <summary>Parses the arguments; a malformed option throws <see cref="ArgumentException"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "--script": o.ScriptFile = Next(); break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 1)
                        throw new ArgumentException("--frames needs a whole number above 0.");
                    o.Frames = f;
                    break;
                case "--screenshot": o.ScreenshotFile = Next(); break;
                case "--trace-flow": o.TraceFlow = true; break;
                case "--fps":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var fps) || fps < 0)
                        throw new ArgumentException("--fps needs a whole number, 0 or more.");
                    o.Fps = fps;
                    break;
                case "--stats": o.Stats = true; break;
                case "--size":
                    var parts = Next().Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) || w < 100 || h < 100)
                        throw new ArgumentException("--size needs WIDTHxHEIGHT, each at least 100.");
                    o.Width = w;
                    o.Height = h;
                    break;
                default:
                    if (!a.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"Unknown argument '{a}'.");
                    var name = a[2..];
                    string? value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    o.Extra[name] = value;
                    break;
            }
        }
        return o;
    }
}
