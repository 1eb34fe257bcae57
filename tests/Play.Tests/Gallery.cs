namespace Play.Tests;

/// <summary>
/// The gallery's pictures of every screen template and service overlay, taken once a language
/// in this test run and shared by the tests that look at them. The window is half the canvas
/// (a quarter of its pixels, so drawing and saving take less); tests read it by canvas point.
/// </summary>
public static class Gallery
{
    public const int Width = 360, Height = 640;

    public sealed record Run(string Folder, DesktopApp.Result Result);

    static readonly Dictionary<string, Run> runs = new(StringComparer.Ordinal);

    /// <summary>The gallery in that language.</summary>
    public static Run In(string language)
    {
        lock (runs)
        {
            if (runs.TryGetValue(language, out var run)) return run;
            var dir = Directory.CreateTempSubdirectory("gallery-" + language).FullName;
            var result = DesktopApp.Run(TimeSpan.FromMinutes(3), DesktopApp.FixedStep, "--gallery", dir, "--size", $"{Width}x{Height}", "--language", language);
            return runs[language] = new Run(dir, result);
        }
    }

    public static string Picture(this Run run, string name) => Path.Combine(run.Folder, name + ".png");

    /// <summary>The pixel of a picture at a point of the 720x1280 canvas.</summary>
    public static Rgb At(this Run run, string name, float canvasX, float canvasY) =>
        Screenshot.Load(run.Picture(name)).AtCanvas(new System.Numerics.Vector2(canvasX, canvasY));
}
