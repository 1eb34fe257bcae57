using System.Diagnostics;

namespace Play.Tests;

/// <summary>Starts the desktop app as its own process, on the display it is given or under xvfb-run.</summary>
public static class DesktopApp
{
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Archery.dll");

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (hasDisplay)
        {
            psi.FileName = "dotnet";
        }
        else
        {
            psi.FileName = "xvfb-run";
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x1024x24");
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ARCHERY_DATA_DIR"] = Directory.CreateTempSubdirectory("archery-data").FullName;

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the app");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not finish within {timeout}: {errors.Result}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}
