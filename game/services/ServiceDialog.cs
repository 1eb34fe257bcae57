namespace ZelPackage;

/// <summary>
/// How the services ask a yes-or-no question (the review prompt): the dialog screen sets
/// <see cref="Show"/>; until then the question is logged and answered no.
/// </summary>
public static class ServiceDialog
{
    public static Action<ModalContents> Show { get; set; } = Default;

    static void Default(ModalContents contents)
    {
        Engine.Core.Log.Info($"[dialog] {contents.title}: {contents.message}");
        contents.noCallback?.Invoke();
    }

    public static void ResetForNewWorld() => Show = Default;
}
