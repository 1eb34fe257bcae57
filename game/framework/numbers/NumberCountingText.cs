namespace ZelPackage;

/// <summary>
/// A number label that counts unit by unit at a fixed pace after a short wait; a large
/// difference is counted faster, so no count takes longer than <see cref="MaxCountSeconds"/>.
/// </summary>
[Serializable]
public sealed class NumberCountingText : NumberDisplay
{
    public const float DefaultInterval = 0.2f;
    /// <summary>A player waits this long at most for a number to settle.</summary>
    public const float MaxCountSeconds = 2f;

    /// <summary>Seconds per unit of difference.</summary>
    public float countingInterval = DefaultInterval;
    /// <summary>Seconds before counting starts.</summary>
    public float prependInterval = DefaultInterval;

    protected override float CountSeconds(long difference) =>
        Math.Clamp(difference * countingInterval, 0, MaxCountSeconds);

    protected override float CountDelay => Math.Max(0, prependInterval);
}
