using Content;
using Engine.Hosts;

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
        return DesktopHost.Run(options, GameContent.Boot);
    }
}
