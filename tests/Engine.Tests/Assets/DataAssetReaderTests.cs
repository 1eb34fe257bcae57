/*
 * Holds AssetTypes.Parse to the behaviour of AssetTypes.ParseByReflection, which serves as the
 * reference. ReaderFixture gathers fields and properties with differing access and attributes, and
 * the Full text offers a value for each, so a member wrongly set or wrongly skipped shows up in
 * the comparison. Further tests cover values of the wrong kind and a type that collects unknown
 * members.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Hosts;

namespace Engine.Tests.Assets;

public enum Mood { Calm, Windy }

public class ReaderBase : DataAsset
{
    public int shared = 1;
    public string hidden = "base";
}

/// <summary>Every kind of member the serializer treats its own way.</summary>
public sealed class ReaderFixture : ReaderBase
{
    /// <summary>
    /// Hides the base field of the same name, so one object carries two; the file's value must land
    /// here and leave the base at "base".
    /// </summary>
    public new string hidden = "derived";
    public float speed;
    public Mood mood;
    public List<int> steps = new();
    /// <summary>
    /// Being readonly it keeps 7, although the file says 99.
    /// </summary>
    public readonly int fixedValue = 7;
    [JsonIgnore] public int ignored = 3;
    /// <summary>
    /// Private, yet JsonInclude makes it readable from the file; the Secret property below lets the
    /// test see it.
    /// </summary>
    [JsonInclude] int secret = 0;
    [JsonInclude] public int Guarded { get; private set; }
    public int Computed => speed > 0 ? 1 : 0;
    /// <summary>
    /// Differs from Guarded only in lacking JsonInclude, so its private setter is not used and 9
    /// stays.
    /// </summary>
    public int Closed { get; private set; } = 9;
    public string Open { get; set; } = "";

    public int Secret => secret;
}

public sealed class ExtraFixture : DataAsset
{
    /// <summary>
    /// Receives the JSON members that match no other member of the type.
    /// </summary>
    [JsonExtensionData] public Dictionary<string, JsonElement> Rest { get; set; } = new();
}

public sealed class DataAssetReaderTests : IDisposable
{
    public DataAssetReaderTests()
    {
        new HeadlessHost();
        Resources.Reset();
    }

    public void Dispose() => Resources.Reset();

    /// <summary>
    /// Each 99 is aimed at a member that must not take it, and "unknown" is a nested value the
    /// reader has to skip whole.
    /// </summary>
    const string Full = """
        {
          "$type": "ReaderFixture", "shared": 2, "hidden": "file", "speed": 1.5, "mood": "Windy",
          "steps": [3, 1], "fixedValue": 99, "ignored": 99, "secret": 4, "Guarded": 5,
          "Computed": 99, "Closed": 99, "Open": "yes", "unknown": { "deep": [1, 2] }
        }
        """;

    [Fact]
    public void Member_reading_sets_what_the_serializer_sets_and_nothing_else()
    {
        var fast = (ReaderFixture)AssetTypes.Parse("f.json", Full);
        var slow = (ReaderFixture)AssetTypes.ParseByReflection("f.json", Full);
        foreach (var r in new[] { fast, slow })
        {
            Assert.Equal((2, "file", "base", 1.5f, Mood.Windy), (r.shared, r.hidden, ((ReaderBase)r).hidden, r.speed, r.mood));
            Assert.Equal([3, 1], r.steps);
            Assert.Equal((7, 3, 4, 5, 9, "yes"), (r.fixedValue, r.ignored, r.Secret, r.Guarded, r.Closed, r.Open));
        }
        // Comparing the serialised forms also covers members not asserted above, such as Computed,
        // which is 1 in both because speed is 1.5.
        Assert.Equal(AssetTypes.Serialize(slow), AssetTypes.Serialize(fast));
    }

    /// <summary>
    /// A string for a float, a name outside the enum, null for an int, and an object for a list.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "ReaderFixture", "speed": "fast" }""")]
    [InlineData("""{ "$type": "ReaderFixture", "mood": "Stormy" }""")]
    [InlineData("""{ "$type": "ReaderFixture", "shared": null }""")]
    [InlineData("""{ "$type": "ReaderFixture", "steps": { } }""")]
    public void A_value_of_the_wrong_kind_is_refused_naming_the_type(string json)
    {
        var e = Assert.Throws<AssetException>(() => AssetTypes.Parse("bad.json", json));
        Assert.Contains("cannot read as ReaderFixture", e.Message);
        Assert.Throws<AssetException>(() => AssetTypes.ParseByReflection("bad.json", json));
    }

    [Fact]
    public void A_type_keeping_unknown_members_keeps_them_but_not_its_type_name()
    {
        // The type name sits between two unknown members, so it must be found when not first and
        // still be left out of Rest. The keys are sorted before comparing, so their order in the
        // dictionary does not matter.
        var extra = (ExtraFixture)AssetTypes.Parse("x.json", """{ "a": 1, "$type": "ExtraFixture", "b": [true] }""");
        Assert.Equal(["a", "b"], extra.Rest.Keys.Order());
    }
}
