/*
 * Checks the Friend match menus: the paged score list, the turn banner, the score bar's marks and
 * the result screen. Most tests open a menu in a FriendWorld, then shoot or fill the scoreboard
 * and read the texts and active nodes. The result screen gets its winner from Match.wonPlayer, set
 * directly or by FriendMatchControl.GameOver, and its totals from the scoreboard, so both must be
 * ready before it opens.
 */
using System.Globalization;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Friend;

public class FriendMatchScreenTests
{
    /// <summary>
    /// A page starts at a multiple of the slot count, and a full page stays until the next shot: 10
    /// shots still start at 5, while the eleventh moves the start to 10. No shots give 0 as well.
    /// </summary>
    [Theory]
    // shots so far, slots -> the first shot on the page
    [InlineData(0, 5, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 5, 5)]
    [InlineData(10, 5, 5)]
    [InlineData(11, 5, 10)]
    public void A_page_of_the_score_list_always_holds_the_latest_shot(int shots, int slots, int start) =>
        Assert.Equal(start, MenuFriendMatchScoreList.PageStart(shots, slots));

    [Fact]
    public void After_five_shots_a_list_shows_them_and_the_sixth_starts_a_page_of_its_own()
    {
        // Ten standard shots keep the match going past the fifth pair.
        using var f = new FriendWorld(stdShot: 10);
        var list = f.Manager.OpenMenu<MenuFriendMatchScoreList>()!;
        for (int i = 1; i <= 5; i++)
        {
            // Gives 4.5 to 8.5, shown rounded up as 5 to 9, so each slot has a number of its own.
            f.Shoot(i + 3.5f);
            f.Shoot(0, G.noHit);
        }
        Assert.Equal(["5", "6", "7", "8", "9"], list.p1Score.Select(t => t!.Content));
        Assert.All(list.p1Slot, s => Assert.True(s!.ActiveSelf));
        Assert.Equal(["0", "0", "0", "0", "0"], list.p2Score.Select(t => t!.Content));

        // A's sixth shot turns A's page: 9.5 shows as 10 in the first slot, and the other four
        // show a dash and are switched off.
        f.Shoot(9.5f);
        Assert.Equal(["10", "-", "-", "-", "-"], list.p1Score.Select(t => t!.Content));
        Assert.Equal([true, false, false, false, false], list.p1Slot.Select(s => s!.ActiveSelf));
        Assert.Equal(MenuFriendMatchScoreList.EmptyText, list.p1Score[1]!.Color);
        // B's list is not on a new page until B's sixth shot.
        Assert.Equal(["0", "0", "0", "0", "0"], list.p2Score.Select(t => t!.Content));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_result_writes_lose_on_the_losers_side_only_and_the_trophy_on_the_winners_once_the_crackers_go(int won)
    {
        using var f = new FriendWorld();
        f.Match.wonPlayer = won;
        var result = f.Manager.OpenMenu<MenuFriendMatchResult>()!;
        var lose = Localization.Get(MenuFriendMatchResult.LoseKey);
        Assert.Equal(won == 0 ? ("", lose) : (lose, ""), (result.p1ResultText!.Content, result.p2ResultText!.Content));
        // Both trophies are hidden at first, so the winner isn't shown before the crackers.
        Assert.All(result.trophyTab.objList, t => Assert.False(t!.ActiveSelf));
        result.ShowFireCracker();
        Assert.Equal([won == 0, won == 1], result.trophyTab.objList.Select(t => t!.ActiveSelf));
    }

    [Fact]
    public void Opened_the_result_counts_the_totals_and_crowns_the_winner_by_itself()
    {
        using var f = new FriendWorld();
        f.Match.scoreboard[0].Add(new ArcheryScore(11.5f, 1, G.good));
        f.Match.scoreboard[1].Add(new ArcheryScore(7.2f, 1, G.normal));
        // Sets the winner from the totals, 12 against 8, before the screen opens.
        FriendMatchControl.GameOver();
        var result = f.Manager.OpenMenu<MenuFriendMatchResult>()!;
        // Time is all the screen gets here: neither ShowScore nor ShowFireCracker is called by the
        // test, so it must run both stages itself.
        f.World.Seconds(2.5f);
        Assert.Equal(("12", "8"), (result.p1ScoreText!.Content, result.p2ScoreText!.Content));
        Assert.True(result.trophyTab.objList[0]!.ActiveSelf);
        Assert.Equal(MenuLifeStep.Live, result._MenuLifeStep);
    }

    [Fact]
    public void The_totals_count_up_from_where_the_last_showing_left_them()
    {
        using var f = new FriendWorld();
        f.Match.scoreboard[0].Add(new ArcheryScore(11.5f, 1, G.good));
        f.Match.scoreboard[1].Add(new ArcheryScore(7.2f, 1, G.normal));
        var result = f.Manager.OpenMenu<MenuFriendMatchResult>()!;
        result.ShowScore();
        // The extra tenth of a second takes the clock past the end of the count, so the final
        // totals are read.
        f.World.Seconds(MenuFriendMatchResult.CountSeconds + 0.1f);
        Assert.Equal(("12", "8"), (result.p1ScoreText!.Content, result.p2ScoreText!.Content));

        // A rematch's result starts its count from the last one's totals.
        f.Manager.CloseMenu<MenuFriendMatchResult>();
        f.World.Seconds(1);
        f.Match.scoreboard[0].Add(new ArcheryScore(9.5f, 1, G.good));
        f.Manager.OpenMenu<MenuFriendMatchResult>();
        // Read before ShowScore, to catch a reopened menu that starts again from 0.
        Assert.Equal((12, 8), (result.animLocalScore, result.animRemoteScore));
        result.ShowScore();
        f.World.Seconds(MenuFriendMatchResult.CountSeconds + 0.1f);
        // A's total is now 12 + 10 = 22, as 9.5 rounds up to 10.
        Assert.Equal("22", result.p1ScoreText.Content);
    }

    [Fact]
    public void The_turn_banner_names_the_shooter_and_the_bar_marks_them()
    {
        using var f = new FriendWorld();
        var bar = f.Manager.OpenMenu<MenuFriendMatchScore>()!;
        foreach (int player in new[] { 0, 1 })
        {
            // Set before the banner opens, because its text and mark are read straight after
            // opening.
            f.Match.currentPlayer = player;
            var turn = f.Manager.OpenMenu<MenuFriendTurn>()!;
            Assert.Equal([player == 0, player == 1], turn.stateTab.objList.Select(b => b!.ActiveSelf));
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localization.Get(MenuAimFriendMatch.TurnKey), MenuAimFriendMatch.PlayerLetters[player]), turn.msgText[player]!.Content);
            // The bar stays open across both turns, and its mark is checked after this step has
            // run for the new shooter.
            FriendMatchControl.ShotReset();
            Assert.Equal([player == 0, player == 1], bar.turnMark.objList.Select(m => m!.ActiveSelf));
            // Taken away so that the next pass opens the banner afresh for the other player.
            f.Manager.DisableMenu<MenuFriendTurn>();
        }
    }
}
