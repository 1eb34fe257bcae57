using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>An earlier per-shot panel, opened by name only: one bar per shot filled to its share of the pile, the last count and the clear mark.</summary>
public sealed class MenuBreakScoreOld : MenuWithTween<MenuBreakScoreOld>
{
    public Node?[] scoreGauge = [];
    public Text? scoreText;
    public TabSelectValue resultMarkTab = new();

    BreakState? subscribed;

    public override void Opening()
    {
        base.Opening();
        Fill();
        Unsubscribe();
        subscribed = GameState.Instance?.breakState;
        if (subscribed != null) subscribed.DoScoreChange.Listener += Fill;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (subscribed != null) subscribed.DoScoreChange.Listener -= Fill;
        subscribed = null;
    }

    public void Fill()
    {
        var board = GameState.Instance?.breakState.scoreboard ?? [];
        for (int i = 0; i < scoreGauge.Length; i++)
            if (scoreGauge[i] is { } bar) bar.LocalScale = new Vector3(i < board.Count ? board[i].Progress : 0f, 1, 1);
        var last = board.Count > 0 ? board[^1] : BreakScore.Zero;
        if (scoreText != null) scoreText.Content = last == BreakScore.Zero ? "0" : last.ClearCount.ToString(CultureInfo.InvariantCulture);
        resultMarkTab.Select(ResultMark(board));
    }

    /// <summary>None below a full pile, 0 for a pile down with one shot, 1 with more.</summary>
    public static int ResultMark(IReadOnlyList<BreakScore> board)
    {
        if (board.Count == 0 || board[^1].Progress < 1f) return -1;
        return board.Count == 1 ? 0 : 1;
    }
}
