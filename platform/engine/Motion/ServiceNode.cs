using Engine.Core;
using Engine.Scenes;

namespace Engine.Motion;

/// <summary>Makes the bracketed engine service nodes that live in the kept scene.</summary>
internal static class ServiceNode
{
    /// <summary>A new active root node kept across scene loads, even when called while a template builds.</summary>
    public static Node Create(string name)
    {
        var previous = World.BuildScene;
        World.BuildScene = SceneManager.KeptScene;
        try
        {
            return new Node(name);
        }
        finally
        {
            World.BuildScene = previous;
        }
    }
}
