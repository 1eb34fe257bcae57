using Engine.Core;

namespace ZelPackage;

/// <summary>
/// How the services show a short message (a localised text, no picture, no sound): on the
/// scene's toaster, or in the log where there is none; a test may set <see cref="Show"/>.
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

    static void Default(string text)
    {
        if (ToasterMessage.Instance.Live() is { } toaster) toaster.PopMessage(text, null, null);
        else Engine.Core.Log.Info($"[toast] {text}");
    }

    public static void ResetForNewWorld()
    {
        Show = Default;
        Last = "";
    }
}
