using System.Diagnostics;
using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Opens web pages in the system's browser. Only absolute http and https addresses pass; the
/// address goes to the opener as one argument, never through a shell.
/// </summary>
public static class BrowserLink
{
    /// <summary>Starts the browser with one checked address; tests replace it.</summary>
    public static Action<Uri> Opener { get; set; } = DefaultOpener;

    /// <summary>The address as a web page, or null when it is not an absolute http or https one.</summary>
    public static Uri? Check(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Opens the page; a refused address is logged and opens nothing.</summary>
    public static bool Open(string? url)
    {
        var uri = Check(url);
        if (uri == null)
        {
            Log.Warning($"Not a web address, not opened: '{url}'.");
            return false;
        }
        Opener(uri);
        return true;
    }

    static void DefaultOpener(Uri uri)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) psi.FileName = "explorer.exe";
        else if (OperatingSystem.IsMacOS()) psi.FileName = "open";
        else psi.FileName = "xdg-open";
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not start the browser for {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public static void ResetForNewWorld() => Opener = DefaultOpener;
}
