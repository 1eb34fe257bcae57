namespace ZelPackage;

/// <summary>What a dialog shows and does.</summary>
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
