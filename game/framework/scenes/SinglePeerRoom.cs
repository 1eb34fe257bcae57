using Engine.Scenes;

namespace ZelPackage;

/// <summary>The room without a network: this device is its only peer, so always the master, and a room load is a local one.</summary>
public sealed class SinglePeerRoom : IRoomLevelService
{
    public bool IsMasterClient => true;

    public void LoadLevel(string sceneName) => SceneManager.LoadAsync(sceneName);
}
