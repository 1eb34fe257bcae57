/*
 * Pins down the pile count's rules: clear needs a total above 0 with none live, and sums and
 * equality go field by field.
 */
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes;

public class BreakScoreTests
{
    /// <summary>
    /// Progress is (total - live) / total, so 10 with 3 live gives 0.7; an empty pile gives 0
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0f)]
    [InlineData(10, 0, true, 1f)]
    [InlineData(10, 3, false, 0.7f)]
    public void A_pile_count_is_clear_when_a_real_pile_is_all_down(int total, int live, bool clear, float progress)
    {
        var s = new BreakScore(total, live);
        Assert.Equal(clear, s.IsClear);
        Assert.Equal(progress, s.Progress, 4);
        Assert.Equal(total - live, s.ClearCount);
    }

    [Fact]
    public void Pile_counts_add_field_by_field()
    {
        Assert.Equal(new BreakScore(14, 7), new BreakScore(10, 3) + new BreakScore(4, 4));
        Assert.True(BreakScore.Zero == new BreakScore(0, 0));
        Assert.True(new BreakScore(1, 0) != new BreakScore(1, 1));
    }

    [Fact]
    public void A_fresh_break_record_holds_no_saved_run()
    {
        Assert.Equal(0, new BreakRecord().savedBreakRound.continueRound);
    }
}
