namespace Play.Tests;

/// <summary>A table of cases that each start the desktop app: skipped, with what to install, where it cannot.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DesktopApp.CannotStart is { } why) Skip = why;
    }
}
