using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The bottom bar: its home button works everywhere but in menu state 0 (already home).</summary>
public sealed class MenuBottomSubOption : MenuWithTween<MenuBottomSubOption>
{
    public Button? homeButton;

    public override void StateChange(int menuState)
    {
        if (homeButton != null) homeButton.Interactable = menuState != 0;
        base.StateChange(menuState);
    }
}
