namespace ZelPackage.Archery;

/// <summary>A plain local bow: files itself with its seat and releases on the sight line when told to.</summary>
public class BowCommon : Bow
{
    public bool useCrosshairDir;

    public override void Init(ArcheryState state)
    {
        base.Init(state);
        FileUnderBow();
    }

    public override void ShootArrow()
    {
        PlaceForRelease(useCrosshairDir);
        base.ShootArrow();
    }
}
