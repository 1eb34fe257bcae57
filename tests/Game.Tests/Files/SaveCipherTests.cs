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

    [Fact]
    public void The_managed_des_gives_the_published_vector_and_reverses_it()
    {
        var des = new SaveCipher(Key, Iv);
        var encrypted = des.Encrypt(System.Text.Encoding.ASCII.GetBytes(Plain));
        Assert.Equal(Cipher, Convert.ToHexStringLower(encrypted));
        Assert.Equal(Plain, System.Text.Encoding.ASCII.GetString(des.Decrypt(encrypted)));
    }

    [Fact]
    public void The_managed_des_matches_the_system_des_byte_for_byte_wherever_the_system_has_one()
    {
        var random = new Random(7);
        var des = new SaveCipher(Key, Iv);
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
        var errors = tool.StandardError.ReadToEndAsync();
        await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();

        Assert.True(tool.ExitCode == 0, await errors);
        Assert.Equal(File.ReadAllBytes(Path.Combine(GameContent.AssetsPath, "data", "userData.bytes")), File.ReadAllBytes(output));
    }
}
