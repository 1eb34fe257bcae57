using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Storage;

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

    /// <summary>
    /// The signer of the settings: the key setting, else the key file of the folder, made when
    /// missing. Null, with the reason, when there is no key to trust: the file cannot be read or
    /// made, others may read or change it, or it is damaged while <paramref name="keyInUse"/>
    /// (purchases signed with it wait or are owned). A damaged key nobody needs is kept aside
    /// and a new one made.
    /// </summary>
    public static ReceiptSigner? FromSettings(string dataFolder, bool keyInUse, out string problem)
    {
        problem = "";
        var setting = ServiceSettings.Get(ServiceSettings.StoreReceiptKey);
        if (setting != null) return new ReceiptSigner(Encoding.UTF8.GetBytes(setting));
        var file = Path.Combine(dataFolder, KeyFileName);
        try
        {
            if (Directory.Exists(file))
            {
                problem = $"a folder stands at {KeyFileName}";
                return null;
            }
            if (File.Exists(file))
            {
                if (PrivateFiles.SharedMode(file) is { } mode)
                {
                    problem = $"{KeyFileName} may be read by others (mode {PrivateFiles.Octal(mode)}); it is used only once its owner alone may read it (mode 0600)";
                    return null;
                }
                var existing = File.ReadAllBytes(file);
                if (existing.Length >= KeyBytes) return new ReceiptSigner(existing);
                if (keyInUse)
                {
                    problem = $"{KeyFileName} is damaged ({existing.Length} bytes) and purchases signed with it wait on it; it is left as it is";
                    return null;
                }
                var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
                File.Move(file, aside, true);
                Log.Warning($"The receipt key was damaged ({existing.Length} bytes) and signed nothing still needed; kept as {Path.GetFileName(aside)}, a new one made.");
            }
            PrivateFiles.CreateFolder(dataFolder);
            var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
            using (var stream = PrivateFiles.OpenWrite(file, FileMode.CreateNew)) stream.Write(fresh);
            return new ReceiptSigner(fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the receipt key could not be read or made ({e.Message})";
            return null;
        }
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
