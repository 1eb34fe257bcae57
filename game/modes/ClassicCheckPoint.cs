namespace ZelPackage.Archery.Yol;

/// <summary>A Classic checkpoint reached: where it starts, the arrows carried in, and per-stage bests and gem counters.</summary>
[Serializable]
public struct ClassicCheckPoint
{
    /// <summary>Stage slots of every checkpoint, whatever the design table says; the arrays never change size.</summary>
    public const int SlotCount = 5;
    /// <summary>The gem counters stop here.</summary>
    public const byte CounterLimit = 100;

    public int stageStartNum;
    public int remainedArrow;
    public int[] bestScore;
    public byte[] tryCount;
    public byte[] perfectCount;

    /// <summary>The empty value: no stage, no arrows, no arrays.</summary>
    public static ClassicCheckPoint Null => new() { stageStartNum = -1 };

    /// <summary>A checkpoint just reached: all slots empty.</summary>
    public static ClassicCheckPoint Create(int stageStartNum, int remainedArrow) => new()
    {
        stageStartNum = stageStartNum,
        remainedArrow = remainedArrow,
        bestScore = new int[SlotCount],
        tryCount = new byte[SlotCount],
        perfectCount = new byte[SlotCount],
    };
}
