namespace ZelPackage.Archery.Yol;

/// <summary>The play scenes' leave dialog: pauses while open (given back once); exit closes it and sends "EXIT_GAME", resume closes it.</summary>
public sealed class ModalExitToMainMenu : ModalMenu
{
    public const string TemplateName = nameof(ModalExitToMainMenu);
    public const string ExitGameEvent = "EXIT_GAME";

    bool filled;

    public override void Init(ModalContents modalContents)
    {
        filled = true;
        base.Init(modalContents);
    }

    public override bool Open()
    {
        if (!filled) Fill();
        return base.Open();
    }

    /// <summary>Its own texts and answers; opening fills it when nothing did.</summary>
    public void Fill()
    {
        Init(new ModalContents
        {
            title = "exitToMain",
            message = "exitToMainDesc",
            yesCaption = "exitGame",
            noCaption = "resume",
            subCaption = "",
            yesCallback = static () => FsmEntity.SendEventToCurrent(ExitGameEvent),
        });
    }
}
