/*
 * Covers the Resources registry end to end: JSON and text files mounted from a temporary
 * directory, factories and templates registered from code, and bundles that group a folder.
 * Several tests count how often assets are constructed, to show that a lookup decides by type
 * before making anything. Resources is static, so the constructor and Dispose both reset it, and
 * tests write their files before mounting the directory.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Assets;

public sealed class SampleSettings : DataAsset
{
    public int priority;
    public string title = "";
    public List<string> names = new();
    /// <summary>
    /// Counts OnEnable calls, so a test can tell that a cached asset is not enabled again.
    /// </summary>
    public int enabledCalls;
    protected override void OnEnable() => enabledCalls++;
}

public sealed class OtherSettings : DataAsset
{
    /// <summary>
    /// Static, so it counts constructions across tests; a test that reads it sets it to 0 first.
    /// </summary>
    public static int made;
    public OtherSettings() => made++;
    public int value;
}

public sealed class ResourcesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("res").FullName;

    public ResourcesTests()
    {
        new HeadlessHost();
        Resources.Reset();
    }

    public void Dispose()
    {
        Resources.Reset();
        Directory.Delete(dir, true);
    }

    void Write(string rel, string text)
    {
        var path = Path.Combine(dir, rel);
        // Creates missing parent folders, so tests can name nested paths directly.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Typed_assets_load_once_and_by_folder_in_path_order()
    {
        // Written before a.json, so the a, b order expected from LoadAll cannot come from the
        // order of creation.
        Write("Pref/b.json", """{ "$type": "SampleSettings", "priority": 3, "names": ["x"] }""");
        // The type may be given by its full name as well as the short one used above.
        Write("Pref/a.json", """{ "$type": "Engine.Tests.Assets.SampleSettings", "priority": 1 }""");
        Write("Pref/notes.txt", "hello");
        Resources.Mount(dir);

        var b = Resources.Load<SampleSettings>("Pref/b");
        Assert.NotNull(b);
        Assert.Equal(3, b.priority);
        Assert.Equal(["x"], b.names);
        // The asset is named after the last part of its path, without the extension.
        Assert.Equal("b", b.Name);
        Assert.Equal(1, b.enabledCalls);
        Assert.Same(b, Resources.Load<SampleSettings>("Pref/b"));
        Assert.Equal(["a", "b"], Resources.LoadAll<SampleSettings>("Pref").Select(s => s.Name));
        Assert.Equal("hello", Resources.Load<TextAsset>("Pref/notes")!.Text);
    }

    /// <summary>
    /// Template is a type that Resources can load, but a JSON file may not name it, so it fails
    /// like a type that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "NoSuchType" }""", "unknown asset type")]
    [InlineData("""{ "priority": 1 }""", "missing \"$type\"")]
    [InlineData("""{ "$type": "SampleSettings", "priority": "many" }""", "cannot read as SampleSettings")]
    [InlineData("""{ "$type": "SampleSettings", """, "malformed JSON")]
    [InlineData("""{ "$type": "Template" }""", "unknown asset type")]
    public void Bad_files_are_refused_naming_the_file(string json, string why)
    {
        Write("Model/bad.json", json);
        Resources.Mount(dir);
        var e = Assert.Throws<AssetException>(() => Resources.Load<DataAsset>("Model/bad"));
        Assert.EndsWith("bad.json", e.File);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void A_folder_lookup_reads_only_the_files_of_the_type_asked_for()
    {
        Write("Model/a.json", """{ "$type": "SampleSettings", "priority": 1 }""");
        Write("Model/b.json", """{ "value": 2, "$type": "OtherSettings" }""");
        // The value is unreadable as an int, so a folder lookup for SampleSettings succeeds only
        // if this file is skipped on its type name, before its members are read. In b.json the
        // type name comes second, so it must be found wherever it stands.
        Write("Model/c.json", """{ "$type": "OtherSettings", "value": "not a number" }""");
        Write("Model/d.json", """{ "$type": "SampleSettings", "priority": 4 }""");
        Resources.Mount(dir);
        OtherSettings.made = 0;
        Assert.Equal([1, 4], Resources.LoadAll<SampleSettings>("Model").Select(s => s.priority));
        // Asking for the wrong type gives null without constructing the asset, as the count of 0
        // on the next line confirms.
        Assert.Null(Resources.Load<SampleSettings>("Model/b"));
        Assert.Equal(0, OtherSettings.made);
        // The skipped files still load, or fail, when asked for as what they are.
        Assert.Equal(2, Resources.Load<OtherSettings>("Model/b")!.value);
        Assert.Throws<AssetException>(() => Resources.LoadAll<DataAsset>("Model"));
    }

    [Fact]
    public void Has_tells_what_a_path_may_hold_without_making_it()
    {
        var made = new List<string>();
        Write("Pref/a.json", """{ "$type": "OtherSettings", "value": 1 }""");
        Resources.Mount(dir);
        // The registered type is inferred from the lambda's return type, TextAsset, so Has can
        // answer without calling the factory.
        Resources.Register("Res/clip", () => { made.Add("clip"); return new TextAsset("t", []); });
        OtherSettings.made = 0;
        Assert.True(Resources.Has<TextAsset>("Res/clip"));
        Assert.False(Resources.Has<SampleSettings>("Res/clip"));
        Assert.False(Resources.Has<TextAsset>("Res/none"));
        Assert.True(Resources.Has<OtherSettings>("Pref/a"));
        Assert.False(Resources.Has<SampleSettings>("Pref/a"));
        Assert.Empty(made);
        Assert.Equal(0, OtherSettings.made);
        Assert.True(new AssetRef("Res/clip").MayBe<TextAsset>());
        // An empty reference answers false for a type instead of throwing.
        Assert.False(new AssetRef("").MayBe<TextAsset>());
    }

    [Fact]
    public void Missing_or_mistyped_assets_answer_nothing()
    {
        Write("Res/thing.txt", "x");
        Resources.Mount(dir);
        Assert.Null(Resources.Load<SampleSettings>("Res/none"));
        // The path exists but holds a TextAsset, and a mismatch of type gives null just as a
        // missing path does.
        Assert.Null(Resources.Load<SampleSettings>("Res/thing"));
        Assert.Empty(Resources.LoadAll<SampleSettings>("Nowhere"));
    }

    [Fact]
    public void A_folder_lookup_makes_only_the_code_registrations_that_can_be_of_the_type_asked()
    {
        var made = new List<string>();
        Resources.Register("Res/texture", () => { made.Add("texture"); return new TextAsset("t", []); });
        Resources.Register("Res/settings", () => { made.Add("settings"); return new SampleSettings(); });
        // Registered as a base type, so the factory must run before the real type is known. The
        // same holds for object on the next line, whereas TextAsset and the template can be ruled
        // out unmade.
        Resources.Register<DataAsset>("Res/asset", () => { made.Add("asset"); return new SampleSettings(); });
        Resources.Register<object>("Res/anything", () => { made.Add("anything"); return new SampleSettings(); });
        Resources.RegisterTemplate("Res/template", _ => made.Add("template"));

        Assert.Equal(3, Resources.LoadAll<SampleSettings>("Res").Count);
        Assert.Equal(["anything", "asset", "settings"], made.Order());
        // The two loosely typed entries could be OtherSettings too, but they were made by the
        // first lookup and are kept, so the factories do not run again and the count stays at 3.
        Assert.Empty(Resources.LoadAll<OtherSettings>("Res"));
        Assert.Equal(3, made.Count);
    }

    sealed class Marker : Component
    {
        public int value;
        public int awakeCount;
        protected override void Awake() => awakeCount++;
    }

    [Fact]
    public void Templates_build_fresh_trees_and_a_prototype_that_never_wakes()
    {
        // The callback fills in a root node; it builds the prototype as well as each instance.
        var t = Resources.RegisterTemplate("Object/Box", root =>
        {
            root.AddComponent<Marker>().value = 7;
            new Node("Lid", root);
        });
        // The prototype can be inspected for its values, but its components do not get Awake and
        // World.Find does not see it.
        var proto = Resources.Load<Template>("Object/Box")!.GetComponent<Marker>()!;
        Assert.Equal(7, proto.value);
        Assert.Equal(0, proto.awakeCount);
        Assert.Null(World.Find("Box"));

        var a = t.Instantiate();
        // Passing a node makes it the parent of the new tree.
        var b = t.Instantiate(a);
        Assert.NotSame(a, b);
        Assert.Equal(1, a.GetComponent<Marker>()!.awakeCount);
        Assert.Same(a, b.Parent);
        Assert.NotNull(a.Find("Lid"));
    }

    [Fact]
    public void Bundles_group_a_folder_and_unload()
    {
        // Makes its own host because it has to step frames, and the constructor keeps no reference
        // to the one it creates.
        var host = new HeadlessHost();
        Write("bundles/yol/item/share/bow.json", """{ "$type": "SampleSettings", "title": "bow" }""");
        // Lies in a subfolder, so it is not part of the bundle: AssetNames lists bow alone.
        Write("bundles/yol/item/share/sub/other.json", """{ "$type": "SampleSettings" }""");
        Resources.Mount(dir);
        var bundle = Bundles.Load("yol/item/share")!;
        Assert.Equal(["bow"], bundle.AssetNames);
        Assert.Equal("bow", bundle.LoadAsset<SampleSettings>("bow")!.title);
        Assert.Single(bundle.LoadAllAssets());
        Assert.Null(Bundles.Load("no/such"));

        // An unknown name still gives an operation that finishes, with a null Bundle, so callers
        // must check the result as well as IsDone.
        var op = Bundles.LoadAsync("no/such");
        var ok = Bundles.LoadAsync("yol/item/share");
        host.Frames(3);
        Assert.True(op.IsDone);
        Assert.Null(op.Bundle);
        // The asynchronous load returns the bundle already loaded, not a second one.
        Assert.Same(bundle, ok.Bundle);

        bundle.Unload(true);
        Assert.False(bundle.IsLoaded);
        Assert.Null(bundle.LoadAsset<SampleSettings>("bow"));
        // After an unload the same name loads again as a new object; the old reference stays
        // unloaded.
        Assert.NotSame(bundle, Bundles.Load("yol/item/share"));
    }
}
