/*
 * Keeps the shot list text in step with the run: it is rebuilt on opening, at each DoScoreChange
 * and at a language change, and OnDisable ends the subscription.
 */
using System.Text;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The last three shots of the run, each with its points, its aim time and its factors.</summary>
public sealed class MenuEliteScoreList : MenuWithTween<MenuEliteScoreList>
{
    public Text? scoreTexts;
    /// <summary>
    /// Reused for each rebuild; 30 is only the starting capacity, and longer text makes it grow.
    /// </summary>
    public readonly StringBuilder sbuild = new(30);

    EliteState? listened;

    public override void Opening()
    {
        base.Opening();
        Unsubscribe();
        listened = GameState.Instance?.eliteState;
        if (listened != null) listened.DoScoreChange.Listener += UpdateScoreList;
        UpdateScoreList();
    }

    public void UpdateScoreList()
    {
        var state = listened ?? GameState.Instance?.eliteState;
        if (scoreTexts == null || state == null) return;
        EliteTexts.ScoreList(state, sbuild);
        scoreTexts.Content = sbuild.ToString();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        // Detaches from the stored state, not from GameState's current one, which may be a
        // different object by now.
        if (listened != null) listened.DoScoreChange.Listener -= UpdateScoreList;
        listened = null;
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateScoreList();
    }
}
