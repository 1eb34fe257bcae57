using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Flow;

namespace ZelPackage;

/// <summary>A navigation layer of the flow stack: its level and its graph, stored as "Fsm/{name}".</summary>
public sealed class FsmLayer : DataAsset
{
    public const string PathFormat = "Fsm/{0}";

    public int layerNum;
    public JsonElement graph;

    FlowGraphDefinition? definition;

    /// <summary>The layer's graph, read and checked once; a bad graph throws naming the file.</summary>
    [JsonIgnore]
    public FlowGraphDefinition Definition
    {
        get
        {
            if (definition != null) return definition;
            if (graph.ValueKind != JsonValueKind.Object)
                throw new FlowLoadException(AssetPath, "$.graph", 0, "a layer needs a \"graph\" object.");
            FlowBindings.Register();
            return definition = FlowGraphDefinition.Parse(graph.GetRawText(), AssetPath + ".json");
        }
    }

    public static FsmLayer? Find(string name) =>
        Resources.Load<FsmLayer>(string.Format(System.Globalization.CultureInfo.InvariantCulture, PathFormat, name));
}
