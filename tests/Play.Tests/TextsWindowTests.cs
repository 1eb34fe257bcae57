namespace Play.Tests;

[Collection("window")]
public class TextsWindowTests
{
    const int Languages = 16;

    [WindowFact]
    public void The_texts_scene_draws_every_language_without_a_missing_glyph_and_starts_in_the_language_asked_for()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("texts").FullName, "texts.png");
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), DesktopApp.FixedStep,
            "--scene", "texts", "--size", "720x1280", "--language", "thai", "--frames", "10", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        var rows = result.Output.Split('\n').Where(l => l.StartsWith("[texts] ", StringComparison.Ordinal) && l.Contains(" missing ")).ToList();
        Assert.Equal(Languages, rows.Count);
        Assert.All(rows, r => Assert.EndsWith(" missing 0", r.TrimEnd()));
        Assert.Contains("[texts] language thai", result.Output);
        // A glyph atlas that lost a glyph or failed to pack says so as an error.
        Assert.DoesNotContain("[error]", result.Errors);

        var image = Screenshot.Load(shot);
        // The rows run from the top margin to just above the "Load" button.
        int rowsBottom = image.Height * RowsBottom / CanvasHeight;
        int rowHeight = (rowsBottom - 24) / Languages;
        var (englishLeft, _) = InkSpan(image, 24, 24 + rowHeight);
        var (arabicLeft, arabicRight) = InkSpan(image, rowsBottom - rowHeight, rowsBottom);
        // English reads from the left margin, Arabic from the right one.
        Assert.InRange(englishLeft, 20, 40);
        Assert.InRange(arabicRight, image.Width - 40, image.Width - 20);
        Assert.True(arabicLeft > 60, $"the Arabic row starts at {arabicLeft}, not right-aligned");
    }

    const int RowsBottom = 1120, CanvasHeight = 1280;

    /// <summary>The leftmost and rightmost dark pixel between two rows of the image.</summary>
    static (int left, int right) InkSpan(Screenshot image, int top, int bottom)
    {
        int left = int.MaxValue, right = -1;
        for (int y = top; y < bottom - 4; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                if (c.R + c.G + c.B > 300) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        return (left, right);
    }
}
