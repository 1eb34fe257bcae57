namespace Play.Tests;

/// <summary>A test that starts the desktop app: skipped, with what to install, where it cannot (failed instead under CI).</summary>
public sealed class WindowFactAttribute : FactAttribute, IWindowTest
{
    public WindowFactAttribute()
    {
        if (DesktopApp.SkipReason is { } why) Skip = why;
    }
}
