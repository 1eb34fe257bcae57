/*
 * Shows the Classic scoreboard as one text, a line per entry. Opening subscribes UpdateScoreList
 * to the state's score change and draws once; each later raise or language change rebuilds the
 * whole text. OnDisable ends the subscription.
 */
using System.Globalization;
using System.Text;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The stage's shot scores, one line a shot, down the left edge.</summary>
public sealed class MenuClassicScoreList : MenuWithTween<MenuClassicScoreList>
{
    public const string PointsKey = "pts";
    /// <summary>The word after each score is set smaller than the number.</summary>
    public const int WordSize = 22;

    public Text? scoreTexts;

    /// <summary>
    /// The state that holds our handler, kept so removal reaches that same object; null while
    /// unsubscribed.
    /// </summary>
    ClassicState? state;

    public override void Opening()
    {
        base.Opening();
        // Drops any earlier subscription first, so reopening without a disable does not redraw
        // twice per change.
        Unsubscribe();
        state = GameState.Instance?.classicState;
        if (state != null) state.DoScoreChange.Listener += UpdateScoreList;
        UpdateScoreList();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (state != null) state.DoScoreChange.Listener -= UpdateScoreList;
        state = null;
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        UpdateScoreList();
    }

    public void UpdateScoreList()
    {
        if (scoreTexts == null) return;
        // Falls back to the current state because OnLocalize can run while nothing is subscribed.
        var board = (state ?? GameState.Instance?.classicState)?.scoreboard;
        if (board == null)
        {
            scoreTexts.Content = "";
            return;
        }
        string word = Localization.Get(PointsKey);
        var text = new StringBuilder();
        // The cast cuts fractions: 9.7 prints as 9.
        foreach (var entry in board)
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}<size={2}> {1}</size>\n", (int)entry.GetScore(ScoreMode.IntegerWithPerfect), word, WordSize);
        scoreTexts.Content = text.ToString();
    }
}
