using System.Globalization;
using Engine.Core;
using Services;

namespace ZelPackage;

/// <summary>
/// The bridge to the country-code helper. On the desktop the helper is ours: it answers the
/// country from the settings or the locale, and reports window resizes as configuration changes.
/// Its answers arrive as named messages to the receiver object, on the main thread.
/// </summary>
public static class AndroidUtilPlugin
{
    public static Node? receiveObject;
    public static object? currActivity;
    static int heightBefore;

    /// <summary>The helper's activity object; made once and kept.</summary>
    public static object GetAndroidJavaObject() => currActivity ??= new object();

    public static void InitActivity(Node receiver)
    {
        receiveObject = receiver;
        GetAndroidJavaObject();
        Screen.SizeChanged -= OnResize;
        Screen.SizeChanged += OnResize;
        heightBefore = Screen.Height;
    }

    /// <summary>Starts the helper; it answers with the country code.</summary>
    public static void RequestFragment() => RequestNationalCode();

    public static void RequestNationalCode()
    {
        string code = DesktopNative.CountryCode();
        MainThread.Post(() => Send("OnNationalCode", code));
    }

    public static void TestMethod(string name) => MainThread.Post(() => Send("TestM", name));

    // The message carries the height before the resize, so the check sees the change at once.
    static void OnResize()
    {
        string before = heightBefore.ToString(CultureInfo.InvariantCulture);
        heightBefore = Screen.Height;
        MainThread.Post(() => Send("OnConfigurationChanged", before));
    }

    static void Send(string message, string text)
    {
        if (receiveObject.Exists()) receiveObject!.SendMessage(message, text);
    }

    public static void ResetForNewWorld()
    {
        Screen.SizeChanged -= OnResize;
        receiveObject = null;
        currActivity = null;
        heightBefore = 0;
    }
}
