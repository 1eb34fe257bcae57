using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Play.Tests;

/// <summary>The range practice in the window: the crosshair's ring is a drawn ring, and the dot drawn after it is a dot.</summary>
[Collection("window")]
public class AimWindowTests
{
    /// <summary>Where the crosshair stands, in canvas pixels, worked out without a window.</summary>
    static Vector2 PredictCrosshair()
    {
        var data = Directory.CreateTempSubdirectory("aim-data").FullName;
        Environment.SetEnvironmentVariable(Engine.Core.Application.DataDirEnvironment, data);
        var host = new HeadlessHost();
        GameContent.Boot(RangeScene.Name);
        host.Frames(2);
        var at = RectTransform.Of(MenuCrosshair.Instance!.crosshair!).WorldPosition;
        World.Reset();
        return at;
    }

    [WindowFact]
    public void The_time_ring_is_a_ring_and_the_dots_after_it_keep_their_picture()
    {
        var centre = PredictCrosshair();
        var file = Path.Combine(Directory.CreateTempSubdirectory("aim").FullName, "aim.png");
        var script = Path.ChangeExtension(file, ".txt");
        File.WriteAllText(script, $"""
            wait 1s
            screenshot {file}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(1), "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var shot = Texture.Load(file) ?? throw new InvalidOperationException("No screenshot was written.");
        Color At(Vector2 canvas)
        {
            var p = ReferenceCanvas.ToScreen(canvas);
            return shot.GetPixel((int)p.X, (int)p.Y);
        }
        static bool White(Color c) => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f;

        // On the full ring, right of the cross: white.
        float ring = AimSprites.TimeRingSize * 0.44f;
        Assert.True(White(At(centre + new Vector2(ring, 0))), $"ring: {At(centre + new Vector2(ring, 0))}");
        // Inside the ring, between a cross arm and the dots: the scene, not a filled disc.
        float a = 67.5f * MathF.PI / 180f;
        var inside = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (ring - AimSprites.TimeRingSize * 0.1f);
        Assert.False(White(At(inside)), $"inside the ring: {At(inside)}");
        // The top dot, drawn next from the same atlas: its dark outline, not a white square.
        var edge = centre + new Vector2(AimSprites.DotSize * 0.4f, -MenuCrosshairLayout.DotRadius);
        Assert.True(At(edge).R < 0.4f, $"dot outline: {At(edge)}");
    }
}
