namespace ZelPackage.Archery.Yol;

/// <summary>A dialog whose yes and sub buttons answer only when the caller gave them an action.</summary>
public class ModalAddArrow : ModalMenu
{
    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        if (yesButton != null) yesButton.Interactable = modalContents.yesCallback != null;
        if (subButton != null) subButton.Interactable = modalContents.subCallback != null;
    }
}
