/*
 * Checks the integrity list kept beside a save file and its backup, and which of the two a read
 * returns when something is damaged. The tests share a pattern: save twice, so that the main file
 * holds "second" and the backup "first", then damage a file and read again. Saves and reads go
 * through FileManager, whose cache is static and must be emptied before a read is meant to reach
 * the disk. The name in the returned body tells which file was used.
 */
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Files;

public class IntegrityTests
{
    const string Path = "sound";

    static void Save(string name) => Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body(name), true));

    /// <summary>
    /// Empties the cache first, so the answer comes from what is on disk now and not from the last
    /// save.
    /// </summary>
    static string? ReadFresh()
    {
        FileManager.fileCache.Clear();
        return FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)?.name;
    }

    [Fact]
    public void Any_single_bit_flip_in_the_main_file_falls_back_to_the_backup_as_saved()
    {
        using var f = new SaveFixture();
        Save("first");
        Save("second");
        var good = File.ReadAllBytes(f.File(Path));
        var expected = SaveFixture.Body("first").Describe();
        // One flip in every byte, walking the bit positions.
        for (int i = 0; i < good.Length; i++)
        {
            // Each round damages a fresh copy, so the file never holds more than one flipped bit.
            var damaged = (byte[])good.Clone();
            // The bit moves along with the byte: byte 0 has bit 0 flipped, byte 9 has bit 1.
            damaged[i] ^= (byte)(1 << (i % 8));
            File.WriteAllBytes(f.File(Path), damaged);
            FileManager.fileCache.Clear();
            var read = FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false);
            Assert.True(read?.Describe() == expected, $"byte {i}: {read?.Describe() ?? "nothing"}");
        }
    }

    [Fact]
    public void A_bit_flip_in_the_integrity_list_costs_no_sound_file_its_place()
    {
        using var f = new SaveFixture();
        Save("first");
        Save("second");
        var list = f.File(Path, FileManager.digestExtString);
        var good = File.ReadAllBytes(list);
        for (int i = 0; i < good.Length; i++)
        {
            var damaged = (byte[])good.Clone();
            // The remainder by 7 reaches bits 0 to 6 and leaves the top bit of each byte alone.
            damaged[i] ^= (byte)(1 << (i % 7));
            File.WriteAllBytes(list, damaged);
            Assert.True(ReadFresh() == "second", $"byte {i}");
        }
    }

    [Fact]
    public void A_main_file_that_decodes_but_is_not_on_the_list_is_refused_and_never_becomes_the_backup()
    {
        using var f = new SaveFixture();
        Save("first");
        Save("second");
        // This file is well formed and decodes, so only its absence from the list can lead to its
        // refusal.
        File.WriteAllBytes(f.File(Path), SaveFixture.EnvelopeBytes(SaveFixture.Body("tampered")));

        Assert.Equal("first", ReadFresh());
        Assert.Contains(f.Logged(LogLevel.Warning), m => m.Contains("integrity list", StringComparison.Ordinal) && m.Contains("read the backup", StringComparison.Ordinal));

        Save("third");
        // The backup is read directly by its path. A save that copied the main file unchecked
        // would have put "tampered" here.
        Assert.Equal("first", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path, FileManager.backupExtString))!.name);
        Assert.Equal("third", ReadFresh());
    }

    [Theory]
    [InlineData("none")]
    [InlineData("damaged")]
    public void Without_a_usable_list_the_files_read_as_before(string list)
    {
        using var f = new SaveFixture();
        Save("first");
        // A missing list is accepted silently, while an unreadable one is logged as a warning. In
        // both cases there is nothing to check against, so the main file is read as it is.
        if (list == "none") File.Delete(f.File(Path, FileManager.digestExtString));
        else File.WriteAllText(f.File(Path, FileManager.digestExtString), "not a digest\n");
        File.WriteAllBytes(f.File(Path), SaveFixture.EnvelopeBytes(SaveFixture.Body("older version")));

        Assert.Equal("older version", ReadFresh());
        Assert.Equal(list == "damaged", f.Logged(LogLevel.Warning).Any(m => m.Contains("cannot be used", StringComparison.Ordinal)));

        // The first save with a list keeps the unlisted backup that reads.
        File.Copy(f.File(Path), f.File(Path, FileManager.backupExtString), overwrite: true);
        FileManager.fileCache.Clear();
        Assert.True(FileManager.WriteFileDataToInternalPath(Path, new FileData(SaveFixture.Body("new")), true, false));
        // Ruining the main file forces the read to the backup, which shows that the save kept it
        // although it was never listed.
        File.WriteAllBytes(f.File(Path), [1, 2, 3]);
        Assert.Equal("older version", ReadFresh());
    }

    // A save cut short after each step: what the next start reads, and what it reads when the
    // main file is lost as well.
    [Theory]
    [InlineData("copy", "second", "first")]
    [InlineData("list", "second", "third")]
    [InlineData("main", "third", "second")]
    public void A_save_cut_short_at_any_step_leaves_a_sound_record(string step, string expected, string withoutMain)
    {
        using var f = new SaveFixture();
        Save("first");
        Save("second");
        // The hook throws once the named step is done, leaving the files as an interruption at
        // that point would. The save catches the exception, logs it and returns false.
        FileManager.afterStep = s => { if (s == step) throw new IOException("power cut"); };
        Assert.False(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("third"), true));
        // The hook is static, so it is cleared before the later save, which has to run through.
        FileManager.afterStep = null;
        Assert.Contains(f.Logged(LogLevel.Error), m => m.Contains("power cut", StringComparison.Ordinal));

        Assert.Equal(expected, ReadFresh());
        var main = File.ReadAllBytes(f.File(Path));
        // Half a main file cannot be used, so this read shows what else is on disk. After "list"
        // that is already "third", although the main file still read "second"; after "main" it is
        // "second", the previous record.
        File.WriteAllBytes(f.File(Path), main[..(main.Length / 2)]);
        Assert.Equal(withoutMain, ReadFresh());

        Save("fourth");
        Assert.Equal("fourth", ReadFresh());
    }

    [Fact]
    public void A_backup_made_on_reading_is_the_main_file_and_stays_on_the_list()
    {
        using var f = new SaveFixture();
        Save("first");
        Save("second");
        FileManager.fileCache.Clear();
        // Passing true makes the read refresh the backup, which held "first" until now, with the
        // bytes of the main file.
        Assert.Equal("second", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, true)!.name);
        Assert.Equal(File.ReadAllBytes(f.File(Path)), File.ReadAllBytes(f.File(Path, FileManager.backupExtString)));

        File.WriteAllBytes(f.File(Path), [1, 2, 3]);
        // The refreshed backup must also pass the list check, or this read would find no usable
        // file once the main one is ruined.
        Assert.Equal("second", ReadFresh());
    }
}
