namespace ZelPackage;

/// <summary>A rich-text number label that counts to a new value in half a second.</summary>
[Serializable]
public sealed class NumberAnimTMPro : NumberDisplay
{
    public const float CountDuration = 0.5f;

    protected override float CountSeconds(long difference) => CountDuration;
}
