/*
 * One call closes the current database handler, if there is one, and only then replaces the static
 * connector and the ten-second call timeout, before the controller, room and network classes clear
 * their own statics.
 */
using Services.Realtime;

namespace ZelPackage.Archery.Yol;

/// <summary>Forgets the online match's class-wide state when a world is created.</summary>
public static class OnlineState
{
    public static void ResetForNewWorld()
    {
        FirebaseDBHandler.Instance?.Close();
        FirebaseDBHandler.Connector = Services.OnlineServices.ConnectDatabaseAsync;
        FirebaseDBHandler.CallTimeout = TimeSpan.FromSeconds(10);
        EmbeddedDatabaseServer.ResetShared();
        NetworkControl.ResetSeatForNewWorld();
        NetworkBase.ResetForNewWorld();
        NetworkTunBaseManager.ResetInstanceForNewWorld();
        RoomNetwork.ResetForNewWorld();
    }
}
