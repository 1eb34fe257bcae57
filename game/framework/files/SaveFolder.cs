using System.Runtime.InteropServices;
using Engine.Storage;

namespace ZelPackage;

/// <summary>
/// The save folder's guard and durability: a lock file held for the life of the process, so a
/// second running copy of the game cannot interleave its writes with ours, durable writes of
/// whole files (temporary file, flush, rename) and the flush of the folder after a rename, so
/// the rename itself survives a power cut.
/// </summary>
static class SaveFolder
{
    public const string LockFileName = "saves.lock";
    const string TempExt = ".tmp";
    const int ReadOnly = 0;

    static FileStream? lockStream;
    static string lockedDir = "";
    // A folder this process read while another copy held it: what it read may be stale, so it
    // never writes there in this run, not even after the other copy has let go.
    static string staleDir = "";

    /// <summary>
    /// Takes the folder's lock unless this process holds it already. Fails with an
    /// <see cref="IOException"/> that says why: another copy holds it (or held it when this one
    /// read), or the folder cannot be written.
    /// </summary>
    public static void Acquire(string dir)
    {
        if (lockStream != null && lockedDir == dir) return;
        if (staleDir == dir)
            throw new IOException($"another running copy of the game held the save folder when this one read it; saving would overwrite that copy's files ({dir})");
        Release();
        var file = Path.Combine(dir, LockFileName);
        try
        {
            PrivateFiles.CreateFolder(dir);
            lockStream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            lockedDir = dir;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new HeldElsewhereException($"another running copy of the game holds the save folder ({file})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the save folder cannot be written ({e.Message})", e);
        }
    }

    /// <summary>Whether this process holds the folder's lock, taking it when it can.</summary>
    public static bool TryHold(string dir)
    {
        try
        {
            Acquire(dir);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A read found the folder held by another copy: this process leaves the folder to it for the run.</summary>
    public static void MarkStale(string dir) => staleDir = dir;

    // The lock is refused (not the file): EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public static void Release()
    {
        lockStream?.Dispose();
        lockStream = null;
        lockedDir = "";
    }

    /// <summary>Lets go of the folder and forgets a stale read (a fresh world in tests).</summary>
    public static void Reset()
    {
        Release();
        staleDir = "";
    }

    /// <summary>Creates or truncates the file with the bytes and flushes it to the disk.</summary>
    public static void WriteFlushed(string file, byte[] bytes)
    {
        using var fs = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Replaces the file with the bytes in one rename: a reader sees the old file or the new one,
    /// never a part. With <paramref name="durable"/> the bytes and the rename are flushed to the
    /// disk before it returns; without, a power cut may leave the old file or a torn new one, so
    /// only a file that knows itself damaged (the integrity list) is written that way.
    /// </summary>
    public static void WriteAtomic(string file, byte[] bytes, bool durable = true)
    {
        var temp = file + TempExt;
        if (durable) WriteFlushed(temp, bytes);
        else File.WriteAllBytes(temp, bytes);
        File.Move(temp, file, overwrite: true);
        if (durable) Flush(Path.GetDirectoryName(file)!);
    }

    /// <summary>Flushes the folder's entries (renames, new names) to the disk; a folder that cannot be flushed keeps what the system gives.</summary>
    public static void Flush(string dir)
    {
        // Windows commits renames with its journal and has no folder handle to flush.
        if (OperatingSystem.IsWindows()) return;
        int fd = open(dir, ReadOnly);
        if (fd < 0) return;
        try { fsync(fd); }
        finally { close(fd); }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}

/// <summary>The save folder's lock is held by another running copy of the game.</summary>
sealed class HeldElsewhereException(string message, Exception inner) : IOException(message, inner);
