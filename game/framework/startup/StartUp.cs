namespace ZelPackage;

/// <summary>
/// The start-up initialisers in their one binding order; each reads only what an earlier one
/// set up. Runs once after the first scene's objects were created and before any first-frame
/// start. A new initialiser is one more entry in its place in <see cref="Order"/>.
/// </summary>
public static class StartUp
{
    /// <param name="Step">The numbered step of the start-up it belongs to (1 to 6).</param>
    /// <param name="Reset">Forgets what an earlier run left in class-wide state, so a new world starts clean.</param>
    public sealed record Initialiser(int Step, string Name, Action Run, Action? Reset = null);

    public static readonly IReadOnlyList<Initialiser> Order =
    [
        // 1. Settings: every settings asset becomes its type's instance.
        new(1, "Pref.OnLoad", Pref.OnLoad, PrefZelPackage.ClearInstance),
        new(1, "FileManager.OnLoad", FileManager.OnLoad, FileManager.ResetForNewWorld),
        // 2. Registries.
        new(2, "Model.OnLoad", Model.OnLoad),
        new(2, "ModelList.OnLoad", ModelList.OnLoad, ResetTables),
        new(2, "Res.InitResourceEntity", Res.InitResourceEntity),
        new(2, "ObjectDictionary.Init", ObjectDictionary.Init),
        new(2, "TargetDict.Init", ZelPackage.Archery.TargetDict.Init, ZelPackage.Archery.TargetDict.ResetForNewWorld),
        // 3. The models of the running game.
        new(3, "Timer.OnLoad", Timer.OnLoad, Timer.ResetForNewWorld),
        new(3, "ModelStable.OnLoad", ModelStable.OnLoad, ZelPackage.Archery.Yol.GameCoreState.ResetForNewWorld),
        // 4. Bundles, audio, localisation, the loaders and the dispatcher.
        new(4, "AssetBundleManager.Init", AssetBundleManager.Init),
        new(4, "ResAsyncManager.Init", ResAsyncManager.Init),
        new(4, "UpdatableManager.OnLoad", UpdatableManager.OnLoad, UpdatableManager.ResetForNewWorld),
        // 5. The flow stack.
        new(5, "FsmEntity.OnLoad", FsmEntity.OnLoad, FsmEntity.ResetForNewWorld),
        // 6. The always-present services.
        new(6, "ModelOnScene.OnLoad", global::ModelOnScene.OnLoad),
    ];

    public static bool HasRun { get; private set; }

    /// <summary>Names of the initialisers as they ran, for tests and traces.</summary>
    public static List<string> Ran { get; } = new();

    public static void Run()
    {
        Ran.Clear();
        PauseGame.ResetForNewWorld();
        foreach (var i in Order) i.Reset?.Invoke();
        foreach (var i in Order)
        {
            i.Run();
            Ran.Add(i.Name);
        }
        HasRun = true;
    }

    static void ResetTables()
    {
        foreach (var type in GameTypes.ConcreteSubclassesOf(typeof(ModelList)))
        {
            for (var t = type; t != null; t = t.BaseType)
            {
                if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(ModelList<>)) continue;
                t.GetMethod(nameof(ModelList<>.ClearTable))!.Invoke(null, null);
                break;
            }
        }
    }
}
