namespace Play.Tests;

/// <summary>
/// A test attribute of a test that starts the app: it skips, saying what to install, where the app
/// cannot start (<see cref="DesktopApp.SkipReason"/>), and fails instead under CI.
/// </summary>
public interface IWindowTest;
