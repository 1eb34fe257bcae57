namespace ZelPackage.Archery.Yol;

/// <summary>The outcome banner of a stage or match: clear, checkpoint, game over, game over in the endless mode, perfect.</summary>
public sealed class MenuResultMessage : MenuWithTween<MenuResultMessage>
{
    public static readonly string[] States = ["clear", "checkPoint", "gameOver", "gameOverInfinity", "perfect"];

    public TabSelectValue msgTab = new();

    /// <summary>A state outside the table keeps the message shown before.</summary>
    public override void StateChange(string? menuState)
    {
        int index = Array.IndexOf(States, menuState);
        if (index >= 0) _menuState = index;
        msgTab.Select(_menuState);
        base.StateChange(menuState);
    }
}
