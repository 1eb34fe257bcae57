/*
 * Checks the texts an Elite run puts on screen: the shot list, the start and info menus, the top
 * bar and the score menu. The list is built from a bare EliteState through the List helper, while
 * the menus are opened in a MenuWorld and given frames before their texts are read. The top bar
 * and score menu then follow the shared run in GameState through its score event and round number.
 */
using System.Text;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Elite;

public class EliteScreenTests
{
    static string List(params ArcheryScore[] shots)
    {
        var run = new EliteState();
        foreach (var shot in shots) run.AddShot(shot);
        var text = new StringBuilder();
        EliteTexts.ScoreList(run, text);
        return text.ToString();
    }

    /// <summary>
    /// Worth 100 points alone: 9.2 rounds up to 10, and the 0.8 second draw multiplies it by 10.
    /// </summary>
    static readonly ArcheryScore QuickGood = new(9.2f, 0.8f, G.good);

    [Fact]
    public void The_shot_list_shows_the_last_three_shots_two_lines_each_with_the_aim_time_tag_in_blue_and_the_combo_in_red()
    {
        using var w = new MenuWorld();
        Assert.Equal("10<size=22> pts.</size>(100)\n<color=blue>0.8sec</color><color=blue>(x10)</color>\n", List(QuickGood));
        // Three shots give six lines and an empty piece after the last line break; pieces 4 and 5
        // belong to the third shot, worth 10 x 10 x 3 = 300.
        string third = List(QuickGood, QuickGood, QuickGood).Split('\n')[4..6] is [var points, var tags] ? points + "\n" + tags : "";
        Assert.Equal("10<size=22> pts.</size>(300)\n<color=blue>0.8sec</color><color=blue>(x10)</color><color=red>(combo 3)(x3)</color>", third);

        // Normal shots build no streak, and a 5 second draw has factor 1 and so no factor tag.
        // Just the last shot is multiplied: 5 x 2 = 10.
        var five = List(new(1, 5, G.normal), new(2, 5, G.normal), new(3, 5, G.normal), new(4, 5, G.normal), new(5, 2.5f, G.normal));
        var lines = five.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["3<size=22> pts.</size>(3)", "<color=blue>5.0sec</color>", "4<size=22> pts.</size>(4)", "<color=blue>5.0sec</color>",
            "5<size=22> pts.</size>(10)", "<color=blue>2.5sec</color><color=blue>(x2)</color>"], lines);
    }

    [Fact]
    public void A_record_of_zeros_shows_round_1_and_0_points_twice_on_the_start_screen()
    {
        using var w = new MenuWorld();
        // The stored best round counts from 0, so an empty record reads as round 1.
        UserData.Instance!.eliteRecord = default;
        var select = w.Manager.OpenMenu<MenuEliteSelect>()!;
        w.Frames(2);
        Assert.Equal(("Round 1", "0 points", "0 points"), (select.bestRoundText!.Content, select.bestScoreText!.Content, select.totalScoreText!.Content));
        var info = w.Manager.OpenMenu<MenuEliteInfo>()!;
        w.Frames(2);
        Assert.Equal("Best score <size=48>0</size> pts.", info.bestScoreText!.Content);
    }

    [Fact]
    public void The_top_bar_counts_the_shots_from_1_and_shows_the_score_from_the_first_recorded_shot()
    {
        using var w = new MenuWorld();
        var run = GameState.Instance!.eliteState;
        run.InitState();
        run.roundNum.Value = 0;
        var top = w.Manager.OpenMenu<MenuEliteTop>()!;
        var score = w.Manager.OpenMenu<MenuEliteScore>()!;
        w.Frames(2);
        Assert.Equal(("(1) Shot", ""), (top.shotText!.Content, top.totalScoreText!.Content));
        Assert.Equal("0", score.scoreText!.Content);

        run.AddShot(QuickGood);
        // The event is raised by hand because AddShot is called here outside the game's steps; the
        // texts are read without another frame, so the menus must update while it is raised.
        run.DoScoreChange.Raise();
        run.roundNum.Value = 1;
        Assert.Equal(("(2) Shot", "Score 100pts."), (top.shotText.Content, top.totalScoreText.Content));
        Assert.Equal("100", score.scoreText.Content);

        // Closed, the screens stop following the run.
        w.Manager.CloseMenu(top);
        // Gives the closing menu time to finish before the round changes; a menu still listening
        // would then read (3) Shot.
        w.Frames(30);
        run.roundNum.Value = 2;
        Assert.Equal("(2) Shot", top.shotText.Content);
    }
}
