using System.Security.Cryptography;
using System.Text;

namespace ZelPackage;

/// <summary>
/// The integrity list beside a path's files: the SHA-256 digests of the encrypted files a save
/// left behind as sound, one lowercase hexadecimal line each, and last the digest of those lines. A main file, copy or backup whose
/// digest is missing from the list was damaged after it was written; with no list at all (files
/// of an older version, the packaged default) a file is judged by whether it reads.
/// </summary>
static class SaveDigests
{
    /// <summary>How many digests a list keeps: the new main file, the file it demoted, and older survivors.</summary>
    public const int MaxEntries = 4;
    const int HexLength = 64;
    const int MaxFileBytes = 4096;

    // SHA-256 is in the crypto library's default set (unlike single DES), and its system form is
    // about twenty times faster than a managed one.
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The list in the file, newest first; null when there is none or it is damaged (then <paramref name="problem"/> says how).</summary>
    public static List<string>? Read(string file, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(file)) return null;
            if (new FileInfo(file).Length > MaxFileBytes) throw new InvalidDataException("it is too long");
            var text = File.ReadAllText(file, Encoding.ASCII);
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length < 2 || lines.Any(l => l.Length != HexLength || !l.All(char.IsAsciiHexDigitLower))) throw new InvalidDataException("it holds no list of digests");
            // The last line is the digest of the lines above it, so a damaged list is known as such
            // and costs no sound file its place.
            var digests = lines[..^1].ToList();
            if (Of(Encoding.ASCII.GetBytes(Body(digests))) != lines[^1]) throw new InvalidDataException("it does not match its own digest");
            return digests;
        }
        catch (Exception e)
        {
            problem = $"the integrity list {Path.GetFileName(file)} cannot be used ({e.Message}); the files are judged by whether they read";
            return null;
        }
    }

    /// <summary>
    /// Replaces the list in one rename. The save's own flush of the folder after the main file's
    /// rename makes it durable; a list torn by a power cut before then knows itself damaged and
    /// the files are judged by whether they read, so it needs no flush of its own.
    /// </summary>
    public static void Write(string file, IEnumerable<string> digests)
    {
        var body = Body(digests.Distinct(StringComparer.Ordinal).Take(MaxEntries).ToList());
        SaveFolder.WriteAtomic(file, Encoding.ASCII.GetBytes(body + Of(Encoding.ASCII.GetBytes(body)) + "\n"), durable: false);
    }

    static string Body(List<string> digests) => string.Concat(digests.Select(d => d + "\n"));
}
