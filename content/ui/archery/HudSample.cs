using Engine.Core;

namespace Content;

/// <summary>The sample data of a play display whose menu lives in the game: the layout gives what to show.</summary>
public sealed class HudSample : Component, IMenuSample
{
    public Action? fill;

    public void ShowSample() => fill?.Invoke();
}
