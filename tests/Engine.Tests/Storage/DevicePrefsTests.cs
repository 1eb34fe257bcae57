using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DevicePrefsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;
    string File => Path.Combine(dir, "sub", "prefs.json");

    public void Dispose() => Directory.Delete(dir, true);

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
        Assert.Equal(5, DevicePrefs.GetInt("name", 5));
        Assert.Equal("d", DevicePrefs.GetString("absent", "d"));
        Assert.False(System.IO.File.Exists(File + ".tmp"));
    }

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
}
