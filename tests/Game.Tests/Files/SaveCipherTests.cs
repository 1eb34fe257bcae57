/*
 * Checks SaveCipher, the DES cipher in CBC mode with PKCS#7 padding that save files go through,
 * against published answers and against the platform's own DES. It then checks the packaged player
 * record, first by reading it through FileManager and then by having the MakeSave tool build it
 * again in a separate process. The published vectors need no system DES, so they hold on machines
 * where the comparison with the platform is skipped.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Content;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Files;

public class SaveCipherTests
{
    // The CBC example of FIPS 81, with the PKCS#7 block the padding adds.
    static readonly byte[] Key = Convert.FromHexString("0123456789abcdef");
    static readonly byte[] Iv = Convert.FromHexString("1234567890abcdef");
    const string Plain = "Now is the time for all ";
    const string Cipher = "e5c7cdde872bf27c43e934008c389c0f683788499a7c05f662c16a27e4fcf277";

    /// <summary>
    /// The first plaintext is 24 bytes, three whole blocks, yet its ciphertext is 32 bytes: PKCS#7
    /// adds a full block when the input already ends on a block boundary.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", "1234567890abcdef", Plain, Cipher)]
    // RSA's DES-test contest message: seven whole blocks, so the padding is a block of its own.
    [InlineData("5ed9204fece0b967", "a2608c686c4264ba", "The unknown message is: The DES-test contest's plaintext",
        "3ea786f91d76bbd366c63f54eb3fe33f3988814c8ba197f7be1bdd7efb3996313c3d3b65c8b83e3189f90414fbcdc370c111a52f3aef80f4cff543a4b1655bae")]
    public void The_managed_des_gives_the_published_vector_and_reverses_it(string key, string iv, string plain, string cipher)
    {
        var des = new SaveCipher(Convert.FromHexString(key), Convert.FromHexString(iv));
        var encrypted = des.Encrypt(System.Text.Encoding.ASCII.GetBytes(plain));
        Assert.Equal(cipher, Convert.ToHexStringLower(encrypted));
        Assert.Equal(plain, System.Text.Encoding.ASCII.GetString(des.Decrypt(encrypted)));
    }

    /// <summary>
    /// Inputs shorter than a block, the empty one (a padding-only block) included, against the
    /// published single-block answers of the DES substitution-table test (key, block, its cipher).
    /// CBC enciphers the padded input XOR the IV, so the IV is chosen to make that the published block.
    /// </summary>
    [Theory]
    [InlineData(0, "7ca110454a1a6e57", "01a1d6d039776742", "690f5b0d9a26939b")]
    [InlineData(1, "0131d9619dc1376e", "5cd54ca83def57da", "7a389d10354bd271")]
    [InlineData(2, "07a1133e4a0b2686", "0248d43806f67172", "868ebb51cab4599a")]
    [InlineData(3, "3849674c2602319e", "51454b582ddf440a", "7178876e01f19b2a")]
    [InlineData(4, "04b915ba43feb5b6", "42fd443059577fa2", "af37fb421f8c4095")]
    [InlineData(5, "0113b970fd34f2ce", "059b5e0851cf143a", "86a560f10ec6d85b")]
    [InlineData(6, "0170f175468fb5e6", "0756d8e0774761d2", "0cd3da020021dc09")]
    [InlineData(7, "43297fad38e373fe", "762514b829bf486a", "ea676b2cb7db2b7a")]
    public void A_short_input_pads_to_one_block_that_enciphers_as_the_published_answer(int length, string key, string block, string cipher)
    {
        var plain = System.Text.Encoding.ASCII.GetBytes(Plain)[..length];
        // The pad byte is also the pad count: length 0 gives eight bytes of 8, length 7 gives a
        // single 1.
        byte pad = (byte)(SaveCipher.BlockSize - length);
        var padded = plain.Concat(Enumerable.Repeat(pad, pad)).ToArray();
        // For length 0 the block starts 01 a1 and the padding 08 08, so the IV starts 09 a9; XORed
        // with the padding again it gives back 01 a1.
        var iv = Convert.FromHexString(block).Zip(padded, (b, p) => (byte)(b ^ p)).ToArray();
        var des = new SaveCipher(Convert.FromHexString(key), iv);
        var encrypted = des.Encrypt(plain);
        Assert.Equal(cipher, Convert.ToHexStringLower(encrypted));
        Assert.Equal(plain, des.Decrypt(encrypted));
    }

    [Fact]
    public void The_managed_des_matches_the_system_des_byte_for_byte_wherever_the_system_has_one()
    {
        // A fixed seed gives the same inputs on every run, so a failure can be repeated.
        var random = new Random(7);
        var des = new SaveCipher(Key, Iv);
        // Lengths 0 to 40 cover each remainder modulo the block size, including the whole-block
        // lengths that get an extra padding block.
        for (int length = 0; length <= 40; length++)
        {
            var plain = new byte[length];
            random.NextBytes(plain);
            var managed = des.Encrypt(plain);
            Assert.Equal(plain, des.Decrypt(managed));
            var system = SystemDes(plain);
            // Without OpenSSL's legacy module the system has no single DES; the vector above still holds.
            if (system != null) Assert.Equal(system, managed);
        }
    }

    /// <summary>
    /// Returns null when the platform refuses DES with a CryptographicException, which the caller
    /// takes as nothing to compare with.
    /// </summary>
    static byte[]? SystemDes(byte[] plain)
    {
        try
        {
            using var des = DES.Create();
            des.Key = Key;
            return des.EncryptCbc(plain, Iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// Three ways to fail: no bytes at all, five bytes that are not a whole number of blocks, and
    /// the published ciphertext with its last byte changed from 77 to 78, which spoils the padding
    /// of the last block.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0011223344")]
    [InlineData("e5c7cdde872bf27c43e934008c389c0f683788499a7c05f662c16a27e4fcf278")]
    public void Bytes_that_are_no_ciphertext_of_the_key_are_invalid_data(string hex)
    {
        Assert.Throws<InvalidDataException>(() => new SaveCipher(Key, Iv).Decrypt(Convert.FromHexString(hex)));
    }

    [Fact]
    public void The_packaged_default_record_reads()
    {
        using var f = new SaveFixture();
        var record = FileManager.ReadFileBodyFromResources<UserData>("userData");
        Assert.NotNull(record);
        Assert.Equal(500, record.coin.Value);
        Assert.Equal("bow_01", record.purchasedItem![0]);
    }

    [Fact]
    public async Task Without_the_systems_legacy_des_the_packaging_tool_still_makes_the_packaged_default_byte_for_byte()
    {
        var bin = AppContext.BaseDirectory;
        // Climbs from the test binaries to the folder that holds Archery.slnx, so the tests must
        // run from somewhere below it. Past the root GetDirectoryName returns null and
        // Path.Combine throws.
        var root = bin;
        while (!File.Exists(Path.Combine(root, "Archery.slnx"))) root = Path.GetDirectoryName(root)!;
        var output = Path.Combine(Directory.CreateTempSubdirectory("des").FullName, "userData.bytes");
        var noModules = Directory.CreateTempSubdirectory("no-openssl-modules").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(bin, "MakeSave.dll"), "--type", typeof(UserData).FullName!,
                "--body", Path.Combine(root, "tools", "MakeSave", "samples", "userData.json"), "--out", output, "--assets", GameContent.AssetsPath },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // OpenSSL 3 keeps single DES in its legacy module; with no modules to load it has none.
        start.Environment["OPENSSL_MODULES"] = noModules;
        using var tool = Process.Start(start)!;
        // Starts draining the error pipe before waiting on the output pipe. Read one after the
        // other, a full error pipe could block the tool while the test waits for its output.
        var errors = tool.StandardError.ReadToEndAsync();
        await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();

        Assert.True(tool.ExitCode == 0, await errors);
        // Compares the whole encrypted files, so a difference in the envelope fails the test as
        // much as one in the body.
        Assert.Equal(File.ReadAllBytes(Path.Combine(GameContent.AssetsPath, "data", "userData.bytes")), File.ReadAllBytes(output));
    }
}
