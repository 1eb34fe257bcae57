namespace ZelPackage;

/// <summary>A network facade with an instance of its own; nothing creates one.</summary>
public class NetworkTunBaseManager : NetworkBase
{
    public static NetworkTunBaseManager? Instance { get; private set; }

    public void SetInstance() => Instance = this;

    internal static void ResetInstanceForNewWorld() => Instance = null;
}
