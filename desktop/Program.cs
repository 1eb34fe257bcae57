using Content;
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
        GameContent.Register();
        var scene = options.Extra.GetValueOrDefault("scene") ?? GameContent.StartScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene is called '{scene}'.");
            return 2;
        }
        return DesktopHost.Run(options, () => SceneManager.Load(scene));
    }
}
