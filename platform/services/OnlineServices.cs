using Engine.Core;
using Services.Realtime;
using Services.Rooms;

namespace Services;

/// <summary>
/// Where the online services live: with the setting REDIS (--redis HOST:PORT) on that Redis server,
/// else in this process. Offline (--offline) there is none. An unreachable server costs the
/// online play of this run, with one log line that names no host.
/// </summary>
public static class OnlineServices
{
    public const string Unreachable = "The online server did not answer; matches are played against generated opponents.";

    public static bool UsesRedis => RedisEndpoint.FromSettings() != null;

    /// <summary>A session of the realtime database; null offline or when the server does not answer.</summary>
    public static async Task<IRealtimeDatabase?> ConnectDatabaseAsync()
    {
        if (ServiceSettings.IsOffline) return null;
        var endpoint = RedisEndpoint.FromSettings();
        if (endpoint == null) return EmbeddedDatabaseServer.Shared.Connect();
        var session = await RedisDatabase.ConnectAsync(endpoint).ConfigureAwait(false);
        if (session == null) Log.Warning(Unreachable);
        return session;
    }

    /// <summary>A client of the room service (not yet connected to it); null offline or when the server does not answer.</summary>
    public static async Task<IRoomService?> ConnectRoomsAsync()
    {
        if (ServiceSettings.IsOffline) return null;
        var endpoint = RedisEndpoint.FromSettings();
        if (endpoint == null) return EmbeddedRoomServer.Shared.Connect();
        var client = await RedisRoomTransport.ConnectAsync(endpoint).ConfigureAwait(false);
        if (client == null) Log.Warning(Unreachable);
        return client;
    }
}
