using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace ZelPackage;

/// <summary>
/// Single DES in CBC mode with PKCS#7 padding, in managed code: the save format must not depend
/// on whether the system's crypto library still offers single DES (OpenSSL 3 keeps it in an
/// optional legacy module).
/// </summary>
sealed class SaveCipher
{
    public const int BlockSize = 8;

    readonly ParametersWithIV parameters;

    public SaveCipher(byte[] key, byte[] iv)
    {
        if (key.Length != BlockSize || iv.Length != BlockSize) throw new ArgumentException($"DES takes a {BlockSize}-byte key and initial vector.");
        parameters = new ParametersWithIV(new DesParameters(key), iv);
    }

    public byte[] Encrypt(byte[] plain) => Run(true, plain);

    /// <summary>The plain bytes; a length that is not whole blocks or a bad padding is an <see cref="InvalidDataException"/>.</summary>
    public byte[] Decrypt(byte[] cipherText)
    {
        if (cipherText.Length == 0 || cipherText.Length % BlockSize != 0) throw new InvalidDataException("The encrypted bytes are not whole DES blocks.");
        try
        {
            return Run(false, cipherText);
        }
        catch (Org.BouncyCastle.Crypto.CryptoException e)
        {
            throw new InvalidDataException("The encrypted bytes do not decrypt with the key pair: " + e.Message, e);
        }
    }

    byte[] Run(bool encrypt, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(encrypt, parameters);
        return cipher.DoFinal(input);
    }
}
