using System.Text;
using Org.BouncyCastle.Crypto.Digests;

namespace ZelPackage;

/// <summary>
/// The integrity list beside a path's files: the SHA-256 digests of the encrypted files a save
/// left behind as sound, one lowercase hexadecimal line each. A main file, copy or backup whose
/// digest is missing from the list was damaged after it was written; with no list at all (files
/// of an older version, the packaged default) a file is judged by whether it reads.
/// </summary>
static class SaveDigests
{
    /// <summary>How many digests a list keeps: the new main file, the file it demoted, and older survivors.</summary>
    public const int MaxEntries = 4;
    const int HexLength = 64;
    const int MaxFileBytes = 4096;

    public static string Of(ReadOnlySpan<byte> bytes)
    {
        var sha = new Sha256Digest();
        sha.BlockUpdate(bytes);
        var hash = new byte[sha.GetDigestSize()];
        sha.DoFinal(hash, 0);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>The list in the file, newest first; null when there is none or it is damaged (then <paramref name="problem"/> says how).</summary>
    public static List<string>? Read(string file, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(file)) return null;
            if (new FileInfo(file).Length > MaxFileBytes) throw new InvalidDataException("it is too long");
            var lines = File.ReadAllText(file, Encoding.ASCII).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length == 0 || lines.Any(l => l.Length != HexLength || !l.All(char.IsAsciiHexDigitLower))) throw new InvalidDataException("it holds no list of digests");
            return lines.ToList();
        }
        catch (Exception e)
        {
            problem = $"the integrity list {Path.GetFileName(file)} cannot be used ({e.Message}); the files are judged by whether they read";
            return null;
        }
    }

    /// <summary>Replaces the list in one rename.</summary>
    public static void Write(string file, IEnumerable<string> digests)
    {
        var list = digests.Distinct(StringComparer.Ordinal).Take(MaxEntries).ToList();
        SaveFolder.WriteAtomic(file, Encoding.ASCII.GetBytes(string.Join('\n', list) + "\n"));
    }
}
