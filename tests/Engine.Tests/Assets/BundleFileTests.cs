/*
 * Exercises BundleFile, which reads a small JSON file naming a bundle and the content folder it
 * groups, both at once and over host frames. Each test gets its own temporary directory: content
 * is mounted into Resources, while the bundle files go to a streaming folder outside the mount.
 * Resources and Bundles are static, so they are reset before and after each test.
 */
using Engine.Assets;
using Engine.Hosts;

namespace Engine.Tests.Assets;

public sealed class BundleFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order before the constructor body, so the directory exists by the
    /// time Write is first called.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("bundlefile").FullName;
    readonly HeadlessHost host = new();

    public BundleFileTests()
    {
        Resources.Reset();
        Bundles.Reset();
        Write("content/bundles/sample/file/ship.json", """{ "$type": "SampleSettings", "title": "ship" }""");
        // The only file sits one level down, so the folder bundles/sample/none has no asset
        // directly in it and a bundle file naming it is refused.
        Write("content/bundles/sample/none/sub/deep.json", """{ "$type": "SampleSettings" }""");
        // Folders in bundle files are relative to this mount, which is why they start with
        // bundles/ and not content/.
        Resources.Mount(Path.Combine(dir, "content"));
    }

    public void Dispose()
    {
        Resources.Reset();
        Bundles.Reset();
        Directory.Delete(dir, true);
    }

    string Write(string rel, string text)
    {
        var path = Path.Combine(dir, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_bundle_file_names_its_bundle_and_the_content_it_groups()
    {
        var path = Write("streaming/shipfile", """{ "bundle": "shipfile", "folder": "bundles/sample/file" }""");
        var (bundle, error) = BundleFile.Load(path);
        Assert.Equal(BundleFileError.None, error);
        Assert.Equal("shipfile", bundle!.Name);
        Assert.Equal("ship", bundle.LoadAsset<SampleSettings>("ship")!.title);
        // Loading the file also registers the bundle under its name, so a lookup by name gives the
        // same object.
        Assert.Same(bundle, Bundles.Load("shipfile"));
    }

    /// <summary>
    /// Null writes no file at all, and "big" stands for an oversized file built in the test. The
    /// rest are readable files that fail on JSON syntax, shape, an empty name, a folder of the
    /// wrong kind, or a folder that yields no content.
    /// </summary>
    [Theory]
    [InlineData(null, BundleFileError.Unreadable)]
    [InlineData("big", BundleFileError.Unreadable)]
    [InlineData("not json", BundleFileError.NotABundle)]
    [InlineData("""["bundle"]""", BundleFileError.NotABundle)]
    [InlineData("""{ "bundle": "", "folder": "bundles/sample/file" }""", BundleFileError.NotABundle)]
    [InlineData("""{ "bundle": "x", "folder": 3 }""", BundleFileError.NotABundle)]
    [InlineData("""{ "bundle": "x", "folder": "Pref" }""", BundleFileError.NotABundle)]
    [InlineData("""{ "bundle": "x", "folder": "bundles/../Pref" }""", BundleFileError.NotABundle)]
    [InlineData("""{ "bundle": "x", "folder": "bundles/sample/none" }""", BundleFileError.NotABundle)]
    public void A_file_that_cannot_be_read_or_names_no_content_gives_no_bundle(string? text, BundleFileError expected)
    {
        var path = Path.Combine(dir, "streaming", "bad");
        // The padding alone is MaxBytes long, so the whole file exceeds the limit. Its JSON is
        // otherwise valid and names a good folder, which leaves size as the reason for Unreadable.
        if (text == "big") Write("streaming/bad", "{\"bundle\": \"x\", \"folder\": \"bundles/sample/file\", \"pad\": \"" + new string(' ', BundleFile.MaxBytes) + "\"}");
        else if (text != null) Write("streaming/bad", text);
        var (bundle, error) = BundleFile.Load(path);
        Assert.Null(bundle);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void A_request_arrives_after_its_frames_with_the_bundle_or_the_error()
    {
        var good = Write("streaming/shipfile", """{ "bundle": "shipfile", "folder": "bundles/sample/file" }""");
        var request = BundleFile.LoadAsync(good);
        var missing = BundleFile.LoadAsync(Path.Combine(dir, "streaming", "missing"));
        int completed = 0;
        // Subscribing after LoadAsync is early enough, because the request cannot finish before a
        // frame has run.
        request.Completed += _ => completed++;
        host.Frame();
        Assert.False(request.IsDone);
        // One frame is too few and three in total are enough; the test fixes no exact frame
        // between.
        host.Frames(2);
        Assert.True(request.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal("shipfile", request.Bundle!.Name);
        Assert.True(missing.IsDone);
        Assert.Equal(BundleFileError.Unreadable, missing.Error);
        Assert.Null(missing.Bundle);
    }
}
