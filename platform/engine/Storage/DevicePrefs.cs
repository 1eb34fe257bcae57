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
    public const string DamagedSuffix = ".damaged";
    const string TempSuffix = ".tmp";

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

    /// <summary>Reads the file's text; tests stand in a failing read (the suite runs as root, which reads everything).</summary>
    internal static Func<string, string> ReadText { get; set; } = File.ReadAllText;

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        values.Clear();
        string text;
        try
        {
            if (!File.Exists(FilePath)) return;
            text = ReadText(FilePath);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // Nothing read, nothing to keep aside: the file stays as it is for a later run.
            Log.Warning($"Device preferences in {FilePath} cannot be read and start from defaults ({e.Message}).");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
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
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            values.Clear();
            Log.Warning($"Device preferences in {FilePath} are damaged and were reset to defaults ({e.Message}).");
            KeepDamaged();
        }
    }

    /// <summary>Keeps a damaged file beside the new one for a look later; a folder that will not take the copy only costs the copy.</summary>
    static void KeepDamaged()
    {
        var copy = FilePath + DamagedSuffix;
        try
        {
            File.Copy(FilePath, copy, overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"Could not keep the damaged device preferences as {copy} ({e.Message}).");
        }
    }

    static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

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

    /// <summary>
    /// Writes the file atomically: a temporary file, flushed to the disk, renamed over the old
    /// one. False, with the cause logged, when it could not be written; the values stay in memory.
    /// </summary>
    public static bool Save()
    {
        EnsureLoaded();
        var file = FilePath;
        var tmp = file + TempSuffix;
        try
        {
            PrivateFiles.CreateFolder(System.IO.Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) Write(w);
                // The rename must not land before the bytes: a crash then would leave an empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Error($"Could not save the device preferences to {file} ({e.Message}).");
            try
            {
                if (File.Exists(tmp)) File.Delete(tmp);
            }
            catch (Exception cleanup) when (IsFileFailure(cleanup)) { }
            return false;
        }
    }

    static void Write(Utf8JsonWriter w)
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

    /// <summary>Drops the in-memory values so the next read loads the file again.</summary>
    public static void Reload()
    {
        loaded = false;
        EnsureLoaded();
    }

}
