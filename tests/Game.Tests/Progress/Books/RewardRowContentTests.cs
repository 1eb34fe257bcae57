/*
 * Loads the shipped reward tables through a TestGame and checks the row shapes that their readers
 * count on, so a bad table edit fails here and not inside a menu.
 */
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Books;

/// <summary>The shipped reward rows the books and the video list index directly.</summary>
public class RewardRowContentTests
{
    [Fact]
    public void Video_steps_have_a_wait_and_a_timer_id_of_their_own()
    {
        using var game = new TestGame();
        var steps = PrefGame.Instance!.videoAdReward;
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Equal(2, s.param.Length));
        // A wait of 0 is allowed and makes a step ready without delay.
        Assert.All(steps, s => Assert.True(s.param[0] >= 0));
        Assert.Equal(steps.Length, steps.Select(s => s.param[1]).Distinct().Count());
        Assert.Equal(steps.Length, steps.Select(s => s.id).Distinct().Count());
    }

    [Fact]
    public void Chain_steps_have_one_day_count_each_in_ascending_order()
    {
        using var game = new TestGame();
        var rows = PrefGame.Instance!.chainedAttReward;
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Single(r.param));
        var days = rows.Select(r => r.param[0]).ToList();
        Assert.True(days[0] >= 1);
        // Sorting and dropping duplicates must give the same list back, so both 3,1 and 1,3,3
        // would fail.
        Assert.Equal(days.OrderBy(d => d).Distinct(), days);
    }
}
