/*
 * Numbering restarts in each group, so a byte means something only with its kind: 1 is a move key,
 * a move code and a player-property key.
 */
namespace ZelPackage.Archery.Yol;

/// <summary>The match's byte codes: room events, move keys and move codes, player-property keys.</summary>
public partial class NetworkControl
{
    public const byte evPlayerEnterField = 10;
    public const byte evContinue = 11;
    public const byte evDraw = 12;
    public const byte evGameOver = 13;

    public const byte pevIndexCode = 0;
    public const byte pevIndexContents = 1;
    /// <summary>
    /// Same key as pevIndexContents, so one keyed move can hold only one of the two.
    /// </summary>
    public const byte pevIndexScore = 1;
    public const byte pevIndexTime = 2;
    public const byte pevIndexGrade = 3;

    public const byte pevStartAim = 1;
    public const byte pevShootArrow = 2;
    public const byte pevHitTarget = 3;
    public const byte pevEndTurn = 4;

    public const byte playerName = 0;
    public const byte charecter = 1;
}
