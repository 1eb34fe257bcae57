/*
 * Checks how a Curve is read from JSON and written back. Read deserializes with the options in
 * AssetTypes.Json, so the tests depend on the curve support those options carry, and they compare
 * keys, wrap modes and a sampled value, or expect a JsonException.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class CurveJsonTests
{
    static Curve? Read(string json) => JsonSerializer.Deserialize<Curve>(json, AssetTypes.Json);

    [Fact]
    public void A_curve_reads_its_keys_and_wrap_modes_and_writes_back_the_same()
    {
        var curve = Read("""{ "keys": [[0, 1], [2, 3, 0.5, -0.5]], "postWrap": "PingPong" }""")!;
        // Two numbers leave both tangents at zero; four set them too. Three are rejected below.
        Assert.Equal([new Keyframe(0, 1), new Keyframe(2, 3, 0.5f, -0.5f)], curve.Keys);
        Assert.Equal(WrapMode.Clamp, curve.PreWrap);
        Assert.Equal(WrapMode.PingPong, curve.PostWrap);

        var again = Read(JsonSerializer.Serialize(curve, AssetTypes.Json))!;
        Assert.Equal(curve.Keys, again.Keys);
        Assert.Equal(curve.PostWrap, again.PostWrap);
        // Time 3.3 is past the last key at 2, so PingPong mirrors it to 0.7.
        Assert.Equal(curve.Evaluate(3.3f), again.Evaluate(3.3f));
    }

    [Fact]
    public void An_object_without_keys_is_an_empty_curve()
    {
        Assert.Equal(0, Read("{}")!.Length);
        Assert.Null(Read("null"));
    }

    [Theory]
    [InlineData("[[0, 1]]")]
    [InlineData("""{ "keys": [[0]] }""")]
    [InlineData("""{ "keys": [[0, 1, 2]] }""")]
    [InlineData("""{ "keys": [[0, "a"]] }""")]
    [InlineData("""{ "keys": [], "postWrap": "Bounce" }""")]
    [InlineData("""{ "key": [] }""")]
    public void A_malformed_curve_is_an_error(string json) =>
        Assert.ThrowsAny<JsonException>(() => Read(json));
}
