/*
 * Converts a curve to and from its JSON object. Read walks the object's members, hands the key
 * array to ReadKeys and each wrap mode to ReadWrap, and builds the curve only when the closing
 * brace is reached. The format is strict: an unknown member or a malformed key throws a
 * JsonException. ReadKeys and ReadWrap start with the reader on the first token of their value and
 * leave it on the last, so the walk's next read lands on the following member.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Motion;

/// <summary>
/// Stores a curve in data files as {"keys": [[time, value], [time, value, in, out], ...],
/// "preWrap": "Clamp", "postWrap": "PingPong"}; a missing key list is an empty curve and
/// missing tangents are flat.
/// </summary>
public sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A curve must be an object with \"keys\".");
        // Gathered before the curve is built, so members may come in any order; a repeated "keys"
        // appends to the list, while a repeated wrap mode replaces the earlier one.
        var keys = new List<Keyframe>();
        WrapMode pre = WrapMode.Clamp, post = WrapMode.Clamp;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("Malformed curve.");
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "keys":
                    ReadKeys(ref reader, keys);
                    break;
                case "preWrap":
                    pre = ReadWrap(ref reader);
                    break;
                case "postWrap":
                    post = ReadWrap(ref reader);
                    break;
                default:
                    throw new JsonException($"Unknown curve member \"{name}\".");
            }
        }
        return new Curve(keys.ToArray()) { PreWrap = pre, PostWrap = post };
    }

    static void ReadKeys(ref Utf8JsonReader reader, List<Keyframe> keys)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Curve keys must be an array.");
        // One buffer serves every key, so slots 2 and 3 may still hold an earlier key's tangents;
        // they are read only when count is 4.
        Span<float> n = stackalloc float[4];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A curve key must be [time, value] or [time, value, in, out].");
            int count = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The count is tested before the store, so a fifth number throws here instead of
                // indexing past the four slots.
                if (count == 4 || reader.TokenType != JsonTokenType.Number) throw new JsonException("A curve key must hold two or four numbers.");
                n[count++] = reader.GetSingle();
            }
            if (count != 2 && count != 4) throw new JsonException("A curve key must hold two or four numbers.");
            keys.Add(count == 2 ? new Keyframe(n[0], n[1]) : new Keyframe(n[0], n[1], n[2], n[3]));
        }
    }

    /// <summary>
    /// Enum.TryParse also accepts numeric text, so IsDefined is needed to reject a number that
    /// matches no mode. Names are case-sensitive: "clamp" throws.
    /// </summary>
    static WrapMode ReadWrap(ref Utf8JsonReader reader) =>
        Enum.TryParse<WrapMode>(reader.GetString(), ignoreCase: false, out var mode) && Enum.IsDefined(mode)
            ? mode
            : throw new JsonException($"Unknown wrap mode \"{reader.GetString()}\".");

    /// <summary>
    /// Writes four numbers for every key, so one read as [0, 1] goes out with its tangents spelled
    /// out.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var k in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(k.Time);
            writer.WriteNumberValue(k.Value);
            writer.WriteNumberValue(k.InTangent);
            writer.WriteNumberValue(k.OutTangent);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
        writer.WriteString("preWrap", value.PreWrap.ToString());
        writer.WriteString("postWrap", value.PostWrap.ToString());
        writer.WriteEndObject();
    }
}
