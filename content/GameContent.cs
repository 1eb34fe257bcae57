using Engine.Assets;
using Engine.Scenes;

namespace Content;

/// <summary>Registers everything the game's content holds: asset folders, scenes, templates.</summary>
public static class GameContent
{
    public const string AssetsFolder = "assets";
    public const string StartScene = RangeScene.Name;

    static bool registered;

    /// <summary>The content folder beside the running program.</summary>
    public static string AssetsPath => Path.Combine(AppContext.BaseDirectory, AssetsFolder);

    /// <summary>Mounts the asset folder and registers scenes and templates; safe to call more than once.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        if (Directory.Exists(AssetsPath)) Resources.Mount(AssetsPath);
        SceneManager.Register(RangeScene.Name, RangeScene.Build);
        SceneManager.Register(UiDemoScene.Name, UiDemoScene.Build);
        UiFonts.Load();
    }
}
