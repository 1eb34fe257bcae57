namespace ZelPackage.Archery.Yol;

/// <summary>The rise of a bomb hanging from its balloon.</summary>
public sealed class BombMove : FlyingMove
{
    public BombSpawn? spawner;

    public void Init(BombSpawn spawner) => this.spawner = spawner;

    protected override void DoOnDisable() => spawner?.RemoveBomb(this);

    protected override void OnRiseOut() => Node.Destroy();
}
