/// <summary>What happens to a menu's object when the menu dies.</summary>
public enum MenuLifeType
{
    /// <summary>The object is deactivated.</summary>
    Stay = 0,
    /// <summary>The object is destroyed.</summary>
    Instant = 1,
    /// <summary>The object stays active; its canvas is disabled.</summary>
    CanvasLive = 2,
}
