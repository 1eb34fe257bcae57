using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;

namespace ZelPackage;

/// <summary>
/// An effect of loose pieces: each enable puts the children of <see cref="fragmentAnchor"/> back
/// at their authored places, blows them apart from <see cref="exploPoint"/> and gives each a
/// random life; once every piece has lived out its life the effect goes back to its pool.
/// </summary>
public class FragmentExplo : UpdatableMonobehaviour
{
    /// <summary>Reach of the push; far beyond any piece, so every piece gets nearly the full force.</summary>
    public const float ExploRadius = 100f;
    /// <summary>A piece spins at most this fast (rad/s), so it tumbles visibly instead of blurring.</summary>
    public const float MaxAngularSpeed = 7f;
    /// <summary>A life entry once its piece is counted out.</summary>
    public const float Counted = -1f;

    public string poolName = "";
    public Node? exploPoint;
    public Node? fragmentAnchor;
    /// <summary>Mean push, as a force over one normal physics step.</summary>
    public float exploPower = 500;
    /// <summary>Full width of the push's random spread.</summary>
    public float exploPowerVariable = 100;
    /// <summary>Bound of the random spin per axis.</summary>
    public float torqueSpeed = 200;
    /// <summary>Mean life of a piece, in seconds.</summary>
    public float life;
    /// <summary>Full width of the life's random spread.</summary>
    public float lifeVariable;
    /// <summary>Per piece the game time it ends at, or <see cref="Counted"/>.</summary>
    public float[] lifeArray = [];
    public Rigidbody?[] fragmentObjectRigid = [];
    public Vector3[] fragmentObjectPos = [];
    public Vector3[] fragmentObjectRot = [];
    public float fragmentCount;
    public float startTime;
    public bool isActive;
    /// <summary>Which pieces are counted out; an end time alone cannot tell, since it may be at or below 0.</summary>
    bool[] counted = [];

    /// <summary>The draws of lives, pushes and spins; tests put a fixed one here.</summary>
    public static Random Random { get; set; } = Draws.Shared;

    int ChildCount => fragmentAnchor != null ? fragmentAnchor.ChildCount : 0;

    /// <summary>Captures the pieces as authored: places, angles and bodies, held still until a start.</summary>
    public virtual void Init()
    {
        int count = ChildCount;
        fragmentCount = count;
        lifeArray = new float[count];
        counted = new bool[count];
        fragmentObjectRigid = new Rigidbody?[count];
        fragmentObjectPos = new Vector3[count];
        fragmentObjectRot = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var child = fragmentAnchor!.GetChild(i);
            lifeArray[i] = startTime + DrawLife();
            fragmentObjectPos[i] = child.LocalPosition;
            fragmentObjectRot[i] = child.LocalEulerAngles;
            var body = child.GetComponent<Rigidbody>();
            fragmentObjectRigid[i] = body;
            if (body != null) body.BodyType = BodyType.Kinematic;
        }
    }

    protected override void DoOnEnable() => Begin();

    /// <summary>Starts an explosion from the authored layout.</summary>
    protected virtual void Begin()
    {
        Enabled = true;
        if (fragmentObjectRigid.Length != ChildCount) Init();
        isActive = true;
        startTime = Time.GameTime;
        int count = ChildCount;
        fragmentCount = count;
        if (counted.Length != count) counted = new bool[count];
        var center = exploPoint != null ? exploPoint.Position : Node.Position;
        for (int i = 0; i < count; i++)
        {
            var child = fragmentAnchor!.GetChild(i);
            child.LocalPosition = fragmentObjectPos[i];
            child.LocalEulerAngles = fragmentObjectRot[i];
            lifeArray[i] = startTime + DrawLife();
            counted[i] = false;
            if (fragmentObjectRigid[i] is not { } body) continue;
            body.Teleport(child.Position, child.Rotation);
            body.BodyType = BodyType.Dynamic;
            body.Velocity = Vector3.Zero;
            // An impulse worth the force over one normal step, so a slowed world gets the same launch.
            float push = exploPower + Spread(exploPowerVariable / 2);
            body.AddExplosionForce(push * Time.FixedDeltaTime, center, ExploRadius, 0, ForceMode.Impulse);
            float spin = Math.Min(torqueSpeed, MaxAngularSpeed);
            body.AngularVelocity = new Vector3(Spread(spin), Spread(spin), Spread(spin));
        }
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!isActive) return;
        for (int i = 0; i < lifeArray.Length && i < counted.Length; i++)
        {
            if (counted[i] || lifeArray[i] >= currentTime) continue;
            counted[i] = true;
            lifeArray[i] = Counted;
            fragmentCount--;
        }
        if (fragmentCount <= 0) Quit();
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    /// <summary>Ends the explosion: back to the pool, or switched off when no pool took it.</summary>
    public void Quit()
    {
        isActive = false;
        if (Pools.TryGet(poolName, out var pool) && pool.Despawn(Node)) return;
        Node.SetActive(false);
    }

    float DrawLife() => life + Spread(lifeVariable / 2);

    /// <summary>A value in [-<paramref name="half"/>, <paramref name="half"/>].</summary>
    static float Spread(float half) => (Random.NextSingle() * 2 - 1) * half;
}
