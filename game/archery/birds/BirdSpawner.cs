using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Sends birds across the field from anchors at its edges, each heading the way its anchor faces.</summary>
public sealed class BirdSpawner : FlyingSpawner
{
    public Template?[] bird = [];
    public Node?[] spawnAnchor = [];

    public List<UpdatableMonobehaviour> birdList => movers;

    protected override Template?[] Templates => bird;
    protected override bool TakeAnchorRotation => true;

    protected override Node? ChooseAnchor(Random random) =>
        spawnAnchor.Length == 0 ? null : spawnAnchor[random.Next(spawnAnchor.Length)];

    protected override UpdatableMonobehaviour? Adopt(Node spawned)
    {
        var mover = spawned.GetComponent<BirdMove>();
        mover?.Init(this);
        return mover;
    }

    public void RemoveBird(UpdatableMonobehaviour updatable) => Forget(updatable);
}
