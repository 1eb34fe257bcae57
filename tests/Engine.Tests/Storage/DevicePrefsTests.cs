/*
 * Checks that DevicePrefs keeps typed values across a save and reopen, and falls back to defaults
 * when its file is damaged, unreadable or blocked. DevicePrefs is static, so a test opens the path
 * first and opens it again to prove that values come from disk. The log sink and the ReadText
 * delegate are also static; they are captured at construction and restored in Dispose.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DevicePrefsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;
    readonly List<string> logged = new();
    readonly Action<LogLevel, string> sink = Log.Sink;
    readonly Func<string, string> read = DevicePrefs.ReadText;
    /// <summary>
    /// Hides System.IO.File inside this class, hence the full names below. The "sub" folder does
    /// not exist at first, so a save has to create it.
    /// </summary>
    string File => Path.Combine(dir, "sub", "prefs.json");

    public DevicePrefsTests() => Log.Sink = (_, m) => logged.Add(m);

    public void Dispose()
    {
        Log.Sink = sink;
        DevicePrefs.ReadText = read;
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Values_round_trip_through_the_file_by_kind()
    {
        DevicePrefs.Open(File);
        DevicePrefs.SetString("name", "Archer ü");
        DevicePrefs.SetInt("count", -3);
        DevicePrefs.SetFloat("volume", 0.75f);
        DevicePrefs.Save();

        DevicePrefs.Open(File);
        Assert.Equal("Archer ü", DevicePrefs.GetString("name"));
        Assert.Equal(-3, DevicePrefs.GetInt("count"));
        Assert.Equal(0.75f, DevicePrefs.GetFloat("volume"));
        // "name" holds a string, so asking for an int gives the fallback, as a missing key would.
        Assert.Equal(5, DevicePrefs.GetInt("name", 5));
        Assert.Equal("d", DevicePrefs.GetString("absent", "d"));
        Assert.False(System.IO.File.Exists(File + ".tmp"));
    }

    /// <summary>
    /// The cases are text that is not JSON, an entry with the unknown kind "q", and an entry that
    /// is a number instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "a": { "k": "q", "v": 1 } }""")]
    [InlineData("""{ "a": 5 }""")]
    public void A_damaged_file_gives_defaults_and_is_kept_aside(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        System.IO.File.WriteAllText(File, content);
        DevicePrefs.Open(File);
        Assert.False(DevicePrefs.HasKey("a"));
        Assert.Equal(1, DevicePrefs.GetInt("a", 1));
        Assert.True(System.IO.File.Exists(File + ".damaged"));
        DevicePrefs.SetInt("a", 2);
        DevicePrefs.Save();
        DevicePrefs.Open(File);
        Assert.Equal(2, DevicePrefs.GetInt("a"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_defaults_and_is_left_alone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        System.IO.File.WriteAllText(File, """{ "a": { "k": "i", "v": 7 } }""");
        // Replacing the reader forces the refusal whatever rights the test's user has.
        DevicePrefs.ReadText = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        DevicePrefs.Open(File);
        Assert.Equal(1, DevicePrefs.GetInt("a", 1));
        Assert.Contains(logged, m => m.Contains(File) && m.Contains("denied"));
        // Unreadable is not the same as damaged: the file is neither set aside nor changed, so the
        // stored 7 survives.
        Assert.False(System.IO.File.Exists(File + DevicePrefs.DamagedSuffix));
        Assert.Contains("\"v\": 7", System.IO.File.ReadAllText(File));
    }

    [Fact]
    public void A_folder_that_will_not_take_the_damaged_copy_still_gives_defaults()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        System.IO.File.WriteAllText(File, "{ not json");
        // A directory already holds the name of the damaged copy, so the copy cannot be put there.
        Directory.CreateDirectory(File + DevicePrefs.DamagedSuffix);
        DevicePrefs.Open(File);
        Assert.Equal(1, DevicePrefs.GetInt("a", 1));
        Assert.Contains(logged, m => m.Contains(File + DevicePrefs.DamagedSuffix));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_gives_defaults_and_a_save_that_fails_as_logged()
    {
        // A directory stands at the file's own path, so both reading and saving fail. The value
        // set afterwards must still be readable from memory.
        Directory.CreateDirectory(File);
        DevicePrefs.Open(File);
        DevicePrefs.SetInt("a", 2);
        Assert.False(DevicePrefs.Save());
        Assert.Contains(logged, m => m.Contains("Could not save") && m.Contains(File));
        Assert.Equal(2, DevicePrefs.GetInt("a"));
        Assert.False(System.IO.File.Exists(File + ".tmp"));
    }
}
