/*
 * Covers the move messages two phones exchange, and the pure rules applied to them, without
 * starting a game or a service. Moves are hashtables with byte keys: key 0 holds the code, and a
 * hit adds score, aim time and grade under 1 to 3. The theories feed sound and damaged tables to
 * RoomMoves, then check turn judging and nickname display in RoomMatchControl.
 */
using System.Collections;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

public class RoomMovesTests
{
    /// <summary>
    /// Builds a hit by hand so that it can carry wrong types or lack a field; a null argument
    /// leaves its key out altogether.
    /// </summary>
    static Hashtable Hit(object? score, object? time, object? grade)
    {
        var t = new Hashtable { [(byte)0] = (byte)3 };
        if (score != null) t[(byte)1] = score;
        if (time != null) t[(byte)2] = time;
        if (grade != null) t[(byte)3] = grade;
        return t;
    }

    /// <summary>
    /// Types matter as much as ranges: score and time must be boxed floats and the grade a boxed
    /// int, so 9.0, 9 and (byte)3 are refused although their values would fit.
    /// </summary>
    public static TheoryData<string, object?> BadHits => new()
    {
        { "NaN score", Hit(float.NaN, 1f, 3) },
        { "infinite score", Hit(float.PositiveInfinity, 1f, 3) },
        { "a billion", Hit(1e9f, 1f, 3) },
        { "above the face", Hit(10.01f, 1f, 3) },
        { "negative", Hit(-0.5f, 1f, 3) },
        { "score as a double", Hit(9.0, 1f, 3) },
        { "score as an int", Hit(9, 1f, 3) },
        { "score as text", Hit("9", 1f, 3) },
        { "NaN aim time", Hit(9f, float.NaN, 3) },
        { "negative aim time", Hit(9f, -1f, 3) },
        { "aim time as an int", Hit(9f, 1, 3) },
        { "grade above perfect", Hit(9f, 1f, 6) },
        { "grade below none", Hit(9f, 1f, -1) },
        { "grade as a byte", Hit(9f, 1f, (byte)3) },
        { "no score", Hit(null, 1f, 3) },
        { "no grade", Hit(9f, 1f, null) },
        { "not a table", "hit" },
        { "nothing", null },
    };

    [Theory]
    [MemberData(nameof(BadHits))]
    public void A_bad_hit_is_refused_rather_than_booked(string what, object? move)
    {
        Assert.False(RoomMoves.TryReadHit(move, out _), what);
    }

    /// <summary>
    /// The whole score rounds a fraction up, 8.3 to 9, and a perfect 10 counts as 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, ArcheryGrade.normal, 0)]
    [InlineData(10f, 0.4f, ArcheryGrade.perfect, 11)]
    [InlineData(8.3f, 2.5f, ArcheryGrade.normal, 9)]
    public void A_sound_hit_reads_back_as_sent(float score, float time, int grade, int whole)
    {
        Assert.True(RoomMoves.TryReadHit(RoomMoves.Hit(score, time, grade), out var read));
        Assert.Equal(new ArcheryScore(score, time, grade), read);
        Assert.Equal(whole, (int)read.GetScore(ScoreMode.IntegerWithPerfect));
    }

    /// <summary>
    /// A boxed int 0 does not equal a boxed byte 0 as a hashtable key, so the table keyed by [0]
    /// has no code at all. An int 3 under the right key is refused too.
    /// </summary>
    public static TheoryData<object?, byte?> Codes => new()
    {
        { RoomMoves.StartAim(), (byte)1 },
        { RoomMoves.Release(), (byte)2 },
        { RoomMoves.Hit(1, 1, 3), (byte)3 },
        { new Hashtable { [(byte)0] = (byte)0 }, null },
        { new Hashtable { [(byte)0] = (byte)4 }, null },
        { new Hashtable { [(byte)0] = 3 }, null },
        { new Hashtable { [0] = (byte)3 }, null },
        { 3, null },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_move_code_is_a_byte_from_1_to_3(object? move, byte? code) => Assert.Equal(code, RoomMoves.Code(move));

    /// <summary>
    /// Both sides have shot equally often only after an even turn, so 15 to 25 after turn 5 still
    /// continues. After turn 4, 15 to 15 is a draw and 15 to 14 ends the game.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 9, "CONTINUE")]
    [InlineData(2, 9, 9, "CONTINUE")]
    [InlineData(3, 20, 4, "CONTINUE")]
    [InlineData(4, 15, 15, "DRAW")]
    [InlineData(4, 15, 14, "GAME_OVER")]
    [InlineData(5, 15, 25, "CONTINUE")]
    [InlineData(6, 22, 22, "DRAW")]
    [InlineData(6, 22, 23, "GAME_OVER")]
    public void The_master_judges_every_second_turn_from_the_fourth(int turn, int local, int remote, string verdict) =>
        Assert.Equal(verdict, RoomMatchControl.JudgeTurn(turn, local, remote));

    /// <summary>
    /// The 40-character name is cut to its first 32, whereas a line break replaces the whole name
    /// by "?".
    /// </summary>
    [Theory]
    [InlineData("Archer12", "Archer12")]
    [InlineData("", "?")]
    [InlineData(null, "?")]
    [InlineData("a\nb", "?")]
    [InlineData("0123456789012345678901234567890123456789", "01234567890123456789012345678901")]
    public void A_peers_nickname_is_shown_as_plain_short_text(string? nick, string shown) => Assert.Equal(shown, RoomMatchControl.ShownName(nick));
}
