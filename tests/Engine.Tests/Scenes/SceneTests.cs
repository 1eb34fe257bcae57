/*
 * Checks single, additive and asynchronous scene loading through the static SceneManager. Setup
 * must come first, as it creates the host and registers two scenes whose builders make one named
 * node apiece. The tests then tell which scenes are loaded by looking those nodes up in World.
 */
using Engine.Core;
using Engine.Hosts;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneTests
{
    static HeadlessHost Setup()
    {
        var host = new HeadlessHost();
        SceneManager.Register("one", _ => new Node("from-one"));
        SceneManager.Register("two", _ => new Node("from-two"));
        return host;
    }

    [Fact]
    public void Single_load_replaces_scenes_but_keeps_kept_nodes()
    {
        Setup();
        SceneManager.Load("one");
        var kept = new Node("service");
        SceneManager.KeepAcrossLoads(kept);
        // Made while "one" is active and not marked to be kept, so it has to die with that scene.
        var plain = new Node("plain");
        var loaded = new List<string>();
        // Subscribed after the first load, so only "two" can be recorded.
        SceneManager.SceneLoaded += (s, _) => loaded.Add(s.Name);

        SceneManager.Load("two");
        Assert.Equal("two", SceneManager.ActiveSceneName);
        Assert.True(kept.IsAlive);
        Assert.True(kept.ActiveInHierarchy);
        Assert.False(plain.IsAlive);
        Assert.Null(World.Find("from-one"));
        Assert.NotNull(World.Find("from-two"));
        Assert.Equal(["two"], loaded);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_adds_its_nodes()
    {
        Setup();
        SceneManager.Load("one");
        var added = SceneManager.Load("two", LoadMode.Additive);
        Assert.Equal("one", SceneManager.ActiveSceneName);
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
        Assert.NotNull(World.Find("from-one"));
        Assert.Same(added, World.Find("from-two")!.Scene);
        SceneManager.Unload("two");
        Assert.Null(World.Find("from-two"));
    }

    [Fact]
    public void Async_load_reports_rising_progress_and_builds_on_completion()
    {
        var host = Setup();
        SceneManager.Load("one");
        var op = SceneManager.LoadAsync("two", LoadMode.Single, frames: 3);
        // Read before any frame has run, which is why the first value must be exactly 0.
        var seen = new List<float> { op.Progress };
        bool completed = false;
        op.Completed += _ => completed = true;
        while (!op.IsDone)
        {
            host.Frame();
            seen.Add(op.Progress);
            // Ends the loop with a failure if the load does not finish.
            Assert.True(seen.Count < 10);
        }
        Assert.True(completed);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        // Comparing with a sorted copy proves that progress does not fall; equal neighbours are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal("two", SceneManager.ActiveSceneName);
        // An unregistered name fails at the call itself, not in a later frame.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadAsync("nope"));
    }
}
