using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;

namespace Content;

/// <summary>Registers everything the game's content holds: asset folders, scenes, templates.</summary>
public static class GameContent
{
    public const string AssetsFolder = "assets";
    /// <summary>The game's name, as its window and its text table's "gameTitle" in the Latin-script languages say it.</summary>
    public const string GameName = GameIdentity.Title;
    public const string StartScene = TitleScene.Name;

    /// <summary>The content folder beside the running program.</summary>
    public static string AssetsPath => Path.Combine(AppContext.BaseDirectory, AssetsFolder);

    /// <summary>The languages of the packaged text table, in its column order (its header less the key column); empty when it cannot be read.</summary>
    public static IReadOnlyList<string> TableLanguages()
    {
        var header = global::ByteReader.Open(Path.Combine(AssetsPath, "Local", "Localize.csv"))?.ReadCSV();
        return header is { Count: > 1 } ? header.Skip(1).ToArray() : [];
    }

    /// <summary>The table's own spelling of a language key, whatever its case; null when the table has no such column.</summary>
    public static string? FindLanguage(string key) =>
        TableLanguages().FirstOrDefault(l => string.Equals(l, key, StringComparison.OrdinalIgnoreCase));

    /// <summary>Mounts the asset folder afresh and registers scenes and templates.</summary>
    public static void Register()
    {
        GameIdentity.Apply();
        Resources.Reset();
        Bundles.Reset();
        Resources.Mount(AssetsPath);
        TargetTemplates.Register();
        ArrowTemplates.Register();
        FragmentTemplates.Register();
        AudioContent.Register();
        MenuTemplates.Register();
        ZelPackage.Sample.SampleControl.RegisterFlow();
        PileTemplates.Register();
        BirdTemplates.Register();
        CharacterTemplates.Register();
        BowTemplates.Register();
        GearTemplates.Register();
        CameraRigs.Register();
        Skies.Register();
        CoverTemplates.Register();
        EffectTemplates.Register();
        TargetOptionTemplates.Register();
        ServiceOverlayLayouts.Register();
        MoreGamePictures.Register();
        CreditTemplates.Register();
        ClassicScreenObjects.Register();
        ClassicBonusContent.Register();
        BreakScreenObjects.Register();
        EliteContent.Register();
        TutorialScreenObjects.Register();
        FriendScreenObjects.Register();
        MatchContent.Register();
        RegisterScenes();
        StartupPhases.Mark("content registered");
        UiFonts.Load();
        StartupPhases.Mark("fonts");
        IconAtlas.Build();
        StartupPhases.Mark("icon atlas");
        AimSprites.Build();
        BreakScreenObjects.BuildPictures();
        ShopPictures.Build();
        ClassicEffectObjects.Register();
        StartupPhases.Mark("aim and shop pictures");
        SampleContent.Register();
        Engine.Ui.ImmediateOverlay.Style = Theme.OverlayStyle;
    }

    /// <summary>
    /// Starts making on other cores what the first screen needs from shipped content alone (the
    /// Latin faces, the icon, aim and shop atlases), while the window opens; registration takes them.
    /// </summary>
    public static void MakeAhead()
    {
        UiFonts.ReadAhead();
        IconAtlas.PaintAhead();
        AimSprites.PaintAhead();
        ShopPictures.PaintAhead();
    }

    /// <summary>Registers the scene builders only; enough to check a scene name before the window opens.</summary>
    public static void RegisterScenes()
    {
        SceneManager.Register(TitleScene.Name, TitleScene.Build);
        SceneManager.Register(RangeScene.Name, RangeScene.Build);
        SceneManager.Register(RangeScene.BackdropName, RangeScene.BuildBackdrop);
        SceneManager.Register(WidgetsScene.SceneName, WidgetsScene.Build);
        SceneManager.Register(RenderCheckScene.Name, RenderCheckScene.Build);
        SceneManager.Register(UiDemoScene.Name, UiDemoScene.Build);
        SceneManager.Register(MenusScene.SceneName, MenusScene.Build);
        SceneManager.Register(MenuGallery.SceneName, MenuGallery.Build);
        SceneManager.Register(TextsScene.Name, TextsScene.Build);
        SceneManager.Register(PilesScene.Name, PilesScene.Build);
        SceneManager.Register(BonusScene.Name, BonusScene.Build);
        SceneManager.Register(LineupScene.Name, LineupScene.Build);
        SceneManager.Register(FieldsScene.Name, FieldsScene.Build);
        FieldScenes.Register();
        SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
        SceneManager.Register(SceneLoadScene.SceneName, SceneLoadScene.Build);
        SceneManager.Register(HudScene.SceneName, HudScene.Build);
        SceneManager.Register(TargetsScene.Name, TargetsScene.Build);
        SceneManager.Register(ServicesScene.SceneName, ServicesScene.Build);
        SceneManager.Register(OnlineScene.SceneName, OnlineScene.Build);
        SceneManager.Register(EconomyScene.SceneName, EconomyScene.Build);
        SceneManager.Register(ClassicScreensScene.SceneName, ClassicScreensScene.Build);
        SceneManager.Register(MainScene.Name, MainScene.Build);
        SceneManager.Register(ClassicScene.Name, ClassicScene.Build);
        ClassicBonusScene.Register();
        BreakScene.Register();
        EliteScene.Register();
        TutorialScene.Register();
        FriendMatchScene.Register();
        SceneManager.Register(ServiceTestScene.SceneName, ServiceTestScene.Build);
        SceneManager.Register(DevTestScene.SceneName, DevTestScene.Build);
        SceneManager.Register(SampleMenusScene.SceneName, SampleMenusScene.Build);
        SceneManager.Register(SampleSubScene.SceneName, SampleSubScene.Build);
        SceneManager.Register(SampleBundlesScene.SceneName, SampleBundlesScene.Build);
        SceneManager.Register(SampleAudioScene.SceneName, SampleAudioScene.Build);
        SceneManager.Register(SampleEconomyScene.SceneName, SampleEconomyScene.Build);
        SceneManager.Register(SampleDataScene.SceneName, SampleDataScene.Build);
        SceneManager.Register(SampleTextScene.SceneName, SampleTextScene.Build);
        SceneManager.Register(MatchScene.Name, MatchScene.Build);
    }

    /// <summary>
    /// Starts the game in a fresh world: class-wide state forgotten, content, the first scene
    /// (or another), then the start-up order, which keeps what the scene's objects set up.
    /// </summary>
    public static void Boot(string firstScene = StartScene)
    {
        GameIdentity.Apply();
        StartUp.ResetClassWideState();
        StartupPhases.Mark("class-wide state reset");
        Register();
        SceneManager.Load(firstScene);
        StartupPhases.Mark("first scene built");
        StartUp.Run();
        ServiceScreens.StartAds();
        // The game reaches its other scenes through the start page, where the start flow begins;
        // a boot straight into one (a developer scene, a test) starts that flow as the page would have.
        if (firstScene != StartScene && FsmEntity.currentFsm == null) FsmEntity.StartFsm();
    }
}
