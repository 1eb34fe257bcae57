using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A bomb hanging from a balloon: hit, it bursts and brings down every flying bird within the
/// splash range, one point each; dropped by its popped balloon, it falls and is gone a moment later.
/// </summary>
public class TargetBomb : Target
{
    const int TumbleMin = -40, TumbleMax = 40;
    const float DestroyDelayMin = 2f, DestroyDelayMax = 2.5f;

    public Template? exploPrefab;
    public Engine.Physics.Rigidbody? rigid;
    /// <summary>Squared radius within which the burst brings birds down (strictly inside).</summary>
    public float splashDamageRangeSqr;

    bool exploded, dropped;

    public bool IsExploded => exploded;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (rigid != null && !dropped) rigid.IsKinematic = true;
    }

    /// <summary>The birds brought down, with grade perfect; nothing with no bird in range.</summary>
    public override ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        if (exploded)
        {
            hitPoint = ray.Origin;
            return ArcheryScore.Zero;
        }
        exploded = true;
        var at = Node.Position;
        Node.SetActive(false);
        Utility.Spawn(TargetBird.FxPool, exploPrefab, at, Quaternion.Identity, null);
        base.GetHitScore(ray, out hitPoint);
        int n = SplashToBird();
        // Gone with its burst: a hidden bomb must not linger among the targets.
        DestroyTarget();
        return n >= 1 ? new ArcheryScore(n, 0, ArcheryGrade.perfect) : new ArcheryScore(0, 0, ArcheryGrade.noHit);
    }

    /// <summary>Brings down every flying bird strictly inside the splash range, newest first; returns how many.</summary>
    public int SplashToBird()
    {
        var at = Node.Position;
        var birds = TargetBird.birdList;
        int count = 0;
        for (int i = birds.Count - 1; i >= 0; i--)
        {
            if (i >= birds.Count) continue;
            var bird = birds[i];
            if (!bird.Exists())
            {
                birds.RemoveAt(i);
                continue;
            }
            if (Vector3.DistanceSquared(bird.Node.Position, at) >= splashDamageRangeSqr) continue;
            bird.GetSplashDamage(at);
            count++;
        }
        return count;
    }

    /// <summary>The popped balloon lets go: the bomb falls tumbling and is destroyed 2 to 2.5 s later.</summary>
    public void HitBalloon()
    {
        if (dropped || exploded) return;
        dropped = true;
        // Off the rising balloon, or the balloon's climb would carry it along.
        Node.SetParent(null);
        var random = SharedControl.random;
        if (rigid != null)
        {
            rigid.Teleport(Node.Position, Node.Rotation);
            rigid.IsKinematic = false;
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = TargetBird.Tumble(random, TumbleMin, TumbleMax);
        }
        Invoke(nameof(DestroyTarget), DestroyDelayMin + (float)random.NextDouble() * (DestroyDelayMax - DestroyDelayMin));
    }

    /// <summary>Destroys the bomb; one still hanging goes with its balloon.</summary>
    public void DestroyTarget()
    {
        var carrier = Node.GetComponentInParent<BombMove>();
        (carrier != null ? carrier.Node : Node).Destroy();
    }
}
