namespace ZelPackage;

/// <summary>What the room match's scene load asks of the multiplayer room.</summary>
public interface IRoomLevelService
{
    /// <summary>Whether this device runs the room (and so starts the room's scene loads).</summary>
    bool IsMasterClient { get; }

    /// <summary>Loads the scene on every device of the room; only the master asks.</summary>
    void LoadLevel(string sceneName);
}
