/*
 * Checks the stack of flow graphs kept by FsmEntity: which layers a push removes, what event a pop
 * gives to the layer it uncovers, and when the first layer starts. Most tests call Start, which
 * registers five small layers through Layer, names l0 as the start graph and runs StartUp, so l0
 * is on the stack before the test acts. The others boot the shipped game or register a start scene
 * of their own. FsmEntity's stack and current graph are static, so each test builds its own
 * TestGame and disposes it at the end.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

public class FlowStackTests
{
    /// <summary>A layer whose graph goes a -> b on "NEXT", listens for the given events in b and logs them.</summary>
    static void Layer(string name, int layerNum, bool backInB = false)
    {
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        var graph = $$"""
            {
              "name": "{{name}}",
              "start": "a",
              "states": {
                "a": { "transitions": { "NEXT": "b", "CONTINUE": "continued" } },
                "b": { "transitions": { {{(backInB ? "\"BACK\": \"backed\", " : "")}}"CONTINUE": "continued" } },
                "backed": {},
                "continued": {}
              }
            }
            """;
        // Clone detaches the element from its JsonDocument, so the graph does not depend on that
        // document's lifetime.
        Resources.Register("Fsm/" + name, () => new FsmLayer { layerNum = layerNum, graph = JsonDocument.Parse(graph).RootElement.Clone() });
    }

    static TestGame Start()
    {
        var game = new TestGame(boot: false);
        Resources.Register("Pref/zelTest", () => new PrefZelPackage { priority = 99, startFsmName = "l0" });
        Layer("l0", 0, backInB: true);
        Layer("l1", 1);
        Layer("l2", 2);
        Layer("l1b", 1);
        Layer("l3", 3);
        StartUp.Run();
        return game;
    }

    /// <summary>
    /// The stack enumerates from its top, so it is reversed to list the names from bottom to top.
    /// </summary>
    static string[] Stack() => FsmEntity.fsmStack!.Reverse().Select(e => e.Node.Name).ToArray();

    [Fact]
    public void Pushing_removes_layers_of_the_same_or_a_higher_level()
    {
        using var game = Start();
        FsmEntity.PushFsmEntity("l1");
        FsmEntity.PushFsmEntity("l2");
        Assert.Equal(["l0", "l1", "l2"], Stack());
        FsmEntity.PushFsmEntity("l3");
        Assert.Equal(["l0", "l1", "l2", "l3"], Stack());
        // l1b has level 1, so l1, l2 and l3 (levels 1, 2 and 3) go, and l0 at level 0 stays.
        FsmEntity.PushFsmEntity("l1b");
        Assert.Equal(["l0", "l1b"], Stack());
        Assert.Same(FsmEntity.fsmStack!.Peek().fsm, FsmEntity.currentFsm);
        // The stack is compared before this frame, the nodes under the anchor only after it.
        game.Host.Frame();
        Assert.Equal(["l0", "l1b"], World.Find(FsmEntity.AnchorName)!.Children.Select(c => c.Name));
        // A name without a registered layer must leave the stack as it was.
        FsmEntity.PushFsmEntity("missing");
        Assert.Equal(["l0", "l1b"], Stack());
    }

    [Theory]
    [InlineData("CONTINUE", true, "continued")]
    [InlineData("", true, "backed")]
    [InlineData("", false, "a")]
    public void Popping_tells_the_new_top_an_event_back_or_to_return(string eventName, bool topInB, string expected)
    {
        using var game = Start();
        if (topInB) FsmEntity.currentFsm!.SendEvent("NEXT");
        else
        {
            // l0 in "b" listens for BACK; use a layer whose "b" does not.
            FsmEntity.PushFsmEntity("l1");
            FsmEntity.currentFsm!.SendEvent("NEXT");
            // Level 2 is above l1's level 1, so l1 stays below in "b" and is the layer the pop
            // uncovers. Its "b" has no BACK transition, so it is expected back in its start state
            // "a".
            FsmEntity.PushFsmEntity("l2");
        }
        // This push comes after NEXT, so l0 is covered while in "b", where it can take CONTINUE or
        // BACK.
        if (topInB) FsmEntity.PushFsmEntity("l1");
        FsmEntity.PopFsmEntity(eventName);
        Assert.Equal(expected, FsmEntity.currentFsm!.ActiveStateName);
    }

    [Fact]
    public void Popping_the_last_layer_leaves_no_current_graph_and_senders_do_nothing()
    {
        using var game = Start();
        FsmEntity.PopFsmEntity("");
        Assert.Null(FsmEntity.currentFsm);
        // The stack is already empty here; a further pop and a sent event must both pass without
        // an exception.
        FsmEntity.PopFsmEntity("");
        FsmEntity.SendEventToCurrent("HOME");
        new Node("restart").AddComponent<RestartHomeCall>();
        game.Host.Frames(2);
        Assert.Null(World.Find("restart"));
    }

    [Fact]
    public void Restart_home_call_sends_home_only_from_the_start_scene_state()
    {
        using var game = new TestGame();
        Assert.Equal("startScene", FsmEntity.CurrentStateName);
        new Node("restart").AddComponent<RestartHomeCall>();
        game.Host.Frames(2);
        Assert.Equal("home", FsmEntity.CurrentStateName);
        Assert.Null(World.Find("restart"));

        // The state is now "home", so a second call must change nothing.
        new Node("again").AddComponent<RestartHomeCall>();
        game.Host.Frames(2);
        Assert.Equal("home", FsmEntity.CurrentStateName);
    }

    [Fact]
    public void The_start_layer_waits_for_its_scene()
    {
        using var game = new TestGame(boot: false);
        Resources.Register("Pref/zelTest", () => new PrefZelPackage { priority = 99, startFsmName = "start", startSceneName = "later" });
        Engine.Scenes.SceneManager.Register("later", _ => { });
        StartUp.Run();
        // The start graph is held back while the scene named in startSceneName is not loaded;
        // loading it starts the graph within the Load call, without a frame.
        Assert.Null(FsmEntity.currentFsm);
        Engine.Scenes.SceneManager.Load("later");
        // Started in its first state, which holds the practice back until the range is loaded.
        Assert.Equal("title", FsmEntity.CurrentStateName);
        Assert.Contains(game.Host.FlowLog, e => e.ToString().Contains("title"));
    }

    [Fact]
    public void Every_shipped_layer_loads()
    {
        using var game = new TestGame();
        foreach (var path in Resources.PathsUnder("Fsm"))
        {
            var layer = Resources.Load<FsmLayer>(path);
            Assert.NotNull(layer);
            Assert.NotNull(layer.Definition);
        }
    }
}
