/*
 * Tests which source FileManager takes when it reads a save, and what it leaves on disk when it
 * writes one. The tests put main, copy, backup and default sources in chosen states through
 * SaveFixture, call FileManager, then check the body, the log, the files and the static
 * FileManager.fileCache. Names act as markers: the name that comes back tells which source or
 * which save won. Where a read must come from disk again, the test clears the cache first.
 */
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Files;

public class ReadWriteChainTests
{
    /// <summary>
    /// The key of the save, without folder or extension: f.File adds both, and the same string
    /// indexes fileCache and names the packaged default. It hides System.IO.Path inside this class.
    /// </summary>
    const string Path = "chain";

    /// <summary>
    /// Rows give the states of main, copy and backup, then whether a default exists. In the row
    /// bad, good, good the copy wins, which puts it ahead of the backup; with three bad files the
    /// default is used if registered, else the result is null.
    /// </summary>
    [Theory]
    [InlineData("good", "none", "none", false, "main")]
    [InlineData("bad", "none", "good", false, "backup")]
    [InlineData("none", "good", "none", false, "copy")]
    [InlineData("bad", "good", "good", false, "copy")]
    [InlineData("bad", "bad", "bad", true, "default")]
    [InlineData("bad", "bad", "bad", false, null)]
    // A file that reads but holds another type, or no body, is a failed source like any other.
    [InlineData("other", "none", "good", false, "backup")]
    [InlineData("empty", "none", "good", false, "backup")]
    [InlineData("empty", "other", "none", true, "default")]
    [InlineData("other", "empty", "other", false, null)]
    public void The_read_chain_takes_the_first_source_that_reads(string main, string copy, string backup, bool withDefault, string? expected)
    {
        using var f = new SaveFixture(() => { if (withDefault) SaveFixture.RegisterDefault(Path, SaveFixture.EnvelopeBytes(SaveFixture.Body("default"))); });
        f.Put(f.File(Path), main, "main");
        f.Put(f.File(Path, FileManager.copyExtString), copy, "copy");
        f.Put(f.File(Path, FileManager.backupExtString), backup, "backup");

        var read = FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false);

        Assert.Equal(expected, read?.name);
        if (read == null)
        {
            Assert.Empty(FileManager.fileCache);
            Assert.Single(f.Logged(LogLevel.Error), m => m.Contains("nothing could be read", StringComparison.Ordinal));
        }
        else
        {
            Assert.Same(read, FileManager.fileCache[Path].fileBody);
            Assert.Equal(SaveFixture.Start, FileManager.fileCache[Path].readTime);
            // A fall-back is logged with the source it took and why the others failed.
            var source = expected switch { "copy" => "the copy", "backup" => "the backup", "default" => "the packaged default", _ => null };
            // The read succeeded on this branch, so a null source means the main file won, and
            // then nothing at all may be logged.
            if (source == null) Assert.Empty(f.Logs);
            else Assert.Single(f.Logged(LogLevel.Warning), m => m.Contains("read " + source, StringComparison.Ordinal)
                && m.Contains(main == "none" ? "main file is missing" : "main file failed", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_save_keeps_the_last_good_main_file_as_the_backup()
    {
        using var f = new SaveFixture();
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("first"), true));
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("second"), true));
        Assert.Equal("first", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path, FileManager.backupExtString))!.name);

        // The main file is damaged on disk: the next run reads the backup.
        File.WriteAllBytes(f.File(Path), [1, 2, 3]);
        FileManager.fileCache.Clear();
        Assert.Equal("first", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!.name);
    }

    [Fact]
    public void A_damaged_main_file_never_pushes_out_the_good_backup()
    {
        using var f = new SaveFixture();
        f.Put(f.File(Path), "bad", "");
        f.Put(f.File(Path, FileManager.backupExtString), "good", "backup");
        // Main is damaged, so this body comes from the backup. It is the same object the cache
        // holds, so renaming it changes what WriteCacheToInternalPath writes.
        var body = FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!;
        body.name = "after";

        Assert.True(FileManager.WriteCacheToInternalPath(Path, true, false));

        Assert.Equal("after", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path))!.name);
        Assert.Equal("backup", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path, FileManager.backupExtString))!.name);
    }

    /// <summary>
    /// A failed read-back adds one c to the mark and a second try follows: "cc" becomes "ccc",
    /// while the long run starts again at "c". After two failures the save gives up, marked just
    /// once.
    /// </summary>
    [Theory]
    [InlineData("", 1, true, "c")]
    [InlineData("cc", 1, true, "ccc")]
    [InlineData("ccccccccccc", 1, true, "c")]
    [InlineData("", 2, false, "c")]
    public void A_copy_that_fails_its_read_back_is_marked_and_written_again(string mark, int failures, bool replaced, string expectedMark)
    {
        using var f = new SaveFixture();
        // The last argument is false, so this write leaves no cache entry and the fileCache check
        // at the end shows what the second write did.
        FileManager.WriteFileDataToInternalPath(Path, new FileData(SaveFixture.Body("old")), true, false);
        int left = failures;
        // The post-decrement makes the first read-backs fail, as many as the row says, and later
        // ones pass: with 1 the calls return true, then false.
        FileManager.readBackFails = _ => left-- > 0;
        var data = new FileData(SaveFixture.Body("new")) { correctField = mark };

        Assert.Equal(replaced, FileManager.WriteFileDataToInternalPath(Path, data, true, true));

        Assert.Equal(expectedMark, data.correctField);
        var main = FileManager.ReadFileDataFromPath(f.File(Path))!;
        Assert.Equal(replaced ? "new" : "old", ((SampleBody)main.fileBody!).name);
        Assert.Equal(replaced ? expectedMark : "", main.correctField);
        // A save that gives up leaves the old main file and its own copy file behind; one that
        // completes leaves no copy.
        Assert.Equal(!replaced, File.Exists(f.File(Path, FileManager.copyExtString)));
        Assert.Equal(replaced, FileManager.fileCache.ContainsKey(Path));
    }

    [Fact]
    public void Without_anything_read_the_cache_writes_nothing_but_a_body_save_creates_the_entry()
    {
        using var f = new SaveFixture();
        Assert.False(FileManager.WriteCacheToInternalPath(Path, true, false));
        Assert.False(File.Exists(f.File(Path)));

        var body = SaveFixture.Body("first run");
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, body, true));
        Assert.Same(body, FileManager.fileCache[Path].fileBody);
        // The cache entry holds this very object, so a change made after the save reaches the disk
        // with the next cache write.
        body.name = "later";
        Assert.True(FileManager.WriteCacheToInternalPath(Path, true, false));
        FileManager.fileCache.Clear();
        Assert.Equal("later", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!.name);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("other")]
    public void A_main_file_without_the_body_asked_for_reads_as_nothing_and_never_pushes_out_the_backup(string main)
    {
        using var f = new SaveFixture();
        f.Put(f.File(Path), main, "");
        Assert.Null(FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false));
        Assert.Null(FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path)));

        f.Put(f.File(Path, FileManager.backupExtString), "good", "backup");
        FileManager.fileCache.Clear();
        Assert.Equal("backup", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!.name);
        // The main file on disk holds no SampleBody at this point. If the save turned it into the
        // backup, the one good body would be lost.
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("after"), true));
        Assert.Equal("backup", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path, FileManager.backupExtString))!.name);
    }

    [Fact]
    public void The_packaged_default_is_read_from_resources_and_cached()
    {
        using var f = new SaveFixture(() => SaveFixture.RegisterDefault(Path, SaveFixture.EnvelopeBytes(SaveFixture.Body("packaged"))));
        Assert.Equal("packaged", FileManager.ReadFileBodyFromResources<SampleBody>(Path)!.name);
        Assert.True(FileManager.fileCache.ContainsKey(Path));
        Assert.Null(FileManager.ReadFileDataFromResources("missing"));
    }
}
