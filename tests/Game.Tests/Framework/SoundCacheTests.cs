/*
 * Checks that synthesised clips are written to the content cache, read back unchanged, and rebuilt
 * when the kept file is damaged. The cache folder is a static setting: the constructor points it
 * at a fresh temporary directory for each test case and Dispose clears it again.
 */
using System.Runtime.InteropServices;
using Content;
using Engine.Storage;

namespace Game.Tests.Framework;

/// <summary>Synthesised clips kept in the content cache: a later run reads them instead of synthesising.</summary>
public sealed class SoundCacheTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("sound-cache").FullName;

    public SoundCacheTests() => ContentCache.Folder = dir;

    /// <summary>
    /// The shared setting is cleared before the directory goes, so later code is not left pointing
    /// at a deleted folder.
    /// </summary>
    public void Dispose()
    {
        ContentCache.Folder = null;
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Gives the reference samples: with no folder set, Make has no cache to read and must
    /// synthesise. The folder is restored even on failure, so the rest of the test still uses the
    /// cache.
    /// </summary>
    static float[] Synthesised(string name)
    {
        var folder = ContentCache.Folder;
        ContentCache.Folder = null;
        try
        {
            return AudioContent.Make(name).Samples;
        }
        finally
        {
            ContentCache.Folder = folder;
        }
    }

    [Theory]
    [InlineData("click", 44100)]
    [InlineData("bgmMain", 22050)]
    public void A_kept_clip_reads_back_the_same_as_synthesised(string name, int rate)
    {
        var made = AudioContent.Make(name);
        Assert.True(File.Exists(ContentCache.FileFor(AudioContent.CacheKind, AudioContent.CacheKey(name))));
        var read = AudioContent.Make(name);
        Assert.Equal(rate, read.SampleRate);
        Assert.Equal(made.Samples, read.Samples);
        Assert.Equal(Synthesised(name), read.Samples);
    }

    [Fact]
    public void A_kept_clip_is_read_rather_than_synthesised_and_a_damaged_one_is_made_again()
    {
        float[] marker = [0.25f, -0.5f, 0.125f];
        // Plants three made-up samples under the key of "pop"; getting them back proves that Make
        // read the file.
        ContentCache.Write(AudioContent.CacheKind, AudioContent.CacheKey("pop"), MemoryMarshal.AsBytes(marker.AsSpan()));
        Assert.Equal(marker, AudioContent.Make("pop").Samples);

        var file = ContentCache.FileFor(AudioContent.CacheKind, AudioContent.CacheKey("pop"))!;
        var bytes = File.ReadAllBytes(file);
        // Changes bits without changing the file's length, so the damage can be noticed only from
        // the content.
        bytes[^1] ^= 0x11;
        File.WriteAllBytes(file, bytes);
        Assert.Equal(Synthesised("pop"), AudioContent.Make("pop").Samples);
        // Made again and kept again, whole.
        Assert.Equal(Synthesised("pop"), MemoryMarshal.Cast<byte, float>(ContentCache.Read(AudioContent.CacheKind, AudioContent.CacheKey("pop"))!.Value.Span).ToArray());
    }
}
