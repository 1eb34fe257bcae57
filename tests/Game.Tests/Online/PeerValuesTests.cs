/*
 * Checks how text sent by a peer is turned into usable values: a comma-separated triple, a score
 * element, and the score a replayed shot aims at. Each theory calls a static method of PeerValues
 * directly, so no game or room has to run. A malformed triple yields null as a whole, while a
 * number that is unreadable or out of range only falls back to 0.
 */
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

public class PeerValuesTests
{
    /// <summary>
    /// With a limit of 4, a second field of 2 is kept while 9 and -1 become 0. "Ann%2C_B" still
    /// counts as one field, so splitting has to come before unescaping. The 33-character name is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Ann,2,3", "Ann|2|3")]
    [InlineData("Ann,9,3", "Ann|0|3")]
    [InlineData("Ann,-1,3", "Ann|0|3")]
    [InlineData("Ann,x,y", "Ann|0|0")]
    [InlineData("Ann%2C_B,1,1", "Ann,_B|1|1")]
    [InlineData("Ann,2", null)]
    [InlineData("Ann,2,3,4", null)]
    [InlineData(",2,3", null)]
    [InlineData("%0A,2,3", null)]
    [InlineData("Ann%ZZ,2,3", null)]
    [InlineData("a23456789012345678901234567890123,0,0", null)]
    [InlineData("", null)]
    public void A_triple_needs_three_fields_and_a_plain_name_and_its_character_falls_back_to_the_first(string text, string? expected)
    {
        var parsed = PeerValues.ParseTriple(text, 4);
        Assert.Equal(expected, parsed == null ? null : string.Join("|", parsed));
    }

    /// <summary>
    /// 105 leaves 5 after modulo 100 and counts, while 12 and 50 leave remainders above 11 and give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("11", 11)]
    [InlineData("105", 5)]
    [InlineData("12", 0)]
    [InlineData("50", 0)]
    [InlineData("-3", 0)]
    [InlineData("7.5", 0)]
    [InlineData(" 7", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("٣", 0)]
    public void A_score_element_is_a_whole_number_modulo_100_from_0_to_11_else_0(string element, int score) =>
        Assert.Equal(score, PeerValues.Score(element));

    [Theory]
    [InlineData(0, -0.5f)]
    [InlineData(7, 6.5f)]
    [InlineData(9, 8.5f)]
    [InlineData(10, 9.7f)]
    [InlineData(11, 9.7f)]
    public void The_replay_aims_half_a_ring_inside_below_10_else_at_9_7(int score, float aim) =>
        Assert.Equal(aim, PeerValues.AimScore(score));
}
