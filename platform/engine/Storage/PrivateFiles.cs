namespace Engine.Storage;

/// <summary>
/// The data folder and the files in it that only the user may open: folders are made 0700 and
/// files 0600 when they are created (an existing folder or file keeps its mode). Windows keeps
/// its per-user profile rights.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>The bits that let the group or others read or change a file.</summary>
    public const UnixFileMode SharedBits = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <summary>Makes the folder (and any missing parent) for the user alone; an existing one is left as it is.</summary>
    public static void CreateFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, FolderMode);
    }

    /// <summary>Opens a file for writing; a file it creates is the user's alone.</summary>
    public static FileStream OpenWrite(string file, System.IO.FileMode mode = System.IO.FileMode.Create, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return new FileStream(file, options);
    }

    /// <summary>Makes an empty file for the user alone unless it exists (for files another library creates).</summary>
    public static void Precreate(string file)
    {
        if (File.Exists(file) || Directory.Exists(file)) return;
        try
        {
            OpenWrite(file, System.IO.FileMode.CreateNew, FileShare.ReadWrite).Dispose();
        }
        catch (IOException) when (File.Exists(file))
        {
            // Made by someone else in between: theirs stands.
        }
    }

    /// <summary>Takes the group's and others' rights away from an existing file of ours.</summary>
    public static void Restrict(string file)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(file)) return;
        var mode = File.GetUnixFileMode(file);
        if ((mode & SharedBits) != 0) File.SetUnixFileMode(file, mode & ~SharedBits);
    }

    /// <summary>The file's mode when the group or others may read or change it; null when only the user may (or on Windows).</summary>
    public static UnixFileMode? SharedMode(string file)
    {
        if (OperatingSystem.IsWindows()) return null;
        var mode = File.GetUnixFileMode(file);
        return (mode & SharedBits) != 0 ? mode : null;
    }

    /// <summary>A mode as the four octal digits "0644".</summary>
    public static string Octal(UnixFileMode mode) => "0" + Convert.ToString((int)mode & 0x1FF, 8).PadLeft(3, '0');
}
