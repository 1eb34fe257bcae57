namespace ZelPackage.Archery.Yol;

/// <summary>A Break season: its field and rounds, normal rounds first and the bonus round last.</summary>
public sealed class BreakSeason : ModelList<BreakSeason>
{
    public string nameID = "";
    public int seasonNum;
    public string fieldID = "";
    public BreakRound[] roundInfo = [];
    public float startDistance;
    public byte easyBlockStart;
    public byte easyBlockEnd;
    public byte normalBlockStart;
    public byte normalBlockEnd;
    public byte obsBlockStart;
    public byte obsBlockEnd;
}
