namespace ZelPackage;

/// <summary>
/// How the services show a short message (a localised text, no picture, no sound). The toast
/// screen sets <see cref="Show"/>; until then the message goes to the log.
/// </summary>
public static class ServiceToast
{
    public static Action<string> Show { get; set; } = Default;

    /// <summary>The last message shown, for the developer scene and tests.</summary>
    public static string Last { get; private set; } = "";

    public static void Pop(string text)
    {
        Last = text;
        Show(text);
    }

    static void Default(string text) => Engine.Core.Log.Info($"[toast] {text}");

    public static void ResetForNewWorld()
    {
        Show = Default;
        Last = "";
    }
}
