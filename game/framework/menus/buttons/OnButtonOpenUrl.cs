namespace ZelPackage;

/// <summary>Opens a web page in the system's browser on a press (http and https only).</summary>
public sealed class OnButtonOpenUrl : OnButtonAction
{
    public string url = "";

    public override void ButtonAct() => BrowserLink.Open(url);
}
