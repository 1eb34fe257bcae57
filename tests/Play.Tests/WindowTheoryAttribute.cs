namespace Play.Tests;

/// <summary>A table of cases that each start the desktop app: skipped, with what to install, where it cannot (failed instead under CI).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute, IWindowTest
{
    public WindowTheoryAttribute()
    {
        if (DesktopApp.SkipReason is { } why) Skip = why;
    }
}
