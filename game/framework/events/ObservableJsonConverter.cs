using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelPackage;

/// <summary>Reads and writes an observable value as its plain value; handlers are never stored.</summary>
public sealed class ObservableJsonConverter<TObs, TValue> : JsonConverter<TObs>
    where TObs : struct, IObservableValue<TObs, TValue>
{
    public override TObs Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        TObs.From(JsonSerializer.Deserialize<TValue>(ref reader, options)!);

    public override void Write(Utf8JsonWriter writer, TObs value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Value, options);
}
