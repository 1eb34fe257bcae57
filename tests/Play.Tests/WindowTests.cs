/*
 * Starts the desktop app as a separate process and checks what can be seen from outside: its exit
 * code, its output and error text, and the files it leaves. The cases cover a drawn frame, refused
 * options and scripts, a screenshot that cannot be written, damaged content, sound messages and
 * quit signals. Most tests use DesktopApp.Run, which returns the finished result. Two use Start,
 * one to run a copied app and the other to reach the process while it is still running.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Hosts;

namespace Play.Tests;

[Collection("window")]
public class WindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [WindowFact]
    public void App_runs_frames_and_saves_a_screenshot_of_the_range()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("shot").FullName, "out.png");
        var result = DesktopApp.Run(Timeout, DesktopApp.FixedStep, "--scene", "range", "--frames", "120", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.True(File.Exists(shot), "no screenshot written");

        var image = Screenshot.Load(shot);
        // Samples every 16th pixel of every 16th row; a blank or failed frame would give just a
        // few distinct colours.
        int colours = image.ColoursOnGrid(16);
        Assert.True(colours > 8, $"the frame is nearly one flat colour ({colours} colours)");
        // Sky above, grass below.
        var top = image[image.Width / 2, 4];
        // No window size is passed, so the sample points are worked out from the picture's own
        // size, four pixels in from the edge.
        var bottom = image[4, image.Height - 4];
        Assert.True(top.B > top.G && top.B > top.R, $"sky expected at the top: {top}");
        Assert.True(bottom.G > bottom.R && bottom.G > bottom.B, $"grass expected at the bottom: {bottom}");
    }

    /// <summary>
    /// Each row is split at its spaces into arguments, so "--frames 3 extra" leaves "extra" over
    /// after a valid option. The second value is what the error text has to name.
    /// </summary>
    [WindowTheory]
    [InlineData("--frames zero", "--frames")]
    [InlineData("--framez 3", "'--framez'")]
    [InlineData("--frames 3 extra", "'extra'")]
    [InlineData("--scene nowhere", "'nowhere'")]
    public void Bad_options_exit_with_the_usage(string line, string named)
    {
        var result = DesktopApp.Run(Timeout, line.Split(' '));
        Assert.Equal(ExitCode.Usage, result.ExitCode);
        Assert.Contains(named, result.Errors);
        // An unknown scene is checked for its name and exit code alone; the other rows must also
        // print the list of options, recognised here by its --screenshot entry.
        if (!line.StartsWith("--scene", StringComparison.Ordinal)) Assert.Contains("--screenshot FILE", result.Errors);
    }

    [WindowFact]
    public void A_script_naming_no_key_is_refused_with_its_line()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("script").FullName, "keys.txt");
        // The bad key stands on the script's second line, hence the 2 in the expected
        // "keys.txt:2:".
        File.WriteAllText(script, "wait 1\nkey 999\n");
        var result = DesktopApp.Run(Timeout, "--script", script);
        Assert.Equal(ExitCode.Usage, result.ExitCode);
        Assert.Contains("keys.txt:2:", result.Errors);
    }

    /// <summary>
    /// Covers both ways to ask for a picture: the option and a script's own screenshot line.
    /// </summary>
    [WindowTheory]
    [InlineData("--screenshot")]
    [InlineData("--script")]
    public void A_screenshot_that_cannot_be_written_is_logged_and_the_run_goes_on(string how)
    {
        var dir = Directory.CreateTempSubdirectory("shot").FullName;
        // A folder cannot be made below a plain file, even by root.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "");
        var bad = Path.Combine(blocker, "out.png");
        var good = Path.Combine(dir, "after.png");
        string[] args;
        if (how == "--screenshot") args = ["--frames", "3", "--screenshot", bad];
        else
        {
            var script = Path.Combine(dir, "shots.txt");
            // The second, writable picture comes after the failing one, so its file proves that
            // the script was carried on.
            File.WriteAllText(script, $"wait 1\nscreenshot {bad}\nwait 1\nscreenshot {good}\nwait 1\n");
            args = [DesktopApp.FixedStep, "--script", script];
        }
        var result = DesktopApp.Run(Timeout, args);
        // A failed screenshot is reported in the error text but does not change the exit code.
        Assert.True(result.ExitCode == ExitCode.Ok, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains($"Could not write the screenshot {bad}", result.Errors);
        if (how == "--script") Assert.True(File.Exists(good), "the run stopped at the failed screenshot");
    }

    /// <summary>
    /// Pairs of a file below the assets folder and the text that replaces it. Both texts break off
    /// inside an open object or array, so neither parses as JSON.
    /// </summary>
    public static TheoryData<string, string> BrokenContent() => new()
    {
        { "Model/GameState.json", "{ \"$type\": \"GameState\", " },
        { "Fsm/start.json", "{ \"states\": [ " },
    };

    [WindowTheory]
    [MemberData(nameof(BrokenContent))]
    public void Broken_content_exits_with_its_file_named_and_no_stack_trace(string file, string text)
    {
        var app = Directory.CreateTempSubdirectory("app").FullName;
        // The damage is done to a copy, because the other tests run from the base directory and
        // need its assets intact.
        CopyFolder(AppContext.BaseDirectory, app);
        File.WriteAllText(Path.Combine(app, "assets", file), text);

        using var run = DesktopApp.Start(["--frames", "3"], appDll: Path.Combine(app, "Archery.dll"));
        var result = run.Wait(Timeout);
        Assert.True(result.ExitCode == ExitCode.Content, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains(Path.GetFileName(file), result.Errors);
        // .NET begins each frame of a printed stack trace with this text.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [WindowFact]
    public void No_audio_device_is_one_line_and_no_sound_library_noise()
    {
        var result = DesktopApp.Run(Timeout, DesktopApp.FixedStep, "--frames", "3");
        Assert.True(result.ExitCode == ExitCode.Ok, $"exit {result.ExitCode}: {result.Errors}");
        // The line break between the two streams stops the last output line from joining the first
        // error line.
        var all = (result.Output + "\n" + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(all, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
        // With a sound card the line is absent; without one it is there once.
        Assert.InRange(all.Count(l => l.Contains(AudioSystem.NoDeviceMessage, StringComparison.Ordinal)), 0, 1);
        // Catches any other mention of audio, in upper or lower case, that the two prefixes above
        // would miss.
        Assert.DoesNotContain(all, l => l.Contains("audio", StringComparison.OrdinalIgnoreCase) && !l.Contains(AudioSystem.NoDeviceMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// The C library's kill, which sends a real signal to another process and returns 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    public static TheoryData<PosixSignal> QuitSignals() => new() { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    [WindowTheory]
    [MemberData(nameof(QuitSignals))]
    public void A_quit_signal_saves_the_record_before_the_app_ends(PosixSignal signal)
    {
        // No frame count or script is given, so the signal is what has to end the run. The flow
        // trace supplies the output that the next step waits for.
        using var run = DesktopApp.Start(["--trace-flow"]);
        // The first flow event comes from the booted game; the signal handling is in place before.
        Assert.True(run.WaitForOutput(Timeout), "the app did not start");
        Assert.Equal(0, Kill(run.AppProcessId, SignalNumber(signal)));
        var result = run.Wait(Timeout);
        Assert.True(result.ExitCode == ExitCode.Ok, $"exit {result.ExitCode}: {result.Errors}");
        // The exit code alone would not show that the save took place, so the record in the run's
        // data folder has to be readable too.
        Assert.True(SavedRecord.Readable(run.DataDir), $"no readable record in {run.DataDir}: {string.Join(", ", Directory.GetFiles(run.DataDir))}");
    }

    /// <summary>
    /// PosixSignal's own values are negative and not the system's signal numbers, so a cast would
    /// pass kill the wrong number. A signal added to QuitSignals needs a case here, or it throws.
    /// </summary>
    static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal)),
    };

    /// <summary>
    /// Copies the whole tree below from into to, keeping relative paths. File.Copy does not
    /// overwrite here, so the target must not already hold the same files.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        // The folders come first, as File.Copy does not create a missing one.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
