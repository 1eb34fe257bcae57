/*
 * Tests the save format from the outside and in round trips: a FileData envelope around a body,
 * written as an NRBF stream and encrypted with DES. One test decodes a file with .NET's own DES
 * and NrbfDecoder, so a mistake shared by the game's writer and reader would still show. Damaged
 * builds broken files at the cipher, stream and type level, and the tests check that file reads
 * turn them into null while the lower-level calls throw. The last tests cover plain bytes, base64
 * and object references.
 */
using System.Formats.Nrbf;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Content;
using ZelPackage;

namespace Game.Tests.Files;

public class SaveFormatTests
{
    [Fact]
    public void An_envelope_survives_the_encrypted_file_and_a_fresh_cache()
    {
        using var f = new SaveFixture();
        var body = SaveFixture.Body("archer");
        // Set to a value that must not come back; it is zeroed again before the comparison below,
        // because Describe includes it.
        body.notSaved = 99;
        f.Now = SaveFixture.Start.AddMinutes(5);
        Assert.True(FileManager.WriteFileDataToInternalPath("userData", new FileData(body), true, false));
        Assert.False(File.Exists(f.File("userData", FileManager.copyExtString)));

        FileManager.fileCache.Clear();
        // Moving the clock between write and read tells the two stamps apart: writeTime comes from
        // the file with 5 minutes, readTime is set on reading with 9.
        f.Now = SaveFixture.Start.AddMinutes(9);
        var read = FileManager.ReadFileDataFromInternalPath("userData", false)!;

        body.notSaved = 0;
        Assert.Equal(body.Describe(), ((SampleBody)read.fileBody!).Describe());
        Assert.Equal(SaveFixture.Start.AddMinutes(5), read.writeTime);
        Assert.Equal(SaveFixture.Start.AddMinutes(9), read.readTime);
        Assert.Same(read, FileManager.fileCache["userData"]);
    }

    [Fact]
    public void The_plain_stream_under_des_is_the_envelope_with_its_members_in_order()
    {
        using var f = new SaveFixture();
        f.Now = SaveFixture.Start.AddHours(2);
        FileManager.WriteFileDataToInternalPath("userData", new FileData(SaveFixture.Body("archer")), true, false);

        // Decrypt with .NET's DES and the key pair as the settings file states it.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameContent.AssetsPath, "Pref", "PrefFileManager.json")));
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(settings.RootElement.GetProperty("encryptKey1").GetString()!);
        var iv = Encoding.ASCII.GetBytes(settings.RootElement.GetProperty("encryptKey2").GetString()!);
        var plain = des.DecryptCbc(File.ReadAllBytes(f.File("userData")), iv, PaddingMode.PKCS7);

        // NrbfDecoder yields records of names and values without creating the saved types, so the
        // names below are those in the stream.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(plain));
        Assert.Equal("ZelPackage.FileData", root.TypeName.FullName);
        Assert.Equal("Game", root.TypeName.AssemblyName!.Name);
        Assert.Equal(["correctField", "readTime", "writeTime", "fileBody"], root.MemberNames);
        Assert.Equal("", root.GetString("correctField"));
        var written = root.GetDateTime("writeTime");
        Assert.Equal(SaveFixture.Start.AddHours(2).Ticks, written.Ticks);
        // Checked apart from the ticks, because DateTime equality ignores Kind.
        Assert.Equal(DateTimeKind.Local, written.Kind);

        var body = root.GetClassRecord("fileBody")!;
        Assert.Equal(typeof(SampleBody).FullName, body.TypeName.FullName);
        Assert.DoesNotContain("notSaved", body.MemberNames);
        Assert.DoesNotContain("OnChange", body.MemberNames);
        var coin = body.GetClassRecord("coin")!;
        Assert.Equal("ZelPackage.ObservableLong", coin.TypeName.FullName);
        Assert.Equal(["_value"], coin.MemberNames);
        Assert.Equal(1234567890123, coin.GetInt64("_value"));
        var timer = (ClassRecord)((SZArrayRecord<SerializationRecord>)body.GetArrayRecord("timers")!).GetArray()[0]!;
        Assert.Equal("ZelPackage.TimerEntity", timer.TypeName.FullName);
        // Names and order are part of the file format: renaming or moving a field of TimerEntity
        // changes what is written and fails here.
        Assert.Equal(["isValidate", "id", "startTime", "duration", "loopCount", "skipFlag", "realStartTime", "realEndTime"], timer.MemberNames);
        Assert.Equal(7, timer.GetInt32("id"));
    }

    /// <summary>
    /// These names select the cases in Damaged; "wrong member type" has no case of its own and
    /// falls to the default branch.
    /// </summary>
    public static TheoryData<string> Damage => new() { "garbage", "wrong key", "truncated", "unknown type", "wrong member type", "empty" };

    static byte[] Damaged(string how)
    {
        var plain = NrbfWriter.ToBytes(new FileData(SaveFixture.Body("archer")));
        switch (how)
        {
            case "garbage": return Encoding.ASCII.GetBytes("this is no save file, just text");
            case "empty": return [];
            case "wrong key":
                using (var des = DES.Create())
                {
                    des.Key = Encoding.ASCII.GetBytes("otherkey");
                    // Same IV but another key, so the bytes have the length of a valid file yet do
                    // not decrypt to the envelope.
                    return des.EncryptCbc(plain, Encoding.ASCII.GetBytes(FileManager.encryptKey2), PaddingMode.PKCS7);
                }
            // The plain stream is cut before encryption, so decryption succeeds and the stream
            // reader has to notice the missing half.
            case "truncated": return FileManager.Encrypt(plain[..(plain.Length / 2)]);
            // Swaps the last letter, turning SampleBody into SampleBodX, a name of equal length
            // that matches no saved type.
            case "unknown type": return FileManager.Encrypt(Patch(plain, typeof(SampleBody).FullName!, typeof(SampleBody).FullName![..^1] + "X"));
            // The record names another saved type than the field that holds it declares.
            default: return FileManager.Encrypt(Patch(plain, typeof(SampleRecord).FullName!, typeof(WrongRecords).FullName!, last: true));
        }
    }

    /// <summary>
    /// Replaces one occurrence of a name in a copy of the bytes. The lengths must match because
    /// NRBF stores a string with its length in front, and a shift would break the stream before the
    /// type check is reached.
    /// </summary>
    static byte[] Patch(byte[] bytes, string from, string to, bool last = false)
    {
        var a = Encoding.UTF8.GetBytes(from);
        var b = Encoding.UTF8.GetBytes(to);
        Assert.Equal(a.Length, b.Length);
        int at = last ? bytes.AsSpan().LastIndexOf(a) : bytes.AsSpan().IndexOf(a);
        Assert.True(at >= 0);
        var copy = (byte[])bytes.Clone();
        b.CopyTo(copy, at);
        return copy;
    }

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_file_reads_as_nothing_and_never_throws(string how)
    {
        using var f = new SaveFixture();
        var file = f.File("damaged");
        Directory.CreateDirectory(f.Dir);
        File.WriteAllBytes(file, Damaged(how));

        Assert.Null(FileManager.ReadFileDataFromPath(file));
        Assert.Null(FileManager.ReadFileDataFromInternalPath("damaged", false));
        Assert.Empty(FileManager.fileCache);
        // The file readers above turn the same failure into null; this lower-level call lets the
        // exception through.
        Assert.ThrowsAny<Exception>(() => FileManager.DecryptAndDeserialize<FileData>(file));
    }

    /// <summary>
    /// These three cases are encrypted with the game's own key, so Decrypt succeeds and the refusal
    /// must come from ByteArrayToObject.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("unknown type")]
    [InlineData("wrong member type")]
    public void Plain_bytes_that_do_not_fit_the_saved_types_are_refused_as_invalid_data(string how)
    {
        using var f = new SaveFixture();
        var plain = FileManager.Decrypt(Damaged(how));
        Assert.Throws<InvalidDataException>(() => FileManager.ByteArrayToObject<FileData>(plain));
    }

    [Fact]
    public void The_plain_form_carries_a_record_itself_and_through_base64()
    {
        using var f = new SaveFixture();
        var body = SaveFixture.Body("cloud");
        // Covers a null reference member, which the other bodies do not have.
        body.child = null;
        var back = FileManager.ByteArrayToObject<SampleBody>(FileManager.ToByteArray(body));
        Assert.Equal(body.Describe(), back.Describe());
        Assert.Equal(body.Describe(), FileManager.StringToObject<SampleBody>(FileManager.ToString(body)).Describe());
        // The bytes are intact but hold a SampleBody, so asking for an array of timers must be
        // refused, not answered with null.
        Assert.Throws<InvalidDataException>(() => FileManager.ByteArrayToObject<TimerEntity[]>(FileManager.ToByteArray(body)));
    }

    [Fact]
    public void A_shared_object_stays_shared_and_a_cycle_reads_back()
    {
        using var f = new SaveFixture();
        var shared = new SampleChild { label = "one" };
        var pair = new SamplePair { first = shared, second = shared };
        pair.self = pair;
        var back = FileManager.ByteArrayToObject<SamplePair>(FileManager.ToByteArray(pair));
        // Reference equality matters here: two equal but separate children would mean the shared
        // object was written or read twice.
        Assert.Same(back.first, back.second);
        Assert.Same(back, back.self);
        Assert.Equal("one", back.first!.label);
    }
}

/// <summary>A saved type whose name is as long as SampleRecord's, to forge a record of the wrong type.</summary>
[Serializable]
public struct WrongRecords
{
    public int best;
}

/// <summary>
/// Holds two references that can point at one child and one that can point back at the pair itself,
/// the shapes a plain tree of records cannot show.
/// </summary>
[Serializable]
public sealed class SamplePair
{
    public SampleChild? first;
    public SampleChild? second;
    public SamplePair? self;
}
