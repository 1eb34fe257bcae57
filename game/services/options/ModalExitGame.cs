using Engine.Core;
using Engine.Assets;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The lobby's quit dialog: the game pauses while it is open (the pause is given back once,
/// also when it is disabled or destroyed open); exit quits, resume closes, other games opens the
/// catalogue (or the publisher's page while it is not ready; offline, the toast "noConnect").
/// The back key closes the catalogue when it is open, else this dialog.
/// </summary>
public sealed class ModalExitGame : ModalMenu
{
    public const string TemplateName = nameof(ModalExitGame);

    public override void Init(ModalContents modalContents)
    {
        modalContents.yesCallback ??= NativeQuit.Quit;
        modalContents.subCallback ??= OtherGames;
        base.Init(modalContents);
    }

    protected override void Awake()
    {
        base.Awake();
        Init(new ModalContents { title = "exitGame", message = "exitGameDesc", yesCaption = "exitGame", noCaption = "resume", subCaption = "moreGames" });
    }

    public static void OtherGames()
    {
        if (ServiceSettings.IsOffline)
        {
            ServiceToast.Pop(Localization.Get("noConnect"));
            return;
        }
        if (SharedControl.MoreGamesReady())
        {
            var manager = MenuManager.Instance.Live();
            var template = Resources.Load<Template>(MenuManager.MenuFolder + "/" + MenuQuorvanMoreGames.TemplateName);
            if (manager != null && template != null) manager.OpenMenu<MenuQuorvanMoreGames>(template);
        }
        else if (ServiceSettings.Get(ServiceSettings.DeveloperPage) is { } page) BrowserLink.Open(page);
    }

    public override void OnBackEvent()
    {
        var manager = MenuManager.Instance.Live();
        if (manager?.FindMenuFromActived<MenuQuorvanMoreGames>() is { } more)
        {
            manager.CloseMenu(more);
            return;
        }
        base.OnBackEvent();
    }
}
