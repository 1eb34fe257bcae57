/*
 * Feeds the save reader streams that are malformed, cut short or declare far more data than they
 * hold. Plain builds the stream for each named case. One theory stores it as an encrypted main
 * file beside a good backup and expects the backup at a small memory cost; the other hands it
 * straight to the reader and expects InvalidDataException. The remaining tests check that large
 * genuine arrays still read and that start-up gets past such a main file.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Files;

public class HostileStreamTests
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes. An object array of 200 million elements would need about
    /// 1.6 GB at 8 bytes a reference, so allocating by declared length breaks the limit at once.
    /// </summary>
    const string Path = "hostile";
    /// <summary>Far above what reading a small file needs, far below what the declared lengths would take.</summary>
    const long AllocationLimit = 64L << 20;

    public static TheoryData<string> Cases => new()
    {
        "wrong body type", "200 million nulls", "2^31-1 null strings", "200 million null records", "short numbers",
        "gigabyte string", "nested 200 deep", "nested 100000 deep", "truncated", "empty stream",
    };

    /// <summary>
    /// The names must match those in Cases. "empty stream" has no arm of its own and takes the
    /// default, an empty array.
    /// </summary>
    static byte[] Plain(string name) => name switch
    {
        "wrong body type" => NrbfWriter.ToBytes(new FileData(new SampleChild { label = "not a body" })),
        "200 million nulls" => HostileStreams.Envelope(HostileStreams.NullRunObjects(200_000_000)),
        "2^31-1 null strings" => HostileStreams.Envelope(HostileStreams.NullRunStrings(int.MaxValue)),
        "200 million null records" => HostileStreams.Envelope(HostileStreams.NullRunBinaryArray(200_000_000)),
        "short numbers" => HostileStreams.Envelope(HostileStreams.ShortNumbers(400_000_000)),
        "gigabyte string" => HostileStreams.Envelope(HostileStreams.LongString),
        "nested 200 deep" => HostileStreams.Envelope(HostileStreams.Nested(200)),
        "nested 100000 deep" => HostileStreams.Envelope(HostileStreams.Nested(100_000)),
        "truncated" => NrbfWriter.ToBytes(new FileData(SaveFixture.Body("cut")))[..100],
        _ => [],
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_hostile_main_file_is_a_failed_source_that_costs_no_memory_and_the_backup_reads(string name)
    {
        using var f = new SaveFixture();
        Directory.CreateDirectory(f.Dir);
        // The stream is encrypted as a saved file would be, so decoding succeeds and the bad
        // content reaches the stream reader.
        File.WriteAllBytes(f.File(Path), FileManager.Encrypt(Plain(name)));
        f.Put(f.File(Path, FileManager.backupExtString), "good", "backup");

        // The counter covers this thread only, and both reads below together have to stay under
        // the limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var typed = FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false);
        // The cache is emptied so that the second read goes to the files again.
        FileManager.fileCache.Clear();
        var untyped = FileManager.ReadFileDataFromInternalPath(Path, false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("backup", typed?.name);
        // Without a body type asked for, a body of any saved type is what the file holds.
        if (name == "wrong body type") Assert.Equal("not a body", (untyped?.fileBody as SampleChild)?.label);
        else Assert.Equal("backup", (untyped?.fileBody as SampleBody)?.name);
        Assert.True(allocated < AllocationLimit, $"{allocated} bytes allocated");
    }

    [Theory, MemberData(nameof(Cases))]
    public void A_hostile_plain_stream_is_invalid_data_and_nothing_else(string name)
    {
        using var f = new SaveFixture();
        var plain = Plain(name);
        Assert.Throws<InvalidDataException>(() => NrbfReader.ReadEnvelope(plain, typeof(SampleBody)));
        // The wrong body type is left out because its stream is well formed: it fails only when a
        // particular body type is asked for.
        if (name != "wrong body type") Assert.Throws<InvalidDataException>(() => FileManager.ByteArrayToObject<FileData>(plain));
    }

    [Fact]
    public void Array_lengths_up_to_what_the_stream_holds_still_read()
    {
        using var f = new SaveFixture();
        var body = SaveFixture.Body("long");
        // The guard against false lengths must not turn into a fixed cap: these 100,000 numbers
        // and 5,000 strings are really present in the stream.
        body.child!.scores = Enumerable.Range(0, 100_000).Select(i => (long)i).ToArray();
        body.owned = Enumerable.Range(0, 5_000).Select(i => "item_" + i).ToList();
        var back = FileManager.ByteArrayToObject<SampleBody>(FileManager.ToByteArray(body));
        Assert.Equal(body.Describe(), back.Describe());
    }

    [Fact]
    public void Start_up_reads_the_backup_record_past_a_hostile_main_file()
    {
        // The files are written inside the fixture's callback because they must exist before
        // start-up reads the player record.
        using var f = new SaveFixture(() =>
        {
            var dir = Engine.Core.Application.PersistentDataPath;
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(System.IO.Path.Combine(dir, GameCoreState.UserDataPath + FileManager.fileExtString),
                FileManager.Encrypt(HostileStreams.Envelope(HostileStreams.NullRunObjects(200_000_000))));
            File.WriteAllBytes(System.IO.Path.Combine(dir, GameCoreState.UserDataPath + FileManager.backupExtString),
                SaveFixture.EnvelopeBytes(new UserData { playerName = "from the backup" }));
        });
        Assert.Equal("from the backup", UserData.Instance!.playerName);
    }
}
