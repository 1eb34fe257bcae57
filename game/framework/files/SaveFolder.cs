using System.Runtime.InteropServices;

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

    /// <summary>Takes the folder's lock unless this process holds it already; another copy holding it is an <see cref="IOException"/> saying so.</summary>
    public static void Acquire(string dir)
    {
        if (lockStream != null && lockedDir == dir) return;
        Release();
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, LockFileName);
        try
        {
            lockStream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            lockedDir = dir;
        }
        catch (IOException e)
        {
            throw new IOException($"another running copy of the game holds the save folder ({file})", e);
        }
    }

    public static void Release()
    {
        lockStream?.Dispose();
        lockStream = null;
        lockedDir = "";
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
