using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>A sample dialog: a title, a message, a yes and a no button; it pauses the game while open.</summary>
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
        title = "Leave the range?",
        message = "Your arrows stay where they landed.",
        yesCaption = "Leave",
        noCaption = "Stay",
        yesCallback = yes,
        noCallback = no,
    };

    public override void Init(ModalContents modalContents)
    {
        if (title != null) title.Content = modalContents.title ?? "";
        if (message != null) message.Content = modalContents.message ?? "";
        if (yesLabel != null) yesLabel.Content = modalContents.yesCaption ?? "";
        if (noLabel != null) noLabel.Content = modalContents.noCaption ?? "";
        base.Init(modalContents);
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
