/*
 * Tests state graphs that are written as JSON and driven by events. Entering a state runs its
 * actions in order; when all have finished the state raises FINISHED, and an event with a matching
 * transition leads to the next state. Plain graphs are started through Flows.Start, while those
 * that need frames or an owner run on a FlowGraphRunner in a headless host. The fixture actions
 * and operations write to the shared TestOps.Calls list, from which the tests read the exact order
 * of enter, update and exit steps.
 */
using Engine.Core;
using Engine.Flow;
using Engine.Hosts;

namespace Engine.Tests.Flow;

public class FlowGraphTests
{
    /// <summary>
    /// START is a placeholder that each test replaces with the state it begins in. The states have
    /// no actions, so only events move this graph.
    /// </summary>
    const string Shot = """
        {
          "name": "shot",
          "start": "START",
          "states": {
            "idle":   { "transitions": { "PLAY": "aim" } },
            "aim":    { "transitions": { "SHOOT": "arrowFly", "BACK": "idle" } },
            "arrowFly": { "transitions": { "HIT": "result" } },
            "result": { "transitions": { "CONTINUE": "aim", "CLEAR": "idle" } }
          }
        }
        """;

    /// <summary>
    /// xUnit builds the class anew for every case, so each begins with the types registered and an
    /// empty call list; without the clear, entries of earlier tests would show up.
    /// </summary>
    public FlowGraphTests()
    {
        Flows.Register();
        TestOps.Calls.Clear();
    }

    [Theory]
    [InlineData("idle", "PLAY", "aim")]
    [InlineData("idle", "SHOOT", "idle")]
    [InlineData("aim", "SHOOT", "arrowFly")]
    [InlineData("aim", "BACK", "idle")]
    [InlineData("aim", "HIT", "aim")]
    [InlineData("arrowFly", "HIT", "result")]
    [InlineData("arrowFly", "hit", "arrowFly")]
    [InlineData("result", "CONTINUE", "aim")]
    [InlineData("result", "CLEAR", "idle")]
    [InlineData("result", "FINISHED", "result")]
    public void Event_in_state_leads_to_next_state(string state, string ev, string next)
    {
        var graph = Flows.Start(Shot.Replace("\"START\"", $"\"{state}\""));
        // An event without a transition in the current state leaves the graph where it is. Names
        // are case sensitive, so "hit" does not match "HIT".
        graph.SendEvent(ev);
        Assert.Equal(next, graph.ActiveStateName);
    }

    [Fact]
    public void Active_state_lists_its_transition_events_in_file_order()
    {
        var graph = Flows.Start(Shot.Replace("\"START\"", "\"result\""));
        Assert.Equal(["CONTINUE", "CLEAR"], graph.ActiveTransitionEvents);
        Assert.True(graph.HasTransition("CLEAR"));
        Assert.False(graph.HasTransition("BACK"));
    }

    [Fact]
    public void Instant_actions_finish_the_state_in_the_same_step()
    {
        var graph = Flows.Start("""
            { "start": "a", "states": {
                "a": { "actions": [ { "type": "CallStatic", "operation": "TestOps.Ping" }, { "type": "Log", "text": "note" } ],
                       "transitions": { "FINISHED": "b" } },
                "b": { "actions": [ { "type": "CallStatic", "operation": "TestOps.Take", "argument": 2 } ],
                       "transitions": { "FINISHED": "c" } },
                "c": {} } }
            """);
        // Start alone carried the graph through a and b to c, with no update in between, because
        // each of their actions finishes as it is entered.
        Assert.Equal("c", graph.ActiveStateName);
        // The JSON number 2 selected the int overload of Take, not the string one.
        Assert.Equal(["Ping", "int 2"], TestOps.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiting_action_finishes_after_its_seconds(bool realTime)
    {
        var host = new HeadlessHost(0.1f);
        var node = new Node("flow");
        var graph = node.AddComponent<FlowGraphRunner>().Run(Flows.Parse($$"""
            { "start": "wait", "states": {
                "wait": { "actions": [ { "type": "Wait", "seconds": 1, "realTime": {{(realTime ? "true" : "false")}} } ],
                          "transitions": { "FINISHED": "done" } },
                "done": {} } }
            """));
        // A paused game stops game time; a real-time wait runs on regardless.
        Time.TimeScale = realTime ? 0 : 1;
        // Nine frames of 0.1 s are 0.9 s, just short of the wait; two more make 1.1 s. Staying off
        // the exact second avoids depending on rounding.
        host.Frames(9);
        Assert.Equal("wait", graph.ActiveStateName);
        host.Frames(2);
        Assert.Equal("done", graph.ActiveStateName);
    }

    [Fact]
    public void Finish_from_a_later_callback_finishes_the_state_and_a_stale_one_is_ignored()
    {
        var graph = Flows.Start("""
            { "start": "load", "states": {
                "load": { "actions": [ { "type": "AwaitCallback" } ], "transitions": { "FINISHED": "ready", "BACK": "menu" } },
                "ready": { "transitions": { "BACK": "load" } },
                "menu": { "actions": [ { "type": "Record", "tag": "m" } ], "transitions": { "FINISHED": "ready" } } } }
            """);
        // The action stores itself in a static field on entry, so the field has to be read before
        // the state is entered again.
        var first = AwaitCallbackAction.Waiting!;
        // The action finishes long after OnEnter has returned. As the only action of the state, it
        // raises FINISHED and leads to "ready".
        first.Finish();
        Assert.Equal("ready", graph.ActiveStateName);

        // The first BACK enters "load" again with a new waiting action; the second leaves for
        // "menu" while that action is still unfinished.
        graph.SendEvent("BACK");
        var second = AwaitCallbackAction.Waiting!;
        graph.SendEvent("BACK");
        Assert.Equal("menu", graph.ActiveStateName);
        // The menu state has a FINISHED transition, so if this late call counted, the graph would
        // move to "ready".
        second.Finish();
        Assert.Equal("menu", graph.ActiveStateName);
    }

    [Fact]
    public void Exit_steps_run_once_for_entered_actions_only()
    {
        var graph = Flows.Start("""
            { "start": "a", "states": {
                "a": { "actions": [
                        { "type": "Record", "tag": "a1", "finish": true },
                        { "type": "Record", "tag": "a2", "sendOnEnter": "GO" },
                        { "type": "Record", "tag": "a3" } ],
                       "transitions": { "GO": "b" } },
                "b": { "actions": [ { "type": "Record", "tag": "b1" } ], "transitions": { "GO": "a" } } } }
            """);
        // The event sent by a2 waits until its OnEnter has returned, hence "sent a2" before the
        // exits. Then a1 and a2 exit in the order they were entered, a1 although it had already
        // finished, while a3 was never entered and so has no exit.
        Assert.Equal(["enter a1", "enter a2", "sent a2", "exit a1", "exit a2", "enter b1"], TestOps.Calls);

        TestOps.Calls.Clear();
        // The first Stop exits b1. The second Stop, the event and the update must then add nothing
        // to the list.
        graph.Stop();
        graph.Stop();
        graph.SendEvent("GO");
        graph.Update();
        Assert.Equal(["exit b1"], TestOps.Calls);
        Assert.True(graph.IsStopped);
    }

    [Fact]
    public void Event_sent_while_an_action_runs_waits_for_it_and_skips_the_rest_of_the_state()
    {
        // State a could leave by GO or by FINISHED. GO is sent by its first action, so the graph
        // leaves before Ping is called and before the state can finish.
        var graph = Flows.Start("""
            { "start": "a", "states": {
                "a": { "actions": [
                        { "type": "SendEvent", "event": "GO" },
                        { "type": "CallStatic", "operation": "TestOps.Ping" } ],
                       "transitions": { "GO": "b", "FINISHED": "c" } },
                "b": { "actions": [ { "type": "Record", "tag": "b", "sendOnEnter": "NONE" }, { "type": "Record", "tag": "b2" } ],
                       "transitions": { "NONE2": "c" } },
                "c": {} } }
            """);
        // "NONE" has no transition in b, so b's later actions still run.
        Assert.Equal("b", graph.ActiveStateName);
        // No "Ping" here, which proves that the rest of state a was skipped.
        Assert.Equal(["enter b", "sent b", "enter b2"], TestOps.Calls);
    }

    [Fact]
    public void Events_from_a_per_frame_step_are_handled_after_it()
    {
        var host = new HeadlessHost();
        var graph = new Node("flow").AddComponent<FlowGraphRunner>().Run(Flows.Parse("""
            { "start": "a", "states": {
                "a": { "actions": [ { "type": "Record", "tag": "a" }, { "type": "Wait", "seconds": 0.01, "finishEvent": "GO" } ],
                       "transitions": { "GO": "b" } },
                "b": { "actions": [ { "type": "Record", "tag": "b" } ] } } }
            """));
        // A frame of 1/60 s is longer than the 0.01 s wait, so the wait ends in this first frame
        // and sends GO. The Record action never finishes, so FINISHED could not have moved the
        // graph.
        host.Frame();
        Assert.Equal("b", graph.ActiveStateName);
        // State b is entered in the same frame but gets its first update only in the next one.
        Assert.Equal(["enter a", "update a", "exit a", "enter b"], TestOps.Calls);
        host.Frame();
        Assert.Equal("update b", TestOps.Calls[^1]);
    }

    [Fact]
    public void Graph_destroyed_by_its_own_action_stops_at_once_and_goes_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var layer = new Node("layer");
        // The runner sits below the layer, so an action that destroys its owner's root takes the
        // layer down along with the graph.
        var runner = new Node("graph", layer).AddComponent<FlowGraphRunner>();
        var graph = runner.Run(Flows.Parse("""
            { "start": "idle", "states": {
                "idle": { "transitions": { "POP": "pop" } },
                "pop": { "actions": [ { "type": "Record", "tag": "p0" }, { "type": "DestroyOwner" }, { "type": "Record", "tag": "p2" } ],
                         "transitions": { "GO": "idle", "FINISHED": "idle" } } } }
            """));
        // POP enters the state whose second action destroys the owner, then still sends GO and
        // finishes. Both would lead back to "idle", but the graph has stopped by then.
        graph.SendEvent("POP");

        Assert.True(graph.IsStopped);
        // The name of the last state is kept after the stop.
        Assert.Equal("pop", graph.ActiveStateName);
        // The entered p0 still gets its exit step, and p2 is never entered. DestroyOwner writes
        // nothing on exit.
        Assert.Equal(["enter p0", "destroy", "exit p0"], TestOps.Calls);
        // The graph stops at once, but the nodes live on until the frame ends.
        Assert.True(runner.IsAlive);
        host.Frame();
        Assert.False(runner.IsAlive);
        Assert.False(layer.IsAlive);
    }

    [Fact]
    public void Return_to_previous_state_runs_its_enter_steps_again()
    {
        var graph = Flows.Start("""
            { "start": "lobby", "states": {
                "lobby": { "actions": [ { "type": "Record", "tag": "lobby" } ], "transitions": { "SHOP": "shop" } },
                "shop": { "actions": [ { "type": "Record", "tag": "shop" } ] } } }
            """);
        // There is no previous state yet, so nothing happens: the list below holds no exit or
        // second enter for this call.
        graph.ReturnToPrevious();
        Assert.Equal("lobby", graph.ActiveStateName);

        graph.SendEvent("SHOP");
        graph.ReturnToPrevious();
        Assert.Equal("lobby", graph.ActiveStateName);
        // Returning counts as a normal change of state, so the state just left becomes the
        // previous one.
        Assert.Equal("shop", graph.PreviousStateName);
        Assert.Equal(["enter lobby", "exit lobby", "enter shop", "exit shop", "enter lobby"], TestOps.Calls);
    }

    [Fact]
    public void Variables_written_from_code_are_read_by_actions()
    {
        var graph = Flows.Start("""
            { "start": "idle",
              "variables": { "Grade": { "int": 0 }, "who": { "text": "none" }, "copy": { "int": 0 } },
              "states": {
                "idle": { "transitions": { "GO": "call" } },
                "call": { "actions": [
                    { "type": "CallStatic", "operation": "TestOps.Take", "argument": { "var": "Grade" } },
                    { "type": "CallStatic", "operation": "TestOps.Take", "argument": { "var": "who" } },
                    { "type": "CallStatic", "operation": "TestOps.Scale", "argument": 2 },
                    { "type": "SetVariable", "variable": "copy", "value": { "var": "Grade" } } ] } } }
            """);
        // Written before GO, because the actions read their variables when the "call" state is
        // entered.
        graph.SetInt("Grade", 4);
        graph.SetText("who", "archer");
        graph.SendEvent("GO");
        // The type of the variable picks the overload of Take, int for Grade and text for who,
        // while the number 2 is converted to the float that Scale expects.
        Assert.Equal(["int 4", "text archer", "float 2"], TestOps.Calls);
        Assert.Equal(4, graph.GetInt("copy"));
        // Reading a text variable as an int throws rather than converting it.
        Assert.Throws<InvalidOperationException>(() => graph.GetInt("who"));
        // Variable names are case sensitive, and writing an unknown one throws instead of creating
        // it.
        Assert.Throws<KeyNotFoundException>(() => graph.SetInt("grade", 1));
    }

    [Fact]
    public void Call_method_reaches_the_named_scene_component()
    {
        var host = new HeadlessHost();
        // The node's name and the component's type name are what the graph uses to find this door,
        // so it must exist before the graph runs.
        var door = new Node("gate").AddComponent<Door>();
        var graph = new Node("flow").AddComponent<FlowGraphRunner>().Run(Flows.Parse("""
            { "start": "open", "states": { "open": { "actions": [
                { "type": "CallMethod", "node": "gate", "component": "Door", "operation": "Open", "argument": 3 } ] } } }
            """));
        // Run enters the start state at once, so the door has been opened by 3 before any frame.
        Assert.Equal(3, door.Opened);
        // The state's only action is done, but without a FINISHED transition the graph stays in it
        // and keeps running.
        Assert.True(graph.IsRunning);
    }

    [Fact]
    public void A_loop_of_instant_states_stops_the_graph_with_an_error()
    {
        var errors = new List<string>();
        var sink = Log.Sink;
        // The log sink is shared by the whole program, so it is swapped only for this test and put
        // back in the finally block, even when an assertion fails.
        Log.Sink = (_, m) => errors.Add(m);
        try
        {
            // States without actions finish at once, so a and b pass control back and forth inside
            // Start. The graph has to break the loop itself, or Start would not return.
            var graph = Flows.Start("""
                { "start": "a", "states": { "a": { "transitions": { "FINISHED": "b" } }, "b": { "transitions": { "FINISHED": "a" } } } }
                """);
            Assert.True(graph.IsStopped);
            // Exactly one error is expected, so the loop must not be reported once per round.
            Assert.Contains("loop of instant states", Assert.Single(errors));
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void Headless_host_records_events_and_state_changes()
    {
        // The host has to exist before the graph starts, or the entry for the start would be
        // missing from its log.
        var host = new HeadlessHost();
        var graph = Flows.Start(Shot.Replace("\"START\"", "\"idle\""));
        graph.SendEvent("SHOOT");
        graph.SendEvent("PLAY");
        // An event without a transition is logged too, and a successful one gives two entries: the
        // transition taken, then the state entered.
        Assert.Equal(
            ["[flow] 0 shot: start in idle", "[flow] 0 shot: SHOOT in idle (no transition)",
             "[flow] 0 shot: PLAY in idle -> aim", "[flow] 0 shot: enter aim (from idle)"],
            host.FlowLog.Select(e => e.ToString()));
    }
}
