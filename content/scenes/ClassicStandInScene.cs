// Placeholder: replaced by the full class.
using Engine.Scenes;

namespace Content;

/// <summary>Stands in for the Classic play scene so the lobby's graph names a scene that exists: the range's backdrop.</summary>
public static class ClassicStandInScene
{
    public const string Name = "classic";

    /// <summary>Registers the stand-in only where the real scene is not registered.</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(Name)) SceneManager.Register(Name, RangeScene.BuildBackdrop);
    }
}
