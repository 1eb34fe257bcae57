namespace ZelPackage.Archery.Yol;

/// <summary>The banner over a Classic result: clear, perfect or game over, with a line saying what comes next.</summary>
public sealed class MenuClassicResultMessage : MenuWithTween<MenuClassicResultMessage>
{
    public static readonly string[] States = ["clear", "perfect", "gameOver"];
    public const int GameOverState = 2;
    /// <summary>Detail lines: the next stage, the bonus stage, a try again.</summary>
    public const int NextStageDetail = 0, BonusStageDetail = 1, GameOverDetail = 2;

    public TabSelectValue msgTab = new();
    public TabSelectValue msgDetailTab = new();

    /// <summary>A state outside the table keeps the banner shown before.</summary>
    public override void StateChange(string? menuState)
    {
        int index = Array.IndexOf(States, menuState);
        if (index >= 0) _menuState = index;
        msgTab.Select(_menuState);
        int stageNum = GameState.Instance?.classicState.stageNum ?? 0;
        msgDetailTab.Select(DetailOf(_menuState, stageNum));
        base.StateChange(menuState);
    }

    public static int DetailOf(int state, int stageNum) =>
        state == GameOverState ? GameOverDetail : ClassicTexts.EndsCheckPoint(stageNum) ? BonusStageDetail : NextStageDetail;
}
