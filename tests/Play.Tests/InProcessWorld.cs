namespace Play.Tests;

/// <summary>
/// The window tests run side by side, but the engine's world is one per process: the few that build
/// a headless world here (to predict a position or read a saved record) take turns through this gate.
/// </summary>
public static class InProcessWorld
{
    static readonly object Gate = new();

    public static T Run<T>(Func<T> work)
    {
        lock (Gate) return work();
    }
}
