using System.Security.Cryptography;
using System.Text;

namespace Services;

/// <summary>
/// Signs and checks store receipts with HMAC-SHA256. The key is the receipt-key setting; without
/// one, a key is made once and kept in the data folder in a file only the user can read.
/// </summary>
public sealed class ReceiptSigner
{
    public const string KeyFileName = "store-key";
    const int KeyBytes = 32;

    readonly byte[] key;

    public ReceiptSigner(byte[] key)
    {
        if (key.Length == 0) throw new ArgumentException("A receipt key must not be empty.", nameof(key));
        this.key = key;
    }

    /// <summary>The signer of the settings: the key setting, else the key file of the folder (made when missing).</summary>
    public static ReceiptSigner FromSettings(string dataFolder)
    {
        var setting = ServiceSettings.Get(ServiceSettings.StoreReceiptKey);
        if (setting != null) return new ReceiptSigner(Encoding.UTF8.GetBytes(setting));
        return new ReceiptSigner(LoadOrMakeKey(Path.Combine(dataFolder, KeyFileName)));
    }

    static byte[] LoadOrMakeKey(string file)
    {
        if (File.Exists(file))
        {
            var existing = File.ReadAllBytes(file);
            if (existing.Length >= KeyBytes) return existing;
            // A damaged key cannot verify anything it signed; keep it aside and start a new one.
            File.Move(file, file + ".damaged", true);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(file, options)) stream.Write(fresh);
        return fresh;
    }

    public string Sign(string receipt) => Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(receipt)));

    public bool Verify(string receipt, string signature)
    {
        byte[] given;
        try
        {
            given = Convert.FromBase64String(signature);
        }
        catch (FormatException)
        {
            return false;
        }
        return CryptographicOperations.FixedTimeEquals(given, HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(receipt)));
    }
}
