using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Play.Tests;

/// <summary>The range practice in the window: draws through the aiming screen shoot and cancel; the crosshair's ring is a drawn ring, and the dot drawn after it is a dot.</summary>
public class AimWindowTests
{
    /// <summary>Where the crosshair stands, in canvas pixels, worked out without a window.</summary>
    static Vector2 PredictCrosshair() => InProcessWorld.Run(() =>
    {
        var data = Directory.CreateTempSubdirectory("aim-data").FullName;
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, data);
        var host = new HeadlessHost();
        GameContent.Boot(RangeScene.Name);
        // The window reaches the range through the start page, where the start flow begins.
        ZelPackage.FsmEntity.StartFsm();
        host.Frames(2);
        var at = RectTransform.Of(MenuCrosshair.Instance!.crosshair!).WorldPosition;
        World.Reset();
        return at;
    });

    /// <summary>The practice is booted straight into (the start page leads to the lobby): its screens open in its first frame.</summary>
    const string RangeOpen = """
        wait 120
        """;

    static float RingRadius => AimSprites.TimeRingSize * 0.44f;

    /// <summary>A point on the time ring right of the cross and a little below, between the dots there (canvas y down).</summary>
    static Vector2 RingPoint()
    {
        float a = 22.5f * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius;
    }

    /// <summary>Inside the top dot's outline: the dots stand out with the practice's zoom.</summary>
    static Vector2 TopDotEdge() =>
        new(AimSprites.DotSize * 0.4f, -MenuCrosshairLayout.DotRadius * ZelPackage.Sample.SampleControl.PracticeZoom);

    /// <summary>Where the knob is dragged during the first draw, in canvas pixels: aside, within its reach.</summary>
    static readonly Vector2 Steer = new(420, 960);

    /// <summary>Where the crosshair stands during the first draw (steered onto the gold by itself), worked out without a window.</summary>
    static Vector2 PredictDrawnCrosshair() => InProcessWorld.Run(() =>
    {
        var data = Directory.CreateTempSubdirectory("aim-data").FullName;
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, data);
        var host = new HeadlessHost();
        GameContent.Boot(RangeScene.Name);
        // The window reaches the range through the start page, where the start flow begins.
        ZelPackage.FsmEntity.StartFsm();
        host.Frames(30);
        host.PointerDown(MenuAimLayout.CircleCentre);
        host.Frames(2);
        host.PointerMove(Steer);
        host.Seconds(1f);
        var at = RectTransform.Of(MenuCrosshair.Instance!.crosshair!).WorldPosition;
        World.Reset();
        return at;
    });

    [WindowFact]
    public void Draws_in_the_circle_shoot_twice_onto_the_face_and_a_release_below_the_line_cancels()
    {
        var cross = PredictDrawnCrosshair();
        var dir = Directory.CreateTempSubdirectory("aim-practice").FullName;
        var drawn = Path.Combine(dir, "draw.png");
        var script = Path.Combine(dir, "practice.txt");
        File.WriteAllText(script, RangeOpen + "\n" + $"""
            wait 30
            down 360 980
            wait 2
            move {Steer.X} {Steer.Y}
            wait 60
            screenshot {drawn}
            wait 30
            up
            until nocked
            wait 20
            down 360 980
            wait 2
            move 360 950
            wait 18
            move 360 980
            wait 90
            up
            until nocked
            wait 20
            down 360 980
            wait 2
            move 360 1240
            wait 60
            up
            wait 60
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "range", "--fixed-step", "--trace-flow", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n');
        var shots = lines.Where(l => l.StartsWith("[shot] ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, shots.Count);
        var first = shots[0].Split(' ');
        Assert.Equal("1", first[1]);
        Assert.True(int.Parse(first[3], System.Globalization.CultureInfo.InvariantCulture) >= 8, shots[0]);
        Assert.StartsWith("[shot] 2 score ", shots[1]);
        Assert.Single(lines, l => l.Contains("CANCEL in aiming", StringComparison.Ordinal));

        var shot = Screenshot.Load(drawn);
        Rgb At(Vector2 canvas) => shot.AtCanvas(canvas);
        // The face's gold or red through the lens, just off the cross's centre between its arms.
        var face = At(cross + new Vector2(6, 6));
        Assert.True(face.R > 153 && face.B < 102, $"face in the lens: {face}");
        // The time ring right of the cross between two dots, the top dot's outline.
        var onRing = cross + RingPoint();
        Assert.True(At(onRing).IsWhite, $"ring: {At(onRing)}");
        Assert.True(At(cross + TopDotEdge()).R < 102, $"dot outline: {At(cross + TopDotEdge())}");
        // The knob aside, where the finger is, not in the middle of the circle.
        Assert.True(At(Steer).IsOrange, $"knob: {At(Steer)}");
        Assert.False(At(MenuAimLayout.CircleCentre).IsOrange, $"circle centre: {At(MenuAimLayout.CircleCentre)}");
    }

    [WindowFact]
    public void The_time_ring_is_a_ring_and_the_dots_after_it_keep_their_picture()
    {
        var centre = PredictCrosshair();
        var file = Path.Combine(Directory.CreateTempSubdirectory("aim").FullName, "aim.png");
        var script = Path.ChangeExtension(file, ".txt");
        File.WriteAllText(script, RangeOpen + "\n" + $"""
            wait 60
            screenshot {file}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(1), "--scene", "range", "--fixed-step", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var shot = Screenshot.Load(file);
        Rgb At(Vector2 canvas) => shot.AtCanvas(canvas);

        // On the full ring, right of the cross between two dots: white.
        float ring = RingRadius;
        Assert.True(At(centre + RingPoint()).IsWhite, $"ring: {At(centre + RingPoint())}");
        // Inside the ring, between a cross arm and the dots: the scene, not a filled disc.
        float a = 67.5f * MathF.PI / 180f;
        var inside = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (ring - AimSprites.TimeRingSize * 0.1f);
        Assert.False(At(inside).IsWhite, $"inside the ring: {At(inside)}");
        // The top dot, drawn next from the same atlas: its dark outline, not a white square.
        var edge = centre + TopDotEdge();
        Assert.True(At(edge).R < 102, $"dot outline: {At(edge)}");
    }
}
