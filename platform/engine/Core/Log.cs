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
}
