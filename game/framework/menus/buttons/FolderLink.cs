using System.Diagnostics;
using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Opens a folder in the desktop's file manager: the system's opener gets the path as one
/// argument, never through a shell. Without an opener the path is logged instead.
/// </summary>
public static class FolderLink
{
    /// <summary>Opens a folder; false when it could not. Tests replace it.</summary>
    public static Func<string, bool> Opener { get; set; } = DefaultOpener;

    /// <summary>The opener program of this system, or null when none is installed.</summary>
    public static Func<string?> FindOpener { get; set; } = DefaultFindOpener;

    public static bool Open(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Directory.Exists(folder))
        {
            Log.Warning($"No such folder to open: {Log.Quote(folder ?? "")}.");
            return false;
        }
        return Opener(Path.GetFullPath(folder));
    }

    /// <summary>The start of the opener for a folder: the program and its one argument.</summary>
    public static ProcessStartInfo StartInfo(string program, string folder)
    {
        var psi = new ProcessStartInfo { FileName = program, UseShellExecute = false };
        psi.ArgumentList.Add(folder);
        return psi;
    }

    static bool DefaultOpener(string folder)
    {
        var program = FindOpener();
        if (program == null)
        {
            Log.Warning($"No program opens folders here; the folder is {folder}");
            return false;
        }
        try
        {
            using var _ = Process.Start(StartInfo(program, folder));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the folder ({e.Message}); the folder is {folder}");
            return false;
        }
    }

    static string? DefaultFindOpener()
    {
        string name = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (OperatingSystem.IsWindows()) return name;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var file = Path.Combine(dir, name);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public static void ResetForNewWorld()
    {
        Opener = DefaultOpener;
        FindOpener = DefaultFindOpener;
    }
}
