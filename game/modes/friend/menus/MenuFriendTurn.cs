using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The banner between shots naming whose turn it is: player A's from the left, player B's from the right.</summary>
public sealed class MenuFriendTurn : MenuWithTween<MenuFriendTurn>
{
    public TabSelectValue stateTab = new();
    public Text?[] msgText = new Text?[2];

    public override void Opening()
    {
        base.Opening();
        ShowTexts();
        stateTab.Select(GameState.Instance?.friendMatchState.currentPlayer ?? 0);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) ShowTexts();
    }

    void ShowTexts()
    {
        for (int p = 0; p < msgText.Length && p < MenuAimFriendMatch.PlayerLetters.Length; p++)
            if (msgText[p] is { } text) text.Content = string.Format(CultureInfo.InvariantCulture, Localization.Get(MenuAimFriendMatch.TurnKey), MenuAimFriendMatch.PlayerLetters[p]);
    }
}
