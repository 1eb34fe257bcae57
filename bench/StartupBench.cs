using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Hosts;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Start-up and memory, each program in its own process, taking turns after a warm-up run of
/// each: the game's first frame (its <c>--stats</c> line) against an empty Raylib window's,
/// the peak resident memory of the game on the range for 600 uncapped frames against a plain
/// Raylib program drawing the same cameras, meshes and interface as long, and the worst of the
/// range's first 60 frames after the first. Build the desktop app first:
/// <c>dotnet build -c Release desktop</c>, then
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run -c Release --project bench -- startup</c>.
/// </summary>
public static partial class StartupBench
{
    const int Rounds = 7;
    const int MemoryFrames = 600;
    const int PollMs = 10;
    const string EmptyWindowCommand = "empty-window";
    const string PlainRangeCommand = "plain-range";

    const int EarlyFrames = 60;

    [GeneratedRegex(@"first frame (\d+) ms")]
    private static partial Regex FirstFrame();

    /// <summary>The worst frame; an older build prints only the 99th percentile, which of 59 frames is the worst.</summary>
    [GeneratedRegex(@"(?:worst|p99) ([0-9.]+) ms(?!.*worst)")]
    private static partial Regex WorstFrame();

    /// <param name="game">Another build of the desktop app to measure (for a before-and-after), else the one beside this benchmark.</param>
    public static void Run(string? game = null)
    {
        game ??= GameExecutable();
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("Cannot tell this program's path.");
        var drawList = Path.Combine(Path.GetTempPath(), "archery-bench-range.bin");
        RenderBench.CaptureRange().Save(drawList);

        FirstFrameOf(game, "--frames 1 --stats");
        FirstFrameOf(self, EmptyWindowCommand);
        var gameMs = new List<double>();
        var emptyMs = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            gameMs.Add(FirstFrameOf(game, "--frames 1 --stats"));
            emptyMs.Add(FirstFrameOf(self, EmptyWindowCommand));
        }
        double g = RenderBench.Median(gameMs), e = RenderBench.Median(emptyMs);
        Console.WriteLine($"first frame after process start: game {g:F0} ms, empty Raylib window {e:F0} ms, ratio {g / e:F2}");

        var gameMiB = new List<double>();
        var plainMiB = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            // Who goes first changes every round.
            if (i % 2 == 1) plainMiB.Add(PeakMiB(self, $"{PlainRangeCommand} {drawList}"));
            gameMiB.Add(PeakMiB(game, $"--scene range --frames {MemoryFrames} --fps 0"));
            if (i % 2 == 0) plainMiB.Add(PeakMiB(self, $"{PlainRangeCommand} {drawList}"));
        }
        double gm = RenderBench.Median(gameMiB), pm = RenderBench.Median(plainMiB);
        Console.WriteLine($"peak memory, range for {MemoryFrames} frames: game {gm:F0} MiB, plain Raylib {pm:F0} MiB, ratio {gm / pm:F2}");

        // The worst frame after the first of the range's first frames, run as a player starts it (capped).
        var worst = new List<double>();
        for (int i = 0; i < Rounds; i++) worst.Add(WorstFrameOf(game, $"--scene range --frames {EarlyFrames} --stats"));
        double wm = RenderBench.Median(worst);
        Console.WriteLine($"worst of the range's first {EarlyFrames} frames (after the first): median of {Rounds} runs {wm:F0} ms, highest {worst.Max():F0} ms (goal under 100 ms)");

        BenchTable.Print([
            new("first frame after process start / empty Raylib window", g, e, "ms", 2),
            new($"peak memory, range {MemoryFrames} frames / plain program", gm, pm, "MiB", 1.25),
        ]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| worst of the range's first {EarlyFrames} frames | {wm:F0} ms (highest {worst.Max():F0}) | - | - | < 100 ms |"));
    }

    static double WorstFrameOf(string exe, string arguments)
    {
        var output = RunChild(exe, arguments, null);
        var m = WorstFrame().Match(output);
        if (!m.Success) throw new InvalidOperationException($"{exe} {arguments} printed no worst frame:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The desktop app built in Release beside this benchmark.</summary>
    static string GameExecutable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Archery.slnx"))) continue;
            var exe = Path.Combine(dir.FullName, "desktop", "bin", "Release", "net10.0", "Archery");
            if (File.Exists(exe)) return exe;
            throw new FileNotFoundException($"Build the desktop app first (dotnet build -c Release desktop): {exe} is missing.");
        }
        throw new DirectoryNotFoundException("The repository was not found above the benchmark.");
    }

    static double FirstFrameOf(string exe, string arguments)
    {
        var output = RunChild(exe, arguments, null);
        var m = FirstFrame().Match(output);
        if (!m.Success) throw new InvalidOperationException($"{exe} {arguments} printed no first-frame time:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    static double PeakMiB(string exe, string arguments)
    {
        long peakKiB = 0;
        RunChild(exe, arguments, p => peakKiB = Math.Max(peakKiB, HighWaterKiB(p.Id)));
        return peakKiB / 1024.0;
    }

    /// <summary>The process's resident high-water mark (VmHWM), 0 once it is gone.</summary>
    static long HighWaterKiB(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        return 0;
    }

    static string RunChild(string exe, string arguments, Action<Process>? poll)
    {
        var info = new ProcessStartInfo(exe, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"Cannot start {exe}.");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        while (!p.WaitForExit(PollMs)) poll?.Invoke(p);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{exe} {arguments} ended with {p.ExitCode}:\n{stderr.Result}");
        return stdout.Result;
    }

    /// <summary>The child: an empty window, one frame, the time it took from the process start.</summary>
    public static void EmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        var since = FrameStats.SinceProcessStart();
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {since.TotalMilliseconds:F0} ms after start"));
    }

    /// <summary>The child: the plain program drawing a saved draw list for the memory run.</summary>
    public static void PlainRangeChild(string file)
    {
        var list = DrawList.Load(file);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "plain");
        Raylib.SetTargetFPS(0);
        using (var plain = new PlainRange(list))
            for (int f = 0; f < MemoryFrames; f++) plain.Frame();
        Raylib.CloseWindow();
    }
}
