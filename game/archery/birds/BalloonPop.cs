using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>A plain balloon: the first arrow through it pops it (a burst, "smallPop") and it is gone; it scores nothing.</summary>
public sealed class BalloonPop : Component, ITriggerHandler
{
    public Template? popPtcPrefab;
    public BalloonMove? mover;

    bool popped;

    public bool IsPopped => popped;

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        if (popped || other.Node.Tag != BombBallon.ArrowTag) return;
        popped = true;
        BonusSound.PlaySound(BonusSound.SmallPop);
        Utility.Spawn(TargetBird.FxPool, popPtcPrefab, Node.Position, Quaternion.Identity, null);
        if (mover != null && mover.spawner.Exists()) mover.spawner.RemoveBallon(mover);
        else Node.Destroy();
    }
}
