using Engine.Core;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Books;

/// <summary>What the book tests share: the record's flags and coins, the coin flights asked for, and a graph that records the events it hears.</summary>
internal static class BookKit
{
    public static UserData Rec => UserData.Instance!;
    public static Flag Flags => Rec.flag!;
    public static PrefGame Design => PrefGame.Instance!;
    public static long Coins => Rec.coin.Value;

    /// <summary>Counts the coin flights the books start, with where they start.</summary>
    public static List<(Node from, Cost reward)> CatchFlights()
    {
        var flights = new List<(Node, Cost)>();
        BookEffects.Fly = (from, reward, _) => flights.Add((from, reward));
        return flights;
    }

    /// <summary>
    /// Makes the current graph one that moves from "idle" to a state named after each of the
    /// events, so a test reads the last event from its state.
    /// </summary>
    public static FlowGraph ListenForEvents(params string[] events)
    {
        var transitions = string.Join(", ", events.Select(e => $"\"{e}\": \"{e}\""));
        var states = string.Join(", ", events.Select(e => $"\"{e}\": {{}}"));
        var graph = new FlowGraph(FlowGraphDefinition.Parse(
            $$"""{ "start": "idle", "states": { "idle": { "transitions": { {{transitions}} } }, {{states}} } }""", "probe.json"));
        graph.Start();
        FsmEntity.currentFsm = graph;
        return graph;
    }

    /// <summary>Marks a mission done: its steps complete (which sets its flag to 1 through the completion event).</summary>
    public static MissionEntity Complete(int row)
    {
        var mission = MissionEntity.list[row];
        Mission.IncreaseStep(mission.id, mission.completeStep);
        return mission;
    }
}
