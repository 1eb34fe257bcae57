/*
 * Checks what the start-up sequence has ready by the time the first scene's components and the
 * first flow graph run. One pair of tests boots the range scene with a probe component that counts
 * updates and records events; the last one replaces the start graph with a single action that
 * notes whatever is missing. Scenes, resources and flow actions are registered by name and looked
 * up during the boot, so registration has to come before the step that uses it.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using Timers = ZelPackage.Timer;

namespace Game.Tests.Framework;

/// <summary>What the start-up order promises to the objects of the first scene, on the shipped content.</summary>
public class StartUpTests
{
    const string ProbeScene = "range-with-probe";

    /// <summary>A first-scene component that counts its calls and listens to class-wide events from its enable.</summary>
    sealed class FirstSceneProbe : UpdatableMonobehaviour
    {
        public int Calls;
        public readonly List<string> Heard = new();

        /// <summary>
        /// Counts dispatcher calls; with one dispatcher this rises by one a frame, and a second one
        /// would double it.
        /// </summary>
        public override void OnUpdate(float dt, float sdt, float t, float rt) => Calls++;
        public override void OnFixedUpdate(float dt, float t, float udt, float ut) { }
        public override void OnLateUpdate(float dt, float sdt, float t, float rt) { }

        /// <summary>
        /// Subscribes while the first scene is being built, so events are heard later only if
        /// start-up keeps listeners that were added this early.
        /// </summary>
        protected override void DoOnEnable()
        {
            Timers.OnCompleteTimer.Listener += OnTimer;
            UserData.OnEquipmentChange.Listener += OnEquipment;
            GameCoreState.OnUserDataSaveEnter.Listener += OnSave;
        }

        void OnTimer(TimerEntity e) => Heard.Add($"timer {e.id}");
        void OnEquipment(Type? kind) => Heard.Add($"equip {kind?.Name}");
        void OnSave() => Heard.Add("save");
    }

    /// <summary>Boots the shipped content into the range with a probe placed in it.</summary>
    static (TestGame game, FirstSceneProbe probe) BootWithProbe()
    {
        FirstSceneProbe? probe = null;
        // The builder runs while TestGame loads its first scene, which is why registration comes
        // first and why the probe is set by the time it is returned.
        SceneManager.Register(ProbeScene, scene =>
        {
            Content.RangeScene.Build(scene);
            probe = new Node("Probe").AddComponent<FirstSceneProbe>();
        });
        var game = new TestGame(firstScene: ProbeScene);
        return (game, probe!);
    }

    /// <summary>
    /// Searches the whole node tree by name instead of asking the singleton, so a duplicate
    /// dispatcher would be counted too.
    /// </summary>
    static int Managers() => World.AllNodes().Count(n => n.Name == UpdatableManager.ObjectName);

    [Fact]
    public void One_dispatcher_drives_first_scene_components_only_while_they_are_live()
    {
        var (game, probe) = BootWithProbe();
        using var _ = game;
        var host = game.Host;
        Assert.Equal(1, Managers());
        host.Frames(5);
        Assert.Equal(5, probe.Calls);

        // Pausing and disabling are tried separately: the count holds at 5 while paused, reaches
        // 10 after resuming, then holds at 10 once disabled.
        probe.Pause();
        host.Frames(5);
        Assert.Equal(5, probe.Calls);

        probe.Resume();
        host.Frames(5);
        Assert.Equal(10, probe.Calls);

        probe.Enabled = false;
        host.Frames(5);
        Assert.Equal(10, probe.Calls);
        Assert.Equal(1, Managers());
    }

    [Fact]
    public void First_scene_listeners_hear_the_timer_the_record_and_the_save()
    {
        const int TimerId = 4242;
        var (game, probe) = BootWithProbe();
        using var _ = game;
        Timers.InsertTimer(new TimerEntity { isValidate = true, id = TimerId, duration = 1 }, false);
        // Two seconds are enough for the 1 s timer to run out and be reported.
        game.Host.Seconds(2);
        UserData.Instance!.SetEquipIndex(typeof(ItemArrow), 0);
        GameCoreState.Instance!.SaveUserData();
        Assert.Contains($"timer {TimerId}", probe.Heard);
        Assert.Contains($"equip {nameof(ItemArrow)}", probe.Heard);
        Assert.Contains("save", probe.Heard);
    }

    /// <summary>Notes, when its state is entered, each start-up result that is not there yet.</summary>
    public sealed class NoteMissingStartUp : FlowAction
    {
        /// <summary>
        /// Static because the flow system creates the action from its registered type, leaving the
        /// test no instance to read. The test must therefore clear it before running.
        /// </summary>
        public static readonly List<string> Missing = new();

        protected override void OnEnter()
        {
            // Collects each missing item instead of stopping at the first, so one failure lists
            // them together.
            void Need(bool present, string what)
            {
                if (!present) Missing.Add(what);
            }
            Need(PrefGame.Instance != null, "design table");
            Need(ModelList<Item>.list is { Count: > 0 }, "item catalogue");
            Need(TargetDict.Contains(0), "target catalogue");
            Need(UserData.Instance != null && UserData.Instance == GameCoreState.Instance?.userData, "player record");
            Need(Timers.Instance.Exists(), "timer service");
            // The timers must be in the single dispatcher's update list; a timer service that
            // merely exists would never advance.
            Need(Managers() == 1 && UpdatableManager.Instance!.updateList.Contains(Timers.Instance!), "one dispatcher driving the timers");
            Finish();
        }
    }

    [Fact]
    public void The_first_flow_graph_finds_every_earlier_step_done()
    {
        using var game = new TestGame(boot: false);
        FlowRegistry.RegisterAction<NoteMissingStartUp>();
        var graph = """{ "name": "noteStartUp", "start": "a", "states": { "a": { "actions": [ { "type": "NoteMissingStartUp" } ] } } }""";
        // Priority 99 is meant to make this preferences entry win over the shipped one, so that
        // start-up opens the test graph.
        Resources.Register("Pref/zelTest", () => new PrefZelPackage { priority = 99, startFsmName = "noteStartUp" });
        Resources.Register("Fsm/noteStartUp", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        NoteMissingStartUp.Missing.Clear();
        SceneManager.Load(Content.GameContent.StartScene);
        StartUp.Run();
        game.Host.Frame();
        // Proves that the test graph really ran; without this, an empty Missing list could just
        // mean that the action was never entered.
        Assert.Equal(["noteStartUp"], FsmEntity.fsmStack!.Select(e => e.Node.Name));
        Assert.Empty(NoteMissingStartUp.Missing);
    }
}
