/*
 * Checks that asset fields marked with AssetPathConverter read a resource path and end up holding
 * the asset that Resources serves for it. The constructor registers two seat factories in the
 * static Resources registry, Parse turns JSON text into a TableSettings under the file name
 * table.json, and Dispose empties the registry so registrations do not reach other tests.
 */
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Hosts;

namespace Engine.Tests.Assets;

public sealed class SeatSettings : DataAsset
{
    public int arrows;
}

public sealed class TableSettings : DataAsset
{
    [JsonConverter(typeof(AssetPathConverter))]
    public SeatSettings? main;
    /// <summary>
    /// The same converter serves an array, where it resolves each element as a path.
    /// </summary>
    [JsonConverter(typeof(AssetPathConverter))]
    public SeatSettings?[] others = [];
}

public sealed class AssetPathConverterTests : IDisposable
{
    public AssetPathConverterTests()
    {
        new HeadlessHost();
        Resources.Reset();
        Resources.Register("Model/Seat/A", () => new SeatSettings { arrows = 3 });
        Resources.Register("Model/Seat/B", () => new SeatSettings { arrows = 5 });
    }

    public void Dispose() => Resources.Reset();

    static TableSettings Parse(string json) => (TableSettings)AssetTypes.Parse("table.json", json);

    [Fact]
    public void Paths_resolve_to_the_one_shared_asset_and_a_copy_keeps_sharing_it()
    {
        var table = Parse("""{ "$type": "TableSettings", "main": "Model/Seat/A", "others": ["Model/Seat/B", null, ""] }""");
        var a = Resources.Load<SeatSettings>("Model/Seat/A");
        Assert.Same(a, table.main);
        Assert.Same(Resources.Load<SeatSettings>("Model/Seat/B"), table.others[0]);
        Assert.Null(table.others[1]);
        Assert.Null(table.others[2]);

        // Instantiate copies the table but not the seats it refers to, so the copy's main is still
        // the registered instance.
        var copy = DataAsset.Instantiate(table);
        Assert.Same(a, copy.main);
        // The null and the empty path each keep their slot as a null element, so three entries in
        // the file give length 3.
        Assert.Equal(3, copy.others.Length);
    }

    /// <summary>
    /// The cases are a missing path in a single field, a missing path after a good one in an array,
    /// and a number where a path string belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "TableSettings", "main": "Model/Seat/Missing" }""", "Model/Seat/Missing")]
    [InlineData("""{ "$type": "TableSettings", "others": ["Model/Seat/A", "Model/Nope"] }""", "Model/Nope")]
    [InlineData("""{ "$type": "TableSettings", "main": 4 }""", "resource path")]
    public void A_bad_reference_fails_naming_the_file_and_the_path(string json, string named)
    {
        var e = Assert.Throws<AssetException>(() => Parse(json));
        Assert.Contains("table.json", e.Message);
        Assert.Contains(named, e.Message);
    }
}
