namespace ZelPackage.Archery.Yol;

/// <summary>A bird's flight; a downed bird (<see cref="isActive"/> clear) stays still through a resume.</summary>
public sealed class BirdMove : FlyingMove
{
    public bool isActive;
    public BirdSpawner? spawner;

    public void Init(BirdSpawner spawner) => this.spawner = spawner;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        isActive = true;
    }

    protected override void DoOnDisable() => spawner?.RemoveBird(this);

    public override void Resume()
    {
        if (!isActive) return;
        base.Resume();
    }

    protected override void OnRiseOut() => Node.Destroy();
}
