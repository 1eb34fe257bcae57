using Services;

namespace ZelPackage;

/// <summary>The minimal network facade: a setting-up notice and a join request answered by <c>FirebaseManager</c>.</summary>
public class NetworkBase
{
    public static ZelAction onSetting;
    public static ZelAction onJoinRoom;
    public static bool isNetworkInit;
    static bool offLineMode;
    static Action<bool, int, int>? joinRoomCallback;

    public static bool OfflineMode
    {
        get => offLineMode;
        set => offLineMode = value;
    }

    public static void SettingNetwork()
    {
        isNetworkInit = true;
        onSetting.Raise();
    }

    /// <summary>Offline mode, or the network is reachable.</summary>
    public static bool IsConnected => OfflineMode || !ServiceSettings.IsOffline;

    public static void JoinRoom(Action<bool, int, int>? callback)
    {
        if (!IsConnected)
        {
            callback?.Invoke(false, 0, 0);
            return;
        }
        joinRoomCallback = callback;
        onJoinRoom.Raise();
    }

    /// <summary>Calls the stored join callback once and forgets it.</summary>
    public static void OnJoinRoom(bool success, int roomID, int charID)
    {
        var callback = joinRoomCallback;
        joinRoomCallback = null;
        callback?.Invoke(success, roomID, charID);
    }

    internal static void ResetForNewWorld()
    {
        onSetting.RemoveAllListener();
        onJoinRoom.RemoveAllListener();
        isNetworkInit = false;
        offLineMode = false;
        joinRoomCallback = null;
    }
}
