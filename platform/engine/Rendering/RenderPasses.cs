namespace Engine.Rendering;

/// <summary>
/// Drawing passes that run after the 3D cameras inside the window's frame, lowest order first
/// (the interface canvas is one). Only the desktop host runs them.
/// </summary>
public static class RenderPasses
{
    static readonly List<(int order, string name, Action draw)> overlays = new();

    /// <summary>Adds or replaces the overlay pass of this name.</summary>
    public static void SetOverlay(string name, int order, Action draw)
    {
        overlays.RemoveAll(o => o.name == name);
        overlays.Add((order, name, draw));
        overlays.Sort((a, b) => a.order.CompareTo(b.order));
    }

    public static void RemoveOverlay(string name) => overlays.RemoveAll(o => o.name == name);

    /// <summary>A new world draws no overlay until its own objects add theirs.</summary>
    internal static void Reset() => overlays.Clear();

    internal static void RunOverlays()
    {
        foreach (var (_, _, draw) in overlays.ToArray()) draw();
    }
}
