using System.Text.Json.Serialization;

namespace Services.Realtime;

[JsonSerializable(typeof(string[]), TypeInfoPropertyName = "StringArray")]
partial class DbJson : JsonSerializerContext;
