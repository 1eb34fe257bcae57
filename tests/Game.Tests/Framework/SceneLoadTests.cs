/*
 * Runs the scene-load flow actions in a headless host and checks when scenes arrive, when the
 * state completes and what is left behind. Each test creates a SceneLoadWorld, feeds it action
 * JSON, mostly built by Load, then steps frames until a scene is built or the state changes.
 * Assertions compare BuiltAt and completion times, so expected values are sums of stay, settle and
 * initialiser seconds with a few frames of slack. Pauses, resources, the room service and the
 * back-key block are reached through static members, so a test sets them up after creating its
 * world and before starting the graph.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;
using static Game.Tests.Framework.SceneLoadWorld;

namespace Game.Tests.Framework;

public class SceneLoadTests
{
    const float Frame = Engine.Hosts.HeadlessHost.DefaultFrameSeconds;
    /// <summary>The frames an engine scene load takes, plus one for the action to see it.</summary>
    const float LoadSlack = (SceneLoadOperation.DefaultFrames + 2) * Frame;

    /// <summary>
    /// The extra text is pasted straight after the finishEvent value, so it has to begin with a
    /// comma and hold complete JSON members. The doubled dollar sign makes single braces literal
    /// JSON and double braces the C# holes.
    /// </summary>
    static string Load(string type = "PMSceneLoad", string extra = "") =>
        $$"""{ "type": "{{type}}", "sceneName": "{{To}}", "finishEvent": "DONE"{{extra}} }""";

    /// <summary>
    /// Pausing first sets the time scale to 0, so the fade, the stay and the settling can pass here
    /// only if they run on real time.
    /// </summary>
    [Fact]
    public void A_paused_load_opens_the_cover_stays_in_the_in_between_scene_and_fades_the_music_over_stay_over_0_7()
    {
        using var w = new SceneLoadWorld();
        PauseGame.Pause();
        float go = Time.RealTime;
        w.Start(Load(extra: $$""", "interSceneName": "{{Inter}}", "interSceneStayTime": 1.4, "usePlayBgm": true, "bgmName": "bgmMain" """));

        Assert.True(w.Host.RunUntil(() => w.BuiltAt(Inter) != null, 200));
        float inter = w.BuiltAt(Inter)!.Value;
        // The load starts once the cover's 0.25 s real-time fade is done, though the time scale is 0.
        Assert.InRange(inter - go, 0.25f, 0.25f + LoadSlack);
        Assert.True(SceneLoadWorld.Cover!.coverImage!.RaycastTarget);

        // The music fade lasts the stay divided by 0.7, here 1.4 / 0.7 = 2 s. One second after the
        // in-between scene arrives, half the volume is left, which the 0.45 to 0.55 band allows
        // for.
        w.Host.Seconds(1.0f);
        var music = Audio.BgmSource(Audio.CurrentBgmIndex);
        float full = Audio.GetAudioData("bgmMain").volume;
        Assert.NotNull(music);
        Assert.InRange(music.Volume, full * 0.45f, full * 0.55f);

        Assert.True(w.Host.RunUntil(() => w.BuiltAt(To) != null, 200));
        Assert.InRange(w.BuiltAt(To)!.Value - inter, 1.4f, 1.4f + LoadSlack);
        float done = w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.InRange(done - w.BuiltAt(To)!.Value, PMSceneLoad.SettleSeconds, PMSceneLoad.SettleSeconds + 2 * Frame);
        // Touches are released as soon as the state completes, while the cover itself gets another
        // 0.3 s to close before it must be Dead.
        Assert.False(SceneLoadWorld.Cover!.coverImage!.RaycastTarget);
        w.Host.Seconds(0.3f);
        Assert.Equal(MenuLifeStep.Dead, SceneLoadWorld.Cover!._MenuLifeStep);
    }

    /// <summary>
    /// Two nested pauses tell clearing the whole depth from undoing a single pause: PMSceneLoad
    /// must go from 2 to 0 and restore scale 1, while PMPUNSceneLoad leaves depth 2 and scale 0 and
    /// still has to reach "done".
    /// </summary>
    [Theory]
    [InlineData("PMSceneLoad", 0, 1f)]
    [InlineData("PMPUNSceneLoad", 2, 0f)]
    public void Only_the_scene_load_ends_the_pauses(string type, int depthAfter, float scaleAfter)
    {
        using var w = new SceneLoadWorld();
        PauseGame.Pause();
        PauseGame.Pause();
        w.Start(Load(type));
        w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.Equal((depthAfter, scaleAfter), (PauseGame.GetPauseDepth(), Time.TimeScale));
    }

    /// <summary>
    /// An empty name still finds the initialiser, so its 0.5 s is added to the settle time. An
    /// unknown name, or the flag switched off, adds nothing and leaves Calls at 0, yet the load
    /// completes.
    /// </summary>
    [Theory]
    [InlineData(true, InitName, 1, 0.5f)]
    [InlineData(true, "", 1, 0.5f)]
    [InlineData(true, "Missing", 0, 0f)]
    [InlineData(false, InitName, 0, 0f)]
    public void The_new_scene_initialiser_is_waited_for_when_asked_and_found(bool use, string name, int calls, float initSeconds)
    {
        using var w = new SceneLoadWorld(initSeconds: 0.5f);
        // The flag is spelled out by hand because a C# bool would be written as "True", which is
        // not valid JSON.
        w.Start(Load(extra: $$""", "useInitSceneComp": {{(use ? "true" : "false")}}, "initSceneCompName": "{{name}}" """));
        float done = w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.Equal(calls, World.FindObjectOfType<InitSceneSample>()!.Calls);
        float expected = PMSceneLoad.SettleSeconds + initSeconds;
        Assert.InRange(done - w.BuiltAt(To)!.Value, expected, expected + 3 * Frame);
    }

    /// <summary>
    /// The factories run lazily, so the counter reaches 1 only if the asset inside sl/good is
    /// really loaded, not just its bundle opened. Nothing is registered for sl/missing, which must
    /// be logged without holding up the load.
    /// </summary>
    [Fact]
    public void A_bundle_that_cannot_load_counts_as_delivered_and_the_others_have_their_assets_loaded()
    {
        using var w = new SceneLoadWorld();
        int made = 0;
        Resources.Register("bundles/sl/good/asset", () => { made++; return new object(); });
        Resources.Register("bundles/sl/old/asset", () => new object());
        // Puts sl/old in the cache beforehand; without this the later null check would pass even
        // if the load unloaded nothing.
        Assert.NotNull(AssetBundleManager.GetAssetBundleFromFile("sl/old"));
        // loadAllAsset runs parallel to loadAssetBundleNames, one flag for each bundle in the same
        // order.
        w.Start(Load(extra: """, "unloadAssetBundleNames": ["sl/old"], "loadAssetBundleNames": ["sl/good", "sl/missing"], "loadAllAsset": [true, true] """));
        w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.Null(AssetBundleManager.GetAssetBundleFromCache("sl/old"));
        Assert.NotNull(AssetBundleManager.GetAssetBundleFromCache("sl/good"));
        Assert.Equal(1, made);
        Assert.Contains(w.Logged, l => l.message.Contains("'sl/missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_does_nothing_from_entering_the_load_to_its_completion()
    {
        using var w = new SceneLoadWorld(initSeconds: 0.5f);
        w.Start(Load(extra: $$""", "interSceneName": "{{Inter}}", "interSceneStayTime": 0.5, "useInitSceneComp": true """));
        int presses = 0;
        // The loop has no stepping of its own: it ends because BackOpensMenu moves the host on
        // while trying the key.
        while (w.State == "load")
        {
            Assert.False(w.BackOpensMenu(), $"back worked during the load at {Time.RealTime} s");
            presses++;
        }
        // Keeps the loop from passing without having tested much. The cover fade, the stay and the
        // initialiser alone take 0.25 + 0.5 + 0.5 = 1.25 s.
        Assert.True(presses > 60, "the load should take over a second");
        Assert.True(w.BackOpensMenu());
    }

    [Fact]
    public void The_cover_takes_the_touches_while_it_is_up_and_only_then()
    {
        using var w = new SceneLoadWorld();
        // A first tap that counts proves the target can be hit, so the unchanged count under the
        // cover really means the touch was taken.
        w.Tap();
        Assert.Equal(1, w.Taps);
        w.Start(Load(extra: $$""", "interSceneName": "{{Inter}}", "interSceneStayTime": 1 """));
        Assert.True(w.Host.RunUntil(() => w.BuiltAt(Inter) != null, 200));
        w.Tap();
        Assert.Equal(1, w.Taps);
        w.RunUntilDone();
        w.Host.Seconds(0.3f);
        w.Tap();
        Assert.Equal(2, w.Taps);
    }

    /// <summary>
    /// Both graphs know the event, so the loading graph reaching "done" shows it was delivered
    /// there, and the other graph still standing in startScene shows it was not sent to FsmEntity's
    /// current one.
    /// </summary>
    [Fact]
    public void The_finish_event_goes_to_the_loading_graph_not_to_the_current_one()
    {
        using var w = new SceneLoadWorld();
        Assert.Equal("startScene", FsmEntity.CurrentStateName);
        // The current graph listens for "HOME" too: it must not hear it.
        w.Start("""{ "type": "PMSceneLoad", "sceneName": "sl-to", "finishEvent": "HOME" }""");
        w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.Equal("startScene", FsmEntity.CurrentStateName);
    }

    /// <summary>
    /// The three times hit different phases: 0.1 s is inside the 0.25 s cover fade, 0.6 s is before
    /// the stay can end at 0.25 + 0.5 = 0.75 s, and 1.5 s is after that point, with the 5 s
    /// initialiser keeping the state from completing.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    public void Leaving_the_state_early_gives_back_the_back_key_takes_the_cover_down_and_loads_no_further(float leaveAfter)
    {
        using var w = new SceneLoadWorld(initSeconds: 5f);
        w.Start(Load(extra: $$""", "interSceneName": "{{Inter}}", "interSceneStayTime": 0.5, "useInitSceneComp": true """));
        w.Host.Seconds(leaveAfter);
        Assert.True(MenuManager.blockBackEvent);
        int builtBefore = w.Built.Count;
        // No frame runs between the event and the next two checks, so leaving the state must
        // release the back key at once. The 3 s afterwards give a load that was still going time
        // to show up in Built.
        w.Graph!.SendEvent("LEAVE");
        Assert.Equal("left", w.State);
        Assert.False(MenuManager.blockBackEvent);
        w.Host.Seconds(3f);
        Assert.Equal(MenuLifeStep.Dead, SceneLoadWorld.Cover!._MenuLifeStep);
        Assert.Equal(builtBefore, w.Built.Count);
        Assert.True(w.BackOpensMenu());
    }

    [Fact]
    public void An_initialiser_that_never_calls_back_is_logged_after_20_s_and_the_load_completes()
    {
        using var w = new SceneLoadWorld(initSeconds: 1000f);
        // Coarse 0.1 s frames get through the 20 s timeout in about 200 steps; the one-second
        // tolerances below leave room for them.
        w.Host.FrameSeconds = 0.1f;
        w.Start(Load(extra: """, "useInitSceneComp": true """));
        Assert.True(w.Host.RunUntil(() => w.BuiltAt(To) != null, 100));
        // Stops one second short of the timeout, where the state must still be waiting and no
        // error may have been logged yet.
        w.Host.Seconds(SceneLoading.TimeoutSeconds - 1);
        Assert.Equal("load", w.State);
        Assert.DoesNotContain(w.Logged, l => l.level == LogLevel.Error);
        float done = w.RunUntilDone(100);
        Assert.InRange(done - w.BuiltAt(To)!.Value, SceneLoading.TimeoutSeconds, SceneLoading.TimeoutSeconds + 1);
        Assert.Equal("done", w.State);
        Assert.Contains(w.Logged, l => l.level == LogLevel.Error && l.message.Contains("\"sl-to\"", StringComparison.Ordinal));
        Assert.False(MenuManager.blockBackEvent);
        w.Host.Seconds(0.5f);
        Assert.Equal(MenuLifeStep.Dead, SceneLoadWorld.Cover!._MenuLifeStep);
    }

    [Fact]
    public void Without_a_cover_template_the_load_runs_uncovered_and_says_so()
    {
        using var w = new SceneLoadWorld();
        // Forget every content entry, the cover template with them.
        Resources.Reset();
        w.Start(Load());
        w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.Null(SceneLoadWorld.Cover);
        Assert.Contains(w.Logged, l => l.level == LogLevel.Warning && l.message.Contains("uncovered", StringComparison.Ordinal));
    }

    /// <summary>
    /// hi1 and hi2 tie at 5, so registration order decides and hi1 wins. The cover must also sit in
    /// the kept scene, since it has to outlive the scene changes it hides.
    /// </summary>
    [Fact]
    public void The_cover_comes_from_the_template_of_the_highest_priority_the_first_on_ties()
    {
        using var w = new SceneLoadWorld();
        foreach (var (name, priority) in new[] { ("hi1", 5), ("hi2", 5), ("low", 1) })
            Resources.RegisterTemplate(MenuCoverSceneLoad.Folder + "/" + name, root => root.AddComponent<MenuCoverSceneLoad>().priority = priority);
        w.Start(Load());
        w.RunUntilDone();
        Assert.Equal("hi1", SceneLoadWorld.Cover!.Node.Name);
        Assert.Same(SceneManager.KeptScene, SceneLoadWorld.Cover.Node.Scene);
    }

    /// <summary>
    /// Stands in for the room service: it records each request and then starts a real engine load,
    /// so the waiting action sees the scene arrive as usual.
    /// </summary>
    sealed class FakeRoom(bool master) : IRoomLevelService
    {
        public readonly List<string> Loads = new();
        public bool IsMasterClient => master;

        public void LoadLevel(string sceneName)
        {
            Loads.Add(sceneName);
            SceneManager.LoadAsync(sceneName);
        }
    }

    /// <summary>
    /// As master the action must ask the room exactly once; otherwise it asks nothing and just
    /// waits, here 2 s until the test starts the load itself. The settle time counts from the
    /// scene's arrival, so the delay does not change the last assertion.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_load_is_asked_by_the_master_only_and_waited_for_however_long_it_takes(bool master)
    {
        using var w = new SceneLoadWorld();
        var room = new FakeRoom(master);
        SceneLoading.Room = room;
        w.Start(Load("PMPUNSceneLoad"));
        if (!master)
        {
            w.Host.Seconds(2f);
            // The room's master loads the scene for everyone, late.
            Assert.Equal("load", w.State);
            SceneManager.LoadAsync(To);
        }
        float done = w.RunUntilDone();
        Assert.Equal(master ? [To] : [], room.Loads);
        Assert.InRange(done - w.BuiltAt(To)!.Value, PMSceneLoad.SettleSeconds, PMSceneLoad.SettleSeconds + 2 * Frame);
    }

    [Fact]
    public void A_room_scene_the_master_loaded_during_the_in_between_stay_counts()
    {
        using var w = new SceneLoadWorld();
        var room = new FakeRoom(master: false);
        SceneLoading.Room = room;
        w.Start(Load("PMPUNSceneLoad", $$""", "interSceneName": "{{Inter}}", "interSceneStayTime": 1 """));
        Assert.True(w.Host.RunUntil(() => w.BuiltAt(Inter) != null, 200));
        // The target arrives while the stay is still running, and nobody loads it a second time.
        // An action that watched for it only after the stay would never finish, while the lower
        // bound of 1 s shows that the early arrival does not cut the stay short.
        SceneManager.LoadAsync(To);
        float done = w.RunUntilDone();
        Assert.Equal("done", w.State);
        Assert.InRange(done - w.BuiltAt(Inter)!.Value, 1f, 1.2f + LoadSlack);
    }

    /// <summary>
    /// Each case fails while parsing, before any graph runs. Messages are matched as fragments
    /// after the action's JSON path, for example "$.states.load.actions[0].sceneName: unknown
    /// scene", so renaming a field or moving the action breaks them.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "PMSceneLoad", "sceneName": "nowhere" }""", "sceneName: unknown scene \"nowhere\"")]
    [InlineData("""{ "type": "PMSceneLoad", "sceneName": "sl-to", "interSceneName": "nowhere" }""", "interSceneName: unknown scene")]
    [InlineData("""{ "type": "PMPUNSceneLoad", "sceneName": "" }""", "sceneName: names no scene")]
    [InlineData("""{ "type": "PMSceneLoad", "sceneName": "sl-to", "loadAssetBundleNames": ["a", "b"], "loadAllAsset": [true] }""", "loadAllAsset: holds 1 flags for 2")]
    [InlineData("""{ "type": "PMWaitSceneLoading", "sceneName": "nowhere", "eventName": "DONE" }""", "sceneName: unknown scene")]
    public void Scene_names_and_bundle_flags_are_checked_when_the_graph_loads(string action, string message)
    {
        using var w = new SceneLoadWorld();
        var e = Assert.Throws<FlowLoadException>(() => Parse(action));
        Assert.Contains("$.states.load.actions[0]." + message, e.Message);
    }
}
