using Engine.Core;

namespace Engine.Scenes;

public enum LoadMode { Single, Additive }

/// <summary>
/// Named scene builders, loaded single (replacing every loaded scene but the kept nodes) or
/// additive, at once or over several frames; the active scene; the scene-loaded event.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "KeptAcrossLoads";
    const string DefaultSceneName = "Untitled";

    static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    static readonly List<Scene> loaded = new();
    static readonly List<SceneLoadOperation> pending = new();
    static Scene kept = new(KeptSceneName, true);
    static Scene? active;

    public static readonly TimeSpan DefaultPreparationBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>How long the preparation work of asynchronous loads may run each frame (at least one step runs).</summary>
    public static TimeSpan PreparationBudget { get; set; } = DefaultPreparationBudget;

    /// <summary>
    /// When above 0, loads run this many preparation steps a frame instead of a time budget, so a
    /// run on a stepped clock loads in the same frames on any machine.
    /// </summary>
    public static int PreparationStepsPerFrame { get; set; }

    /// <summary>Raised after a scene has been built, with the scene and how it was loaded.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static Scene ActiveScene => active ?? throw new InvalidOperationException("No scene is loaded.");

    public static string ActiveSceneName => active?.Name ?? "";

    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene that holds nodes kept across loads.</summary>
    public static Scene KeptScene => kept;

    internal static IEnumerable<Scene> LoadedScenesWithKept()
    {
        foreach (var s in loaded.ToArray()) yield return s;
        yield return kept;
    }

    internal static void Reset()
    {
        foreach (var s in loaded.ToArray()) s.DestroyAll();
        kept.DestroyAll();
        loaded.Clear();
        pending.Clear();
        kept = new Scene(KeptSceneName, true);
        active = null;
        PreparationBudget = DefaultPreparationBudget;
        PreparationStepsPerFrame = 0;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    internal static void CreateDefaultScene()
    {
        active = new Scene(DefaultSceneName, true);
        loaded.Add(active);
    }

    /// <summary>Registers (or replaces) the builder of a scene name.</summary>
    public static void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public static void ClearRegistrations() => builders.Clear();

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Moves a root node (and its subtree) out of its scene so that scene loads keep it.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        if (node.Parent != null) node.SetParent(null);
        if (node.Scene == kept) return;
        node.Detach();
        kept.AddRoot(node);
    }

    /// <summary>Loads at once; an unknown name throws.</summary>
    public static Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        return Build(name, builder, mode);
    }

    /// <summary>
    /// Loads over the next frames; the builder runs on the last one. Preparation work, when
    /// given, runs first, <see cref="PreparationBudget"/> a frame: each step does a little and
    /// yields how far the work is (0 to 1), which the operation reports as its progress.
    /// </summary>
    public static SceneLoadOperation LoadAsync(string name, LoadMode mode = LoadMode.Single, int frames = SceneLoadOperation.DefaultFrames, IEnumerable<float>? preparation = null)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneLoadOperation(name, mode, Math.Max(1, frames), preparation);
        pending.Add(op);
        return op;
    }

    public static void Unload(string name)
    {
        var scene = loaded.FirstOrDefault(s => s.Name == name);
        if (scene == null) return;
        loaded.Remove(scene);
        scene.DestroyAll();
        if (active == scene) active = loaded.LastOrDefault();
        SceneUnloaded?.Invoke(scene);
    }

    public static void SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene)) throw new ArgumentException($"{scene} is not loaded.", nameof(scene));
        active = scene;
    }

    public static Scene? GetScene(string name) => loaded.FirstOrDefault(s => s.Name == name);

    internal static void AdvanceLoads()
    {
        if (pending.Count == 0) return;
        foreach (var op in pending.ToArray())
        {
            if (op.Advance(PreparationBudget, PreparationStepsPerFrame))
            {
                pending.Remove(op);
                var scene = Build(op.SceneName, builders[op.SceneName], op.Mode);
                op.Complete(scene);
            }
        }
    }

    static Scene Build(string name, Action<Scene> builder, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            foreach (var s in loaded.ToArray())
            {
                loaded.Remove(s);
                s.DestroyAll();
                SceneUnloaded?.Invoke(s);
            }
        }
        var scene = new Scene(name, true);
        loaded.Add(scene);
        var previousActive = active;
        var previousBuild = World.BuildScene;
        active = scene;
        World.BuildScene = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            World.BuildScene = previousBuild;
        }
        if (mode == LoadMode.Additive && previousActive != null && loaded.Contains(previousActive)) active = previousActive;
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }
}
