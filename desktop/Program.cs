using Content;
using Engine.Flow;
using Engine.Hosts;
using Engine.Scenes;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Extra.ContainsKey("help"))
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.TraceFlow) FlowTrace.Sink = entry => Console.WriteLine(entry);
        GameContent.RegisterScenes();
        // --scene NAME opens a developer scene instead of the game's start.
        var scene = options.Extra.TryGetValue("scene", out var name) && name != null ? name : GameContent.StartScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'.");
            return 2;
        }
        // --language KEY stores the language the next start-up selects.
        if (options.Extra.TryGetValue("language", out var language) && !string.IsNullOrEmpty(language))
        {
            Engine.Storage.DevicePrefs.SetString(ZelPackage.Localization.LanguagePref, language);
            Engine.Storage.DevicePrefs.Save();
        }
        return DesktopHost.Run(options, () => GameContent.Boot(scene));
    }
}
