using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The record banner: "highScore" picks its message; any other state shows the message picked last.</summary>
public sealed class MenuRecordMessage : MenuWithTween<MenuRecordMessage>
{
    public const string HighScoreState = "highScore";

    public Tab? msgTab;

    public override void StateChange(string? menuState)
    {
        if (menuState == HighScoreState) _menuState = 0;
        msgTab?.Select(_menuState);
        base.StateChange(menuState);
    }
}
