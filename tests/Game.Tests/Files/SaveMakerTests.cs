using MakeSave;
using ZelPackage;

namespace Game.Tests.Files;

public class SaveMakerTests
{
    const string Json = """
        { "name": "packaged", "coin": 500, "owned": ["bow_1"], "missions": { "3": 1 }, "kind": "Bow",
          "timers": [ { "isValidate": true, "id": 4, "duration": 90 } ], "record": { "best": 7 } }
        """;

    [Fact]
    public void The_tool_packages_a_default_the_read_chain_falls_back_on()
    {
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
        Assert.Equal(SaveFixture.Start, FileManager.fileCache["made"].writeTime);
    }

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
        Assert.Throws<System.Text.Json.JsonException>(() => SaveMaker.Make(typeof(SampleBody), """{ "nmae": "x" }""", SaveFixture.Start));
    }

    [Fact]
    public void A_dump_gives_the_body_back_in_the_form_the_tool_reads()
    {
        using var f = new SaveFixture();
        var type = SaveMaker.FindType(typeof(SampleBody).FullName!);
        var bytes = SaveMaker.Make(type, Json, SaveFixture.Start);
        var dumped = SaveMaker.Dump(bytes);
        Assert.Contains("\"coin\": 500", dumped);
        Assert.Equal(bytes, SaveMaker.Make(type, dumped, SaveFixture.Start));
    }
}
