using Services.Rooms;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The game's one client of the multiplayer-room service (on the Redis server when one is set,
/// else in this process), made on first use. While it is in a room it answers the room scene
/// loads in place of <see cref="SinglePeerRoom"/>.
/// </summary>
public static class RoomNetwork
{
    static Task<IRoomService?>? connecting;

    /// <summary>How the client is made; tests give their own.</summary>
    public static Func<Task<IRoomService?>> Connector { get; set; } = Services.OnlineServices.ConnectRoomsAsync;

    /// <summary>The client, connected with the game version and nickname on first use; null offline or unreachable.</summary>
    public static Task<IRoomService?> GetAsync(string gameVersion, string nickName) => connecting ??= Start(gameVersion, nickName);

    static async Task<IRoomService?> Start(string gameVersion, string nickName)
    {
        var service = await Connector().ConfigureAwait(false);
        if (service == null) return null;
        service.AddCallbackTarget(new RoomLevelService(service));
        return await service.ConnectAsync(gameVersion, nickName).ConfigureAwait(false) ? service : null;
    }

    /// <summary>Leaves the room and ends the client (at quit).</summary>
    public static async Task CloseAsync()
    {
        var old = connecting;
        connecting = null;
        if (old == null) return;
        try
        {
            if (await old.ConfigureAwait(false) is { } service) await service.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Engine.Core.Log.Warning($"The room service did not close: {e.GetType().Name}.");
        }
    }

    internal static void ResetForNewWorld()
    {
        var old = connecting;
        connecting = null;
        Connector = Services.OnlineServices.ConnectRoomsAsync;
        if (old is { IsCompletedSuccessfully: true, Result: { } service }) _ = service.DisposeAsync().AsTask();
        EmbeddedRoomServer.ResetShared();
    }
}
