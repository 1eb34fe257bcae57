using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace ZelPackage.Archery;

/// <summary>
/// A pile whose blocks are the children of <see cref="standbyAnchor"/>. A block is dead once its
/// physics position is at or below <see cref="blockLiveLine"/> or has moved more than the square
/// root of <see cref="outRangeSqr"/> sideways from where it stood when the hit was awaited; dead
/// blocks move under <see cref="sleepAnchor"/>, so the live count is what still stands.
/// </summary>
public class BlockPileCommon : BlockPile
{
    public const float DefaultOutRangeSqr = 300f;

    public Rigidbody[] pileRigid = [];
    public Vector3[] pileOriginPos = [];
    public Quaternion[] pileOriginRot = [];
    public Vector2[] pileOriginWorldPos = [];
    public bool[] eachSleepFlag = [];
    public Node? standbyAnchor;
    public Node? sleepAnchor;
    public Node? blockLiveLine;
    public float outRangeSqr = DefaultOutRangeSqr;

    /// <summary>Authoring: the body of each child of the standby anchor, in order, with its local pose.</summary>
    public void GrabOriginInfo()
    {
        if (standbyAnchor == null) return;
        var bodies = new List<Rigidbody>();
        foreach (var child in standbyAnchor.Children)
            if (child.GetComponent<Rigidbody>() is { } rb) bodies.Add(rb);
        pileRigid = bodies.ToArray();
        pileOriginPos = pileRigid.Select(b => b.Node.LocalPosition).ToArray();
        pileOriginRot = pileRigid.Select(b => b.Node.LocalRotation).ToArray();
    }

    public override void OnResetOfTarget()
    {
        base.OnResetOfTarget();
        if (pileOriginWorldPos.Length < pileRigid.Length) pileOriginWorldPos = new Vector2[pileRigid.Length];
        if (eachSleepFlag.Length < pileRigid.Length) eachSleepFlag = new bool[pileRigid.Length];
        Array.Clear(eachSleepFlag);
    }

    public override void OnHitWaitOfTarget()
    {
        if (pileOriginWorldPos.Length < pileRigid.Length) pileOriginWorldPos = new Vector2[pileRigid.Length];
        if (eachSleepFlag.Length < pileRigid.Length) eachSleepFlag = new bool[pileRigid.Length];
        for (int i = 0; i < pileRigid.Length; i++)
        {
            var p = pileRigid[i].Node.Position;
            pileOriginWorldPos[i] = new Vector2(p.X, p.Z);
        }
        base.OnHitWaitOfTarget();
    }

    /// <summary>
    /// Every block back under the standby anchor at its authored pose, frozen, with whatever
    /// stuck in it (arrows) removed. Fallen blocks are frozen too, so none drops before the next hit.
    /// </summary>
    public override void BlockPositionReset()
    {
        if (standbyAnchor == null) return;
        for (int i = 0; i < pileRigid.Length; i++)
        {
            var rb = pileRigid[i];
            var block = rb.Node;
            Freeze(rb);
            block.SetParent(standbyAnchor, keepWorldPose: false);
            if (i < pileOriginPos.Length) block.LocalPosition = pileOriginPos[i];
            if (i < pileOriginRot.Length) block.LocalRotation = pileOriginRot[i];
            rb.Teleport(block.Position, block.Rotation);
            foreach (var child in block.Children.ToArray()) child.Destroy();
        }
    }

    public override void PhysicEnable(bool enable)
    {
        foreach (var rb in pileRigid)
        {
            if (enable)
            {
                rb.IsKinematic = false;
                rb.Velocity = Vector3.Zero;
                rb.AngularVelocity = Vector3.Zero;
                rb.CollisionDetection = CollisionDetection.Continuous;
                rb.WakeUp();
            }
            // Fallen blocks keep settling where they lie.
            else if (rb.Node.Parent != sleepAnchor) Freeze(rb);
        }
    }

    static void Freeze(Rigidbody rb)
    {
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.CollisionDetection = CollisionDetection.Discrete;
        rb.IsKinematic = true;
    }

    /// <summary>
    /// Marks the blocks that died since the last check (raising one notice each) and answers
    /// whether every block still counted sleeps. Dead blocks do not hold the pile awake.
    /// </summary>
    public override bool IsSleeped()
    {
        bool sleeping = true;
        for (int i = 0; i < pileRigid.Length; i++)
        {
            if (eachSleepFlag[i]) continue;
            if (MarkIfDead(i)) continue;
            sleeping &= IsStill(pileRigid[i]);
        }
        return sleeping;
    }

    /// <summary>
    /// Asleep, or unable to move at all: a frozen block (hit before its pile waited for the hit)
    /// or a hidden one would otherwise hold the pile awake for ever.
    /// </summary>
    static bool IsStill(Rigidbody rb) => rb.IsSleeping || rb.IsKinematic || !rb.IsActiveAndEnabled;

    /// <summary>The one dead test of both the watch and the count: at or below the live line, or out of range.</summary>
    public bool IsDead(int index)
    {
        var p = pileRigid[index].Position;
        if (blockLiveLine != null && p.Y <= blockLiveLine.Position.Y) return true;
        var origin = index < pileOriginWorldPos.Length ? pileOriginWorldPos[index] : new Vector2(p.X, p.Z);
        return Vector2.DistanceSquared(new Vector2(p.X, p.Z), origin) > outRangeSqr;
    }

    bool MarkIfDead(int index)
    {
        if (!IsDead(index)) return false;
        eachSleepFlag[index] = true;
        OnEachBlockPileSleeped.Raise(this, pileRigid[index].Node);
        return true;
    }

    /// <summary>Moves every dead block under the sleep anchor; a block not yet noticed is noticed now, so the notices and the count agree.</summary>
    public override void OnAllBlockedIsSleeped()
    {
        for (int i = 0; i < pileRigid.Length; i++)
        {
            if (!eachSleepFlag[i] && !MarkIfDead(i)) continue;
            if (sleepAnchor != null) pileRigid[i].Node.SetParent(sleepAnchor);
        }
    }

    public override int GetTotalBlockNum() => pileRigid.Length;

    public override int GetLiveBlockNum() => standbyAnchor?.ChildCount ?? 0;

    protected override float PhysicsTime(float fixedTime)
    {
        foreach (var rb in pileRigid)
            if (rb.PhysicsWorld is { IsDisposed: false } world) return (float)world.SimulatedTime;
        return fixedTime;
    }
}
