using Content;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;

namespace Game.Tests.Framework;

/// <summary>
/// A booted game with three small scenes ("sl-from", "sl-inter", "sl-to", each with the menu rig
/// whose back key opens its pooled "SlBack"), the times they were built, the log, and a loader graph run
/// on a kept node: "idle" -GO-> "load" (the action under test) -DONE-> "done", -LEAVE-> "left", -FINISHED-> "finished".
/// </summary>
internal sealed class SceneLoadWorld : IDisposable
{
    public const string From = "sl-from", Inter = "sl-inter", To = "sl-to";
    public const string BackMenu = "SlBack";
    public const string InitName = "Init";
    public static readonly System.Numerics.Vector2 TapPoint = new(360, 900);

    readonly Action<LogLevel, string> sink;

    /// <param name="initSeconds">With a value, "sl-to" holds an <see cref="InitSceneSample"/> on "Init" that takes that long.</param>
    public SceneLoadWorld(float? initSeconds = null)
    {
        Game = new TestGame();
        foreach (var name in new[] { From, Inter, To })
        {
            var scene = name;
            SceneManager.Register(scene, _ =>
            {
                MenuRig.Build(rig =>
                {
                    new Node(BackMenu, rig.Main.Node).AddComponent<Immediate>();
                    Theme.Button(rig.Back.Node, "Tap", "Tap", ButtonStyle.Primary, TapPoint).Clicked.AddListener(() => Taps++);
                }, BackMenu);
                if (scene == To && initSeconds is { } s)
                    new Node(InitName).AddComponent<InitSceneSample>().seconds = s;
            });
        }
        SceneManager.SceneLoaded += (scene, _) => Built.Add((scene.Name, Time.RealTime));
        sink = Log.Sink;
        Log.Sink = (level, message) => Logged.Add((level, message));
        SceneManager.Load(From);
        Built.Clear();
    }

    public TestGame Game { get; }
    public Engine.Hosts.HeadlessHost Host => Game.Host;
    public List<(string name, float at)> Built { get; } = new();
    public List<(LogLevel level, string message)> Logged { get; } = new();
    public FlowGraph? Graph { get; private set; }
    /// <summary>Presses on the scenes' "Tap" button.</summary>
    public int Taps { get; private set; }

    public static string GraphJson(string action) => $$"""
        {
          "name": "loader",
          "start": "idle",
          "states": {
            "idle": { "transitions": { "GO": "load" } },
            "load": { "actions": [ {{action}} ], "transitions": { "DONE": "done", "LEAVE": "left", "HOME": "done", "FINISHED": "finished" } },
            "done": {},
            "finished": {},
            "left": {}
          }
        }
        """;

    public static FlowGraphDefinition Parse(string action)
    {
        FlowBindings.Register();
        return FlowGraphDefinition.Parse(GraphJson(action), "loader.json");
    }

    /// <summary>Starts the loader graph and sends "GO".</summary>
    public FlowGraph Start(string action)
    {
        var node = new Node("Loader");
        SceneManager.KeepAcrossLoads(node);
        Graph = node.AddComponent<FlowGraphRunner>().Run(Parse(action));
        Graph.SendEvent("GO");
        return Graph;
    }

    public string State => Graph!.ActiveStateName ?? "";

    /// <summary>Real time at which the scene was built, or null.</summary>
    public float? BuiltAt(string name) => Built.FindLast(b => b.name == name) is { name: not null } b ? b.at : null;

    /// <summary>Runs until the graph leaves "load"; the real time then.</summary>
    public float RunUntilDone(int maxFrames = 2_000)
    {
        Assert.True(Host.RunUntil(() => State != "load", maxFrames), "still loading");
        return Time.RealTime;
    }

    public static MenuCoverSceneLoad? Cover => MenuCoverSceneLoad.Instance is { IsAlive: true } c ? c : null;

    /// <summary>Presses the back key for a frame; true when it opened the back menu.</summary>
    public bool BackOpensMenu()
    {
        Host.PressKey(Key.Escape);
        Host.Frame();
        var manager = MenuManager.Instance;
        bool opened = manager != null && manager.IsAlive && manager.FindMenuFromActived<Menu>(BackMenu) != null;
        if (opened) manager!.DisableAllMenuInPool();
        return opened;
    }

    /// <summary>Presses and releases the pointer on the scenes' "Tap" button.</summary>
    public void Tap()
    {
        Host.PointerDown(TapPoint);
        Host.Frame();
        Host.PointerUp();
        Host.Frame();
    }

    public void Dispose()
    {
        Log.Sink = sink;
        Game.Dispose();
    }
}
