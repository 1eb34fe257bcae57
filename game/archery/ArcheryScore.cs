namespace ZelPackage.Archery;

/// <summary>The value of one shot: the raw score, how long the draw was held and the grade.</summary>
[Serializable]
public struct ArcheryScore
{
    /// <summary>Aim-time bands, fastest first: a draw up to the limit (inclusive) multiplies by the factor.</summary>
    static readonly (float limit, int factor)[] AimTimeBands = [(1f, 10), (2f, 4), (3f, 2)];
    const int SlowFactor = 1;

    public float score;
    public float aimTime;
    public int shotGrade;

    public ArcheryScore(float score, float aimTime, int shotGrade)
    {
        this.score = score;
        this.aimTime = aimTime;
        this.shotGrade = shotGrade;
    }

    public static ArcheryScore Zero => new(0, 0, ArcheryGrade.noHit);
    public static ArcheryScore Pass => new(1, 0, ArcheryGrade.pass);

    /// <summary>Scores and aim times add up; the better grade stays.</summary>
    public static ArcheryScore operator +(ArcheryScore a, ArcheryScore b) =>
        new(a.score + b.score, a.aimTime + b.aimTime, Math.Max(a.shotGrade, b.shotGrade));

    public readonly float GetScore(ScoreMode mode)
    {
        switch (mode)
        {
            case ScoreMode.Integer: return Whole(Ceiling());
            case ScoreMode.IntegerWithPerfect: return Whole(Ceiling() + Perfect());
            case ScoreMode.IntegerWithAimTime: return Whole(Ceiling() * AimTimeFactor(aimTime));
            case ScoreMode.IntegerWithAimTimeAndPerfect: return Whole((Ceiling() + Perfect()) * AimTimeFactor(aimTime));
            default: return score;
        }
    }

    /// <summary>The rounded-up score, held wide so that the bonus and factor cannot overflow.</summary>
    readonly long Ceiling()
    {
        if (float.IsNaN(score)) return 0;
        return (long)Math.Clamp(Math.Ceiling((double)score), int.MinValue, int.MaxValue);
    }

    readonly long Perfect() => shotGrade == ArcheryGrade.perfect ? 1 : 0;

    /// <summary>A whole-number result kept inside 32 bits: a huge score from a peer saturates.</summary>
    static float Whole(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int AimTimeFactor(float aimTime)
    {
        foreach (var (limit, factor) in AimTimeBands)
            if (aimTime <= limit) return factor;
        return SlowFactor;
    }

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({score}, {aimTime}, {shotGrade})");
}
