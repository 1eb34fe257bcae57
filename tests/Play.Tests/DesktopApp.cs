using System.Diagnostics;
using Engine.Hosts;

namespace Play.Tests;

/// <summary>
/// Starts the desktop app as its own process, one way for every window test: on the display
/// the tests were given, else under xvfb-run; without either the tests are skipped. A test whose
/// script waits on what happened passes <see cref="FixedStep"/>: the clock steps 1/60 s a frame,
/// so the script replays the same frames however loaded the machine is.
/// </summary>
public static class DesktopApp
{
    const string VirtualDisplay = "xvfb-run";
    /// <summary>The option that steps the app's clock 1/60 s a frame, uncapped.</summary>
    public const string FixedStep = "--fixed-step";
    /// <summary>The Debian and Ubuntu package with xvfb-run.</summary>
    const string VirtualDisplayPackage = "xvfb";

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Archery.dll");

    /// <summary>Why the app cannot be started here, or null when it can.</summary>
    public static string? CannotStart { get; } =
        DesktopHost.HasDisplay || FindOnPath(VirtualDisplay) != null
            ? null
            : $"no display and no {VirtualDisplay}: install the '{VirtualDisplayPackage}' package (apt-get install {VirtualDisplayPackage}) or run under a desktop";

    /// <summary>
    /// Why a window test is skipped here, or null when it runs: it runs wherever the app can start,
    /// and under CI (CI set to true or 1) it runs even where it cannot, to fail with the reason.
    /// </summary>
    public static string? SkipReason => CannotStart != null && !UnderCi(Environment.GetEnvironmentVariable("CI")) ? CannotStart : null;

    /// <summary>True for the values CI services give the CI variable.</summary>
    public static bool UnderCi(string? ci) => ci is not null && (ci == "1" || ci.Equals("true", StringComparison.OrdinalIgnoreCase));

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>A started app: its process (xvfb-run's when the display is virtual) and its output so far.</summary>
    public sealed class Running : IDisposable
    {
        readonly Process process;
        readonly Task<string> errors;
        readonly List<string> output = new();
        readonly TaskCompletionSource firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly Task outputDone;

        internal Running(Process process, string dataDir)
        {
            this.process = process;
            DataDir = dataDir;
            errors = process.StandardError.ReadToEndAsync();
            outputDone = Task.Run(async () =>
            {
                while (await process.StandardOutput.ReadLineAsync() is { } line)
                {
                    lock (output) output.Add(line);
                    firstLine.TrySetResult();
                }
                firstLine.TrySetResult();
            });
        }

        public string DataDir { get; }

        /// <summary>Waits until the app has written a line to its standard output.</summary>
        public bool WaitForOutput(TimeSpan timeout) => firstLine.Task.Wait(timeout) && !process.HasExited;

        /// <summary>Waits until the app has written a line containing the text; false when it ended or the time passed first.</summary>
        public bool WaitForLine(string text, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                lock (output)
                    if (output.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
                Thread.Sleep(50);
            }
            return false;
        }

        /// <summary>The app's own process id, below xvfb-run's shell when there is one.</summary>
        public int AppProcessId => FindApp(process.Id) ?? throw new InvalidOperationException("the app's process is not running");

        public Result Wait(TimeSpan timeout)
        {
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the app did not finish within {timeout}: {errors.Result}");
            }
            outputDone.Wait(timeout);
            lock (output) return new Result(process.ExitCode, string.Join('\n', output), errors.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    /// <summary>The country every run reports unless a test names its own: an unlisted one, so the title asks for no consent whatever the machine's locale.</summary>
    public const string DefaultCountry = "us";
    public const string CountryVariable = "ARCHERY_COUNTRY";

    /// <summary>
    /// Starts the app with its own empty data folder (or the one given). The environment entries
    /// replace the inherited ones; a null value removes one.
    /// </summary>
    public static Running Start(IEnumerable<string> args, string? dataDir = null, string? appDll = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        if (CannotStart != null) throw new InvalidOperationException(CannotStart);
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (DesktopHost.HasDisplay)
        {
            psi.FileName = "dotnet";
        }
        else
        {
            psi.FileName = VirtualDisplay;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(appDll ?? AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        dataDir ??= Directory.CreateTempSubdirectory("archery-data").FullName;
        psi.Environment[ZelPackage.GameIdentity.DataDirVariable] = dataDir;
        psi.Environment[CountryVariable] = DefaultCountry;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the app");
        return new Running(p, dataDir);
    }

    public static Result Run(TimeSpan timeout, params string[] args)
    {
        using var app = Start(args);
        return app.Wait(timeout);
    }

    static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var file = Path.Combine(dir, program);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>The process running the app's dll: the root itself or one of its descendants (Linux's /proc).</summary>
    static int? FindApp(int root)
    {
        var children = new Dictionary<int, List<int>>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // "pid (name) state ppid ...": the name may hold spaces, so read after its last ')'.
                var rest = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                int parent = int.Parse(rest[1], System.Globalization.CultureInfo.InvariantCulture);
                if (!children.TryGetValue(parent, out var list)) children[parent] = list = new();
                list.Add(pid);
            }
            catch (IOException) { }
        }
        var queue = new Queue<int>([root]);
        while (queue.TryDequeue(out var pid))
        {
            string command;
            try { command = File.ReadAllText($"/proc/{pid}/cmdline"); }
            catch (IOException) { continue; }
            if (command.Contains("Archery.dll", StringComparison.Ordinal) && !command.Contains(VirtualDisplay, StringComparison.Ordinal)) return pid;
            foreach (var c in children.GetValueOrDefault(pid) ?? []) queue.Enqueue(c);
        }
        return null;
    }
}
