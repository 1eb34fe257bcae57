using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The quit question of a screen (its back key, or a button bound to <see cref="OpenExitDialog"/>): yes quits, no only closes.</summary>
public sealed class MenuOptExitGame : Component, IMenuManagerEventHandler
{
    public void OnBackEvent() => OpenExitDialog();

    public void OpenExitDialog() => OptionDialogs.Open(OptionDialogs.Reverse, new ModalContents
    {
        title = "exitGame",
        message = "exitGameDesc",
        yesCaption = "exitGame",
        noCaption = "resume",
        subCaption = "",
        yesCallback = NativeQuit.Quit,
    });
}
