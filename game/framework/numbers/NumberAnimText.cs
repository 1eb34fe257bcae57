namespace ZelPackage;

/// <summary>A plain number label that counts to a new value in half a second.</summary>
[Serializable]
public sealed class NumberAnimText : NumberDisplay
{
    public const float CountDuration = 0.5f;

    protected override float CountSeconds(long difference) => CountDuration;
}
