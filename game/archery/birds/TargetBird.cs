using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A bird of the bonus stage: one point when hit. A downed bird tumbles away with a burst of
/// feathers and is gone a moment later; hit again, it scores nothing and raises nothing.
/// </summary>
public class TargetBird : Target
{
    public const string FxPool = "fx";
    public const string DeadState = "dead";
    /// <summary>The push of the fall comes from this far below the point it is centred on.</summary>
    public const float PushDepth = 5f;
    public const float PushStrength = 15f;
    public const float PushRadius = 20f;
    public const float PushUpwards = 1f;
    /// <summary>Whole radians per second of the tumble on each axis: from -50 up to 49.</summary>
    const int TumbleMin = -50, TumbleMax = 50;
    /// <summary>Faster spin than this reads as a blur: the drawn tumble is held to it.</summary>
    public const float MaxTumbleSpeed = 7f;
    const float DestroyDelayMin = 1.5f, DestroyDelayMax = 2.5f;

    static List<TargetBird>? _birdList;

    /// <summary>The birds enabled and not yet brought down.</summary>
    public static List<TargetBird> birdList => _birdList ??= new();

    /// <summary>Raised with the bird's node for every bird brought down.</summary>
    public static ZelAction<Node> OnBirdDown;

    public Template? deadPtcPrefab;
    public Animator? anim;
    public Rigidbody? rigid;
    public BirdMove? moveUpdate;

    bool isDown;

    public bool IsDown => isDown;

    /// <summary>Empties the list of flying birds (the flow calls it when the stage ends).</summary>
    public static void ClearBirdList() => birdList.Clear();

    internal static void ResetBirdsForNewWorld()
    {
        _birdList = null;
        OnBirdDown.RemoveAllListener();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        moveUpdate?.Resume();
        if (rigid != null) rigid.IsKinematic = true;
        if (!isDown && !birdList.Contains(this)) birdList.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        birdList.Remove(this);
    }

    /// <summary>One point for a flying bird, nothing for one already down; the arrow sticks in the bird either way.</summary>
    public override ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        hitPoint = Node.Position;
        if (isDown) return ArcheryScore.Zero;
        GetSplashDamage(Node.Position);
        return new ArcheryScore(1, 0, ArcheryGrade.normal);
    }

    /// <summary>Brings the bird down, pushed from <see cref="PushDepth"/> below <paramref name="position"/>.</summary>
    public void GetSplashDamage(Vector3 position)
    {
        if (isDown) return;
        isDown = true;
        OnBirdDown.Raise(Node);
        BonusSound.PlaySound(BonusSound.BirdHit);
        if (moveUpdate != null)
        {
            moveUpdate.Pause();
            moveUpdate.isActive = false;
        }
        Utility.Spawn(FxPool, deadPtcPrefab, Node.Position, Quaternion.Identity, null);
        birdList.Remove(this);
        _state = TargetState.Hitted;
        if (anim != null && anim.BaseLayer.GetState(DeadState) != null) anim.Play(DeadState);

        var random = SharedControl.random;
        if (rigid != null)
        {
            // The body may trail a node its mover just moved: it falls from where the bird is seen.
            rigid.Teleport(Node.Position, Node.Rotation);
            rigid.IsKinematic = false;
            rigid.Velocity = Vector3.Zero;
            // An impulse: a one-step force of this strength would barely move the bird.
            rigid.AddExplosionForce(PushStrength, position - new Vector3(0, PushDepth, 0), PushRadius, PushUpwards, ForceMode.Impulse);
            rigid.AngularVelocity = Tumble(random, TumbleMin, TumbleMax);
        }
        Invoke(nameof(DestroyBird), DestroyDelayMin + (float)random.NextDouble() * (DestroyDelayMax - DestroyDelayMin));
    }

    public void DestroyBird() => Node.Destroy();

    /// <summary>Three whole numbers drawn in [min, max), held to <see cref="MaxTumbleSpeed"/>.</summary>
    internal static Vector3 Tumble(Random random, int min, int max)
    {
        var spin = new Vector3(random.Next(min, max), random.Next(min, max), random.Next(min, max));
        float length = spin.Length();
        return length > MaxTumbleSpeed ? spin * (MaxTumbleSpeed / length) : spin;
    }
}
