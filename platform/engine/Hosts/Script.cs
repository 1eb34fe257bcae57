using System.Globalization;
using System.Numerics;
using Engine.Core;

namespace Engine.Hosts;

public enum ScriptOp { WaitFrames, WaitSeconds, Until, PointerDown, PointerMove, PointerUp, Key, Screenshot, Quit }

/// <summary>One step of an input script. Points are in the 720x1280 canvas reference space.</summary>
public readonly record struct ScriptCommand(ScriptOp Op, int Line, float Number = 0, Vector2 Point = default, Key Key = default, string Text = "");

/// <summary>
/// An input script, one command a line, '#' starts a comment:
/// wait N | wait Ns | until NAME [Ns] (a graph's event or state) | down X Y | move X Y | up [X Y] | key NAME | screenshot FILE | quit
/// </summary>
public sealed class Script
{
    /// <summary>How long an <c>until</c> waits when its line names no limit.</summary>
    public const float DefaultUntilSeconds = 120f;

    public Script(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>The largest script file read.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads and parses a script file. Anything but a regular file with text in it, up to
    /// <see cref="MaxFileBytes"/>, is refused (a device or a pipe reports no length).
    /// </summary>
    public static Script Load(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists) throw new FileNotFoundException($"{Log.Quote(file)} is not a file.");
        if (info.Length == 0) throw new FormatException($"{Log.Quote(file)} is empty or not a regular file.");
        if (info.Length > MaxFileBytes) throw new FormatException($"{Log.Quote(file)} is larger than {MaxFileBytes / 1024} KiB.");
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[MaxFileBytes + 1];
        int read = 0, n;
        while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0) read += n;
        if (read > MaxFileBytes) throw new FormatException($"{Log.Quote(file)} is larger than {MaxFileBytes / 1024} KiB.");
        var text = System.Text.Encoding.UTF8.GetString(bytes, 0, read);
        return Parse(text.StartsWith('\uFEFF') ? text[1..] : text, file);
    }

    /// <summary>Parses a script; a bad line throws <see cref="FormatException"/> with its line number.</summary>
    public static Script Parse(string text, string source = "script")
    {
        var list = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            int lineNo = n + 1;
            FormatException Bad(string why) => new($"{source}:{lineNo}: {why}");
            float Num(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0
                ? v : throw Bad($"{Log.Quote(s)} is not a number of 0 or more.");
            Vector2 Point(int at) => parts.Length == at + 2 ? new Vector2(Num(parts[at]), Num(parts[at + 1])) : throw Bad("needs X and Y.");

            switch (parts[0].ToLowerInvariant())
            {
                case "wait":
                    if (parts.Length != 2) throw Bad("wait needs one value: N frames or Ns seconds.");
                    if (parts[1].EndsWith('s')) list.Add(new(ScriptOp.WaitSeconds, lineNo, Num(parts[1][..^1])));
                    else if (int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames >= 0)
                        list.Add(new(ScriptOp.WaitFrames, lineNo, frames));
                    else throw Bad($"{Log.Quote(parts[1])} is neither frames nor seconds.");
                    break;
                case "until":
                {
                    // until EVENT, until EVENT 30s or until EVENT 30 s
                    float limit = parts.Length switch
                    {
                        2 => DefaultUntilSeconds,
                        3 when parts[2].EndsWith('s') => Num(parts[2][..^1]),
                        4 when parts[3] == "s" => Num(parts[2]),
                        _ => throw Bad("until needs an event name and an optional limit in seconds (until HIT 30s)."),
                    };
                    if (limit <= 0) throw Bad("until's limit must be above 0 seconds.");
                    list.Add(new(ScriptOp.Until, lineNo, limit, Text: parts[1]));
                    break;
                }
                case "down": list.Add(new(ScriptOp.PointerDown, lineNo, Point: Point(1))); break;
                case "move": list.Add(new(ScriptOp.PointerMove, lineNo, Point: Point(1))); break;
                case "up":
                    list.Add(parts.Length == 1 ? new(ScriptOp.PointerUp, lineNo, Number: -1) : new(ScriptOp.PointerUp, lineNo, Point: Point(1)));
                    break;
                case "key":
                    // By name only: Enum.TryParse would also take any number, naming no key.
                    var keyName = parts.Length == 2 ? Array.Find(Enum.GetNames<Key>(), k => k.Equals(parts[1], StringComparison.OrdinalIgnoreCase)) : null;
                    if (keyName == null) throw Bad($"key needs one of: {string.Join(", ", Enum.GetNames<Key>())}.");
                    list.Add(new(ScriptOp.Key, lineNo, Key: Enum.Parse<Key>(keyName)));
                    break;
                case "screenshot":
                    if (parts.Length != 2) throw Bad("screenshot needs a file name.");
                    list.Add(new(ScriptOp.Screenshot, lineNo, Text: parts[1]));
                    break;
                case "quit": list.Add(new(ScriptOp.Quit, lineNo)); break;
                default: throw Bad($"unknown command {Log.Quote(parts[0])}.");
            }
        }
        return new Script(list);
    }
}
