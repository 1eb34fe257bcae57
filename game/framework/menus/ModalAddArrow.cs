namespace ZelPackage.Archery.Yol;

/// <summary>
/// The continue offer's dialog: its yes (price) and sub (video) buttons show only when the caller
/// gave them an action. Their captions are written texts (a price, the video's name), not keys.
/// </summary>
public class ModalAddArrow : ModalMenu
{
    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents with { yesCaption = "", subCaption = "" });
        if (yesText != null) yesText.Content = modalContents.yesCaption ?? "";
        if (subText != null) subText.Content = modalContents.subCaption ?? "";
        Offer(yesButton, modalContents.yesCallback != null);
        Offer(subButton, modalContents.subCallback != null);
    }

    static void Offer(Engine.Ui.Button? button, bool hasAction)
    {
        if (button == null) return;
        button.Interactable = hasAction;
        button.Node.SetActive(hasAction);
    }
}
