namespace ZelPackage.Archery.Yol;

/// <summary>
/// The continue offer's dialog: its yes (price) and sub (video) buttons show only when the caller
/// gave them an action. Their captions are written texts (a price, the video's name), not keys.
/// The offer comes with no title and no message: the template's own say what each choice gives.
/// </summary>
public class ModalAddArrow : ModalMenu
{
    /// <summary>The template's message: the arrows the price gives ({0}) and the one a video gives.</summary>
    public const string OfferKey = "continueOffer";

    protected override bool KeepsTemplateTexts => true;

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
