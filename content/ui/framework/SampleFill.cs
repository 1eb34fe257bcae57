using Engine.Core;

namespace Content;

/// <summary>Fills a screen whose behaviour lives in the game with sample data, for the gallery and the template check.</summary>
public sealed class SampleFill : Component, IMenuSample
{
    public Action? fill;

    public void ShowSample() => fill?.Invoke();
}
