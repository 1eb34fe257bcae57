using Raylib_cs;

namespace Play.Tests;

[Collection("window")]
public class WindowTests
{
    [Fact]
    public void App_runs_frames_and_saves_a_screenshot_of_the_range()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("shot").FullName, "out.png");
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--frames", "120", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.True(File.Exists(shot), "no screenshot written");

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0);
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > 8, $"the frame is nearly one flat colour ({colours.Count} colours)");
            // Sky above, grass below.
            var top = Raylib.GetImageColor(image, image.Width / 2, 4);
            var bottom = Raylib.GetImageColor(image, 4, image.Height - 4);
            Assert.True(top.B > top.G && top.B > top.R, "sky expected at the top");
            Assert.True(bottom.G > bottom.R && bottom.G > bottom.B, "grass expected at the bottom");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Bad_options_exit_with_a_message()
    {
        var result = DesktopApp.Run(TimeSpan.FromMinutes(1), "--frames", "zero");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames", result.Errors);
    }
}
