using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuBreakTop"/> (y 96-176): the season badge, the round and the run's score in one strip.</summary>
public static class MenuBreakTopLayout
{
    const float RoundWidth = 190f;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuBreakTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = ModeTopBar.Build(root, RoundWidth, out var season, out var round, out var total);
        // "Coin bonus round" and long languages shrink to the label.
        Theme.ShrinkToFit(round);
        menu.seasonText = season;
        menu.roundText = round;
        menu.totalScoreText = total;
        menu.menuTarget = [Theme.SlideUp(strip, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            var state = BreakSample.MidRound();
            if (state == null) return;
            menu.UpdateRoundNum(state.roundNum.Value);
            menu.UpdateTotalScore(state.totalScore.Value);
        };
    }
}
