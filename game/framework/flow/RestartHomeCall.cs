using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Sends "HOME" to the current graph when it waits in "startScene", then removes itself.</summary>
public sealed class RestartHomeCall : Component
{
    public const string StartSceneState = "startScene";
    public const string HomeEvent = "HOME";

    protected override void Start()
    {
        if (FsmEntity.CurrentStateName == StartSceneState) FsmEntity.SendEventToCurrent(HomeEvent);
        Node.Destroy();
    }
}
