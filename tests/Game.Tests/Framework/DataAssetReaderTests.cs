/*
 * Holds the fast reading of data assets, AssetTypes.Parse, to the same results as the reading by
 * reflection, over the JSON files under the content's assets folder. Both results are written back
 * to JSON and the texts compared, so the asset types need no equality of their own. One test
 * repeats this while the warm-up may still be running, and another looks for concrete asset types
 * without a generated reader. The remaining tests feed in short texts to pin where "$type" may
 * stand and how bad input is refused.
 */
using System.Text.Json;
using Content;
using Engine.Assets;
using ZelPackage;

namespace Game.Tests.Framework;

public class DataAssetReaderTests
{
    /// <summary>
    /// Gives paths relative to the assets folder, which the test joins back on, so a case's name
    /// does not depend on where the folder lies. Ordinal sorting keeps the cases in one order
    /// whatever the file system returns.
    /// </summary>
    public static TheoryData<string> ShippedAssets()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(GameContent.AssetsPath, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(GameContent.AssetsPath, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedAssets))]
    public void Every_shipped_asset_reads_the_same_through_the_new_reader_as_by_reflection(string relative)
    {
        using var game = new TestGame();
        var file = Path.Combine(GameContent.AssetsPath, relative);
        var fast = AssetTypes.Parse(file, File.ReadAllBytes(file));
        var slow = AssetTypes.ParseByReflection(file, File.ReadAllText(file));
        Assert.Equal(slow.GetType(), fast.GetType());
        // Equal output alone would not show that a generated reader exists for the type, so that
        // is asserted separately.
        Assert.True(AssetTypes.HasGeneratedReader(fast.GetType()), $"{fast.GetType().Name} is missing from the generated context");
        // Both written by the same reflection-based writer: every stored value, references as their paths.
        Assert.Equal(JsonSerializer.Serialize(slow, slow.GetType(), AssetTypes.Json), JsonSerializer.Serialize(fast, fast.GetType(), AssetTypes.Json));
    }

    [Fact]
    public async Task Reading_while_the_warm_up_runs_gives_the_same_assets()
    {
        using var game = new TestGame(boot: false);
        // Left running on purpose: the loop parses while it may still be at work, and awaiting it
        // at the end makes a failure inside it fail the test.
        var warm = AssetTypes.WarmUp();
        foreach (var file in Directory.EnumerateFiles(GameContent.AssetsPath, "*.json", SearchOption.AllDirectories))
        {
            var fast = AssetTypes.Parse(file, File.ReadAllBytes(file));
            Assert.Equal(AssetTypes.Serialize(AssetTypes.ParseByReflection(file, File.ReadAllText(file))), AssetTypes.Serialize(fast));
        }
        await warm;
    }

    [Fact]
    public void Every_concrete_data_asset_type_of_the_game_has_a_generated_reader()
    {
        // Abstract and open generic types are left out because no asset can be an instance of one.
        // Only the assembly that holds GameTypes is searched.
        var missing = typeof(GameTypes).Assembly.GetTypes()
            .Where(t => typeof(DataAsset).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters && !AssetTypes.HasGeneratedReader(t))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }

    /// <summary>
    /// The cases put the type first, last, after a comment with a trailing comma behind it, and
    /// after a byte order mark, which GetBytes encodes as three bytes before the brace.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "PrefGame", "stdArrowNum": 3 }""")]
    [InlineData("""{ "stdArrowNum": 3, "$type": "PrefGame" }""")]
    [InlineData("""{ "stdArrowNum": 3, /* c */ "$type": "PrefGame", }""")]
    [InlineData("\uFEFF{ \"$type\": \"PrefGame\" }")]
    public void The_type_may_stand_anywhere_in_the_object(string json)
    {
        using var game = new TestGame(boot: false);
        Assert.IsType<ZelPackage.Archery.Yol.PrefGame>(AssetTypes.Parse("p.json", System.Text.Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>
    /// The second value is a fragment the message must contain. A "$type" that is not a string
    /// counts as missing, text after the closing brace as malformed, and an engine type that is no
    /// data asset as unknown.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "a data asset must be a JSON object")]
    [InlineData("""{ "a": 1 }""", "missing \"$type\"")]
    [InlineData("""{ "$type": 5 }""", "missing \"$type\"")]
    [InlineData("""{ "$type": "NoSuchType" }""", "unknown asset type \"NoSuchType\"")]
    [InlineData("""{ "$type": "PrefGame", """, "malformed JSON")]
    [InlineData("""{ "$type": "PrefGame" } x""", "malformed JSON")]
    [InlineData("""{ "$type": "Engine.Core.Node" }""", "unknown asset type")]
    public void Bad_files_are_refused_naming_the_file(string json, string why)
    {
        using var game = new TestGame(boot: false);
        var e = Assert.Throws<AssetException>(() => AssetTypes.Parse("bad.json", System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Contains("bad.json", e.Message);
        Assert.Contains(why, e.Message);
    }
}
