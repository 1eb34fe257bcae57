/*
 * Checks flow actions used while scenes load: waiting for a scene's initialiser, loading and
 * unloading bundles, and waiting for a scene to become active. A test passes the action as JSON to
 * SceneLoadWorld.Start, which puts it in the "load" state of a small graph and enters that state.
 * The state the graph ends up in then tells which event the action sent.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using static Game.Tests.Framework.SceneLoadWorld;

namespace Game.Tests.Framework;

public class SceneLoadActionTests
{
    /// <summary>
    /// An empty name still waits the half second for the initialiser, a name that isn't there ends
    /// at once, and one that takes 1000 seconds is cut off at the time limit.
    /// </summary>
    [Theory]
    [InlineData(InitName, 0.5f, 0.5f)]
    [InlineData("", 0.5f, 0.5f)]
    [InlineData("Missing", 0.5f, 0f)]
    [InlineData(InitName, 1000f, SceneLoading.TimeoutSeconds)]
    public void Waiting_for_the_initialiser_ends_with_its_callback_at_once_without_one_or_after_the_time_limit(string name, float initSeconds, float expected)
    {
        using var w = new SceneLoadWorld(initSeconds);
        w.Host.FrameSeconds = 0.05f;
        SceneManager.Load(To);
        float start = Time.RealTime;
        w.Start($$"""{ "type": "PMWaitSceneComp", "initSceneCompName": "{{name}}" }""");
        // 1,000 frames of 0.05 seconds allow 50 seconds, which must stay above the time limit for
        // the last case to finish.
        float end = w.RunUntilDone(1_000);
        Assert.Equal("finished", w.State);
        Assert.InRange(end - start, expected, expected + 0.1f);
        // Only running into the limit logs an error; a missing initialiser does not.
        Assert.Equal(expected >= SceneLoading.TimeoutSeconds, w.Logged.Exists(l => l.level == LogLevel.Error));
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void Bundles_load_at_once_or_in_the_background_with_or_without_their_assets(bool async, bool preload, int made)
    {
        using var w = new SceneLoadWorld();
        int count = 0;
        // Counts how often the asset is made, which tells loading the bundle alone from loading
        // its contents too.
        Resources.Register("bundles/sl/good/asset", () => { count++; return new object(); });
        w.Start($$"""{ "type": "PMAssetBundle", "actionType": "Load", "assetBundleName": ["sl/good", "sl/missing"], "isAsyncMode": {{(async ? "true" : "false")}}, "preloadAllAsset": {{(preload ? "true" : "false")}} }""");
        Assert.Equal("finished", w.State);
        // The action has finished in both modes, but in the background mode the bundle isn't there
        // yet, as the action doesn't wait for it.
        Assert.Equal(!async, AssetBundleManager.GetAssetBundleFromCache("sl/good") != null);
        w.Host.Frames(5);
        Assert.NotNull(AssetBundleManager.GetAssetBundleFromCache("sl/good"));
        Assert.Equal(made, count);
        Assert.Contains(w.Logged, l => l.message.Contains("'sl/missing'", StringComparison.Ordinal));

        // Start replaces Graph with a new one, so the old graph is stopped while it can still be
        // reached.
        w.Graph!.Stop();
        w.Start("""{ "type": "PMAssetBundle", "actionType": "Unload", "assetBundleName": ["sl/good"], "unloadAllLoadedAsset": true }""");
        Assert.Null(AssetBundleManager.GetAssetBundleFromCache("sl/good"));
    }

    [Fact]
    public void Waiting_for_a_scene_sends_the_event_once_it_is_the_active_one()
    {
        using var w = new SceneLoadWorld();
        w.Start($$"""{ "type": "PMWaitSceneLoading", "sceneName": "{{To}}", "eventName": "DONE" }""");
        w.Host.Frames(3);
        // "sl-from" is still the active scene, so the action keeps waiting however many frames
        // pass.
        Assert.Equal("load", w.State);
        SceneManager.Load(To);
        w.Host.Frame();
        Assert.Equal("done", w.State);
    }
}
