namespace ZelPackage.Archery.Yol;

/// <summary>After a checkpoint is chosen: start at its first stage, or jump to a played stage with a gem left.</summary>
public sealed class MenuClassicCheckShortcutSelect : MenuWithTween<MenuClassicCheckShortcutSelect>
{
    /// <summary>The run stays at the checkpoint's first stage.</summary>
    public void OnButtonSkip() => ClassicEvents.Send(ClassicEvents.Continue);

    public void SelectSlot(int stageNum)
    {
        ClassicControl.SelectSpecificStagePoint(stageNum);
        ClassicEvents.Send(ClassicEvents.Continue);
    }
}
