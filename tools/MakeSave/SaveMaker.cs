using System.Text.Json;
using Engine.Assets;
using ZelPackage;

namespace MakeSave;

/// <summary>
/// Makes a packaged default save file: an envelope around a body of one of the game's saved
/// types, authored as JSON (public and [JsonInclude] fields by name), encrypted with the key
/// pair of the file settings in the content folder.
/// </summary>
public static class SaveMaker
{
    static readonly JsonSerializerOptions Json = new(AssetTypes.Json) { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow };

    /// <summary>The saved type a name gives: a full type name, with "[]" for an array of it.</summary>
    public static Type FindType(string name)
    {
        if (name.EndsWith("[]", StringComparison.Ordinal)) return FindType(name[..^2]).MakeArrayType();
        var shape = SavedTypes.All().FirstOrDefault(s => s.Name == name)
            ?? throw new ArgumentException($"\"{name}\" is not a saved type of the game. Known: {string.Join(", ", SavedTypes.All().Select(s => s.Name))}");
        return shape.Type;
    }

    /// <summary>The encrypted envelope bytes of the body described by the JSON ("null" for an empty body).</summary>
    public static byte[] Make(Type bodyType, string json, DateTime writeTime)
    {
        var body = JsonSerializer.Deserialize(json, bodyType, Json);
        var envelope = new FileData(body) { writeTime = writeTime };
        var bytes = FileManager.Encrypt(NrbfWriter.ToBytes(envelope));
        // What the game will read must be exactly what was meant.
        var check = NrbfReader.Read<FileData>(FileManager.Decrypt(bytes));
        if (check.fileBody?.GetType() != body?.GetType()) throw new InvalidOperationException("The envelope does not read back.");
        return bytes;
    }

    /// <summary>The body of a save file's bytes as JSON in the form <see cref="Make"/> reads ("null" for an empty body).</summary>
    public static string Dump(byte[] bytes)
    {
        var envelope = NrbfReader.Read<FileData>(FileManager.Decrypt(bytes));
        var body = envelope.fileBody;
        return JsonSerializer.Serialize(body, body?.GetType() ?? typeof(object), new JsonSerializerOptions(Json) { WriteIndented = true });
    }

    /// <summary>Mounts the content folder so the file settings (the key pair) are those the game uses.</summary>
    public static void UseContent(string assetsFolder)
    {
        Resources.Reset();
        Resources.Mount(assetsFolder);
    }
}
