using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>The balloon a bomb hangs from: the first arrow through it pops it and drops the bomb.</summary>
public sealed class BombBallon : Component, ITriggerHandler
{
    public const string ArrowTag = "Arrow";

    bool isActive;
    public TargetBomb? bomb;
    public Template? balloonPtcPrefab;

    public bool IsActive => isActive;

    protected override void OnEnable() => isActive = true;

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        if (!isActive || other.Node.Tag != ArrowTag) return;
        BonusSound.PlaySound(BonusSound.SmallPop);
        isActive = false;
        var at = Node.Position;
        Node.SetActive(false);
        bomb?.HitBalloon();
        Utility.Spawn(TargetBird.FxPool, balloonPtcPrefab, at, Quaternion.Identity, null);
    }
}
