namespace Engine.Assets;

/// <summary>
/// Names an assembly's source-generated JSON context (a <see cref="System.Text.Json.Serialization.JsonSerializerContext"/>
/// with a public parameterless constructor or one taking options): every data-asset type it lists
/// with [JsonSerializable] is read and written through its generated code instead of reflection.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class DataAssetJsonAttribute(Type context) : Attribute
{
    public Type Context { get; } = context;
}
