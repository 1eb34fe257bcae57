/*
 * Writes the run's score as culture-invariant digits when the menu opens and again at each
 * DoScoreChange, holding on to the EliteState it subscribed to until OnDisable lets it go.
 */
using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The run's total as a plain number.</summary>
public sealed class MenuEliteScore : MenuWithTween<MenuEliteScore>
{
    public Text? scoreText;

    EliteState? listened;

    public override void Opening()
    {
        base.Opening();
        // Drops the handler of an earlier opening first, so opening twice without a disable leaves
        // one subscription, not two.
        Unsubscribe();
        listened = GameState.Instance?.eliteState;
        UpdateUI();
        if (listened != null) listened.DoScoreChange.Listener += UpdateUI;
    }

    public void UpdateUI()
    {
        var state = listened ?? GameState.Instance?.eliteState;
        if (scoreText != null && state != null) scoreText.Content = state.GetScore().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (listened != null) listened.DoScoreChange.Listener -= UpdateUI;
        listened = null;
    }
}
