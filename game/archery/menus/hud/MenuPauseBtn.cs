using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The pause button at the top right. It and the back key open the pause dialog: in an online
/// match leaving counts as a loss and the game does not stop; in the tutorial there is only "resume".
/// </summary>
public sealed class MenuPauseBtn : MenuWithTween<MenuPauseBtn>, IMenuManagerEventHandler
{
    public const string PauseDialog = "modalReverse";
    public const string MatchPauseDialog = "modalNoPauseReverse";
    public const string TitleKey = "pauseGame";
    public const string MessageKey = "pauseGameDesc";
    public const string ExitKey = "exitGame";
    public const string ResumeKey = "resume";
    public const string ExitGameEvent = "EXIT_GAME";

    public void OnBackEvent() => OnButtonPause();

    public void OnButtonPause()
    {
        var (template, contents) = PauseDialogFor(SceneManager.ActiveSceneName, GameState.Instance?.isTutorialPlaying == true);
        if (MenuManager.Instance.Live() is not { } manager) return;
        if (ObjectDictionary.GetObject<Template>(template) is not { } dialog)
        {
            Log.Warning($"The pause dialog '{template}' is not a template object.");
            return;
        }
        var menu = manager.OpenMenu<ModalMenu>(dialog);
        if (menu == null) return;
        menu.Init(contents);
        // The tutorial's pause offers only "resume": a yes button without an answer would only close.
        if (contents.yesCallback == null) menu.yesButton?.Node.SetActive(false);
    }

    /// <summary>The dialog template and its contents (text keys) for a scene and whether the tutorial plays.</summary>
    public static (string template, ModalContents contents) PauseDialogFor(string? sceneName, bool tutorial)
    {
        var contents = new ModalContents { title = TitleKey, message = MessageKey, noCaption = ResumeKey, subCaption = "", yesCaption = "" };
        if (sceneName == MenuManager.MatchSceneName)
            return (MatchPauseDialog, contents with { yesCaption = ExitKey, yesCallback = ExitToLoseGame });
        if (tutorial) return (PauseDialog, contents);
        return (PauseDialog, contents with { yesCaption = ExitKey, yesCallback = ExitGame });
    }

    public static void ExitGame() => FsmEntity.SendEventToCurrent(ExitGameEvent);

    public static void ExitToLoseGame() => FsmEntity.SendEventToCurrent(MenuManager.ExitLoseGameEvent);
}
