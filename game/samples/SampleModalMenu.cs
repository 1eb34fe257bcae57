using Engine.Ui;
using ZelPackage;

/// <summary>The sample dialog: the base's three answers, then the message and the three captions as given (plain texts).</summary>
public sealed class SampleModalMenu : MenuModal<SampleModalMenu>
{
    public Text? messageText;
    public Text? yesText;
    public Text? noText;
    public Text? subText;

    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        Show(messageText, modalContents.message);
        Show(yesText, modalContents.yesCaption);
        Show(noText, modalContents.noCaption);
        Show(subText, modalContents.subCaption);
    }

    static void Show(Text? label, string? text)
    {
        if (label != null) label.Content = text ?? "";
    }
}
