using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// Prints "[scene] text" whenever the first line of a watched text changes, so scripts and
/// window tests can follow a developer scene; a text that changes every frame is printed at
/// most once a second.
/// </summary>
public sealed class ShownTextPrinter : Component
{
    const float SlowInterval = 1f;

    sealed class Watch(Func<string> read, bool slow)
    {
        public readonly Func<string> Read = read;
        public readonly bool Slow = slow;
        public string? Last;
        public float Next;
    }

    readonly List<Watch> watches = new();

    public string Prefix { get; set; } = "";

    public static ShownTextPrinter Add(Node node, string scene)
    {
        var printer = node.AddComponent<ShownTextPrinter>();
        printer.Prefix = "[" + scene + "]";
        return printer;
    }

    public ShownTextPrinter Follow(Text? text, bool slow = false)
    {
        if (text != null) watches.Add(new Watch(() => text.IsAlive && text.Node.ActiveInHierarchy ? text.Content : "", slow));
        return this;
    }

    public ShownTextPrinter Follow(Func<string> read, bool slow = false)
    {
        watches.Add(new Watch(read, slow));
        return this;
    }

    public void Print(string line) => Console.WriteLine($"{Prefix} {line}");

    public static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return (end < 0 ? text : text[..end]).TrimEnd();
    }

    protected override void LateUpdate()
    {
        foreach (var w in watches)
        {
            var line = FirstLine(w.Read());
            if (line == w.Last) continue;
            if (w.Slow && Time.RealTime < w.Next) continue;
            w.Last = line;
            w.Next = Time.RealTime + SlowInterval;
            if (line.Length > 0) Print(line);
        }
    }
}
