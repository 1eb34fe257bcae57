namespace ZelPackage.Archery.Yol;

/// <summary>The saved Elite progress.</summary>
[Serializable]
public struct EliteRecord
{
    public int bestRound;
    public int bestScore;
    public int cumulativeScore;
}
