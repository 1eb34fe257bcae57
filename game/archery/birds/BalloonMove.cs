using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The rise of a plain balloon; above the field its spawner takes it away.</summary>
public sealed class BalloonMove : FlyingMove
{
    public BalloonSpawn? spawner;

    public void Init(BalloonSpawn spawner) => this.spawner = spawner;

    protected override void OnRiseOut()
    {
        if (spawner.Exists()) spawner.RemoveBallon(this);
        else Node.Destroy();
    }
}
