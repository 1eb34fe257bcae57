/*
 * Checks that ContentCache returns a stored payload only for the same area and key, and treats
 * damaged files or an unusable folder as a missing entry. The cache folder and the log sink are
 * static, so the constructor points both at this test's own folder and list, and Dispose puts them
 * back. xUnit makes a new instance per test, which gives each one an empty folder.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class ContentCacheTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("content-cache").FullName;
    readonly List<string> logged = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier sink and not
    /// the one installed there.
    /// </summary>
    readonly Action<LogLevel, string> sink = Log.Sink;
    static readonly byte[] Payload = [1, 2, 3, 4, 5, 6, 7, 8, 250];

    public ContentCacheTests()
    {
        Log.Sink = (_, m) => logged.Add(m);
        ContentCache.Folder = dir;
    }

    public void Dispose()
    {
        ContentCache.Folder = null;
        Log.Sink = sink;
        Directory.Delete(dir, true);
    }

    [Fact]
    public void An_entry_reads_back_under_its_own_key_only()
    {
        ContentCache.Write("sounds", "stamp;click", Payload);
        Assert.Equal(Payload, ContentCache.Read("sounds", "stamp;click")!.Value.ToArray());
        Assert.Null(ContentCache.Read("sounds", "other-stamp;click"));
        Assert.Null(ContentCache.Read("skies", "stamp;click"));
        var file = ContentCache.FileFor("sounds", "stamp;click")!;
        Assert.StartsWith(Path.Combine(dir, "sounds"), file);
        if (!OperatingSystem.IsWindows()) Assert.Null(PrivateFiles.SharedMode(file));
        // A finished write must leave no temporary file beside the entry.
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "sounds"), "*.tmp"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped payload byte")]
    [InlineData("flipped magic")]
    [InlineData("longer")]
    [InlineData("empty")]
    public void A_damaged_entry_reads_as_absent_and_is_replaced_by_the_next_write(string damage)
    {
        ContentCache.Write("sounds", "k", Payload);
        var file = ContentCache.FileFor("sounds", "k")!;
        var bytes = File.ReadAllBytes(file);
        // Covers one byte too few, one too many, no bytes, and a changed bit near the end or at
        // the start. The last two keep the length, so a length check alone would not find them.
        bytes = damage switch
        {
            "truncated" => bytes[..^1],
            "flipped payload byte" => Flip(bytes, bytes.Length - 3),
            "flipped magic" => Flip(bytes, 0),
            "longer" => [.. bytes, 0],
            _ => [],
        };
        File.WriteAllBytes(file, bytes);
        Assert.Null(ContentCache.Read("sounds", "k"));
        ContentCache.Write("sounds", "k", Payload);
        Assert.Equal(Payload, ContentCache.Read("sounds", "k")!.Value.ToArray());
    }

    /// <summary>
    /// XOR with 0x40 toggles one bit, so the byte always changes, for example 0x00 to 0x40. The
    /// array is changed in place and returned to fit the switch.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }

    [Fact]
    public void Off_it_reads_and_writes_nothing()
    {
        ContentCache.Folder = null;
        ContentCache.Write("sounds", "k", Payload);
        Assert.Null(ContentCache.Read("sounds", "k"));
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void An_unwritable_folder_costs_one_warning_not_an_exception()
    {
        // A file where the folder should be: no user, root included, can make the folder there.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "");
        ContentCache.Folder = blocked;
        ContentCache.Write("sounds", "k", Payload);
        // The second failing write must add no second warning, as Assert.Single below accepts
        // exactly one.
        ContentCache.Write("sounds", "k2", Payload);
        Assert.Null(ContentCache.Read("sounds", "k"));
        Assert.Single(logged, m => m.Contains("Cannot keep made content", StringComparison.Ordinal));
    }

    [Fact]
    public void The_code_stamp_names_the_building_assemblies()
    {
        var stamp = ContentCache.CodeStamp(typeof(ContentCache), typeof(ContentCacheTests));
        // Log stands in for ContentCache and the stamp stays equal, so the assembly matters and
        // not the type. Leaving out the test assembly changes it.
        Assert.Equal(stamp, ContentCache.CodeStamp(typeof(Log), typeof(ContentCacheTests)));
        Assert.NotEqual(stamp, ContentCache.CodeStamp(typeof(ContentCache)));
    }
}
