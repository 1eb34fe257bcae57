using Content;
using Engine.Assets;
using Engine.Flow;
using Engine.Hosts;
using Engine.Scenes;
using ZelPackage;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        GameIdentity.Apply();
        Engine.Core.StartupPhases.Mark("runtime");
        HostOptions options;
        var game = new GameOptions();
        try
        {
            options = HostOptions.Parse(args, game, GameOptions.Table);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GameOptions.Usage);
            return ExitCode.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return ExitCode.Ok;
        }
        if (game.Offline) Services.ServiceSettings.Set(Services.ServiceSettings.Offline, "1");
        if (game.Redis != null)
        {
            if (!Services.RedisEndpoint.TryParseHostPort(game.Redis, out _, out _))
            {
                Console.Error.WriteLine("--redis needs HOST:PORT.");
                return ExitCode.Usage;
            }
            Services.ServiceSettings.Set(Services.RedisEndpoint.Setting, game.Redis);
        }
        if (game.Seed is int seed) ZelPackage.Archery.Yol.SharedControl.SeedRandomDraws(seed);
        if (options.TraceFlow) FlowTrace.Sink = entry => Console.WriteLine(entry);
        if (game.DevKeys) Content.ClassicBonusDirectStart.DeveloperKeys = true;
        GameContent.RegisterScenes();
        var scene = game.Scene ?? GameContent.StartScene;
        // Sounds (the music for the start page), pictures and the Latin faces are made on other
        // cores while the window opens and the game starts.
        _ = AudioContent.SynthesiseAhead(music: scene == GameContent.StartScene);
        GameContent.MakeAhead();
        _ = ZelPackage.GameTypes.ListAhead();
        // --gallery DIR pictures every screen template into DIR/<Name>.png, then quits.
        if (game.Gallery != null)
        {
            try
            {
                options.ScriptFile = MenuGallery.WriteScript(game.Gallery);
            }
            catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return ExitCode.Usage;
            }
            scene = MenuGallery.SceneName;
        }
        // A player answers the services' screens (ads, the store sheet, the slot choice); the gallery only pictures them.
        else Content.ServiceScreens.Interactive = true;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene {Engine.Core.Log.Quote(scene)}.");
            return ExitCode.Usage;
        }
        // --language KEY (any case) stores the language the next start-up selects; a key the text table lacks is a bad command line.
        if (!string.IsNullOrEmpty(game.Language))
        {
            if (GameContent.FindLanguage(game.Language) is not { } language)
            {
                Console.Error.WriteLine($"Unknown language '{game.Language}'; the text table has: {string.Join(", ", GameContent.TableLanguages())}.");
                return ExitCode.Usage;
            }
            Engine.Storage.DevicePrefs.SetString(ZelPackage.Localization.LanguagePref, language);
            Engine.Storage.DevicePrefs.Save();
        }
        Engine.Core.StartupPhases.Mark("options and scene names");
        try
        {
            return DesktopHost.Run(options, () => GameContent.Boot(scene));
        }
        catch (Exception e) when (ContentError(e) is { } content)
        {
            // The message names the file and the place in it; a stack trace would only bury that.
            Console.Error.WriteLine($"Content error: {content.Message}");
            return ExitCode.Content;
        }
        finally
        {
            if (game.Gallery != null && options.ScriptFile != null) MenuGallery.DeleteScript(options.ScriptFile);
        }
    }

    /// <summary>The content failure behind an exception, however deep the loading code wrapped it.</summary>
    static Exception? ContentError(Exception? e)
    {
        for (; e != null; e = e.InnerException)
            if (e is AssetException or FlowLoadException) return e;
        return null;
    }
}
