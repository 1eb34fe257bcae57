using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Engine.Assets;

namespace Engine.Flow;

/// <summary>
/// A graph file loaded and checked: every state, action type, operation, field, event and
/// variable it names is resolved here, so a definition that exists can always run. Graphs
/// made from it (<see cref="FlowGraph"/>) share it and keep their own state and variables.
/// </summary>
public sealed class FlowGraphDefinition
{
    static readonly ConditionalWeakTable<object, FlowGraphDefinition> byAsset = new();
    static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Dictionary<string, FlowState> statesByName;
    readonly Dictionary<string, (FlowValueKind kind, int slot)> variables;

    internal FlowGraphDefinition(string name, string file, FlowState[] states, FlowState start,
        FlowVariables defaults, Dictionary<string, (FlowValueKind, int)> variables)
    {
        Name = name;
        File = file;
        States = states;
        Start = start;
        Defaults = defaults;
        this.variables = variables;
        statesByName = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    /// <summary>The file (or resource path) it was read from, as errors and traces name it.</summary>
    public string File { get; }
    public string StartState => Start.Name;
    public IEnumerable<string> StateNames => States.Select(s => s.Name);
    public IEnumerable<string> VariableNames => variables.Keys;

    internal FlowState[] States { get; }
    internal FlowState Start { get; }
    internal FlowVariables Defaults { get; }

    internal FlowState? FindState(string name) => statesByName.GetValueOrDefault(name);

    internal (FlowValueKind kind, int slot)? FindVariable(string name) =>
        variables.TryGetValue(name, out var v) ? v : null;

    /// <summary>Reads a graph from JSON text; <paramref name="file"/> names it in errors.</summary>
    public static FlowGraphDefinition Parse(string json, string file)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(utf8, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new FlowLoadException(file, e.Path ?? "$", (int)(e.LineNumber ?? -1) + 1, $"malformed JSON ({e.Message})", e);
        }
        using (doc) return new FlowLoader(file, utf8).Load(doc.RootElement);
    }

    public static FlowGraphDefinition Load(TextAsset asset) =>
        byAsset.GetValue(asset, a => Parse(((TextAsset)a).Text, ((TextAsset)a).Name));

    public static FlowGraphDefinition Load(FlowGraphAsset asset) => byAsset.GetValue(asset, a =>
    {
        var graph = (FlowGraphAsset)a;
        var root = JsonSerializer.SerializeToElement(graph.Body);
        return new FlowLoader(graph.AssetPath.Length > 0 ? graph.AssetPath : graph.Name, null).Load(root);
    });

    /// <summary>
    /// The graph at a resource path: a ".json" data asset of type <see cref="FlowGraphAsset"/> or a
    /// text asset. Loaded once per asset; a missing path is a <see cref="FlowLoadException"/>.
    /// </summary>
    public static FlowGraphDefinition FromResources(string path)
    {
        if (Resources.Load<FlowGraphAsset>(path) is { } graph) return Load(graph);
        if (Resources.Load<TextAsset>(path) is { } text) return Load(text);
        throw new FlowLoadException(path, "$", 0, "no graph file at this resource path.");
    }
}
