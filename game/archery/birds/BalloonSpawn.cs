using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Sends plain balloons up from one anchor.</summary>
public sealed class BalloonSpawn : FlyingSpawner
{
    public Template?[] balloon = [];
    public Node? spawnAnchor;

    public List<UpdatableMonobehaviour> ballonList => movers;

    protected override Template?[] Templates => balloon;
    protected override bool TakeAnchorRotation => false;

    protected override Node? ChooseAnchor(Random random) => spawnAnchor;

    protected override UpdatableMonobehaviour? Adopt(Node spawned)
    {
        var mover = spawned.GetComponent<BalloonMove>();
        mover?.Init(this);
        return mover;
    }

    /// <summary>Takes the balloon out of the list and destroys it.</summary>
    public void RemoveBallon(UpdatableMonobehaviour updatable)
    {
        Forget(updatable);
        if (updatable.Exists()) updatable.Node.Destroy();
    }
}
