/*
 * Builds a FlowGraphDefinition from the JSON of one graph, stopping at the first problem. Load
 * works in passes because later parts refer to earlier ones: variables, then an object for each
 * state, then transitions, the start state and last the actions. Action fields are read by
 * FlowFieldReader, which looks up variables and events in the tables this loader has filled by
 * then. Those tables belong to one graph, so each load uses a new loader.
 */
using System.Text.Json;

namespace Engine.Flow;

/// <summary>Reads and checks one graph file; any problem is a <see cref="FlowLoadException"/> naming the place.</summary>
internal sealed class FlowLoader
{
    static readonly string[] TopKeys = ["name", "start", "variables", "states"];
    static readonly string[] StateKeys = ["actions", "transitions"];
    const string TypeKey = "type";

    /// <summary>
    /// The source text, used to find the line of an error. It is null for a graph that comes from a
    /// FlowGraphAsset, which has no text to count lines in.
    /// </summary>
    readonly byte[]? utf8;
    /// <summary>
    /// The slot is an index into the array of the variable's own kind, so two variables of
    /// different kinds can share a slot number.
    /// </summary>
    readonly Dictionary<string, (FlowValueKind kind, int slot)> variables = new(StringComparer.Ordinal);

    public FlowLoader(string file, byte[]? utf8)
    {
        File = file;
        this.utf8 = utf8;
        // Stands in until "name" is read, and stays when the file gives none: "flows/door.json"
        // gives "door".
        GraphName = Path.GetFileNameWithoutExtension(file);
    }

    public string File { get; }
    public string GraphName { get; private set; }
    /// <summary>
    /// Collected over all states, without regard to which state listens. Complete only after the
    /// transition pass in Load.
    /// </summary>
    public HashSet<string> Events { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside ?? and
    /// ?: expressions.
    /// </summary>
    public FlowLoadException Error(JsonLocation at, string message) => new(File, at.ToString(), at.LineIn(utf8), message);

    public (FlowValueKind kind, int slot) FindVariable(string name, JsonLocation at) =>
        variables.TryGetValue(name, out var v) ? v : throw Error(at, $"unknown variable \"{name}\".");

    public FlowGraphDefinition Load(JsonElement root)
    {
        var top = Object(root, JsonLocation.Root, "a graph");
        CheckKeys(top, JsonLocation.Root, TopKeys, "graph");
        if (top.TryGetValue("name", out var nameElement))
            GraphName = Text(nameElement, JsonLocation.Root.Property("name"));

        // Variables come before the actions, whose fields look up their slots by name.
        var defaults = ReadVariables(top.TryGetValue("variables", out var vars) ? vars : null, JsonLocation.Root.Property("variables"));

        var statesAt = JsonLocation.Root.Property("states");
        if (!top.TryGetValue("states", out var statesElement)) throw Error(JsonLocation.Root, "missing \"states\".");
        var stateBodies = Object(statesElement, statesAt, "the states");
        if (stateBodies.Count == 0) throw Error(statesAt, "a graph needs at least one state.");
        var states = new Dictionary<string, FlowState>(StringComparer.Ordinal);
        // All states exist before any transition is read, so a transition may point to a state
        // further down the file. The count is taken before the insert, which numbers the states 0,
        // 1, 2 in file order. FlowGraph uses a state's Index as the position in its action table,
        // so the numbers must have no gaps.
        foreach (var name in stateBodies.Keys) states[name] = new FlowState(name, states.Count);

        // Transitions first, so that action fields can be checked against the graph's events.
        var bodies = new Dictionary<string, Dictionary<string, JsonElement>>();
        foreach (var (name, element) in stateBodies)
        {
            var at = statesAt.Property(name);
            var body = Object(element, at, "a state");
            CheckKeys(body, at, StateKeys, "state");
            bodies[name] = body;
            var state = states[name];
            if (body.TryGetValue("transitions", out var tr))
            {
                var tAt = at.Property("transitions");
                foreach (var (ev, target) in Object(tr, tAt, "the transitions"))
                {
                    var targetName = Text(target, tAt.Property(ev));
                    if (!states.TryGetValue(targetName, out var to))
                        throw Error(tAt.Property(ev), $"transition on \"{ev}\" goes to the missing state \"{targetName}\".");
                    state.Transitions[ev] = to;
                    Events.Add(ev);
                }
            }
            // Set for a state without transitions too, which gets an empty array. The keys keep
            // file order because nothing is removed from the dictionary.
            state.EventNames = state.Transitions.Keys.ToArray();
        }

        if (!top.TryGetValue("start", out var startElement)) throw Error(JsonLocation.Root, "missing \"start\" (the start state).");
        var startName = Text(startElement, JsonLocation.Root.Property("start"));
        if (!states.TryGetValue(startName, out var start))
            throw Error(JsonLocation.Root.Property("start"), $"the start state \"{startName}\" is missing.");

        // One context serves every action of the graph, so its state name and location must be set
        // again before each Prepare.
        var context = new FlowLoadContext(this);
        foreach (var (name, body) in bodies)
        {
            var state = states[name];
            if (!body.TryGetValue("actions", out var list)) continue;
            var at = statesAt.Property(name).Property("actions");
            if (list.ValueKind != JsonValueKind.Array) throw Error(at, "expects a list of actions.");
            var actions = new List<FlowAction>();
            int i = 0;
            foreach (var a in list.EnumerateArray())
            {
                context.StateName = name;
                actions.Add(ReadAction(a, at.Index(i), context));
                i++;
            }
            state.Actions = actions.ToArray();
        }

        var names = variables.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        return new FlowGraphDefinition(GraphName, File, states.Values.ToArray(), start, defaults, names);
    }

    /// <summary>
    /// Prepare runs last because it checks the fields, which must all be set by then. A field the
    /// file leaves out keeps the value the new action was created with.
    /// </summary>
    FlowAction ReadAction(JsonElement element, JsonLocation at, FlowLoadContext context)
    {
        var body = Object(element, at, "an action");
        if (!body.TryGetValue(TypeKey, out var typeElement)) throw Error(at, "an action needs a \"type\".");
        var typeName = Text(typeElement, at.Property(TypeKey));
        var type = FlowRegistry.FindAction(typeName) ?? throw Error(at.Property(TypeKey), $"unknown action type \"{typeName}\".");
        var action = type.Create();
        foreach (var (field, value) in body)
        {
            // The type key shares the object with the fields, so an action field called "type"
            // cannot be set from a file.
            if (field == TypeKey) continue;
            if (!type.Fields.TryGetValue(field, out var info))
                throw Error(at.Property(field), $"unknown field \"{field}\" of action {typeName}.");
            info.SetValue(action, FlowFieldReader.Read(info.FieldType, value, at.Property(field), this));
        }
        // Errors that Prepare makes through the context take their place from this location.
        // Without this line they would point to the action before, or to the root for the first
        // one.
        context.Location = at;
        action.CallPrepare(context);
        return action;
    }

    /// <summary>
    /// Each variable's slot is the length of its kind's list before its default is added. With int
    /// a, float b and int c, a gets Int slot 0, b Float slot 0 and c Int slot 1. The slot must
    /// therefore be recorded before the Add.
    /// </summary>
    FlowVariables ReadVariables(JsonElement? element, JsonLocation at)
    {
        var ints = new List<int>();
        var floats = new List<float>();
        var bools = new List<bool>();
        var texts = new List<string>();
        // A graph without "variables" gets four empty arrays. A JSON null there is still an
        // element, and Object refuses it.
        if (element is { } e)
        {
            foreach (var (name, spec) in Object(e, at, "the variables"))
            {
                var vAt = at.Property(name);
                var one = Object(spec, vAt, "a variable such as {\"int\": 0}");
                if (one.Count != 1) throw Error(vAt, "a variable is written {\"int\": 0}, {\"float\": 0}, {\"bool\": false} or {\"text\": \"\"}.");
                var (kindWord, value) = one.First();
                var valueAt = vAt.Property(kindWord);
                switch (kindWord)
                {
                    case "int":
                        variables[name] = (FlowValueKind.Int, ints.Count);
                        ints.Add((int)FlowFieldReader.Read(typeof(int), value, valueAt, this));
                        break;
                    case "float":
                        variables[name] = (FlowValueKind.Float, floats.Count);
                        floats.Add((float)FlowFieldReader.Read(typeof(float), value, valueAt, this));
                        break;
                    case "bool":
                        variables[name] = (FlowValueKind.Bool, bools.Count);
                        bools.Add((bool)FlowFieldReader.Read(typeof(bool), value, valueAt, this));
                        break;
                    case "text":
                        variables[name] = (FlowValueKind.Text, texts.Count);
                        texts.Add((string)FlowFieldReader.Read(typeof(string), value, valueAt, this));
                        break;
                    default:
                        throw Error(valueAt, $"unknown variable kind \"{kindWord}\" (int, float, bool or text).");
                }
            }
        }
        // These are the default values; FlowGraph makes its own FlowVariables from them when it is
        // created.
        return new FlowVariables(ints.ToArray(), floats.ToArray(), bools.ToArray(), texts.ToArray());
    }

    /// <summary>An object's members in file order; a repeated key is an error rather than a silent overwrite.</summary>
    Dictionary<string, JsonElement> Object(JsonElement e, JsonLocation at, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Error(at, $"expects {what} (a JSON object).");
        // Names compare ordinally, so "Idle" and "idle" are two different states.
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
            if (!result.TryAdd(p.Name, p.Value)) throw Error(at.Property(p.Name), $"\"{p.Name}\" is given twice.");
        return result;
    }

    /// <summary>
    /// Most of these keys are optional, so without this check a misspelt "transition" would simply
    /// be ignored and the state would have no way out.
    /// </summary>
    void CheckKeys(Dictionary<string, JsonElement> obj, JsonLocation at, string[] allowed, string what)
    {
        foreach (var key in obj.Keys)
            if (!allowed.Contains(key))
                throw Error(at.Property(key), $"unknown key \"{key}\" of a {what} (allowed: {string.Join(", ", allowed)}).");
    }

    /// <summary>
    /// An empty string gets the same error as a value that is not a string, so a missing name is
    /// reported here rather than as an unknown one later.
    /// </summary>
    string Text(JsonElement e, JsonLocation at) =>
        e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } s ? s : throw Error(at, "expects a non-empty text.");
}
