namespace Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>Engine diagnostics. The default sink writes warnings and errors to standard error.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel) Sink(level, message);
    }

    public static void DefaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");

    /// <summary>The longest piece of outside input a message repeats.</summary>
    public const int QuoteLimit = 200;

    /// <summary>
    /// Outside input as a message shows it: in single quotes, control characters (line breaks,
    /// tabs) written as escapes so the message stays one line, cut after <see cref="QuoteLimit"/>
    /// characters with the full length given.
    /// </summary>
    public static string Quote(string? text)
    {
        text ??= "";
        var shown = new System.Text.StringBuilder("'");
        int n = Math.Min(text.Length, QuoteLimit);
        if (n < text.Length && char.IsHighSurrogate(text[n - 1])) n--;
        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n': shown.Append("\\n"); break;
                case '\r': shown.Append("\\r"); break;
                case '\t': shown.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) shown.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else shown.Append(c);
                    break;
            }
        }
        shown.Append('\'');
        if (text.Length > QuoteLimit) shown.Append(System.Globalization.CultureInfo.InvariantCulture, $"... ({text.Length} characters)");
        return shown.ToString();
    }
}
