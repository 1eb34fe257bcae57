/*
 * Tests the lock file that keeps two running copies of the game from saving into one folder. The
 * second copy is played by a FileStream opened on the lock file with no sharing, inside the same
 * process, after the game under test has let go of its own lock. Saves must then fail with a
 * logged reason and leave the files alone, while reads still work. The lock state in SaveFolder is
 * static, so the order of release, open and read decides what a test shows.
 */
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Files;

public class SaveFolderLockTests
{
    /// <summary>
    /// Hides System.IO.Path in this class, which is why the calls to Combine are written with the
    /// full name.
    /// </summary>
    const string Path = "locked";

    /// <summary>Another running copy of the game that started first: it holds the lock file as the game does.</summary>
    static FileStream OtherCopy(SaveFixture f)
    {
        // The booted game already holds the lock, so it must release it first or the exclusive
        // open below would throw. The caller owns the returned stream, and disposing it plays the
        // other copy quitting.
        SaveFolder.Release();
        Directory.CreateDirectory(f.Dir);
        return new FileStream(System.IO.Path.Combine(f.Dir, SaveFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    [Fact]
    public void While_another_copy_holds_the_folder_saves_fail_with_the_reason_and_the_files_stay()
    {
        using var f = new SaveFixture();
        using (var other = OtherCopy(f))
        {
            Assert.False(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("second copy"), true));
            Assert.Single(f.Logged(LogLevel.Error), m => m.Contains("another running copy of the game", StringComparison.Ordinal));
            Assert.False(File.Exists(f.File(Path)));
            Assert.False(File.Exists(f.File(Path, FileManager.copyExtString)));
        }
        // Once the other copy has quit, the next save goes through.
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("later"), true));
        Assert.Equal("later", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path))!.name);
    }

    [Fact]
    public void The_copy_that_started_first_holds_the_folder_from_its_first_read()
    {
        using var game = new TestGame();
        // The open must throw because booting took the lock. If it succeeded, Dispose would close
        // the stream at once and leave no stray lock behind.
        Assert.Throws<IOException>(() => new FileStream(System.IO.Path.Combine(game.DataDir, SaveFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose());
    }

    [Fact]
    public void A_later_copy_still_reads_and_says_its_saves_will_fail()
    {
        using var f = new SaveFixture();
        f.Put(f.File(Path), "good", "main");
        using var other = OtherCopy(f);

        Assert.Equal("main", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!.name);
        Assert.Single(f.Logged(Engine.Core.LogLevel.Warning), m => m.Contains("saves will fail", StringComparison.Ordinal));
        // The read above filled the cache, so false here comes from the lock and not from an empty
        // cache.
        Assert.False(FileManager.WriteCacheToInternalPath(Path, true, false));
        Assert.Equal("main", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path))!.name);
    }

    [Fact]
    public void The_record_reports_a_save_that_did_not_reach_the_disk()
    {
        using var game = new TestGame();
        SaveFolder.Release();
        using var other = new FileStream(System.IO.Path.Combine(game.DataDir, SaveFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        var errors = new List<string>();
        // This test uses TestGame without SaveFixture, so it has to put the static log sink back
        // itself, even when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        try
        {
            Assert.False(GameCoreState.Instance!.SaveUserData());
        }
        finally
        {
            Log.Sink = sink;
        }
        // Two messages are expected: that the player record was not saved, and why the folder
        // refused it.
        Assert.Contains(errors, m => m.Contains("player record was not saved", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.Contains("another running copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_that_read_while_another_held_the_folder_never_saves_over_it_even_after_that_one_quit()
    {
        using var f = new SaveFixture();
        f.Put(f.File(Path), "good", "main");
        using (OtherCopy(f))
            Assert.Equal("main", FileManager.ReadFileBodyFromInternalPath<SampleBody>(Path, false)!.name);
        // The other copy saved its own progress as it quit.
        f.Put(f.File(Path), "good", "the other copy's");

        // The lock is free again, but this copy read before the other one saved. Writing now would
        // replace newer progress with stale data, so both the save and HoldSaveFolder keep
        // returning false.
        Assert.False(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("stale"), true));
        Assert.False(FileManager.HoldSaveFolder());
        Assert.Equal("the other copy's", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path))!.name);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_says_so_and_blames_no_other_copy()
    {
        using var f = new SaveFixture();
        SaveFolder.Release();
        // A folder where the lock file goes fails the way a read-only folder does, also for root.
        string lockFile = System.IO.Path.Combine(f.Dir, SaveFolder.LockFileName);
        // Booting may have left a lock file, and a directory cannot be created where a file of
        // that name exists.
        File.Delete(lockFile);
        Directory.CreateDirectory(lockFile);
        Assert.False(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("any"), true));
        var error = Assert.Single(f.Logged(LogLevel.Error));
        Assert.Contains("the save folder cannot be written", error, StringComparison.Ordinal);
        Assert.DoesNotContain("another running copy", error, StringComparison.Ordinal);
    }
}
