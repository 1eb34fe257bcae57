namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tutorial's hint panel: one bubble per hint, and the tutorial step (the last hint shown),
/// which the tutorial's steps and its bow read.
/// </summary>
public sealed class MenuTutorialMessage : MenuImmediatly<MenuTutorialMessage>
{
    /// <summary>The hints' state names, in step order.</summary>
    public static readonly string[] Hints =
        [TutorialControl.HintStart, TutorialControl.HintShoot, TutorialControl.HintCancel, TutorialControl.Hint10Score, TutorialControl.HintScoring];

    /// <summary>The last hint shown: -1 from a game's start until its first hint; 0 before the first game.</summary>
    public static int tutorialStep;

    public TabSelectValue tab = new();

    /// <summary>Shows the named hint and makes it the step; another name shows none and keeps the step.</summary>
    public override void StateChange(string? menuState)
    {
        base.StateChange(menuState);
        int index = menuState == null ? -1 : Array.IndexOf(Hints, menuState);
        _menuState = index;
        if (index >= 0) tutorialStep = index;
        tab.Select(index);
    }
}
