namespace ZelPackage;

/// <summary>A menu's answer to the back key.</summary>
public enum MenuBackEventControlType
{
    /// <summary>Ignore it: the key passes to the next menu below.</summary>
    NoBackEvent = 0,
    /// <summary>The manager closes the menu.</summary>
    CloseMenu = 1,
    /// <summary>The menu's <see cref="IMenuManagerEventHandler"/> components hear the back event.</summary>
    InvokeBackEvent = 2,
}
