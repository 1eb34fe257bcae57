namespace ZelPackage.Archery.Yol;

/// <summary>An Elite season: its venue and rounds; past the last round the last one repeats.</summary>
public sealed class EliteSeason : ModelList<EliteSeason>
{
    public string nameID = "";
    public int seasonNum;
    public string fieldID = "";
    public EliteRound[] roundInfo = [];
}
