/*
 * Pins down how ArcheryScore turns a raw score, an aim time and a grade into the counted score of
 * each mode, how it treats floats beyond the int range, and how two scores add up. The values are
 * built directly, with no game booted.
 */
using ZelPackage.Archery;

namespace Game.Tests.Archery;

public class ArcheryScoreTests
{
    const int N = ArcheryGrade.normal, G = ArcheryGrade.good, P = ArcheryGrade.perfect, X = ArcheryGrade.noHit;

    /// <summary>
    /// Integer modes round up, so 7.3 counts 8, and the perfect modes add 1 before the time factor.
    /// The factor is 10 up to 1 s, 4 at 2 s, 2 at 3 s and 1 beyond: 9.6 perfect at 0.5 s is (10 +
    /// 1) * 10 = 110. An undefined mode gives the raw score.
    /// </summary>
    [Theory]
    [InlineData(9.2f, 0f, N, ScoreMode.Integer, 10f)]
    [InlineData(10f, 0f, P, ScoreMode.Integer, 10f)]
    [InlineData(9.2f, 5f, N, ScoreMode.IntegerWithPerfect, 10f)]
    [InlineData(10f, 5f, P, ScoreMode.IntegerWithPerfect, 11f)]
    [InlineData(0f, 5f, X, ScoreMode.IntegerWithPerfect, 0f)]
    [InlineData(7.3f, 1.0f, N, ScoreMode.IntegerWithAimTime, 80f)]
    [InlineData(7.3f, 1.01f, N, ScoreMode.IntegerWithAimTime, 32f)]
    [InlineData(7.3f, 2.0f, N, ScoreMode.IntegerWithAimTime, 32f)]
    [InlineData(7.3f, 3.0f, N, ScoreMode.IntegerWithAimTime, 16f)]
    [InlineData(7.3f, 3.01f, N, ScoreMode.IntegerWithAimTime, 8f)]
    [InlineData(9.6f, 0.5f, P, ScoreMode.IntegerWithAimTimeAndPerfect, 110f)]
    [InlineData(9.6f, 2.5f, G, ScoreMode.IntegerWithAimTimeAndPerfect, 20f)]
    [InlineData(7.25f, 9f, N, ScoreMode.Detailed, 7.25f)]
    [InlineData(7.25f, 9f, N, (ScoreMode)99, 7.25f)]
    public void Score_in_each_mode_and_aim_time_band(float score, float aimTime, int grade, ScoreMode mode, float expected) =>
        Assert.Equal(expected, new ArcheryScore(score, aimTime, grade).GetScore(mode));

    /// <summary>
    /// 2.147e9 still fits an int and goes over when 0.5 s multiplies it by 10, so the product needs
    /// the limit too.
    /// </summary>
    [Theory]
    [InlineData(3e9f, ScoreMode.Integer, int.MaxValue)]
    [InlineData(3e9f, ScoreMode.IntegerWithAimTimeAndPerfect, int.MaxValue)]
    [InlineData(2.147e9f, ScoreMode.IntegerWithAimTime, int.MaxValue)]
    [InlineData(float.PositiveInfinity, ScoreMode.IntegerWithPerfect, int.MaxValue)]
    [InlineData(-3e9f, ScoreMode.IntegerWithAimTime, int.MinValue)]
    [InlineData(float.NaN, ScoreMode.Integer, 0)]
    public void A_huge_score_from_a_peer_saturates_instead_of_wrapping(float score, ScoreMode mode, int expected) =>
        Assert.Equal((float)expected, new ArcheryScore(score, 0.5f, ArcheryGrade.perfect).GetScore(mode));

    [Fact]
    public void Adding_sums_score_and_aim_time_and_keeps_the_better_grade()
    {
        // Pass is worth one point and no aim time.
        Assert.Equal(new ArcheryScore(1, 0, ArcheryGrade.pass), ArcheryScore.Zero + ArcheryScore.Pass);
        Assert.Equal(new ArcheryScore(9.5f, 2, G), new ArcheryScore(8.5f, 2, G) + ArcheryScore.Pass);
    }
}
