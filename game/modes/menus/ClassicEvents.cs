using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The events the Classic selection screens send to the current flow graph.</summary>
public static class ClassicEvents
{
    public const string Select = "SELECT";
    public const string Continue = "CONTINUE";

    /// <summary>Sends an event to the current graph; with none, nothing.</summary>
    public static void Send(string eventName) => FsmEntity.currentFsm?.SendEvent(eventName);

    /// <summary>A short message with a sound through the scene's toaster.</summary>
    public static void Toast(string key, string? sound = null)
    {
        if (ToasterMessage.Instance.Live() is { } toaster) toaster.PopMessage(Localization.Get(key), null, sound);
    }
}
