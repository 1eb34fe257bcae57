using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery;

using Bounds = Engine.Rendering.Bounds;

/// <summary>
/// A scene object the arrow is scored against: its face plane through <see cref="centerAnchor"/>,
/// its top score and its bounds. Root targets join <see cref="list"/> while enabled.
/// </summary>
public class Target : Component
{
    /// <summary>Extra speed of moving targets: movers run at this plus one.</summary>
    public static float speedAddMultiplier;
    /// <summary>The root targets currently enabled, in order of enabling.</summary>
    public static readonly List<Target> list = new();

    public bool rootTarget = true;
    public TargetState _state = TargetState.Ready;
    /// <summary>The bull's-eye; its forward axis is the normal of the face plane.</summary>
    public Node? centerAnchor;
    public float targetScore = 10f;
    /// <summary>The renderers' bounds, the centre taken relative to the target's position.</summary>
    public Bounds targetBounds;

    protected override void OnEnable()
    {
        if (rootTarget && !list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        if (rootTarget) list.Remove(this);
    }

    public virtual void OnReset()
    {
        _state = TargetState.Ready;
        Node.Call<ITargetEvent>(e => e.OnResetOfTarget());
    }

    public virtual void OnReady()
    {
        _state = TargetState.Ready;
        Node.Call<ITargetEvent>(e => e.OnReadyOfTarget());
    }

    public virtual void OnHitWaited()
    {
        _state = TargetState.HitWaited;
        Node.Call<ITargetEvent>(e => e.OnHitWaitOfTarget());
    }

    public virtual void OnDestroyTarget()
    {
        if (rootTarget) Node.Destroy();
    }

    public virtual void OnHitted() => _state = TargetState.Hitted;

    public virtual Node? GetHightScoreCenterAnchor() => centerAnchor;

    public virtual Node? GetZeroScorePoint() => null;

    /// <summary>
    /// A new node at the centre with a random roll about the face normal, named for the score;
    /// a replayed remote shot flies to it.
    /// </summary>
    public virtual Node GetSocreObject(float score)
    {
        var node = new Node("target_" + score.ToString(CultureInfo.InvariantCulture), centerAnchor);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Euler.ToQuaternion(0, 0, Draws.Shared.Next(0, 360));
        return node;
    }

    /// <summary>The face-plane test: the full score where the ray meets the plane ahead of its origin.</summary>
    public virtual ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        hitPoint = ray.Origin;
        if (centerAnchor == null) return ArcheryScore.Zero;
        var normal = centerAnchor.Forward;
        var along = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(along) < 1e-6f) return ArcheryScore.Zero;
        var t = Vector3.Dot(centerAnchor.Position - ray.Origin, normal) / along;
        if (t <= 0 || float.IsNaN(t)) return ArcheryScore.Zero;
        hitPoint = ray.GetPoint(t);
        return new ArcheryScore(targetScore, 0, ArcheryGrade.normal);
    }

    /// <summary>The arrow's first contact: the target is hit, then scored.</summary>
    public virtual ArcheryScore HitTaret(Ray ray, out Vector3 hitPoint)
    {
        OnHitted();
        return GetHitScore(ray, out hitPoint);
    }

    /// <summary>
    /// Takes the bounds of every mesh below, relative to this object's position. Inactive parts
    /// count too: the templates measure themselves while they are being built, before they wake.
    /// </summary>
    public void GrabBound()
    {
        var world = new Bounds(Node.Position, default);
        foreach (var r in Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.IsAlive && r.Mesh != null) world = world.Encapsulate(r.WorldBounds);
        targetBounds = new Bounds(world.Center - Node.Position, world.Size);
    }

    public static void AllReset()
    {
        foreach (var t in list.ToArray()) t.OnReset();
    }

    public static void AllReady()
    {
        foreach (var t in list.ToArray()) t.OnReady();
    }

    public static void AllHitWait()
    {
        foreach (var t in list.ToArray()) t.OnHitWaited();
    }

    /// <summary>Destroys every root target; they leave the list at once, so a new round's targets built this frame are the only ones reset and placed.</summary>
    public static void AllDestroy()
    {
        var snapshot = list.ToArray();
        for (int i = snapshot.Length - 1; i >= 0; i--)
        {
            snapshot[i].OnDestroyTarget();
            if (snapshot[i].rootTarget) list.Remove(snapshot[i]);
        }
    }

    /// <summary>The object's own target, else the target its link points to.</summary>
    public static Target? GetTargetComponent(Node? obj)
    {
        if (obj == null || !obj.IsAlive) return null;
        var own = obj.GetComponent<Target>();
        if (own != null) return own;
        var link = obj.GetComponent<LinkedTarget>();
        return link?.target is { IsAlive: true } linked ? linked : null;
    }

    /// <summary>The first root target with a full face (score 10 or more).</summary>
    public static Target? GetTarget() => list.FirstOrDefault(t => t.targetScore >= 10);

    /// <summary>Forgets the targets of an earlier world; those the start scene already built stay.</summary>
    internal static void ResetForNewWorld()
    {
        list.RemoveAll(t => !t.IsAlive);
        speedAddMultiplier = 0;
    }
}
