/*
 * Packages JSON bodies into save bytes with SaveMaker and checks them from both ends: FileManager
 * reads them as a shipped default, and Dump turns them back into JSON. FindType resolves a type
 * name, Make takes that type with the JSON and a write time, and Dump needs just the bytes. The
 * tests open a SaveFixture before they call Make or Dump. Byte comparisons hold because both sides
 * are given the same write time.
 */
using MakeSave;
using ZelPackage;

namespace Game.Tests.Files;

public class SaveMakerTests
{
    /// <summary>
    /// Shared by the packaging test and the dump test, so a changed value must be changed in their
    /// asserts too. Numbers, enum names and the string key "3" are plain JSON here, but come back
    /// as coin.Value, SampleKind.Bow and the integer key 3.
    /// </summary>
    const string Json = """
        { "name": "packaged", "coin": 500, "owned": ["bow_1"], "missions": { "3": 1 }, "kind": "Bow",
          "timers": [ { "isValidate": true, "id": 4, "duration": 90 } ], "record": { "best": 7 } }
        """;

    [Fact]
    public void The_tool_packages_a_default_the_read_chain_falls_back_on()
    {
        // The lambda below captures this variable, not its present value, so it serves the array
        // assigned after the registration.
        var bytes = Array.Empty<byte>();
        // The key pair comes with the content, so the file is made once the fixture is up and loaded on first read.
        using var f = new SaveFixture(() => Engine.Assets.Resources.Register(FileManager.resourceFileDataPath + "made", () => new Engine.Assets.TextAsset("made", bytes)));
        bytes = SaveMaker.Make(SaveMaker.FindType(typeof(SampleBody).FullName!), Json, SaveFixture.Start);

        var body = FileManager.ReadFileBodyFromInternalPath<SampleBody>("made", false)!;

        Assert.Equal("packaged", body.name);
        Assert.Equal(500, body.coin.Value);
        Assert.Equal(["bow_1"], body.owned);
        Assert.Equal(1, body.missions[3]);
        Assert.Equal(SampleKind.Bow, body.kind);
        Assert.Equal(90f, body.timers.Single().duration);
        Assert.Equal(7, body.record.best);
        // The time passed to Make travels inside the bytes and comes out as the cache entry's
        // write time.
        Assert.Equal(SaveFixture.Start, FileManager.fileCache["made"].writeTime);
    }

    /// <summary>
    /// System.String exists as a type and is still refused, so resolving a name is not enough; an
    /// array of a saved type is accepted.
    /// </summary>
    [Theory]
    [InlineData("ZelPackage.TimerEntity[]", "[]", true)]
    [InlineData("ZelPackage.NoSuchType", "{}", false)]
    [InlineData("System.String", "\"x\"", false)]
    public void Only_saved_types_of_the_game_can_be_packaged(string typeName, string json, bool ok)
    {
        using var f = new SaveFixture();
        if (ok) Assert.NotEmpty(SaveMaker.Make(SaveMaker.FindType(typeName), json, SaveFixture.Start));
        else Assert.Throws<ArgumentException>(() => SaveMaker.FindType(typeName));
    }

    [Fact]
    public void A_misspelt_field_in_the_body_is_refused()
    {
        using var f = new SaveFixture();
        // An unknown key has to throw, because skipping it would package a body whose name
        // silently kept its default.
        Assert.Throws<System.Text.Json.JsonException>(() => SaveMaker.Make(typeof(SampleBody), """{ "nmae": "x" }""", SaveFixture.Start));
    }

    static string RepoRoot()
    {
        // Climbs from the test output folder to the one holding Archery.slnx, so the samples are
        // found whatever the build configuration.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Archery.slnx"))) root = Path.GetDirectoryName(root)!;
        return root;
    }

    [Fact]
    public void A_dumped_body_packages_the_same_file_again_and_the_Break_sample_is_the_tool_s_own()
    {
        using var f = new SaveFixture();
        var root = RepoRoot();
        // Must match the time inside break-unlocked.bytes, since the whole file is compared byte
        // for byte.
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
        var made = SaveMaker.Make(typeof(ZelPackage.Archery.Yol.UserData), File.ReadAllText(Path.Combine(root, "tools", "MakeSave", "samples", "breakUnlocked.json")), stamp);
        Assert.Equal(File.ReadAllBytes(Path.Combine(root, "tests", "Play.Tests", "scripts", "break-unlocked.bytes")), made);

        var json = SaveMaker.Dump(made);
        Assert.Equal(made, SaveMaker.Make(typeof(ZelPackage.Archery.Yol.UserData), json, stamp));
        // A field holding zero is written out too, so someone editing the dump can see that it
        // exists.
        Assert.Contains("\"continueRound\": 0", json);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void A_file_that_does_not_decrypt_is_refused_by_the_dump(byte[] file)
    {
        using var f = new SaveFixture();
        Assert.Throws<InvalidDataException>(() => SaveMaker.Dump(file));
    }

    [Fact]
    public void A_dump_gives_the_body_back_in_the_form_the_tool_reads()
    {
        using var f = new SaveFixture();
        var type = SaveMaker.FindType(typeof(SampleBody).FullName!);
        var bytes = SaveMaker.Make(type, Json, SaveFixture.Start);
        var dumped = SaveMaker.Dump(bytes);
        Assert.Contains("\"coin\": 500", dumped);
        // Dumping and packaging again gives identical bytes, so the dump loses nothing that Make
        // writes.
        Assert.Equal(bytes, SaveMaker.Make(type, dumped, SaveFixture.Start));
    }
}
