namespace ZelPackage.Archery.Yol;

/// <summary>A battle record: each side's comma-joined shot scores ("A", "B") and liveness counters ("AP", "BP").</summary>
public sealed class BattleInfo
{
    public string A = "";
    public string B = "";
    public int AP;
    public int BP;

    public Dictionary<string, object?> ToDictionary() => new() { ["A"] = A, ["B"] = B, ["AP"] = AP, ["BP"] = BP };
}
