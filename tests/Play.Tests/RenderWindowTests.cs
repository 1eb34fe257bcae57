using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Play.Tests;

/// <summary>Runs the desktop app on the test's display and checks what it drew.</summary>
public class RenderWindowTests
{
    static Screenshot Shoot(string scene)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("render").FullName, "shot.png");
        var result = DesktopApp.Run(TimeSpan.FromMinutes(1), DesktopApp.FixedStep, "--scene", scene, "--frames", "5", "--screenshot", file);
        Assert.True(result.ExitCode == 0, $"The desktop app failed ({result.ExitCode}): {result.Errors}");
        try
        {
            return Screenshot.Load(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Where the scene's main camera puts a world point, worked out without a window.</summary>
    static Vector3 Predict(Vector3 world) => InProcessWorld.Run(() =>
    {
        new HeadlessHost();
        GameContent.Register();
        SceneManager.Load(RenderCheckScene.Name);
        var p = Camera.Main!.WorldToScreen(world);
        World.Reset();
        return p;
    });

    /// <summary>The centre and half size, in window pixels, of a scene's interface rect, worked out without a window.</summary>
    static (Vector2 centre, Vector2 half) PredictRect(string scene, string node) => InProcessWorld.Run(() =>
    {
        new HeadlessHost();
        GameContent.Register();
        SceneManager.Load(scene);
        var rect = RectTransform.Of(World.Find(node)!).WorldRect;
        var min = ReferenceCanvas.ToScreen(rect.Min);
        var max = ReferenceCanvas.ToScreen(rect.Max);
        World.Reset();
        return ((min + max) / 2, (max - min) / 2);
    });

    static Rgb Bytes(Color c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>Channel differences summed below a tenth of full scale.</summary>
    const int SameColour = 25;

    static void AssertColour(Color expected, Rgb actual, string what) =>
        Assert.True(Bytes(expected).DistanceTo(actual) < SameColour, $"{what}: expected {Bytes(expected)}, got {actual}");

    [WindowFact]
    public void Sphere_and_texture_panel_appear_where_the_cameras_put_them()
    {
        var centre = Predict(RenderCheckScene.SpherePosition);
        float h = RenderCheckScene.PanelSize / 2;
        var panelTop = Predict(RenderCheckScene.PanelPosition + new Vector3(0, h * 0.5f, 0));
        var panelBottom = Predict(RenderCheckScene.PanelPosition - new Vector3(0, h * 0.5f, 0));
        var shot = Shoot(RenderCheckScene.Name);
        Assert.Equal(Screen.DefaultWidth, shot.Width);

        AssertColour(RenderCheckScene.Red, shot[(int)centre.X, (int)centre.Y], "sphere centre");
        AssertColour(RenderCheckScene.Background, shot[(int)centre.X, (int)centre.Y + 60], "below the sphere");
        // The texture camera sees its block in the top half of its picture, blue below.
        AssertColour(RenderCheckScene.Green, shot[(int)panelTop.X, (int)panelTop.Y], "panel top");
        AssertColour(RenderCheckScene.Blue, shot[(int)panelBottom.X, (int)panelBottom.Y], "panel bottom");
    }

    /// <summary>The ui demo's progress ring: orange, 70 % filled clockwise from the top.</summary>
    static readonly Color RingOrange = Color.FromHex("#FF8C1A");
    const float RingFill = 0.7f;
    /// <summary>Samples sit this far out from the centre, as a share of the half size: inside the fill, clear of its edge.</summary>
    const float SampleRadius = 0.6f;

    [WindowFact]
    public void The_radial_fill_draws_its_share_of_the_ring()
    {
        var (centre, half) = PredictRect(UiDemoScene.Name, "Progress");
        var shot = Shoot(UiDemoScene.Name);
        Rgb At(float degreesFromTop)
        {
            // Clockwise on screen, y down: the top is -90 degrees.
            float a = (degreesFromTop - 90f) * MathF.PI / 180f;
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half * SampleRadius;
            return shot[(int)p.X, (int)p.Y];
        }
        float filledDegrees = RingFill * 360f;
        foreach (var d in new[] { 20f, 90f, 180f, filledDegrees - 20f })
            AssertColour(RingOrange, At(d), $"ring {d} degrees clockwise from the top");
        foreach (var d in new[] { filledDegrees + 20f, 340f })
        {
            var c = At(d);
            Assert.True(Bytes(RingOrange).DistanceTo(c) > 3 * SameColour, $"the ring's empty part at {d} degrees is drawn ({c})");
        }
    }
}
