/*
 * Shows a finished round as a still picture, written in one pass from the run's state with no
 * counting and no payment. Opening and a language change both end in Fill, which keeps nothing
 * between calls and so can run again at any time. One mark, worked out from the scoreboard by
 * MenuBreakScoreOld, picks the tab, the headline and the arrow bonus together.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>An earlier round result, opened by name only: a bar per shot, the last count, the judgement and the run's totals.</summary>
public sealed class MenuBreakInterResultOld : MenuWithTween<MenuBreakInterResultOld>
{
    public const string MissKey = "resultMiss", StrikeKey = "strike", SpareKey = "spare", PointsKey = "pts",
        TotalKey = "oldBreakTotal", RemainArrowKey = "oldRemainArrow";

    public Text? resultText;
    public Node?[] scoreGauge = [];
    public Text? scoreText;
    public TabSelectValue resultMarkTab = new();
    public Text? earnScoreText, earnArrowText, totalScoreText, remainArrowText;

    public override void Opening()
    {
        Fill();
        base.Opening();
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        // A dead menu is left alone, as its next Opening fills it in the new language.
        if (_MenuLifeStep != MenuLifeStep.Dead) Fill();
    }

    public void Fill()
    {
        var state = GameState.Instance?.breakState;
        if (state == null) return;
        var c = CultureInfo.InvariantCulture;
        var board = state.scoreboard;
        // A bar without a shot shrinks to zero width: with two shots on the board, the third bar
        // gets 0.
        for (int i = 0; i < scoreGauge.Length; i++)
            if (scoreGauge[i] is { } bar) bar.LocalScale = new Vector3(i < board.Count ? board[i].Progress : 0f, 1, 1);
        var last = board.Count > 0 ? board[^1] : BreakScore.Zero;
        if (scoreText != null) scoreText.Content = last == BreakScore.Zero ? "0" : last.ClearCount.ToString(c);
        int mark = MenuBreakScoreOld.ResultMark(board);
        resultMarkTab.Select(mark);
        if (resultText != null) resultText.Content = Localization.Get(mark switch { 0 => StrikeKey, 1 => SpareKey, _ => MissKey });
        string pts = Localization.Get(PointsKey);
        if (earnScoreText != null) earnScoreText.Content = string.Format(c, "+{0} <size=36> {1}</size>", state.GetScore(), pts);
        // Mark 0, the strike, shows +2 arrows, mark 1, the spare, +1, and any other mark +0.
        if (earnArrowText != null) earnArrowText.Content = string.Format(c, "+{0} <size=36> {1}</size>", mark switch { 0 => 2, 1 => 1, _ => 0 }, Cost.Sprite("arrow", ""));
        // The round's score is added here only for display: a total of 120 and a round of 30 read
        // 150. A total that already held the round would count it twice.
        if (totalScoreText != null) totalScoreText.Content = string.Format(c, Localization.Get(TotalKey), (state.totalScore.Value + state.GetScore()).ToString("N0", c), pts);
        if (remainArrowText != null) remainArrowText.Content = string.Format(c, Localization.Get(RemainArrowKey), GameState.Instance?.playerState?.remainArrow ?? 0);
    }
}
