using System.Text;
using System.Xml.Serialization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Save files in the app's private folder: an envelope <see cref="FileData"/> around the saved
/// object, written as one binary object stream and encrypted with DES (CBC, PKCS#7). Writes go
/// through a verified temporary copy that replaces the main file in one move, keeping the last
/// good main file as the backup, with the digests of the sound files in an integrity list
/// beside them; reads fall back on the copy of an interrupted save, the backup and a default
/// packaged with the app. Every failure is logged with its cause. Main thread only.
/// </summary>
public static class FileManager
{
    public const string resourceFileDataPath = "data/";
    public const string fileExtString = ".bytes";
    public const string copyExtString = "_copy" + fileExtString;
    public const string backupExtString = "_backup" + fileExtString;
    /// <summary>The integrity list of a path's files (see <see cref="SaveDigests"/>).</summary>
    public const string digestExtString = ".sha256";
    /// <summary>What the folder is taken to be when the host names none.</summary>
    public const string unknownInternalPath = "/data/data/*** YOUR PACKAGE NAME ***/files";
    /// <summary>The longest save file read; a longer one is damaged, not a record.</summary>
    public const int MaxFileBytes = NrbfReader.MaxStreamBytes + SaveCipher.BlockSize;
    const int KeyLength = 8;
    const int CorrectFieldLimit = 10;
    const string CorrectMark = "c";
    const string MainSource = "the main file", CopySource = "the copy of an interrupted save", BackupSource = "the backup", DefaultSource = "the packaged default";

    /// <summary>The last envelope read or written for each path.</summary>
    public static readonly Dictionary<string, FileData> fileCache = new(StringComparer.Ordinal);

    /// <summary>
    /// The digest of each path's main file as it was last read sound or written with the check:
    /// only a main file still holding those bytes may become the backup.
    /// </summary>
    static readonly Dictionary<string, string> soundMainFiles = new(StringComparer.Ordinal);

    static SaveCipher? cipher;

    /// <summary>A test's stand-in for the read-back check of the copy: true means the read-back failed.</summary>
    internal static Func<string, bool>? readBackFails;

    /// <summary>A test's window on the write sequence, called after "copy", "list" and "main"; throwing there stands for a crash.</summary>
    internal static Action<string>? afterStep;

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
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Engine.Core.Log.Error(e.Message);
        }
    }

    /// <summary>Forgets the cache and the key pair and lets go of the save folder (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        fileCache.Clear();
        soundMainFiles.Clear();
        cipher = null;
        readBackFails = null;
        afterStep = null;
        SaveFolder.Reset();
    }

    // ---- reads ----

    /// <summary>Main file, then the copy of an interrupted save, the backup and the packaged default; the first that reads is stamped and cached.</summary>
    public static FileData? ReadFileDataFromInternalPath(string path, bool openSucceedAndMakeBackup) =>
        ReadChain(path, null, openSucceedAndMakeBackup, keep: true);

    public static FileData? ReadFileDataFromInternalPathOrCache(string path, bool openSucceedAndMakeBackup) =>
        fileCache.TryGetValue(path, out var cached) ? cached : ReadFileDataFromInternalPath(path, openSucceedAndMakeBackup);

    /// <summary>The cached envelope, else the first readable source; neither stamped nor cached.</summary>
    public static FileData? GetFileData(string path) =>
        fileCache.TryGetValue(path, out var cached) ? cached : ReadChain(path, null, false, keep: false);

    public static FileData? ReadFileDataFromResources(string path)
    {
        var failures = new List<string>();
        var data = TryReadResource(path, null, failures);
        Report(path, data == null ? null : DefaultSource, failures);
        if (data != null) fileCache[path] = data;
        return data;
    }

    public static FileData? ReadFileDataFromPath(string fullPath) => ReadFromPath(fullPath, null);

    // The typed reads map the body into T: a body of another type, or none, is a source that failed.
    public static T? ReadFileBodyFromInternalPath<T>(string path, bool openSucceedAndMakeBackup) =>
        Body<T>(ReadChain(path, typeof(T), openSucceedAndMakeBackup, keep: true));

    public static T? ReadFileBodyFromInternalPathOrCache<T>(string path, bool openSucceedAndMakeBackup) =>
        fileCache.TryGetValue(path, out var cached) ? Body<T>(cached) : ReadFileBodyFromInternalPath<T>(path, openSucceedAndMakeBackup);

    public static T? ReadFileBodyFromPath<T>(string fullPath) => Body<T>(ReadFromPath(fullPath, typeof(T)));

    public static T? ReadFileBodyFromResources<T>(string path)
    {
        var failures = new List<string>();
        var data = TryReadResource(path, typeof(T), failures);
        Report(path, data == null ? null : DefaultSource, failures);
        if (data != null) fileCache[path] = data;
        return Body<T>(data);
    }

    static T? Body<T>(FileData? data) => data?.fileBody is T body ? body : default;

    // ---- writes ----

    /// <summary>
    /// Writes the envelope to the copy, checks it reads back when asked (marking and rewriting
    /// it once when it does not), records its digest, then moves it over the main file. True
    /// when the main file was replaced; a false is logged with its cause.
    /// </summary>
    public static bool WriteFileDataToInternalPath(string path, FileData? fileData, bool checkForWriteWasSucceed, bool updateCache)
    {
        if (fileData == null) return WriteFailed(path, "there is no envelope to write");
        var dir = internalPath;
        if (dir.Length == 0) return WriteFailed(path, "the app's files folder is unknown");
        string main = MainFile(dir, path), copy = CopyFile(dir, path), backup = BackupFile(dir, path), list = DigestFile(dir, path);
        string digest;
        try
        {
            fileData.writeTime = WallClock.Now;
            SaveFolder.Acquire(dir);
            var bytes = EncryptEnvelope(fileData);
            SaveFolder.WriteFlushed(copy, bytes);
            if (checkForWriteWasSucceed && !ReadsBack(copy, bytes))
            {
                fileData.correctField = fileData.correctField.Length == 0 || fileData.correctField.Length > CorrectFieldLimit
                    ? CorrectMark
                    : fileData.correctField + CorrectMark;
                bytes = EncryptEnvelope(fileData);
                SaveFolder.WriteFlushed(copy, bytes);
                if (!ReadsBack(copy, bytes)) return WriteFailed(path, "the written copy did not read back, twice");
            }
            afterStep?.Invoke("copy");
            digest = SaveDigests.Of(bytes);
            // The old main file becomes the backup only when it still holds what was read or
            // written as sound, so a damaged main file never pushes out the last good one.
            var demoted = SoundMainDigest(path, main);
            var listed = SaveDigests.Read(list, out _);
            var keep = new List<string> { digest };
            if (demoted != null) keep.Add(demoted);
            else if (listed != null) keep.AddRange(listed);
            else if (ReadsAsEnvelope(backup) is { } backupDigest) keep.Add(backupDigest);
            // The list names the new file before the new file takes the main name, so at every
            // moment each file that should read is on it.
            SaveDigests.Write(list, keep);
            afterStep?.Invoke("list");
            if (demoted != null) File.Replace(copy, main, backup, ignoreMetadataErrors: true);
            else File.Move(copy, main, overwrite: true);
            SaveFolder.Flush(dir);
            afterStep?.Invoke("main");
        }
        catch (Exception e)
        {
            return WriteFailed(path, e.Message);
        }
        if (checkForWriteWasSucceed) soundMainFiles[path] = digest;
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
            return EncryptEnvelope(data);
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

    // ---- the read chain ----

    static string MainFile(string dir, string path) => dir + "/" + path + fileExtString;
    static string CopyFile(string dir, string path) => dir + "/" + path + copyExtString;
    static string BackupFile(string dir, string path) => dir + "/" + path + backupExtString;
    static string DigestFile(string dir, string path) => dir + "/" + path + digestExtString;

    /// <summary>
    /// Main file, copy, backup, packaged default: the first that reads (and, with an integrity
    /// list, is on it). With <paramref name="keep"/> the result is stamped and cached and a main
    /// file that read is known sound; every source that failed is logged.
    /// </summary>
    static FileData? ReadChain(string path, Type? bodyType, bool makeBackup, bool keep)
    {
        var failures = new List<string>();
        FileData? data = null;
        string? source = null;
        var dir = internalPath;
        if (dir.Length > 0)
        {
            if (keep) HoldFolder(dir);
            var digests = SaveDigests.Read(DigestFile(dir, path), out var listProblem);
            if (listProblem != null) failures.Add(listProblem);
            var main = MainFile(dir, path);
            data = TryReadFile(main, "main file", bodyType, digests, failures, out var mainBytes);
            if (data != null)
            {
                source = MainSource;
                if (keep) soundMainFiles[path] = SaveDigests.Of(mainBytes!);
                if (makeBackup) CopyMainToBackup(path, dir, mainBytes!);
            }
            else if ((data = TryReadFile(CopyFile(dir, path), "copy of an interrupted save", bodyType, digests, failures, out _)) != null)
                source = CopySource;
            else if ((data = TryReadFile(BackupFile(dir, path), "backup", bodyType, digests, failures, out _)) != null)
                source = BackupSource;
        }
        else failures.Add("the app's files folder is unknown");
        if (data == null && (data = TryReadResource(path, bodyType, failures)) != null) source = DefaultSource;
        Report(path, source, failures);
        if (data == null) return null;
        if (keep)
        {
            data.readTime = WallClock.Now;
            fileCache[path] = data;
        }
        return data;
    }

    /// <summary>
    /// The first read takes the folder's lock for the life of the process, so the copy of the game
    /// that started first keeps the folder; a later copy reads, and its saves fail with the reason.
    /// </summary>
    static void HoldFolder(string dir)
    {
        try
        {
            SaveFolder.Acquire(dir);
        }
        catch (HeldElsewhereException e)
        {
            SaveFolder.MarkStale(dir);
            Engine.Core.Log.Warning($"The save folder cannot be held ({e.Message}); saves will fail in this run, so this copy never overwrites that one's.");
        }
        catch (Exception e)
        {
            Engine.Core.Log.Warning($"The save folder cannot be held ({e.Message}); saves will fail until it can.");
        }
    }

    /// <summary>Whether this process holds the save folder (taking it when it can): only that copy may change what the folder keeps.</summary>
    public static bool HoldSaveFolder() => internalPath is { Length: > 0 } dir && SaveFolder.TryHold(dir);

    /// <summary>Logs what a read fell back on and why: a warning for a file that failed or a main file that went missing.</summary>
    static void Report(string path, string? source, List<string> failures)
    {
        var why = failures.Count == 0 ? "" : " (" + string.Join("; ", failures) + ")";
        if (source == null)
        {
            if (failures.Count > 0) Engine.Core.Log.Error($"Reading \"{path}\": nothing could be read{why}.");
            else Engine.Core.Log.Info($"Reading \"{path}\": nothing saved and no packaged default.");
        }
        else if (failures.Count > 0) Engine.Core.Log.Warning($"Reading \"{path}\": read {source}{why}.");
        else if (source is CopySource or BackupSource) Engine.Core.Log.Warning($"Reading \"{path}\": the main file is missing; read {source}.");
        else if (source == DefaultSource) Engine.Core.Log.Info($"Reading \"{path}\": nothing saved yet; read {source}.");
    }

    /// <summary>One file of the chain; a missing file is no failure, any other problem is one, with its reason.</summary>
    static FileData? TryReadFile(string file, string role, Type? bodyType, List<string>? digests, List<string> failures, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            if (!File.Exists(file)) return null;
            var length = new FileInfo(file).Length;
            if (length > MaxFileBytes) throw new InvalidDataException($"it is {length} bytes long");
            bytes = File.ReadAllBytes(file);
            if (digests != null && !digests.Contains(SaveDigests.Of(bytes), StringComparer.Ordinal))
                throw new InvalidDataException("its digest is not on the integrity list, so it changed after it was saved");
            return Decode(bytes, bodyType);
        }
        catch (Exception e)
        {
            failures.Add($"the {role} failed: {e.Message}");
            bytes = null;
            return null;
        }
    }

    static FileData? TryReadResource(string path, Type? bodyType, List<string> failures)
    {
        try
        {
            var asset = Resources.Load<TextAsset>(resourceFileDataPath + path);
            return asset == null ? null : Decode(asset.Bytes, bodyType);
        }
        catch (Exception e)
        {
            failures.Add($"the packaged default failed: {e.Message}");
            return null;
        }
    }

    static FileData? ReadFromPath(string fullPath, Type? bodyType)
    {
        var failures = new List<string>();
        var data = TryReadFile(fullPath, "file", bodyType, null, failures, out _);
        if (failures.Count > 0) Engine.Core.Log.Warning($"Reading {fullPath}: {failures[0]}.");
        if (data != null) data.readTime = WallClock.Now;
        return data;
    }

    /// <summary>The envelope of encrypted bytes; with a body type, a body of another type or none is refused.</summary>
    static FileData Decode(byte[] bytes, Type? bodyType)
    {
        var plain = Cipher().Decrypt(bytes);
        if (bodyType == null) return NrbfReader.Read<FileData>(plain);
        var data = NrbfReader.ReadEnvelope(plain, bodyType);
        return data.fileBody != null ? data : throw new InvalidDataException("its body is empty");
    }

    // ---- the write sequence ----

    static bool WriteFailed(string path, string cause)
    {
        Engine.Core.Log.Error($"Saving \"{path}\" failed: {cause}. The file saved before stays.");
        return false;
    }

    /// <summary>The digest of the main file on disk when it is still the one known sound; else null.</summary>
    static string? SoundMainDigest(string path, string main)
    {
        if (!soundMainFiles.TryGetValue(path, out var known) || !File.Exists(main)) return null;
        return SaveDigests.Of(File.ReadAllBytes(main)) == known ? known : null;
    }

    /// <summary>The digest of a file that reads as an envelope, or null (missing, damaged).</summary>
    static string? ReadsAsEnvelope(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            Decode(bytes, null);
            return SaveDigests.Of(bytes);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Makes the backup a copy of the main file that just read; its digest is the main file's, already on the list.</summary>
    static void CopyMainToBackup(string path, string dir, byte[] mainBytes)
    {
        try
        {
            SaveFolder.Acquire(dir);
            SaveFolder.WriteAtomic(BackupFile(dir, path), mainBytes);
        }
        catch (Exception e)
        {
            // A backup that cannot be written costs nothing of what was just read.
            Engine.Core.Log.Warning($"Reading \"{path}\": the backup could not be written ({e.Message}).");
        }
    }

    /// <summary>The copy on disk holds exactly the bytes meant and decodes into the saved types.</summary>
    static bool ReadsBack(string copy, byte[] bytes)
    {
        if (readBackFails?.Invoke(copy) ?? false) return false;
        try
        {
            var onDisk = File.ReadAllBytes(copy);
            if (!onDisk.AsSpan().SequenceEqual(bytes)) return false;
            Decode(onDisk, null);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    static byte[] EncryptEnvelope(FileData data) => Encrypt(NrbfWriter.ToBytes(data));

    /// <summary>Creates or truncates the file, writes the encrypted stream and flushes it to the disk.</summary>
    static void WriteEncrypted(string file, object obj) => SaveFolder.WriteFlushed(file, Encrypt(NrbfWriter.ToBytes(obj)));

    static T FromEncrypted<T>(byte[] bytes) => NrbfReader.Read<T>(Decrypt(bytes));

    public static byte[] Encrypt(byte[] plain) => Cipher().Encrypt(plain);

    public static byte[] Decrypt(byte[] cipherText) => Cipher().Decrypt(cipherText);

    static SaveCipher Cipher()
    {
        if (cipher != null) return cipher;
        var settings = Settings();
        var key = KeyBytes(settings.encryptKey1, nameof(settings.encryptKey1));
        var vector = KeyBytes(settings.encryptKey2, nameof(settings.encryptKey2));
        return cipher = new SaveCipher(key, vector);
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
