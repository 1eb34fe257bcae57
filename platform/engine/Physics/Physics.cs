using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// The physics worlds (one per loaded scene, made when first needed, plus any made on demand),
/// automatic stepping in the frame loop's fixed step, and the layer collision matrix.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int LayerCount = 32;
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    static readonly List<PhysicsWorld> worlds = new();
    static readonly Dictionary<Scene, PhysicsWorld> sceneWorlds = new();
    static readonly uint[] collides = NewMatrix();
    static readonly List<PhysicsWorld> stepSnapshot = new();
    static bool hooked;

    /// <summary>
    /// When on (the default), each fixed step of the frame loop steps every world whose
    /// <see cref="PhysicsWorld.AutoStep"/> is set by the fixed step times its time scale. Turn it
    /// off to step worlds by hand with <see cref="PhysicsWorld.Step"/>.
    /// </summary>
    public static bool AutoSimulation { get; set; } = true;

    public static IReadOnlyList<PhysicsWorld> Worlds => worlds;

    /// <summary>The world of the active scene.</summary>
    public static PhysicsWorld Default => WorldOf(SceneManager.ActiveScene);

    /// <summary>The world of a scene, made on first use and disposed when the scene unloads.</summary>
    public static PhysicsWorld WorldOf(Scene scene)
    {
        Hook();
        if (sceneWorlds.TryGetValue(scene, out var world) && !world.IsDisposed) return world;
        world = new PhysicsWorld(scene.Name);
        sceneWorlds[scene] = world;
        return world;
    }

    public static bool LayersCollide(int a, int b) => (collides[a] & (1u << b)) != 0;

    /// <summary>Stops (or restarts) collisions between two layers, both ways.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(a));
        if (b is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(b));
        if (ignore)
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => !LayersCollide(a, b);

    /// <summary>Mask of the given layers, for queries.</summary>
    public static int LayerMask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    internal static void Add(PhysicsWorld world)
    {
        Hook();
        worlds.Add(world);
    }

    internal static void Remove(PhysicsWorld world)
    {
        worlds.Remove(world);
        foreach (var (scene, w) in sceneWorlds.ToArray())
            if (w == world) sceneWorlds.Remove(scene);
    }

    static void Hook()
    {
        if (hooked) return;
        hooked = true;
        World.FixedStepped += StepWorlds;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>Called by <see cref="World.Reset"/>: drops every world and restores the defaults.</summary>
    internal static void OnWorldReset()
    {
        foreach (var w in worlds.ToArray()) w.Dispose();
        worlds.Clear();
        sceneWorlds.Clear();
        Array.Copy(NewMatrix(), collides, LayerCount);
        AutoSimulation = true;
        // The reset cleared the frame loop's events: subscribe again.
        hooked = false;
        Hook();
    }

    static void OnSceneUnloaded(Scene scene)
    {
        if (sceneWorlds.Remove(scene, out var world)) world.Dispose();
    }

    static void StepWorlds()
    {
        if (!AutoSimulation || worlds.Count == 0) return;
        stepSnapshot.Clear();
        stepSnapshot.AddRange(worlds);
        foreach (var w in stepSnapshot)
            if (w.AutoStep && !w.IsDisposed && w.TimeScale > 0) w.Step(Time.FixedDeltaTime * w.TimeScale);
    }

    static uint[] NewMatrix()
    {
        var m = new uint[LayerCount];
        Array.Fill(m, uint.MaxValue);
        return m;
    }
}
