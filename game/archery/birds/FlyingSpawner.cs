using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Creates flying objects from templates at intervals that follow <see cref="spawnInterval"/>
/// over the seconds since it was enabled, each at an anchor with a random offset on the ground
/// plane, and keeps the movers it made so it can pause and resume them together.
/// </summary>
public abstract class FlyingSpawner : UpdatableMonobehaviour
{
    /// <summary>Half-ranges of the random offset along x and z.</summary>
    public Vector2 randomRange;
    /// <summary>Seconds between spawns, over the seconds since the spawner was enabled.</summary>
    public Curve? spawnInterval;
    /// <summary>Game seconds since the last spawn.</summary>
    public float timer;
    /// <summary>Game seconds since the spawner was enabled.</summary>
    public float startTime;

    protected List<UpdatableMonobehaviour> movers = new();

    protected abstract Template?[] Templates { get; }

    /// <summary>The anchor of the next spawn; drawn first when there are several.</summary>
    protected abstract Node? ChooseAnchor(Random random);

    /// <summary>Birds take their anchor's heading; bombs and balloons rise unturned.</summary>
    protected abstract bool TakeAnchorRotation { get; }

    /// <summary>Sets the new object's mover to this spawner and returns it; nothing when the object has no mover of the right kind.</summary>
    protected abstract UpdatableMonobehaviour? Adopt(Node spawned);

    protected override void DoOnEnable()
    {
        movers = new List<UpdatableMonobehaviour>();
        timer = 0;
        startTime = 0;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        timer += deltaTime;
        startTime += deltaTime;
        if (spawnInterval == null || timer <= spawnInterval.Evaluate(startTime)) return;
        timer = 0;
        Spawn();
    }

    /// <summary>One object now: random draws in the order anchor, template, x offset, z offset.</summary>
    public Node? Spawn()
    {
        var random = SharedControl.random;
        var anchor = ChooseAnchor(random);
        var templates = Templates;
        if (anchor == null || templates.Length == 0) return null;
        var template = templates[random.Next(templates.Length)];
        float x = Uniform(random, randomRange.X);
        float z = Uniform(random, randomRange.Y);
        if (template == null) return null;
        var position = anchor.Position + new Vector3(x, 0, z);
        var rotation = TakeAnchorRotation ? anchor.Rotation : Quaternion.Identity;
        var node = PlaceInactive(template, position, rotation);
        var mover = Adopt(node);
        if (mover != null) movers.Add(mover);
        return node;
    }

    /// <summary>Builds the object under a hidden holder, so its bodies wake up already in place.</summary>
    static Node PlaceInactive(Template template, Vector3 position, Quaternion rotation)
    {
        var holder = new Node("[spawning]");
        holder.SetActive(false);
        var node = template.Instantiate(holder);
        node.Position = position;
        node.Rotation = rotation;
        node.SetParent(null);
        holder.Destroy();
        return node;
    }

    static float Uniform(Random r, float half) => -half + (float)r.NextDouble() * 2 * half;

    /// <summary>The movers made and still alive.</summary>
    public IReadOnlyList<UpdatableMonobehaviour> Movers => movers;

    protected void Forget(UpdatableMonobehaviour mover) => movers.Remove(mover);

    public override void Pause()
    {
        foreach (var m in movers.ToArray())
            if (m.Exists()) m.Pause();
        base.Pause();
    }

    public override void Resume()
    {
        foreach (var m in movers.ToArray())
            if (m.Exists()) m.Resume();
        base.Resume();
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
