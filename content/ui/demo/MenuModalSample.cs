using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// A sample dialog: a title, a message, a yes and a no button; it pauses the game while open.
/// Its contents' texts are text keys, so an open dialog follows a language change.
/// </summary>
public sealed class MenuModalSample : MenuModal<MenuModalSample>, IMenuSample
{
    public const string TemplateName = nameof(MenuModalSample);

    public Text? title;
    public Text? message;
    public Text? yesLabel;
    public Text? noLabel;

    /// <summary>What the developer scene and the gallery show.</summary>
    public static ModalContents Sample(Action? yes = null, Action? no = null) => new()
    {
        title = "leaveRangeTitle",
        message = "leaveRangeMessage",
        yesCaption = "leave",
        noCaption = "stay",
        yesCallback = yes,
        noCallback = no,
    };

    public override void Init(ModalContents modalContents)
    {
        Show(title, modalContents.title);
        Show(message, modalContents.message);
        Show(yesLabel, modalContents.yesCaption);
        Show(noLabel, modalContents.noCaption);
        base.Init(modalContents);
    }

    /// <summary>Gives the label its key and shows its text now; no key leaves it empty.</summary>
    static void Show(Text? label, string? key)
    {
        if (label?.Node.GetComponent<Localize>() is not { } localize) return;
        localize.key = key ?? "";
        if (localize.key.Length == 0) label.Content = "";
        else localize.OnLocalize();
    }

    public override void Live()
    {
        base.Live();
        MenusScene.Print(this, MenuLifeStep.Live);
    }

    public override void Dead()
    {
        MenusScene.Print(this, MenuLifeStep.Dead);
        base.Dead();
    }

    public void ShowSample() => Init(Sample());
}
