/*
 * Pins down when the engine calls each life-cycle step of a component, and how nodes are
 * destroyed, messaged and found. Probe components write their steps as "id:step" into a list
 * shared by the test, so comparing that list checks both the calls and their order. A headless
 * host is built first in each test, and frames are stepped by hand, which makes deferred work such
 * as Start and destruction visible between two assertions.
 */
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Core;

public class LifeCycleTests
{
    /// <summary>Records every life-cycle call into a shared log.</summary>
    sealed class Probe : Component
    {
        /// <summary>
        /// Null until the test sets it, so a step that runs earlier throws; AddProbe exists to
        /// prevent that.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        /// <summary>
        /// Runs after "update" is logged, which lets a test change the scene in the middle of the
        /// update pass.
        /// </summary>
        public Action<Probe>? OnUpdateDo;
        void Add(string step) => Log.Add($"{Id}:{step}");
        protected override void Awake() => Add("awake");
        protected override void OnEnable() => Add("enable");
        protected override void Start() => Add("start");
        protected override void Update() { Add("update"); OnUpdateDo?.Invoke(this); }
        protected override void FixedUpdate() => Add("fixed");
        protected override void LateUpdate() => Add("late");
        protected override void OnDisable() => Add("disable");
        protected override void OnDestroy() => Add("destroy");
    }

    static Probe AddProbe(Node node, List<string> log, string id)
    {
        // Awake runs inside AddComponent, so the log must be set first: build inactive, then activate.
        bool wasActive = node.ActiveSelf;
        node.SetActive(false);
        var p = node.AddComponent<Probe>();
        p.Log = log;
        p.Id = id;
        // Restores the node's former state: Awake and OnEnable run here if it was active, and stay
        // pending if it was not.
        node.SetActive(wasActive);
        return p;
    }

    [Fact]
    public void Steps_run_in_order_over_frames()
    {
        // With frames of 0.02 s each Frame gives exactly one fixed step, so the whole log can be
        // compared.
        var host = new HeadlessHost(0.02f);
        var log = new List<string>();
        var node = new Node("a");
        var probe = AddProbe(node, log, "a");
        Assert.Equal(["a:awake", "a:enable"], log);

        host.Frame();
        Assert.Equal(["a:awake", "a:enable", "a:start", "a:fixed", "a:update", "a:late"], log);

        log.Clear();
        // Toggling the node repeats only disable and enable. Awake does not come again, and the
        // next frame's log below shows that Start does not either.
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(["a:disable", "a:enable"], log);

        log.Clear();
        // Destroy only marks the probe: it stays alive, gets one more full frame of calls, and is
        // disabled and destroyed after LateUpdate.
        probe.Destroy();
        Assert.True(probe.IsAlive);
        Assert.True(probe.Exists());
        host.Frame();
        Assert.Equal(["a:fixed", "a:update", "a:late", "a:disable", "a:destroy"], log);
        Assert.False(probe.IsAlive);
        Assert.False(probe.Exists());
        // The variable still refers to the object; Live turns a destroyed component into a real
        // null.
        Assert.Null(probe.Live());
        Assert.Null(node.GetComponent<Probe>());
    }

    [Fact]
    public void Component_added_during_a_pass_is_first_called_in_the_next_pass()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var a = AddProbe(new Node("a"), log, "a");
        Probe? added = null;
        a.OnUpdateDo = p =>
        {
            // The guard adds b just once, in the first frame, while the update pass that called
            // this is still running.
            if (added != null) return;
            added = AddProbe(new Node("b"), log, "b");
        };
        host.Frame();
        Assert.DoesNotContain("b:update", log);
        Assert.Contains("b:awake", log);
        log.Clear();
        host.Frame();
        // Start runs only once, so finding it first among b's entries after the clear proves that
        // it was held back to the second frame, ahead of b's other steps.
        Assert.Equal(["b:start"], log.Where(s => s.StartsWith("b:", StringComparison.Ordinal)).Take(1));
        Assert.Contains("b:update", log);
    }

    [Fact]
    public void Inactive_parent_defers_awake_until_activation()
    {
        new HeadlessHost();
        var log = new List<string>();
        var parent = new Node("parent");
        parent.SetActive(false);
        var child = new Node("child", parent);
        // The inactive parent keeps Awake from running here, so Log and Id can be set afterwards
        // without AddProbe.
        var probe = child.AddComponent<Probe>();
        probe.Log = log;
        probe.Id = "c";
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["c:awake", "c:enable"], log);
    }

    [Fact]
    public void Disabled_component_gets_no_update_and_no_start_until_enabled()
    {
        var host = new HeadlessHost(0.02f);
        var log = new List<string>();
        var p = AddProbe(new Node("a"), log, "a");
        // Disabled before any frame has run, so Start is still owed; the clear drops the awake,
        // enable and disable entries.
        p.Enabled = false;
        log.Clear();
        host.Frames(2);
        Assert.Empty(log);
        p.Enabled = true;
        host.Frame();
        Assert.Equal(["a:enable", "a:start", "a:fixed", "a:update", "a:late"], log);
    }

    [Fact]
    public void Destroying_a_node_destroys_its_subtree_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var root = new Node("root");
        var child = new Node("child", root);
        AddProbe(root, log, "r");
        AddProbe(child, log, "c");
        host.Frame();
        log.Clear();
        root.Destroy();
        // The child was not destroyed directly. It dies with its root, but only once the frame has
        // ended.
        Assert.True(child.IsAlive);
        host.Frame();
        Assert.False(root.IsAlive);
        Assert.False(child.IsAlive);
        // Contains is used because the order in which parent and child are destroyed is not part
        // of this test.
        Assert.Contains("c:destroy", log);
        Assert.Contains("r:destroy", log);
        Assert.Null(World.Find("child"));
    }

    sealed class Receiver : Component
    {
        public readonly List<object?> Got = new();
        /// <summary>
        /// Both handlers are private and have no direct caller; messages find them by method name.
        /// </summary>
        void Ping() => Got.Add("ping");
        void Hit(int n) => Got.Add(n);
    }

    interface IGreeter { string Greet(); }
    sealed class Greeter : Component, IGreeter { public string Greet() => "hi"; }

    [Fact]
    public void Messages_reach_receivers_and_skip_nodes_without_them()
    {
        new HeadlessHost();
        var root = new Node("root");
        var child = new Node("child", root);
        new Node("bare", root);
        var a = root.AddComponent<Receiver>();
        var b = child.AddComponent<Receiver>();
        // A broadcast covers the node and its subtree, while SendMessage stays on the node itself,
        // so b gets the ping but not the 3.
        root.BroadcastMessage("Ping");
        root.SendMessage("Hit", 3);
        // No component has this method; the test passes only if the call returns without throwing.
        root.SendMessage("Missing");
        Assert.Equal(["ping", 3], a.Got);
        Assert.Equal(["ping"], b.Got);
    }

    [Fact]
    public void Interface_calls_and_finds_reach_components()
    {
        new HeadlessHost();
        var n = new Node("g") { Tag = "Player" };
        n.AddComponent<Greeter>();
        var said = new List<string>();
        // Components are matched by the interface they implement, so the caller need not know the
        // Greeter type.
        n.Call<IGreeter>(g => said.Add(g.Greet()));
        Assert.Equal(["hi"], said);
        Assert.NotNull(World.FindObjectOfType<IGreeter>());
        Assert.Same(n, World.FindWithTag("Player"));
        Assert.Same(n, World.Find("g"));
    }
}
