using System.Globalization;

namespace Services;

/// <summary>
/// The desktop's analytics: each event appended as one line "UTC time&lt;TAB&gt;event" to
/// "analytics.log" in a folder, only while collection is allowed (<see cref="DataCollection"/>).
/// A log that cannot be written costs the event, never the game.
/// </summary>
public sealed class FileAnalytics(string folder, Func<DateTime>? utcNow = null, Func<bool>? allowed = null) : IAnalytics
{
    public const string FileName = "analytics.log";
    /// <summary>Round-trip UTC time, sortable and unambiguous.</summary>
    const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    readonly Func<DateTime> now = utcNow ?? (() => DateTime.UtcNow);
    readonly Func<bool> mayCollect = allowed ?? (() => DataCollection.Allowed);

    public string LogPath => Path.Combine(folder, FileName);

    public void LogEvent(string name)
    {
        if (!mayCollect()) return;
        // One event a line: a name with a line break or a tab would make two.
        if (string.IsNullOrWhiteSpace(name) || name.AsSpan().IndexOfAny("\r\n\t") >= 0) return;
        var line = now().ToString(TimeFormat, CultureInfo.InvariantCulture) + "\t" + name + "\n";
        try
        {
            Engine.Storage.PrivateFiles.CreateFolder(folder);
            File.AppendAllText(LogPath, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Analytics: could not write {LogPath}: {e.Message}");
        }
    }
}
