/*
 * Feeds the base spawner's timed loop with bomb templates and one anchor, and links each mover
 * back here so it unlists itself when disabled.
 */
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Sends bombs up on their balloons from one anchor.</summary>
public sealed class BombSpawn : FlyingSpawner
{
    public Template?[] bomb = [];
    public Node? spawnAnchor;

    /// <summary>
    /// Enabling the spawner replaces this list, so don't hold on to it.
    /// </summary>
    public List<UpdatableMonobehaviour> bombList => movers;

    protected override Template?[] Templates => bomb;
    protected override bool TakeAnchorRotation => false;

    protected override Node? ChooseAnchor(Random random) => spawnAnchor;

    protected override UpdatableMonobehaviour? Adopt(Node spawned)
    {
        var mover = spawned.GetComponent<BombMove>();
        mover?.Init(this);
        return mover;
    }

    /// <summary>
    /// Only unlists; the mover destroys its own node on rising out.
    /// </summary>
    public void RemoveBomb(UpdatableMonobehaviour updatable) => Forget(updatable);
}
