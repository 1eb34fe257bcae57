namespace ZelPackage.Archery.Yol;

/// <summary>A full-screen button that tells the flow to go on, only while the menu is opening or open.</summary>
public sealed class MenuTapToContinue : MenuWithTween<MenuTapToContinue>
{
    public const string ContinueEvent = "CONTINUE";

    public void OnButtonContinue()
    {
        if (_MenuLifeStep is MenuLifeStep.Opening or MenuLifeStep.Live) FsmEntity.SendEventToCurrent(ContinueEvent);
    }
}
