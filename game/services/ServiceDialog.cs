using Engine.Core;

namespace ZelPackage;

/// <summary>
/// How the services ask a yes-or-no question (the review prompt): the scene's "modal" dialog,
/// or, where no menu manager can open it, a logged question answered no.
/// </summary>
public static class ServiceDialog
{
    public static Action<ModalContents> Show { get; set; } = Default;

    /// <summary>The generic yes-or-no dialog's template name.</summary>
    const string DialogName = "modal";

    static void Default(ModalContents contents)
    {
        if (MenuManager.Instance.Live()?.OpenMenu<ZelPackage.Archery.Yol.ModalMenu>(DialogName) is { } dialog)
        {
            dialog.Init(contents);
            return;
        }
        Engine.Core.Log.Info($"[dialog] {contents.title}: {contents.message}");
        contents.noCallback?.Invoke();
    }

    public static void ResetForNewWorld() => Show = Default;
}
