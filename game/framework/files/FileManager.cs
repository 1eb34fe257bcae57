using System.Security.Cryptography;
using System.Text;
using System.Xml.Serialization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Save files in the app's private folder: an envelope <see cref="FileData"/> around the saved
/// object, written as one binary object stream and encrypted with DES (CBC, PKCS#7). Writes go
/// through a verified temporary copy that replaces the main file in one move, keeping the last
/// good main file as the backup; reads fall back on the copy of an interrupted save, the backup
/// and a default packaged with the app. Main thread only.
/// </summary>
public static class FileManager
{
    public const string resourceFileDataPath = "data/";
    public const string fileExtString = ".bytes";
    public const string copyExtString = "_copy" + fileExtString;
    public const string backupExtString = "_backup" + fileExtString;
    /// <summary>What the folder is taken to be when the host names none.</summary>
    public const string unknownInternalPath = "/data/data/*** YOUR PACKAGE NAME ***/files";
    const int KeyLength = 8;
    const int CorrectFieldLimit = 10;
    const string CorrectMark = "c";

    /// <summary>The last envelope read or written for each path.</summary>
    public static readonly Dictionary<string, FileData> fileCache = new(StringComparer.Ordinal);

    /// <summary>Paths whose main file is known to read back: read this run, or written with the check.</summary>
    static readonly HashSet<string> soundMainFiles = new(StringComparer.Ordinal);

    static DES? des;
    static byte[] iv = [];

    /// <summary>A test's stand-in for the read-back check of the copy: true means the read-back failed.</summary>
    internal static Func<string, bool>? readBackFails;

    /// <summary>The DES key (8 ASCII characters) from the file settings.</summary>
    public static string encryptKey1 => Settings().encryptKey1;

    /// <summary>The DES initial vector (8 ASCII characters) from the file settings.</summary>
    public static string encryptKey2 => Settings().encryptKey2;

    /// <summary>The app's private files folder; empty when it cannot be determined.</summary>
    public static string internalPath
    {
        get
        {
            try
            {
                var path = Application.PersistentDataPath;
                return string.IsNullOrEmpty(path) ? unknownInternalPath : path;
            }
            catch (Exception)
            {
                return "";
            }
        }
    }

    // ---- start-up ----

    /// <summary>
    /// Start-up: takes the key pair from the settings. A missing or malformed pair is a content
    /// error: it is logged, and every read and write of an encrypted file then fails as handled.
    /// </summary>
    public static void OnLoad()
    {
        try
        {
            Cipher();
        }
        catch (InvalidOperationException e)
        {
            Engine.Core.Log.Error(e.Message);
        }
    }

    /// <summary>Forgets the cache and the key pair (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        fileCache.Clear();
        soundMainFiles.Clear();
        des?.Dispose();
        des = null;
        iv = [];
    }

    // ---- reads ----

    /// <summary>Main file, then the copy of an interrupted save, the backup and the packaged default; the first that reads is stamped and cached.</summary>
    public static FileData? ReadFileDataFromInternalPath(string path, bool openSucceedAndMakeBackup)
    {
        FileData? data = null;
        var dir = internalPath;
        if (dir.Length > 0)
        {
            data = TryRead(MainFile(dir, path));
            if (data != null)
            {
                soundMainFiles.Add(path);
                // A backup that cannot be written costs nothing of what was just read.
                if (openSucceedAndMakeBackup) TryWrite(BackupFile(dir, path), data);
            }
            data ??= TryRead(CopyFile(dir, path)) ?? TryRead(BackupFile(dir, path));
        }
        data ??= TryReadResource(path);
        if (data == null) return null;
        data.readTime = WallClock.Now;
        fileCache[path] = data;
        return data;
    }

    public static FileData? ReadFileDataFromInternalPathOrCache(string path, bool openSucceedAndMakeBackup) =>
        fileCache.TryGetValue(path, out var cached) ? cached : ReadFileDataFromInternalPath(path, openSucceedAndMakeBackup);

    /// <summary>The cached envelope, else the first readable source; neither stamped nor cached.</summary>
    public static FileData? GetFileData(string path)
    {
        if (fileCache.TryGetValue(path, out var cached)) return cached;
        var dir = internalPath;
        FileData? data = null;
        if (dir.Length > 0) data = TryRead(MainFile(dir, path)) ?? TryRead(CopyFile(dir, path)) ?? TryRead(BackupFile(dir, path));
        return data ?? TryReadResource(path);
    }

    public static FileData? ReadFileDataFromResources(string path)
    {
        var data = TryReadResource(path);
        if (data != null) fileCache[path] = data;
        return data;
    }

    public static FileData? ReadFileDataFromPath(string fullPath)
    {
        var data = TryRead(fullPath);
        if (data != null) data.readTime = WallClock.Now;
        return data;
    }

    public static T? ReadFileBodyFromInternalPath<T>(string path, bool openSucceedAndMakeBackup) => Body<T>(ReadFileDataFromInternalPath(path, openSucceedAndMakeBackup));
    public static T? ReadFileBodyFromInternalPathOrCache<T>(string path, bool openSucceedAndMakeBackup) => Body<T>(ReadFileDataFromInternalPathOrCache(path, openSucceedAndMakeBackup));
    public static T? ReadFileBodyFromPath<T>(string fullPath) => Body<T>(ReadFileDataFromPath(fullPath));
    public static T? ReadFileBodyFromResources<T>(string path) => Body<T>(ReadFileDataFromResources(path));

    /// <summary>The body as T; a body of another type is a programming error.</summary>
    static T? Body<T>(FileData? data) => data?.fileBody == null ? default : (T)data.fileBody;

    // ---- writes ----

    /// <summary>
    /// Writes the envelope to the copy, checks it reads back when asked (marking and rewriting
    /// it once when it does not), then moves it over the main file. True when the main file was replaced.
    /// </summary>
    public static bool WriteFileDataToInternalPath(string path, FileData? fileData, bool checkForWriteWasSucceed, bool updateCache)
    {
        if (fileData == null) return false;
        var dir = internalPath;
        if (dir.Length == 0) return false;
        string main = MainFile(dir, path), copy = CopyFile(dir, path), backup = BackupFile(dir, path);
        try
        {
            fileData.writeTime = WallClock.Now;
            Directory.CreateDirectory(dir);
            WriteEncrypted(copy, fileData);
            if (checkForWriteWasSucceed && !ReadsBack(copy))
            {
                fileData.correctField = fileData.correctField.Length == 0 || fileData.correctField.Length > CorrectFieldLimit
                    ? CorrectMark
                    : fileData.correctField + CorrectMark;
                WriteEncrypted(copy, fileData);
                if (!ReadsBack(copy)) return false;
            }
            // The old main file becomes the backup only when it is known to be sound, so a
            // damaged main file never pushes out the last good one.
            if (File.Exists(main) && soundMainFiles.Contains(path)) File.Replace(copy, main, backup, ignoreMetadataErrors: true);
            else File.Move(copy, main, overwrite: true);
        }
        catch (Exception)
        {
            return false;
        }
        if (checkForWriteWasSucceed) soundMainFiles.Add(path);
        else soundMainFiles.Remove(path);
        if (updateCache) fileCache[path] = fileData;
        return true;
    }

    /// <summary>Writes the cached envelope of the path; false, writing nothing, when the path has none.</summary>
    public static bool WriteCacheToInternalPath(string path, bool checkForWriteWasSucceed, bool updateCache) =>
        fileCache.TryGetValue(path, out var cached) && WriteFileDataToInternalPath(path, cached, checkForWriteWasSucceed, updateCache);

    /// <summary>
    /// Saves a body under the path: into the cached envelope, or into a new one that enters the
    /// cache when nothing was ever read for the path, so a first save always reaches the disk.
    /// </summary>
    public static bool WriteFileBodyToInternalPath(string path, object? body, bool checkForWriteWasSucceed)
    {
        if (!fileCache.TryGetValue(path, out var envelope)) fileCache[path] = envelope = new FileData(body);
        envelope.fileBody = body;
        return WriteFileDataToInternalPath(path, envelope, checkForWriteWasSucceed, updateCache: true);
    }

    /// <summary>Stamps and writes the envelope to a file at an explicit path; failures are the caller's.</summary>
    public static void WriteFileDataToPath(string fullPath, FileData fileData)
    {
        fileData.writeTime = WallClock.Now;
        WriteEncrypted(fullPath, fileData);
    }

    public static void DeleteFileInInternalPath(string path)
    {
        var dir = internalPath;
        if (dir.Length == 0) return;
        var main = MainFile(dir, path);
        if (File.Exists(main)) File.Delete(main);
    }

    // ---- byte forms ----

    public static void EncryptAndSerialize<T>(string fileName, T obj) => WriteEncrypted(fileName, obj!);

    public static T DecryptAndDeserialize<T>(string fileName) => FromEncrypted<T>(File.ReadAllBytes(fileName));

    public static T DecryptAndDeserializeFromTextAsset<T>(string resourcePath)
    {
        var asset = Resources.Load<TextAsset>(resourcePath) ?? throw new FileNotFoundException("No packaged file.", resourcePath);
        return FromEncrypted<T>(asset.Bytes);
    }

    /// <summary>The encrypted stream of the cached envelope after stamping its write time; null when not cached or on failure.</summary>
    public static byte[]? ObjectToByteArray(string path)
    {
        if (!fileCache.TryGetValue(path, out var data)) return null;
        try
        {
            data.writeTime = WallClock.Now;
            return Encrypt(NrbfWriter.ToBytes(data));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Reads bytes of the encrypted form and keeps nothing; a failure is the caller's.</summary>
    public static void FromString(byte[] bytes) => FromEncrypted<FileData>(bytes);

    /// <summary>The unencrypted stream of any saved object.</summary>
    public static byte[] ToByteArray<T>(T obj) => NrbfWriter.ToBytes(obj!);

    /// <summary>Reads the unencrypted stream into the saved types only (remote bytes arrive this way).</summary>
    public static T ByteArrayToObject<T>(byte[] bytes) => NrbfReader.Read<T>(bytes);

    public static string ToString<T>(T obj) => Convert.ToBase64String(ToByteArray(obj));

    public static T StringToObject<T>(string text) => ByteArrayToObject<T>(Convert.FromBase64String(text));

    /// <summary>The object as XML text, for reading by eye.</summary>
    public static string Serialize<T>(T obj)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        new XmlSerializer(typeof(T)).Serialize(writer, obj);
        return writer.ToString();
    }

    // ---- files and ciphers ----

    static string MainFile(string dir, string path) => dir + "/" + path + fileExtString;
    static string CopyFile(string dir, string path) => dir + "/" + path + copyExtString;
    static string BackupFile(string dir, string path) => dir + "/" + path + backupExtString;

    static FileData? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? FromEncrypted<FileData>(File.ReadAllBytes(file)) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    static FileData? TryReadResource(string path)
    {
        try
        {
            return DecryptAndDeserializeFromTextAsset<FileData>(resourceFileDataPath + path);
        }
        catch (Exception)
        {
            return null;
        }
    }

    static void TryWrite(string file, FileData data)
    {
        try { WriteEncrypted(file, data); }
        catch (Exception) { }
    }

    static bool ReadsBack(string copy) => !(readBackFails?.Invoke(copy) ?? false) && TryRead(copy) != null;

    /// <summary>Creates or truncates the file, writes the encrypted stream and flushes it to the disk.</summary>
    static void WriteEncrypted(string file, object obj)
    {
        var bytes = Encrypt(NrbfWriter.ToBytes(obj));
        using var fs = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    static T FromEncrypted<T>(byte[] bytes) => NrbfReader.Read<T>(Decrypt(bytes));

    public static byte[] Encrypt(byte[] plain) => Cipher().EncryptCbc(plain, iv, PaddingMode.PKCS7);

    public static byte[] Decrypt(byte[] cipher) => Cipher().DecryptCbc(cipher, iv, PaddingMode.PKCS7);

    static DES Cipher()
    {
        if (des != null) return des;
        var settings = Settings();
        var key = KeyBytes(settings.encryptKey1, nameof(settings.encryptKey1));
        var vector = KeyBytes(settings.encryptKey2, nameof(settings.encryptKey2));
        var cipher = DES.Create();
        cipher.Key = key;
        iv = vector;
        return des = cipher;
    }

    static byte[] KeyBytes(string text, string name)
    {
        if (text.Length != KeyLength || text.Any(ch => ch > 127)) throw new InvalidOperationException($"The file setting {name} must be {KeyLength} ASCII characters.");
        return Encoding.ASCII.GetBytes(text);
    }

    static PrefFileManager Settings() =>
        PrefFileManager.Instance ?? Resources.Load<PrefFileManager>(PrefFileManager.ResourcePath)
        ?? throw new InvalidOperationException($"No file settings at \"{PrefFileManager.ResourcePath}\".");
}
