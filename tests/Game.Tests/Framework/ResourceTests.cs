/*
 * Checks how assets are found, loaded and cached: the object dictionary, the bundle manager and
 * the path-based loaders. Tests register content, call StartUp.Run, and then ask for assets
 * directly or through callbacks. Asynchronous loads advance with the host's frames, so a test runs
 * some frames before it looks at results. The managers keep their queues and caches in statics,
 * which the tests read to see what is waiting, loading or kept.
 */
using Engine.Assets;
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Framework;

public class ResourceTests
{
    /// <summary>
    /// Carries a tag so that the two templates differ in content as well as in path.
    /// </summary>
    sealed class Marker : Component
    {
        public string tag = "";
    }

    [Fact]
    public void Object_dictionary_later_providers_win_and_links_find_names()
    {
        using var game = new TestGame(boot: false);
        var first = Resources.RegisterTemplate("Object/first", r => r.AddComponent<Marker>().tag = "1");
        var second = Resources.RegisterTemplate("Object/second", r => r.AddComponent<Marker>().tag = "2");
        // Both providers offer the name "modal" for different templates. The one registered
        // second, which is also later by name, wins.
        Resources.Register("Object/a_provider", () => new ObjProvider { ObjList = [new ObjData { name = "modal", obj = new AssetRef("Object/first") }] });
        Resources.Register("Object/b_provider", () => new ObjProvider { ObjList = [new ObjData { name = "modal", obj = new AssetRef("Object/second") }] });
        StartUp.Run();
        Assert.Same(second, ObjectDictionary.GetObject<Template>("modal"));
        Assert.Null(ObjectDictionary.GetObject("none"));
        Assert.Equal("modal", ObjectDictionary.GetOBDataLink(second));
        // The link lookup goes from object to name. The first template lost its name to the
        // second, so it gives an empty string rather than "modal".
        Assert.Equal("", ObjectDictionary.GetOBDataLink(first));
    }

    [Fact]
    public void Seven_bundle_requests_load_five_at_a_time_and_each_callback_runs_once()
    {
        using var game = new TestGame(boot: false);
        for (int i = 0; i < 7; i++)
            Resources.Register($"bundles/b{i}/asset", () => TextAsset.FromText("asset", "x"));
        StartUp.Run();
        var got = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            // A lambda captures a for loop's variable itself, not its value, so without this copy
            // the callbacks would all see 7.
            int n = i;
            AssetBundleManager.GetAssetBundleAsync($"b{i}", b => got.Add($"b{n}:{b?.Name}"));
        }
        game.Host.Frame();
        // After one frame five loads are under way and the other two still wait in the queue.
        Assert.Equal(5, AssetBundleManager.currentLoadQueue.Count);
        Assert.Equal(2, AssetBundleManager.queue.Count);
        game.Host.Frames(10);
        Assert.Equal(7, got.Count);
        // Each entry pairs the number asked for with the bundle received, so a callback given the
        // wrong bundle would show. Sorting keeps the test free of any order of completion.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => $"b{i}:b{i}"), got.Order());
    }

    [Fact]
    public void Joined_requests_share_one_load_and_cached_bundles_answer_at_once()
    {
        using var game = new TestGame(boot: false);
        Resources.Register("bundles/shared/asset", () => TextAsset.FromText("asset", "x"));
        StartUp.Run();
        int calls = 0;
        var bundles = new List<Bundle?>();
        // Passed twice below, this makes equal delegates, and the second is not added again. With
        // the separate lambda that makes two entries in bundles but one in calls.
        void Cb(Bundle? b) { calls++; bundles.Add(b); }
        AssetBundleManager.GetAssetBundleAsync("shared", Cb);
        AssetBundleManager.GetAssetBundleAsync("shared", Cb);
        AssetBundleManager.GetAssetBundleAsync("shared", b => bundles.Add(b));
        Assert.Single(AssetBundleManager.queue);
        game.Host.Frames(5);
        Assert.Equal(1, calls);
        Assert.Equal(2, bundles.Count);
        Assert.Same(bundles[0], bundles[1]);

        Bundle? atOnce = null;
        AssetBundleManager.GetAssetBundleAsync("shared", b => atOnce = b);
        // No frame has run since the request, so the callback ran inside the call itself, served
        // from the cache.
        Assert.Same(bundles[0], atOnce);
        Assert.Empty(AssetBundleManager.queue);
    }

    [Fact]
    public void A_missing_bundle_answers_nothing_and_caches_nothing()
    {
        using var game = new TestGame(boot: false);
        StartUp.Run();
        var warnings = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, m) => warnings.Add(m);
        try
        {
            Assert.Null(AssetBundleManager.GetAssetBundleFromFile("no/such"));
            // Tells a callback that received null from one that never ran, since got is null
            // either way.
            bool answered = false;
            Bundle? got = null;
            AssetBundleManager.GetAssetBundleAsync("no/such", b => { answered = true; got = b; });
            game.Host.Frames(5);
            Assert.True(answered);
            Assert.Null(got);
            Assert.Null(AssetBundleManager.GetAssetBundleFromCache("no/such"));
        }
        finally
        {
            Log.Sink = sink;
        }
        // One warning from the direct load and one from the asynchronous one. The cache lookup in
        // between adds none.
        Assert.Equal(2, warnings.Count(w => w.Contains("no/such")));
    }

    [Fact]
    public void Unloading_all_but_a_list_keeps_the_always_loaded_bundles()
    {
        using var game = new TestGame(boot: false);
        Resources.Reset();
        foreach (var b in new[] { "keep", "x", "y" }) Resources.Register($"bundles/{b}/a", () => TextAsset.FromText("a", b));
        // "keep" is never loaded by the test itself; startup loads it because the settings list
        // it.
        Resources.Register("Pref/zel", () => new PrefZelPackage { priority = 1, allwaysLoadAssetBundle = ["keep"] });
        StartUp.Run();
        AssetBundleManager.GetAssetBundleFromFile("x");
        AssetBundleManager.GetAssetBundleFromFile("y");
        // The list of exceptions is empty, so "keep" survives by its place in the settings alone,
        // while x and y go.
        AssetBundleManager.UnloadAssetBundlesExcept([], true);
        Assert.Equal(["keep"], AssetBundleManager.dict.Keys);
    }

    [Fact]
    public void Path_cache_keeps_misses_until_cleared()
    {
        using var game = new TestGame(boot: false);
        StartUp.Run();
        // The miss is remembered too. That is why the asset registered next stays invisible until
        // its path is cleared from the cache.
        Assert.Null(Res.LoadFromPath<TextAsset>("Res/late"));
        Resources.Register("Res/late", () => TextAsset.FromText("late", "now"));
        Assert.Null(Res.LoadFromPath<TextAsset>("Res/late"));
        Res.ClearCacheOfPath("Res/late");
        Assert.Equal("now", Res.LoadFromPath<TextAsset>("Res/late")!.Text);
    }

    [Fact]
    public void A_canceled_async_load_that_started_calls_nobody_but_caches()
    {
        using var game = new TestGame(boot: false);
        Resources.Register("Res/thing", () => TextAsset.FromText("thing", "t"));
        Resources.Register("Res/other", () => TextAsset.FromText("other", "o"));
        StartUp.Run();
        var calls = new List<string>();
        ResAsyncManager.LoadAsync<object>("Res/thing", (p, _) => calls.Add(p), "");
        ResAsyncManager.LoadAsync<object>("Res/other", (p, _) => calls.Add(p), "");
        // One frame lets the loads start, so the cancel below meets a load already under way. It
        // silences the callback, but the asset still ends up in the cache.
        game.Host.Frame();
        ResAsyncManager.CancelLoad("Res/thing");
        game.Host.Frames(6);
        Assert.Equal(["Res/other"], calls);
        Assert.True(Res.IsCached("Res/thing"));
    }
}
