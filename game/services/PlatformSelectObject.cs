using Engine.Core;

namespace ZelPackage;

/// <summary>Shows the Android variant of a picture and hides the iOS one (the desktop uses the Android art).</summary>
public sealed class PlatformSelectObject : Component
{
    public Node? googleImg;
    public Node? iOSImg;

    protected override void OnEnable()
    {
        if (googleImg.Exists()) googleImg!.SetActive(true);
        if (iOSImg.Exists()) iOSImg!.SetActive(false);
    }
}
