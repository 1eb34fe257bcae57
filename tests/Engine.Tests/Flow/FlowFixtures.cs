using Engine.Core;
using Engine.Flow;

namespace Engine.Tests.Flow;

/// <summary>Operations graphs in the tests may call; each call is written to <see cref="Calls"/>.</summary>
public static class TestOps
{
    public static readonly List<string> Calls = new();

    public static void Ping() => Calls.Add("Ping");
    public static void Take(int value) => Calls.Add($"int {value}");
    public static void Take(string value) => Calls.Add($"text {value}");
    public static void Scale(float value) => Calls.Add($"float {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    public static int Count() { Calls.Add("Count"); return Calls.Count; }
}

/// <summary>A scene component whose operation a graph calls by node name.</summary>
public sealed class Door : Component
{
    public int Opened;
    public void Open(int times) => Opened += times;
}

/// <summary>Writes its enter, per-frame and exit steps to <see cref="TestOps.Calls"/>; finishes on enter when asked.</summary>
public sealed class RecordAction : FlowAction
{
    public string tag = "";
    public bool finish;
    public string sendOnEnter = "";

    protected override void OnEnter()
    {
        TestOps.Calls.Add($"enter {tag}");
        if (sendOnEnter.Length > 0)
        {
            SendEvent(sendOnEnter);
            TestOps.Calls.Add($"sent {tag}");
        }
        if (finish) Finish();
    }

    protected override void OnUpdate() => TestOps.Calls.Add($"update {tag}");
    protected override void OnExit() => TestOps.Calls.Add($"exit {tag}");
}

/// <summary>Destroys the root of the node its graph runs on, as a layer that pops itself does.</summary>
public sealed class DestroyOwnerAction : FlowAction
{
    protected override void OnEnter()
    {
        TestOps.Calls.Add("destroy");
        Graph.Owner!.Node.Root.Destroy();
        SendEvent("GO");
        Finish();
    }
}

internal static class Flows
{
    /// <summary>Registers the test operations and actions (again is harmless); every flow test class calls it first.</summary>
    public static void Register()
    {
        FlowRegistry.RegisterOperations(typeof(TestOps));
        FlowRegistry.RegisterOperations(typeof(Door));
        FlowRegistry.RegisterAction<RecordAction>("Record");
        FlowRegistry.RegisterAction<DestroyOwnerAction>("DestroyOwner");
        FlowRegistry.RegisterAction<AwaitCallbackAction>("AwaitCallback");
    }

    public static FlowGraphDefinition Parse(string json) => FlowGraphDefinition.Parse(json, "test.json");

    public static FlowGraph Start(string json)
    {
        var graph = new FlowGraph(Parse(json));
        graph.Start();
        return graph;
    }
}

/// <summary>Finishes only when the test calls back, as an action waiting for a scene initialiser does.</summary>
public sealed class AwaitCallbackAction : FlowAction
{
    public static AwaitCallbackAction? Waiting;

    protected override void OnEnter() => Waiting = this;
}
