using Engine.Core;
using Engine.Scenes;
using Services.Rooms;

namespace ZelPackage;

/// <summary>
/// The room match's scene loads over the room service: the master writes the scene's name into
/// the room property "curScn" and every client, the master too, loads it when it hears the
/// change. Only a registered scene is loaded, whatever a peer wrote. It stands in for
/// <see cref="SinglePeerRoom"/> while a room is joined.
/// </summary>
public sealed class RoomLevelService(IRoomService service) : IRoomLevelService, IRoomCallbacks
{
    public const string SceneProperty = "curScn";

    public bool IsMasterClient => service.IsMasterClient;

    public void LoadLevel(string sceneName)
    {
        if (!service.IsMasterClient) return;
        _ = Announce(sceneName);
    }

    async Task Announce(string sceneName)
    {
        if (!await service.SetPropertiesAsync(new Dictionary<string, object?> { [SceneProperty] = sceneName }).ConfigureAwait(false))
            MainThread.Post(() => SceneManager.LoadAsync(sceneName));
    }

    public void OnJoinedRoom(ServiceRoom room) => SceneLoading.Room = this;

    public void OnLeftRoom()
    {
        if (SceneLoading.Room == this) SceneLoading.Room = new SinglePeerRoom();
    }

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed)
    {
        if (changed.GetValueOrDefault(SceneProperty) is not string scene) return;
        if (SceneManager.IsRegistered(scene)) SceneManager.LoadAsync(scene);
        else Log.Warning("The room asked for a scene this game does not have; it is not loaded.");
    }
}
