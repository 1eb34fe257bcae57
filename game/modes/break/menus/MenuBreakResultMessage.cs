using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The banner of a Break round's end: clear, strike, spare or game over; with a line on the
/// round's bonus (or the bonus round's detail) and the season's can row, which the game over hides.
/// </summary>
public sealed class MenuBreakResultMessage : MenuWithTween<MenuBreakResultMessage>
{
    public static readonly string[] States = ["clear", "strike", "spare", "gameOver"];
    public const int ClearState = 0, StrikeState = 1, SpareState = 2, GameOverState = 3;
    public const int NormalDetail = 0, BonusDetail = 1, GameOverDetail = 2;
    public const string SpareKey = "spare", StrikeKey = "strike", BonusKey = "bonus", ScoreKey = "score",
        FirstShotKey = "1stShotScore", ClearDescKey = "clearDesc";

    public TabSelectValue msgTab = new();
    public TabSelectValue msgDetailTab = new();
    public Text? scoreBonusText;
    public Node? breakBonusCanAnchor;

    /// <summary>A state outside the table keeps the banner shown before.</summary>
    public override void StateChange(string? menuState)
    {
        int index = Array.IndexOf(States, menuState);
        if (index >= 0) _menuState = index;
        msgTab.Select(_menuState);
        var state = GameState.Instance?.breakState;
        bool bonus = state?.IsBonusRound ?? false;
        if (_menuState == GameOverState)
        {
            msgDetailTab.Select(GameOverDetail);
            breakBonusCanAnchor?.SetActive(false);
        }
        else if (bonus)
        {
            // The bonus round's result shows the cans itself; its row here would count new ones.
            msgDetailTab.Select(BonusDetail);
            breakBonusCanAnchor?.SetActive(false);
        }
        else
        {
            breakBonusCanAnchor?.SetActive(true);
            msgDetailTab.Select(NormalDetail);
            if (scoreBonusText != null) scoreBonusText.Content = BonusLine(_menuState, state?.firstShotScore ?? 0);
        }
        base.StateChange(menuState);
    }

    /// <summary>The line under a cleared round's banner: the spare's added first shot, the strike's tripling, or the clear's words.</summary>
    public static string BonusLine(int state, int firstShotScore)
    {
        var c = CultureInfo.InvariantCulture;
        return state switch
        {
            SpareState => string.Format(c, "{0} {1}\n<color=yellow>{2} + {3} ({4})</color>", L(SpareKey), L(BonusKey), L(ScoreKey), L(FirstShotKey), firstShotScore),
            StrikeState => string.Format(c, "{0} {1}: <color=yellow>{2} x 3</color>", L(StrikeKey), L(BonusKey), L(ScoreKey)),
            _ => L(ClearDescKey),
        };
    }

    static string L(string key) => Localization.Get(key);
}
