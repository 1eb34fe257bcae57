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
/// plain Raylib-cs loop drawing exactly what the engine drew (<see cref="DrawList"/>: every
/// camera, the scope's into its texture, with the same meshes after the same culling, the same
/// shader and sky, then the same interface calls), in windows of the same size, both uncapped.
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

    /// <param name="shots">A folder for the last frame of each side's first round (engine.png, plain.png), to compare by eye.</param>
    public static void Run(string? shots = null)
    {
        var rows = new List<BenchTable.Row>();
        foreach (int targets in new[] { 1, 1 + ExtraTargets })
        {
            var list = EngineRound(targets, out _, out _, shots == null ? null : Path.Combine(shots, $"engine-{targets}.png"));
            _ = PlainRound(list, out _, shots == null ? null : Path.Combine(shots, $"plain-{targets}.png"));
            var engine = new List<double>();
            var plain = new List<double>();
            var engineCpu = new List<double>();
            var plainCpu = new List<double>();
            void Engine()
            {
                EngineRound(targets, out var e, out var c);
                engine.Add(Median(e));
                engineCpu.Add(Median(c));
            }
            void Plain()
            {
                plain.Add(Median(PlainRound(list, out var c)));
                plainCpu.Add(Median(c));
            }
            for (int i = 0; i < Rounds; i++)
            {
                // Who goes first changes every round.
                if (i % 2 == 0) { Engine(); Plain(); }
                else { Plain(); Engine(); }
            }
            double em = Median(engine), pm = Median(plain), ec = Median(engineCpu), pc = Median(plainCpu);
            Console.WriteLine($"range, {targets} target(s), {list.Passes.Count} cameras, {list.ItemCount} meshes and {list.Ui.Count} interface calls drawn, " +
                $"{Screen.DefaultWidth}x{Screen.DefaultHeight}: engine median frame {em:F2} ms, plain Raylib {pm:F2} ms, ratio {em / pm:F2}; " +
                $"main thread's processor time {ec:F2} against {pc:F2} ms, ratio {ec / pc:F2}");
            string name = targets == 1 ? "range, 1 target" : $"range, {targets} targets";
            double goal = targets == 1 ? 1.1 : 1.15;
            rows.Add(new BenchTable.Row($"{name}, median frame / plain loop", em, pm, "ms", goal));
            // The processor time holds the drawing only when the renderer draws on the main thread.
            if (ThreadClock.RendererOnCallingThread)
                rows.Add(new BenchTable.Row($"{name}, main thread's processor time a frame / plain loop", ec, pc, "ms", goal));
        }
        BenchTable.Print(rows);
    }

    /// <summary>What the engine draws of the range scene, after a short run.</summary>
    internal static DrawList CaptureRange() => EngineRound(1, out _, out _);

    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>The game's range scene (with more targets when asked) for warm-up plus timed frames; returns what it drew last.</summary>
    static DrawList EngineRound(int targets, out List<double> frameMs, out List<double> cpuMs, string? screenshot = null)
    {
        var times = new List<double>();
        var cpu = new List<double>();
        double lastCpu = 0;
        DrawList? drawn = null;
        var ui = new List<Engine.Ui.UiCommand>();
        long last = 0;
        int frame = 0;
        var options = new HostOptions { Frames = Warmup + Frames, Fps = 0, ScreenshotFile = screenshot };
        DesktopHost.Run(options, () =>
        {
            GameContent.Boot(RangeScene.Name);
            AddTargets(targets - 1);
            World.FrameEnded += () =>
            {
                long now = Stopwatch.GetTimestamp();
                double nowCpu = ThreadClock.Ms();
                if (frame >= Warmup) cpu.Add(nowCpu - lastCpu);
                lastCpu = nowCpu;
                // The field is built in the first frames: its labels are switched off as they come.
                if (frame < Warmup)
                    foreach (var label in World.FindObjectsOfType<TextLabel>()) label.Enabled = false;
                if (++frame > Warmup) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
                // The last frame's interface calls are recorded as it draws them.
                if (frame == Warmup + Frames - 1) Engine.Ui.UiBatch.Recording = ui;
                if (frame == Warmup + Frames)
                {
                    Engine.Ui.UiBatch.Recording = null;
                    drawn = DrawList.Capture(ui);
                }
            };
        });
        frameMs = times;
        cpuMs = cpu;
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
    static List<double> PlainRound(DrawList list, out List<double> cpuMs, string? screenshot = null)
    {
        var cpu = new List<double>();
        cpuMs = cpu;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "plain");
        Raylib.SetTargetFPS(0);
        var times = new List<double>();
        try
        {
            using var plain = new PlainRange(list);
            long last = Stopwatch.GetTimestamp();
            double lastCpu = ThreadClock.Ms();
            for (int f = 1; f <= Warmup + Frames; f++)
            {
                plain.Frame(f == Warmup + Frames ? screenshot : null);
                long now = Stopwatch.GetTimestamp();
                double nowCpu = ThreadClock.Ms();
                if (f > Warmup)
                {
                    times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                    cpu.Add(nowCpu - lastCpu);
                }
                last = now;
                lastCpu = nowCpu;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return times;
    }
}
