namespace ZelPackage.Archery;

/// <summary>One shot's pile count: the blocks of the piles and how many still stand.</summary>
[Serializable]
public struct BreakScore : IEquatable<BreakScore>
{
    public int totalCount;
    public int liveCount;

    public BreakScore(int totalCount, int liveCount)
    {
        this.totalCount = totalCount;
        this.liveCount = liveCount;
    }

    public static BreakScore Zero => default;

    public static BreakScore operator +(BreakScore a, BreakScore b) => new(a.totalCount + b.totalCount, a.liveCount + b.liveCount);

    public static bool operator ==(BreakScore a, BreakScore b) => a.Equals(b);
    public static bool operator !=(BreakScore a, BreakScore b) => !a.Equals(b);

    /// <summary>Every block of a real pile has fallen.</summary>
    public readonly bool IsClear => totalCount > 0 && liveCount == 0;

    public readonly int ClearCount => totalCount - liveCount;

    /// <summary>The share of blocks down; 0 for an empty count.</summary>
    public readonly float Progress => totalCount == 0 ? 0f : 1f - (float)liveCount / totalCount;

    public readonly bool Equals(BreakScore other) => totalCount == other.totalCount && liveCount == other.liveCount;

    public override readonly bool Equals(object? obj) => obj is BreakScore other && Equals(other);

    public override readonly int GetHashCode() => totalCount;
}
