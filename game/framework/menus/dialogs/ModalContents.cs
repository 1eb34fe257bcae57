namespace ZelPackage;

/// <summary>What a dialog shows and does; its texts are text keys (an empty one shows nothing).</summary>
public struct ModalContents
{
    /// <summary>Dialog-specific content; the bases do not read it.</summary>
    public object? contents;
    public string title;
    public string message;
    public string yesCaption;
    public string noCaption;
    public string subCaption;
    public Action? yesCallback;
    public Action? noCallback;
    public Action? subCallback;
}
