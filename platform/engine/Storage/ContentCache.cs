using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Files made from shipped content (synthesised sounds, painted pictures) kept in a folder
/// between runs, so a second start reads what the first one computed. An entry's key names
/// what it was made from: callers put the building code's identity (<see cref="CodeStamp"/>)
/// and the item's name in it, so changed content makes a new key and an old file is never read
/// for it. Each file carries its length and a SHA-256 of its bytes; a missing, short or damaged
/// one reads as absent and is made again. An unwritable folder only costs the next start the
/// work: nothing is thrown. Off (nothing read or written) until <see cref="Folder"/> is set.
/// </summary>
public static class ContentCache
{
    const uint Magic = 0x43435A41; // "AZCC"
    const int Version = 1;
    const int HeaderBytes = 4 + 4 + 8 + 32;
    const string Extension = ".bin";

    /// <summary>Where entries live; null (the default, as in tests) keeps the cache off. A new folder may warn once again.</summary>
    public static string? Folder
    {
        get => folder;
        set
        {
            folder = value;
            warned = 0;
        }
    }

    static string? folder;

    /// <summary>The "cache" folder in a data folder; each kind of entry has a folder in it.</summary>
    public static string InDataFolder(string dataFolder) => Path.Combine(dataFolder, "cache");

    /// <summary>A stamp of the assemblies whose code makes an entry (their module version ids, which a deterministic build derives from the code).</summary>
    public static string CodeStamp(params Type[] makers)
    {
        var sb = new StringBuilder();
        foreach (var t in makers) sb.Append(t.Assembly.ManifestModule.ModuleVersionId.ToString("N")).Append(';');
        return sb.ToString();
    }

    /// <summary>The file an entry of this kind and key lives in (the key's SHA-256, so any text is a safe name).</summary>
    public static string? FileFor(string kind, string key)
    {
        if (Folder == null) return null;
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(kind + "\n" + key)));
        return Path.Combine(Folder, kind, hash + Extension);
    }

    /// <summary>The entry's bytes, or null when the cache is off or the entry is missing or damaged.</summary>
    public static ReadOnlyMemory<byte>? Read(string kind, string key)
    {
        var file = FileFor(kind, key);
        if (file == null) return null;
        byte[] all;
        try
        {
            if (!File.Exists(file)) return null;
            all = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Unwrap(all);
    }

    /// <summary>Stores the entry (written aside, then moved in place); a failure is logged once a run and ignored.</summary>
    public static void Write(string kind, string key, ReadOnlySpan<byte> payload)
    {
        var file = FileFor(kind, key);
        if (file == null) return;
        var temp = file + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(file)!);
            using (var stream = PrivateFiles.OpenWrite(temp))
            {
                stream.Write(Header(payload));
                stream.Write(payload);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (Interlocked.Exchange(ref warned, 1) == 0) Log.Warning($"Cannot keep made content in {Folder}: {e.Message}");
        }
    }

    static int warned;

    static byte[] Header(ReadOnlySpan<byte> payload)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Version);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(8), payload.Length);
        SHA256.HashData(payload, header.AsSpan(16));
        return header;
    }

    /// <summary>The payload of a stored file, or null when its header, length or hash does not hold.</summary>
    internal static ReadOnlyMemory<byte>? Unwrap(byte[] all)
    {
        if (all.Length < HeaderBytes) return null;
        var span = all.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Version) return null;
        long length = BinaryPrimitives.ReadInt64LittleEndian(span[8..]);
        if (length != all.Length - HeaderBytes) return null;
        var payload = span[HeaderBytes..];
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(payload, hash);
        if (!hash.SequenceEqual(span.Slice(16, 32))) return null;
        return all.AsMemory(HeaderBytes);
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of the entry replaces the entry, not this file.
        }
    }
}
