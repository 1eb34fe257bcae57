namespace ZelPackage.Archery.Yol;

/// <summary>The consent dialogs: a button given no caption is hidden, so no captionless choice can be pressed.</summary>
public sealed class ModalConsent : ModalMenu
{
    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        yesButton?.Node.SetActive(!string.IsNullOrEmpty(modalContents.yesCaption));
        noButton?.Node.SetActive(!string.IsNullOrEmpty(modalContents.noCaption));
        subButton?.Node.SetActive(!string.IsNullOrEmpty(modalContents.subCaption));
    }
}
