/*
 * Checks that a flow graph with a mistake in it is refused when it is loaded, with an error that
 * says where the mistake is. The tests feed JSON to the loader, either as text through Flows.Parse
 * or as a mounted resource through FlowGraphDefinition.FromResources, and read the file, line,
 * JSON path and reason from the FlowLoadException. TestOps.Calls records the operations that ran,
 * which separates loading a graph from running it. The registry, that list and the resource mounts
 * are static, so they are set up before use and the mounts are reset afterwards.
 */
using Engine.Assets;
using Engine.Flow;

namespace Engine.Tests.Flow;

public class FlowLoadTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every row of a theory.
    /// The call list is static and would otherwise still hold a Ping from another test, which would
    /// break the empty check on loading.
    /// </summary>
    public FlowLoadTests()
    {
        Flows.Register();
        TestOps.Calls.Clear();
    }

    // Each case breaks one thing in an otherwise valid graph whose start state calls an operation.
    [Theory]
    [InlineData("\"start\": \"idle\"", "\"start\": \"lobby\"", "$.start", "the start state \"lobby\" is missing")]
    [InlineData("\"GO\": \"end\"", "\"GO\": \"ende\"", "$.states.idle.transitions.GO", "transition on \"GO\" goes to the missing state \"ende\"")]
    [InlineData("\"type\": \"Wait\"", "\"type\": \"Wiat\"", "$.states.end.actions[0].type", "unknown action type \"Wiat\"")]
    [InlineData("\"TestOps.Ping\"", "\"TestOp.Ping\"", "$.states.idle.actions[0].operation", "unknown type \"TestOp\"")]
    [InlineData("\"TestOps.Ping\"", "\"TestOps.Pong\"", "$.states.idle.actions[0].operation", "TestOps has no public static operation Pong taking no argument")]
    [InlineData("\"argument\": 2", "\"argument\": true", "$.states.idle.actions[1].operation", "TestOps has no public static operation Take taking one bool argument (found Take(Int32), Take(String))")]
    [InlineData("\"seconds\": 1", "\"secs\": 1", "$.states.end.actions[0].secs", "unknown field \"secs\" of action Wait")]
    [InlineData("\"seconds\": 1", "\"seconds\": \"1\"", "$.states.end.actions[0].seconds", "expects a float value")]
    [InlineData("\"event\": \"GO\"", "\"event\": \"G0\"", "$.states.end.actions[1].event", "unknown event \"G0\": no transition of graph \"test\" listens for it")]
    [InlineData("{ \"var\": \"Grade\" }", "{ \"var\": \"grade\" }", "$.states.end.actions[2].value.var", "unknown variable \"grade\"")]
    [InlineData("{ \"var\": \"Grade\" }", "\"high\"", "$.states.end.actions[2].value", "variable \"copy\" is int and cannot take a text value")]
    [InlineData("\"transitions\"", "\"transition\"", "$.states.idle.transition", "unknown key \"transition\" of a state")]
    [InlineData("{ \"int\": 0 }", "{ \"long\": 0 }", "$.variables.Grade.long", "unknown variable kind \"long\"")]
    public void Broken_graph_fails_to_load_naming_the_place(string valid, string broken, string path, string message)
    {
        const string graph = """
            {
              "variables": { "Grade": { "int": 0 }, "copy": { "int": 0 } },
              "start": "idle",
              "states": {
                "idle": {
                  "actions": [
                    { "type": "CallStatic", "operation": "TestOps.Ping" },
                    { "type": "CallStatic", "operation": "TestOps.Take", "argument": 2 }
                  ],
                  "transitions": { "GO": "end" }
                },
                "end": {
                  "actions": [
                    { "type": "Wait", "seconds": 1 },
                    { "type": "SendEvent", "event": "GO" },
                    { "type": "SetVariable", "variable": "copy", "value": { "var": "Grade" } }
                  ],
                  "transitions": { "GO": "idle" }
                }
              }
            }
            """;
        // Guards the row itself: if the fragment no longer occurs in the graph, Replace would
        // change nothing and the failure below would not show why.
        Assert.Contains(valid, graph);
        // The unedited graph has to load, so the exception that follows can only come from the one
        // edit.
        Flows.Parse(graph);
        // Replace changes all occurrences, and the expected path names the first one. For example,
        // "transitions" is in both states but is reported at idle, and { "int": 0 } is in both
        // variables but is reported at Grade.
        var e = Assert.Throws<FlowLoadException>(() => Flows.Parse(graph.Replace(valid, broken)));
        Assert.Equal("test.json", e.File);
        Assert.Equal(path, e.JsonPath);
        // A prefix is enough, so a row may leave out the tail of a long reason.
        Assert.StartsWith(message, e.Reason);
        // The line comes from the exception itself, so this checks only how the message is put
        // together. Error_names_the_line checks the number.
        Assert.Contains($"test.json({e.Line}): {path}: {message}", e.Message);
        // Both parses resolve TestOps.Ping by name, yet neither may call it.
        Assert.Empty(TestOps.Calls);
    }

    [Theory]
    [InlineData("{ \"start\": \"a\", \"states\": { \"a\": {} }", 1, "malformed JSON")]
    [InlineData("{\n \"start\": \"a\",\n \"states\": {\n  \"a\": {},\n  \"a\": {}\n }\n}", 5, "\"a\" is given twice")]
    [InlineData("{\n \"start\": \"a\",\n \"states\": {\n  \"a\": { \"actions\": [\n   { \"type\": \"Log\" },\n   { \"type\": \"Nope\" }\n  ] }\n }\n}", 6, "unknown action type")]
    [InlineData("{ \"states\": { \"a\": {} } }", 1, "missing \"start\"")]
    public void Error_names_the_line(string json, int line, string message)
    {
        var e = Assert.Throws<FlowLoadException>(() => Flows.Parse(json));
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Graph_file_loads_from_a_json_data_asset_or_a_text_asset()
    {
        var dir = Directory.CreateTempSubdirectory("flow");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Fsm"));
            File.WriteAllText(Path.Combine(dir.FullName, "Fsm", "lobby.json"), """
                { "$type": "FlowGraphAsset", "name": "lobby", "start": "idle",
                  "states": { "idle": { "actions": [ { "type": "CallStatic", "operation": "TestOps.Ping" } ] } } }
                """);
            File.WriteAllText(Path.Combine(dir.FullName, "Fsm", "broken.json"), """
                { "$type": "FlowGraphAsset", "start": "idle", "states": { "idle": { "actions": [ { "type": "CallStatic", "operation": "TestOps.Nope" } ] } } }
                """);
            // Mounts left by other tests must not answer for the paths below.
            Resources.Reset();
            Resources.Mount(dir.FullName);
            // This resource has no file behind it; it yields a text asset, whose content is the
            // bare graph without "$type".
            Resources.Register("Fsm/text", () => TextAsset.FromText("text", """{ "start": "a", "states": { "a": {} } }"""));

            var lobby = FlowGraphDefinition.FromResources("Fsm/lobby");
            // A second request for the same path has to return the same definition object, not a
            // newly parsed one.
            Assert.Same(lobby, FlowGraphDefinition.FromResources("Fsm/lobby"));
            var graph = new FlowGraph(lobby);
            // Starting enters idle and runs its action. The list then holds exactly one Ping, so
            // the two loads before it added none.
            graph.Start();
            Assert.Equal(["Ping"], TestOps.Calls);
            Assert.Equal("a", FlowGraphDefinition.FromResources("Fsm/text").StartState);

            var e = Assert.Throws<FlowLoadException>(() => FlowGraphDefinition.FromResources("Fsm/broken"));
            // For a resource the error gives the path as requested, without the .json extension.
            Assert.Equal("Fsm/broken", e.File);
            Assert.Equal("$.states.idle.actions[0].operation", e.JsonPath);
            // A path that leads to nothing fails with the same exception type, so a caller has one
            // type to catch and no null to test for.
            Assert.Throws<FlowLoadException>(() => FlowGraphDefinition.FromResources("Fsm/none"));
        }
        finally
        {
            // Unmount before deleting, so that no mount points into a folder that is gone; both
            // steps also run when an assertion fails.
            Resources.Reset();
            dir.Delete(true);
        }
    }

    [Fact]
    public void Action_type_with_an_unsupported_design_field_is_refused_at_registration()
    {
        // The refusal comes while the type is being registered, before any graph uses it, and must
        // leave no half-made entry behind under the type's name.
        Assert.Throws<ArgumentException>(() => FlowRegistry.RegisterAction<BadFieldAction>());
        Assert.False(FlowRegistry.IsActionRegistered(nameof(BadFieldAction)));
    }

    public sealed class BadFieldAction : FlowAction
    {
        /// <summary>
        /// The dictionary is the field type that registration has to refuse.
        /// </summary>
        public Dictionary<string, int> table = new();
    }
}
