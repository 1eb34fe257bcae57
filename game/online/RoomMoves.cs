using System.Collections;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The moves of the room-service match as they travel (tables with byte keys) and as they are
/// read back from a peer: every value is checked for its type and range, and a bad one is
/// refused with a warning, never cast blindly.
/// </summary>
public static class RoomMoves
{
    public const byte pevIndexCode = 0, pevIndexContents = 1, pevIndexScore = 1, pevIndexTime = 2, pevIndexGrade = 3;
    public const byte pevStartAim = 1, pevShootArrow = 2, pevHitTarget = 3;
    /// <summary>The face's top raw score (a perfect adds its bonus on top).</summary>
    public const float TopScore = 10f;

    public static Hashtable StartAim() => new() { [pevIndexCode] = pevStartAim };

    public static Hashtable Release() => new() { [pevIndexCode] = pevShootArrow, [pevIndexContents] = System.Numerics.Vector3.Zero };

    public static Hashtable Hit(float score, float aimTime, int grade) => new()
    {
        [pevIndexCode] = pevHitTarget,
        [pevIndexScore] = score,
        [pevIndexTime] = aimTime,
        [pevIndexGrade] = grade,
    };

    /// <summary>The move's code, 1-3; null (with a warning) for anything else.</summary>
    public static byte? Code(object? move)
    {
        if (move is Hashtable table && table[pevIndexCode] is byte code && code is >= pevStartAim and <= pevHitTarget) return code;
        Log.Warning("A peer's move has no known code; it is ignored.");
        return null;
    }

    /// <summary>
    /// A hit move read back: a finite score from 0 to the face's top, a finite aim time not
    /// below 0, a defined grade, each of its own type. Anything else is refused (with a warning).
    /// </summary>
    public static bool TryReadHit(object? move, out ArcheryScore score)
    {
        score = default;
        if (move is not Hashtable table
            || table[pevIndexScore] is not float s || !float.IsFinite(s) || s < 0 || s > TopScore
            || table[pevIndexTime] is not float t || !float.IsFinite(t) || t < 0
            || table[pevIndexGrade] is not int g || g < ArcheryGrade.noHit || g > ArcheryGrade.perfect)
        {
            Log.Warning("A peer's hit is not a score from 0 to 10 with an aim time and a grade; it is ignored.");
            return false;
        }
        score = new ArcheryScore(s, t, g);
        return true;
    }
}
