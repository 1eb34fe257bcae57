using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;

namespace Engine.Flow;

/// <summary>
/// A graph file stored as a data asset (<c>"$type": "FlowGraphAsset"</c> in a ".json" file of the
/// content); its body is the graph format, read by <see cref="FlowGraphDefinition.Load(FlowGraphAsset)"/>.
/// </summary>
public sealed class FlowGraphAsset : DataAsset
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Body { get; set; } = new();
}
