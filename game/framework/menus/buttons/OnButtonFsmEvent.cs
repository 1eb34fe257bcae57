namespace ZelPackage;

/// <summary>Sends an event to the current flow graph on a press; with no graph nothing.</summary>
public sealed class OnButtonFsmEvent : OnButtonAction
{
    public string eventName = "";

    public override void ButtonAct()
    {
        if (FsmEntity.currentFsm == null || string.IsNullOrEmpty(eventName)) return;
        FsmEntity.currentFsm.SendEvent(eventName);
    }
}
