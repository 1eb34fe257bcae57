using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosts;

/// <summary>
/// The desktop window: a resizable portrait Raylib window, the frame loop on the system clock,
/// the mouse as the one touch, Escape as the back key, minimise as going to the background.
/// </summary>
public sealed class DesktopHost : IInputSource
{
    /// <summary>Raylib's own log: warnings and errors only.</summary>
    internal const TraceLogLevel LogLevel = TraceLogLevel.Warning;
    const int DefaultFps = 60;
    /// <summary>Frame length of --fixed-step runs.</summary>
    public const float FixedFrameSeconds = 1f / 60f;
    /// <summary>Load preparation steps a --fixed-step frame runs (a time budget would depend on the machine).</summary>
    const int FixedStepPreparationSteps = 8;
    ManualClock? fixedClock;
    readonly HostOptions options;
    ScriptPlayer? player;
    string? pendingScreenshot;
    RaylibRenderer? renderer;
    readonly FrameStats stats = new();
    bool firstShown;

    /// <summary>Signals that ask the game to quit (kill, Ctrl+C, logout): the loop ends and the quit-time save runs.</summary>
    static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    // Set on the signal thread; kept apart from the world's quit flag, which a world reset clears.
    static volatile bool quitSignalled;

    static readonly (Key key, KeyboardKey raylib)[] KeyMap =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3),
    ];

    readonly string title;

    DesktopHost(HostOptions options, string title)
    {
        this.options = options;
        this.title = title;
    }

    /// <summary>Raised once the window and its drawing context exist (load GPU and audio resources here).</summary>
    public static event Action? WindowOpened;

    /// <summary>Raised before the window closes (release GPU and audio resources here).</summary>
    public static event Action? WindowClosing;

    /// <summary>True when an X11 or Wayland display is there to open a window on.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Opens the window under the program's title (<see cref="Application.Identify"/> first), calls
    /// <paramref name="start"/> once the world is ready, runs until the window closes, a quit is
    /// requested or the frame limit is reached. Returns the exit code.
    /// </summary>
    public static int Run(HostOptions options, Action start)
    {
        var title = Application.Identity?.Title ?? throw new InvalidOperationException("The program has not named itself: call Application.Identify before the window opens.");
        if (!HasDisplay)
        {
            Console.Error.WriteLine("No display found (DISPLAY and WAYLAND_DISPLAY are unset): the game needs an X11 or Wayland desktop, or xvfb-run.");
            return ExitCode.Usage;
        }
        Script? script = null;
        if (options.ScriptFile != null)
        {
            try
            {
                script = Script.Load(options.ScriptFile);
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot read the script: {e.Message}");
                return ExitCode.Usage;
            }
        }
        quitSignalled = false;
        // The data-asset readers build on other cores while the window opens.
        _ = AssetTypes.WarmUp();
        var signals = HandleQuitSignals();
        try
        {
            return new DesktopHost(options, title).Loop(script, start);
        }
        finally
        {
            foreach (var s in signals) s.Dispose();
        }
    }

    static List<PosixSignalRegistration> HandleQuitSignals()
    {
        var list = new List<PosixSignalRegistration>();
        foreach (var signal in QuitSignals)
        {
            try
            {
                list.Add(PosixSignalRegistration.Create(signal, OnQuitSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not deliver that signal; nothing to handle.
            }
        }
        return list;
    }

    static void OnQuitSignal(PosixSignalContext context)
    {
        // The first signal is a quit request the loop honours after this frame. A second one
        // while that quit is pending terminates as usual, in case the loop is stuck.
        if (quitSignalled) return;
        context.Cancel = true;
        quitSignalled = true;
    }

    int Loop(Script? script, Action start)
    {
        Raylib.SetTraceLogLevel(LogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, title);
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        StartupPhases.Mark("window");
        try
        {
            if (options.FixedStep) fixedClock = new ManualClock();
            World.Reset(fixedClock ?? (IClock)new SystemClock());
            if (fixedClock != null) Scenes.SceneManager.PreparationStepsPerFrame = FixedStepPreparationSteps;
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            int monitor = Raylib.GetCurrentMonitor();
            Screen.SetDotsPerInch(Screen.ResolveDotsPerInch(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor), Raylib.GetWindowScaleDPI().X));
            renderer = new RaylibRenderer();
            AudioSystem.OpenDevice();
            WindowOpened?.Invoke();
            StartupPhases.Mark("renderer and audio device");
            if (script != null) player = new ScriptPlayer(script, file => pendingScreenshot = file);
            Input.Source = player ?? (IInputSource)this;
            World.Rendering += Render;
            return WorldSession.Run(start, RunFrames);
        }
        finally
        {
            WindowClosing?.Invoke();
            AudioSystem.CloseDevice();
            renderer?.Dispose();
            Raylib.CloseWindow();
            if (options.Stats)
            {
                StartupPhases.Mark("frames after the first");
                Console.WriteLine(stats.Summary);
                Console.WriteLine(StartupPhases.Summary());
            }
        }
    }

    int RunFrames()
    {
        int fps = -1;
        int frame = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || Application.QuitRequested || quitSignalled) break;
            if (options.Frames > 0 && frame >= options.Frames) break;
            if (player?.Failure != null)
            {
                Console.Error.WriteLine($"Script {options.ScriptFile}: {player.Failure}");
                return ExitCode.Usage;
            }
            if (player != null && player.Finished && options.Frames == 0) break;
            // --fps overrides the game's frame rate; 0 there means uncapped, as a stepped clock is by default.
            int wanted = options.Fps ?? (fixedClock != null ? 0 : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFps);
            if (wanted != fps)
            {
                fps = wanted;
                Raylib.SetTargetFPS(fps);
            }
            Application.SetBackground(Raylib.IsWindowMinimized());
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            frame++;
            bool last = options.Frames > 0 && frame == options.Frames;
            if (last && options.ScreenshotFile != null) pendingScreenshot ??= options.ScreenshotFile;
            fixedClock?.Advance(FixedFrameSeconds);
            World.RunFrame();
        }
        return ExitCode.Ok;
    }

    void Render()
    {
        bool first = !firstShown;
        if (first) StartupPhases.Mark("first frame's logic");
        Raylib.BeginDrawing();
        renderer!.Draw();
        if (pendingScreenshot != null)
        {
            Capture(pendingScreenshot);
            pendingScreenshot = null;
        }
        Raylib.EndDrawing();
        if (first)
        {
            firstShown = true;
            StartupPhases.Mark("first frame's drawing");
        }
        if (options.Stats) stats.FrameShown(stats.Frames == 0 ? FrameStats.SinceProcessStart() : TimeSpan.Zero);
    }

    /// <summary>Saves the frame as a PNG; a file that cannot be written is logged and the run goes on.</summary>
    static void Capture(string file)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot {file}: {e.Message}");
            return;
        }
        // Pending 2D draws sit in Raylib's batch until flushed; the capture must include them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) Log.Error($"Could not write the screenshot {full}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The live window as the input source.
    public Vector2 PointerPosition => Raylib.GetMousePosition();
    public bool PointerHeld => Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool KeyHeld(Key key)
    {
        foreach (var (k, r) in KeyMap)
            if (k == key) return Raylib.IsKeyDown(r);
        return false;
    }
    public void Poll() { }
}
