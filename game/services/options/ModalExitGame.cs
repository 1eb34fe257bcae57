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

    bool filled;

    /// <summary>Its own texts and answers; opening fills it when nothing did.</summary>
    public void Fill() => Init(new ModalContents
    {
        title = "exitGame",
        message = "exitGameDesc",
        yesCaption = "exitGame",
        noCaption = "resume",
        subCaption = "moreGames",
        yesCallback = NativeQuit.Quit,
        subCallback = OtherGames,
    });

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
