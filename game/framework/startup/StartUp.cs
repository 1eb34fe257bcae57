namespace ZelPackage;

/// <summary>
/// The start-up initialisers in their one binding order; each reads only what an earlier one
/// set up. Runs once after the first scene's objects were created and before any first-frame
/// start. A new initialiser is one more entry in its place in <see cref="Order"/>.
/// Class-wide state is forgotten when a world is created (<see cref="ResetClassWideState"/>),
/// before the first scene: its objects register with the dispatcher and subscribe to
/// class-wide events as they are enabled, and the start-up must keep what they did.
/// </summary>
public static class StartUp
{
    /// <param name="Step">The numbered step of the start-up it belongs to (1 to 6).</param>
    /// <param name="Reset">Forgets what an earlier run left in class-wide state, so a new world starts clean.</param>
    public sealed record Initialiser(int Step, string Name, Action Run, Action? Reset = null);

    public static readonly IReadOnlyList<Initialiser> Order =
    [
        // 1. Settings: every settings asset becomes its type's instance.
        new(1, "Pref.OnLoad", Pref.OnLoad, () => ClearInstances(typeof(Pref<>))),
        new(1, "FileManager.OnLoad", FileManager.OnLoad, FileManager.ResetForNewWorld),
        // 2. Registries.
        new(2, "Model.OnLoad", Model.OnLoad, () => ClearInstances(typeof(Model<>))),
        new(2, "ModelList.OnLoad", ModelList.OnLoad, () => CallOnGenericBases(typeof(ModelList<>), nameof(ModelList<>.ClearTable))),
        new(2, "Res.InitResourceEntity", Res.InitResourceEntity),
        new(2, "ObjectDictionary.Init", ObjectDictionary.Init, ObjectDictionary.ResetForNewWorld),
        new(2, "TargetDict.Init", ZelPackage.Archery.TargetDict.Init, ZelPackage.Archery.TargetDict.ResetForNewWorld),
        // 3. The models of the running game; the player record installs the timer service.
        new(3, "ModelStable.OnLoad", ModelStable.OnLoad, () =>
        {
            ClearInstances(typeof(ModelStable<>));
            Timer.ResetForNewWorld();
            ZelPackage.Archery.Yol.GameCoreState.ResetForNewWorld();
        }),
        // 4. Bundles, audio, localisation, the loaders and the dispatcher.
        new(4, "AssetBundleManager.Init", AssetBundleManager.Init),
        new(4, "Audio.Init", Audio.Init, Audio.ResetForNewWorld),
        new(4, "Localization.LoadLocalOption", Localization.LoadLocalOption, Localization.ResetForNewWorld),
        new(4, "ResAsyncManager.Init", ResAsyncManager.Init),
        new(4, "UpdatableManager.OnLoad", UpdatableManager.OnLoad, UpdatableManager.ResetForNewWorld),
        // 5. The flow stack.
        new(5, "FsmEntity.OnLoad", FsmEntity.OnLoad, FsmEntity.ResetForNewWorld),
        // 6. The always-present services.
        // Collection follows the consent in every scene, from before the first service logs anything.
        new(6, "Consent.Apply", ZelPackage.Archery.Yol.Consent.Apply),
        new(6, "ModelOnScene.OnLoad", global::ModelOnScene.OnLoad, ServiceState.ResetForNewWorld),
    ];

    public static bool HasRun { get; private set; }

    /// <summary>Names of the initialisers as they ran, for tests and traces.</summary>
    public static List<string> Ran { get; } = new();

    /// <summary>Runs the initialisers in order; the world's class-wide state was reset when it was created.</summary>
    public static void Run()
    {
        Ran.Clear();
        foreach (var i in Order)
        {
            i.Run();
            Ran.Add(i.Name);
            Engine.Core.StartupPhases.Mark(i.Name);
        }
        HasRun = true;
    }

    /// <summary>
    /// Forgets what an earlier world left in the initialisers' class-wide state. Call it when a
    /// world is created, before its first scene is built, never after.
    /// </summary>
    public static void ResetClassWideState()
    {
        PauseGame.ResetForNewWorld();
        MenuManager.ResetForNewWorld();
        SceneLoading.ResetForNewWorld();
        ZelPackage.Archery.Yol.SharedControl.ResetShotDisplays();
        ZelPackage.Archery.Yol.AimScreens.ResetForNewWorld();
        ZelPackage.Archery.Yol.MenuTip.ResetForNewWorld();
        ToasterMessage.ResetForNewWorld();
        RewardAds.ResetForNewWorld();
        ZelPackage.Archery.Yol.SharedControl.ResetRewardRules();
        ZelPackage.Archery.Yol.MenuBoost.ResetForNewWorld();
        ZelPackage.Archery.Yol.UIRecommandBoost.ResetForNewWorld();
        ZelPackage.Archery.Yol.CreditShopPages.ResetForNewWorld();
        ZelPackage.Archery.Yol.ShopState.ResetForNewWorld();
        ZelPackage.Archery.Yol.BookEffects.ResetForNewWorld();
        ZelPackage.Archery.Yol.ClassicControl.ResetForNewWorld();
        ZelPackage.Archery.Yol.SharedControl.ResetGameServices();
        ZelPackage.Archery.Yol.ClassicBonusControl.ResetForNewWorld();
        ZelPackage.Archery.Yol.BreakControl.ResetForNewWorld();
        ZelPackage.Archery.Yol.SharedControl.ResetFieldForNewWorld();
        ZelPackage.Archery.Yol.EliteControl.ResetForNewWorld();
        FragmentExploPhsicTime.ResetForNewWorld();
        WallClock.Set(null);
        HasRun = false;
        Ran.Clear();
        ZelPackage.Archery.Yol.TutorialControl.ResetForNewWorld();
        ZelPackage.Archery.Yol.FriendMatchControl.ResetForNewWorld();
        ZelPackage.Archery.Yol.OnlineState.ResetForNewWorld();
        foreach (var i in Order) i.Reset?.Invoke();
    }

    static void ClearInstances(Type genericBase) => CallOnGenericBases(genericBase, "ClearInstance");

    /// <summary>Calls a class-wide operation of the generic base once for every concrete game type built on it.</summary>
    static void CallOnGenericBases(Type genericBase, string operation)
    {
        var done = new HashSet<Type>();
        foreach (var type in GameTypes.ConcreteSubclassesOf(genericBase.BaseType!))
        {
            for (var t = type; t != null; t = t.BaseType)
            {
                if (!t.IsGenericType || t.GetGenericTypeDefinition() != genericBase) continue;
                if (done.Add(t)) t.GetMethod(operation)!.Invoke(null, null);
                break;
            }
        }
    }
}
