using System.Diagnostics;
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The range scene drawn by the engine (the whole game frame: logic, culling, drawing) against a
/// plain Raylib-cs loop drawing exactly what the engine drew (<see cref="DrawList"/>: the same
/// meshes after the same culling, the same shader), in windows of the same size, both uncapped.
/// After a warm-up round of each, the two take turns; each round's median frame counts, and the
/// ratio is of the medians of those. Run again with 64 targets and sign rows. Text labels are
/// left out on both sides. Needs a display:
/// <c>xvfb-run -a dotnet run -c Release --project bench -- render</c>.
/// </summary>
public static class RenderBench
{
    const int Warmup = 60;
    const int Frames = 300;
    const int Rounds = 5;
    const int ExtraTargets = 63;
    const int TargetColumns = 8;
    const float TargetSpacing = 2.5f;
    const float RowSpacing = 8f;
    const float FirstRow = 12f;
    const float SignOffset = 1.1f;

    public static void Run()
    {
        foreach (int targets in new[] { 1, 1 + ExtraTargets })
        {
            var list = EngineRound(targets, out _);
            _ = PlainRound(list);
            var engine = new List<double>();
            var plain = new List<double>();
            for (int i = 0; i < Rounds; i++)
            {
                // Who goes first changes every round.
                if (i % 2 == 0)
                {
                    EngineRound(targets, out var e);
                    engine.Add(Median(e));
                    plain.Add(Median(PlainRound(list)));
                }
                else
                {
                    plain.Add(Median(PlainRound(list)));
                    EngineRound(targets, out var e);
                    engine.Add(Median(e));
                }
            }
            double em = Median(engine), pm = Median(plain);
            Console.WriteLine($"range, {targets} target(s), {list.Items.Count} meshes drawn, {Screen.DefaultWidth}x{Screen.DefaultHeight}: " +
                $"engine median frame {em:F2} ms, plain Raylib {pm:F2} ms, ratio {em / pm:F2}");
        }
    }

    /// <summary>What the engine draws of the range scene, after a short run.</summary>
    internal static DrawList CaptureRange() => EngineRound(1, out _);

    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>The game's range scene (with more targets when asked) for warm-up plus timed frames; returns what it drew last.</summary>
    static DrawList EngineRound(int targets, out List<double> frameMs)
    {
        var times = new List<double>();
        DrawList? drawn = null;
        long last = 0;
        int frame = 0;
        var options = new HostOptions { Frames = Warmup + Frames, Fps = 0 };
        DesktopHost.Run(options, () =>
        {
            GameContent.Boot(RangeScene.Name);
            foreach (var label in World.FindObjectsOfType<TextLabel>()) label.Enabled = false;
            AddTargets(targets - 1);
            World.FrameEnded += () =>
            {
                long now = Stopwatch.GetTimestamp();
                if (++frame > Warmup) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
                if (frame == Warmup + Frames) drawn = DrawList.Capture();
            };
        });
        frameMs = times;
        return drawn ?? throw new InvalidOperationException("The engine round drew nothing.");
    }

    /// <summary>More standard targets in rows down the range, each with a distance sign beside it.</summary>
    static void AddTargets(int count)
    {
        var template = Resources.Load<Template>(TargetTemplates.Standard)!;
        var post = MeshKit.Box(new Vector3(0.12f, 1.0f, 0.12f));
        var board = MeshKit.Box(new Vector3(0.9f, 0.55f, 0.05f));
        var wood = new Engine.Rendering.Material(Engine.Core.Color.FromHex("#9C6B3C"));
        var white = new Engine.Rendering.Material(Engine.Core.Color.FromHex("#F5F5F5"));
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i % TargetColumns - (TargetColumns - 1) / 2f) * TargetSpacing, 0, FirstRow + i / TargetColumns * RowSpacing);
            template.Instantiate().Position = at;
            var sign = new Node($"Sign{i}") { Position = at + new Vector3(SignOffset, 0, -0.5f) };
            MeshRenderer.Add(new Node("Post", sign) { LocalPosition = new Vector3(0, 0.5f, 0) }, post, wood);
            MeshRenderer.Add(new Node("Board", sign) { LocalPosition = new Vector3(0, 1.1f, 0) }, board, white);
        }
    }

    /// <summary>The plain loop drawing the list for warm-up plus timed frames, in its own window.</summary>
    static List<double> PlainRound(DrawList list)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "plain");
        Raylib.SetTargetFPS(0);
        var times = new List<double>();
        try
        {
            using var plain = new PlainRange(list);
            long last = Stopwatch.GetTimestamp();
            for (int f = 1; f <= Warmup + Frames; f++)
            {
                plain.Frame();
                long now = Stopwatch.GetTimestamp();
                if (f > Warmup) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return times;
    }
}
