using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The game's dialog: a title, a message and up to three buttons (yes, no, sub) with their
/// actions. With <see cref="isPauseTime"/> it pauses the game while open; the pause is given
/// back once, on closing or when the dialog is disabled or destroyed before it closed.
/// </summary>
public class ModalMenu : MenuModal<ModalMenu>
{
    public bool isPauseTime;
    public Text? titleText;
    public Text? messageText;
    public Text? yesText;
    public Text? noText;
    public Text? subText;

    public bool IsHoldingPause => HoldsOpenPause;

    /// <summary>A dialog given no title or message keeps its template's own.</summary>
    protected virtual bool KeepsTemplateTexts => false;

    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        if (!(KeepsTemplateTexts && string.IsNullOrEmpty(modalContents.title))) Show(titleText, modalContents.title);
        if (!(KeepsTemplateTexts && string.IsNullOrEmpty(modalContents.message))) Show(messageText, modalContents.message);
        Show(yesText, modalContents.yesCaption);
        Show(noText, modalContents.noCaption);
        Show(subText, modalContents.subCaption);
    }

    /// <summary>
    /// Gives a label the key of its text and shows it now, so an open dialog follows a language
    /// change; a label without a <see cref="Localize"/> shows the key's text once; no key leaves it empty.
    /// </summary>
    static void Show(Text? label, string? key)
    {
        if (label == null) return;
        key ??= "";
        if (label.Node.GetComponent<Localize>() is { } localize)
        {
            localize.key = key;
            if (key.Length == 0) label.Content = "";
            else localize.OnLocalize();
        }
        else label.Content = key.Length == 0 ? "" : Localization.Get(key);
    }

    public override void Opening()
    {
        if (isPauseTime) PauseWhileOpen();
        base.Opening();
    }
}
