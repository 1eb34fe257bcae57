namespace Play.Tests;

/// <summary>
/// The gallery's pictures of every screen template and service overlay, taken once a language
/// in this test run and shared by the tests that look at them.
/// </summary>
public static class Gallery
{
    public sealed record Run(string Folder, DesktopApp.Result Result);

    static readonly Dictionary<string, Run> runs = new(StringComparer.Ordinal);

    /// <summary>The gallery in that language at the canvas's own size, 720x1280.</summary>
    public static Run In(string language)
    {
        lock (runs)
        {
            if (runs.TryGetValue(language, out var run)) return run;
            var dir = Directory.CreateTempSubdirectory("gallery-" + language).FullName;
            var result = DesktopApp.Run(TimeSpan.FromMinutes(3), "--gallery", dir, "--size", "720x1280", "--language", language);
            return runs[language] = new Run(dir, result);
        }
    }

    public static string Picture(this Run run, string name) => Path.Combine(run.Folder, name + ".png");
}
