namespace ZelPackage.Sample;

/// <summary>The menus sample's option screen: back sends "BACK" to the current graph.</summary>
public sealed class SampleMenuOption : MenuWithTween<SampleMenuOption>
{
    public void ButtonAct_Back() => FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
}
