namespace Engine.Hosts;

/// <summary>What the desktop program's exit status means (the README lists them too).</summary>
public static class ExitCode
{
    public const int Ok = 0;
    /// <summary>A bad command line or script, or no display to open the window on.</summary>
    public const int Usage = 2;
    /// <summary>A content file (data asset, flow graph) that cannot load; the message names it.</summary>
    public const int Content = 3;
}
