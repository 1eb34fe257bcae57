using System.Diagnostics;
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Scenes;

namespace Play.Tests;

/// <summary>Runs the desktop app on the test's display and checks what it drew.</summary>
[Collection("window")]
public class RenderWindowTests
{
    static Texture Screenshot(string scene)
    {
        Assert.True(DesktopHost.HasDisplay, "This test draws in a window: run it under a display (xvfb-run).");
        var file = Path.Combine(Path.GetTempPath(), $"render-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Archery.dll"), "--scene", scene, "--frames", "5", "--screenshot", file })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "The desktop app did not finish.");
        Assert.True(process.ExitCode == 0, $"The desktop app failed ({process.ExitCode}): {errors.Result}");
        try
        {
            return Texture.Load(file) ?? throw new InvalidOperationException("No screenshot was written.");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Where the scene's main camera puts a world point, worked out without a window.</summary>
    static Vector3 Predict(Vector3 world)
    {
        new HeadlessHost();
        GameContent.Register();
        SceneManager.Load(RenderCheckScene.Name);
        var p = Camera.Main!.WorldToScreen(world);
        World.Reset();
        return p;
    }

    static void AssertColour(Color expected, Color actual, string what)
    {
        float d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.1f, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Sphere_and_texture_panel_appear_where_the_cameras_put_them()
    {
        var centre = Predict(RenderCheckScene.SpherePosition);
        float h = RenderCheckScene.PanelSize / 2;
        var panelTop = Predict(RenderCheckScene.PanelPosition + new Vector3(0, h * 0.5f, 0));
        var panelBottom = Predict(RenderCheckScene.PanelPosition - new Vector3(0, h * 0.5f, 0));
        var shot = Screenshot(RenderCheckScene.Name);
        Assert.Equal(Screen.DefaultWidth, shot.Width);

        AssertColour(RenderCheckScene.Red, shot.GetPixel((int)centre.X, (int)centre.Y), "sphere centre");
        AssertColour(RenderCheckScene.Background, shot.GetPixel((int)centre.X, (int)centre.Y + 60), "below the sphere");
        // The texture camera sees its block in the top half of its picture, blue below.
        AssertColour(RenderCheckScene.Green, shot.GetPixel((int)panelTop.X, (int)panelTop.Y), "panel top");
        AssertColour(RenderCheckScene.Blue, shot.GetPixel((int)panelBottom.X, (int)panelBottom.Y), "panel bottom");
    }
}
