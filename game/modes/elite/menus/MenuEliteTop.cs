/*
 * Shows the shot number and the score by listening to the run's roundNum and DoScoreChange, both
 * hooked in Opening and unhooked in OnDisable. The handlers write the texts, and OnLocalize calls
 * them directly to redo the wording in the new language.
 */
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite top bar: the coming shot's number and, from the first recorded shot on, the run's score.</summary>
public sealed class MenuEliteTop : MenuWithTween<MenuEliteTop>
{
    public Text? shotText;
    public Text? totalScoreText;

    EliteState? listened;

    public override void Opening()
    {
        base.Opening();
        Unsubscribe();
        listened = GameState.Instance?.eliteState;
        // Without a run there is nothing to hook; listened stays null, and OnLocalize then leaves
        // the texts alone.
        if (listened == null) return;
        listened.roundNum.Listener += UpdateRoundNum;
        listened.DoScoreChange.Listener += UpdateTotalScore;
    }

    public void UpdateRoundNum(int num)
    {
        if (shotText != null) shotText.Content = EliteTexts.Shot(num);
    }

    public void UpdateTotalScore()
    {
        var state = listened ?? GameState.Instance?.eliteState;
        if (totalScoreText != null && state != null) totalScoreText.Content = EliteTexts.RunScore(state.GetScore());
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (listened == null) return;
        listened.roundNum.Listener -= UpdateRoundNum;
        listened.DoScoreChange.Listener -= UpdateTotalScore;
        listened = null;
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep == MenuLifeStep.Dead || listened == null) return;
        UpdateRoundNum(listened.roundNum.Value);
        // With an empty scoreboard a language change must not write a score, as no shot has been
        // recorded yet.
        if (listened.scoreboard.Count > 0) UpdateTotalScore();
    }
}
