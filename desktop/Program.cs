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
        GameContent.Register();
        return DesktopHost.Run(options, () => SceneManager.Load(GameContent.StartScene));
    }
}
