using Engine.Core;

namespace ZelPackage;

/// <summary>What the scene-loading graph actions share: the time limit of their waits, the room service and the choice of a scene initialiser.</summary>
public static class SceneLoading
{
    /// <summary>Real seconds a load, a bundle wait or an initialiser may take before the action gives up on it, logs it and goes on.</summary>
    public const float TimeoutSeconds = 20f;

    /// <summary>The multiplayer room the room match's scene load talks to.</summary>
    public static IRoomLevelService Room { get; set; } = new SinglePeerRoom();

    /// <summary>
    /// The scene's initialiser: the first live one when <paramref name="objectName"/> is empty,
    /// else the first on an object of that name; null when there is none of that name.
    /// </summary>
    public static InitSceneFromPM? FindInitialiser(string objectName)
    {
        var all = World.FindObjectsOfType<InitSceneFromPM>();
        if (string.IsNullOrEmpty(objectName)) return all.FirstOrDefault();
        return all.FirstOrDefault(i => i.Node.Name == objectName);
    }

    /// <summary>A fresh world: the stand-in room and no cover template chosen yet.</summary>
    public static void ResetForNewWorld()
    {
        Room = new SinglePeerRoom();
        MenuCoverSceneLoad.primeCoverMenu = null;
    }
}
