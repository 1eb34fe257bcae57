namespace ZelPackage.Archery.Yol;

/// <summary>The opponent's state in an online match: waiting to aim, aiming, shooting, hit.</summary>
public sealed class MenuRemoteState : MenuImmediatly<MenuRemoteState>
{
    public static readonly string[] States = ["waitForAim", "startAim", "shootArrow", "hit"];

    public TabSelectValue stateTab = new();

    /// <summary>A state outside the table changes nothing.</summary>
    public override void StateChange(string? menuState)
    {
        int index = Array.IndexOf(States, menuState);
        if (index >= 0) stateTab.Select(index);
        base.StateChange(menuState);
    }
}
