using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The device's key-value preferences (text, int, float), kept in memory and written to one
/// JSON file on <see cref="Save"/>. A damaged file is reported and replaced by defaults.
/// </summary>
public static class DevicePrefs
{
    public const string FileName = "prefs.json";

    enum Kind { Text, Int, Float }

    readonly record struct Value(Kind Kind, string Text, int Int, float Float);

    static readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    static string? path;
    static bool loaded;

    /// <summary>The file in use; defaults to the user's data folder.</summary>
    public static string FilePath => path ??= System.IO.Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Uses another file (tests, a second profile) and reads it now.</summary>
    public static void Open(string filePath)
    {
        path = filePath;
        loaded = false;
        EnsureLoaded();
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        values.Clear();
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var v = prop.Value;
                var kind = v.GetProperty("k").GetString();
                values[prop.Name] = kind switch
                {
                    "s" => new Value(Kind.Text, v.GetProperty("v").GetString() ?? "", 0, 0),
                    "i" => new Value(Kind.Int, "", v.GetProperty("v").GetInt32(), 0),
                    "f" => new Value(Kind.Float, "", 0, v.GetProperty("v").GetSingle()),
                    _ => throw new FormatException($"unknown kind '{kind}' of key '{prop.Name}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            values.Clear();
            Log.Warning($"Device preferences in {FilePath} are damaged and were reset to defaults ({e.Message}).");
            try
            {
                File.Copy(FilePath, FilePath + ".damaged", overwrite: true);
            }
            catch (IOException) { }
        }
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text : defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        EnsureLoaded();
        values[key] = new Value(Kind.Text, value ?? "", 0, 0);
    }

    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        values[key] = new Value(Kind.Int, "", value, 0);
    }

    public static void SetFloat(string key, float value)
    {
        EnsureLoaded();
        values[key] = new Value(Kind.Float, "", 0, value);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        values.Remove(key);
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        values.Clear();
    }

    /// <summary>Writes the file atomically: a temporary file renamed over the old one.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var file = FilePath;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        var tmp = file + ".tmp";
        using (var stream = File.Create(tmp))
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case Kind.Text: w.WriteString("k", "s"); w.WriteString("v", v.Text); break;
                    case Kind.Int: w.WriteString("k", "i"); w.WriteNumber("v", v.Int); break;
                    case Kind.Float:
                        w.WriteString("k", "f");
                        if (float.IsFinite(v.Float)) w.WriteNumber("v", v.Float);
                        else w.WriteNumber("v", 0);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        File.Move(tmp, file, overwrite: true);
    }

    /// <summary>Drops the in-memory values so the next read loads the file again.</summary>
    public static void Reload()
    {
        loaded = false;
        EnsureLoaded();
    }

}
