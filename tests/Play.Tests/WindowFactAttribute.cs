namespace Play.Tests;

/// <summary>A test that starts the desktop app: skipped, with what to install, where it cannot.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopApp.CannotStart is { } why) Skip = why;
    }
}
