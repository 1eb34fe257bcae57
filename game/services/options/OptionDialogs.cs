using Engine.Core;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The dialogs the options and exit screens open through the scene's manager, by template name.</summary>
public static class OptionDialogs
{
    public const string OneButton = "modal1";
    public const string Reverse = "modalReverse";
    public const string Privacy = "modalGdpr2";
    public const string Withdrawal = "modalGdpr3";

    /// <summary>Opens the dialog; null (and a note in the log) where the scene has no manager or template.</summary>
    public static ModalMenu? Open(string template, ModalContents contents)
    {
        var manager = MenuManager.Instance.Live();
        var t = ObjectDictionary.GetObject<Template>(template);
        var dialog = manager != null && t != null ? manager.OpenMenu<ModalMenu>(t) : null;
        if (dialog == null)
        {
            Engine.Core.Log.Info($"[dialog] {contents.title}: {contents.message}");
            return null;
        }
        dialog.Init(contents);
        return dialog;
    }

    /// <summary>The one-button dialog: a title, a message and "confirm", without callbacks.</summary>
    public static ModalMenu? One(string title, string message) =>
        Open(OneButton, new ModalContents { title = title, message = message, yesCaption = "confirm", noCaption = "", subCaption = "" });
}
