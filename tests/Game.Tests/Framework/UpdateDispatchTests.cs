/*
 * Checks how UpdatableManager hands the frame calls to registered components, and how the pause
 * counter and the wait cache behave. Probe components write their calls into a shared list, so the
 * text of that list is the order of dispatch. The dispatch tests make a HeadlessHost, reset the
 * manager and then add probes, in that order, and Frame runs one pass. The manager, the pause
 * depth and the time scale are static, which is why tests reset what they rely on.
 */
using Engine.Core;
using Engine.Hosts;
using ZelPackage;

namespace Game.Tests.Framework;

public class UpdateDispatchTests
{
    sealed class Probe : UpdatableMonobehaviour
    {
        /// <summary>
        /// Shared by the probes of one test, so entries from different probes keep their relative
        /// order.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        public float LateDelta, FrameDelta;
        /// <summary>Runs once, inside this component's next per-frame call.</summary>
        public Action? Hook;
        public override void OnUpdate(float dt, float sdt, float t, float rt)
        {
            FrameDelta = dt;
            // Logged before the hook runs, so a probe that disables itself still shows up in that
            // pass.
            Log.Add(Id);
            var hook = Hook;
            // Cleared before the call, so the hook cannot run a second time even if it makes this
            // component update again.
            Hook = null;
            hook?.Invoke();
        }
        public override void OnFixedUpdate(float dt, float t, float udt, float ut) => Log.Add(Id + ":fixed");
        public override void OnLateUpdate(float dt, float sdt, float t, float rt) { LateDelta = dt; Log.Add(Id + ":late"); }
    }

    static Probe Add(List<string> log, string id, bool update = true, bool late = false)
    {
        var node = new Node(id);
        // The node stays off until the log, id and flags are set, because enabling registers the
        // component according to those flags.
        node.SetActive(false);
        var p = node.AddComponent<Probe>();
        p.Log = log;
        p.Id = id;
        p.onUpdate = update;
        p.onLateUpdate = late;
        node.SetActive(true);
        return p;
    }

    [Fact]
    public void Passes_call_the_newest_first_and_drop_destroyed_entries()
    {
        var host = new HeadlessHost();
        UpdatableManager.ResetForNewWorld();
        var log = new List<string>();
        var p = Add(log, "P");
        var q = Add(log, "Q");
        Add(log, "R");
        host.Frame();
        // Registration order is P, Q, R, and the pass runs from the end of the list.
        Assert.Equal(["R", "Q", "P"], log);

        q.Node.Destroy();
        // This frame lets the manager drop the destroyed entry; the log is then cleared so that
        // the next frame is judged alone.
        host.Frame();
        log.Clear();
        host.Frame();
        Assert.Equal(["R", "P"], log);
        Assert.Equal(2, UpdatableManager.Instance!.updateList.Count);
        // Index 0 is the oldest entry: removal keeps the rest in registration order.
        Assert.Same(p, UpdatableManager.Instance.updateList[0]);
    }

    [Theory]
    [InlineData("D", "disable", "A", "D C B", "D C B")]     // an older one leaves: no one runs twice
    [InlineData("D", "disable", "C", "D B A", "D B A")]     // a newer one not yet reached is not called
    [InlineData("C", "disable", "D", "D C B A", "C B A")]   // one already called keeps its call
    [InlineData("B", "disable", "B", "D C B A", "D C A")]   // a hook may take its own component out
    [InlineData("D", "toggle", "B", "D C A", "B D C A")]    // re-registered in the pass: first called in the next
    [InlineData("C", "add", "E", "D C B A", "E D C B A")]   // registered in the pass: first called in the next
    public void A_pass_calls_each_registered_component_once_when_hooks_change_the_list(
        string owner, string action, string target, string firstPass, string secondPass)
    {
        var host = new HeadlessHost();
        UpdatableManager.ResetForNewWorld();
        var log = new List<string>();
        var probes = new[] { "A", "B", "C", "D" }.ToDictionary(id => id, id => Add(log, id));
        // Take the toggle row: D runs first, B leaves and rejoins at the end, giving A C D B. The
        // pass goes on with C and A, and the next one starts at the new end: B D C A.
        probes[owner].Hook = () =>
        {
            switch (action)
            {
                case "disable": probes[target].Enabled = false; break;
                case "toggle": probes[target].Enabled = false; probes[target].Enabled = true; break;
                case "add": Add(log, target); break;
            }
        };
        host.Frame();
        Assert.Equal(firstPass, string.Join(' ', log));
        log.Clear();
        host.Frame();
        Assert.Equal(secondPass, string.Join(' ', log));
    }

    [Fact]
    public void A_second_manager_object_calls_no_one()
    {
        var host = new HeadlessHost();
        UpdatableManager.ResetForNewWorld();
        var log = new List<string>();
        var p = Add(log, "P");
        var stray = new Node("stray").AddComponent<UpdatableManager>();
        // P is now registered with both managers, so a stray that dispatched would log it twice a
        // frame; three frames give three entries.
        stray.RegisterObject(p);
        host.Frames(3);
        Assert.Equal(["P", "P", "P"], log);
        Assert.NotSame(stray, UpdatableManager.Instance);
    }

    [Fact]
    public void Late_only_components_get_late_calls_with_the_frame_delta()
    {
        // The host's frame length is 0.05 s, which the late call must receive as its delta.
        var host = new HeadlessHost(0.05f);
        UpdatableManager.ResetForNewWorld();
        var log = new List<string>();
        var late = Add(log, "L", update: false, late: true);
        host.Frame();
        Assert.Equal(["L:late"], log);
        Assert.Equal(0.05f, late.LateDelta, 5);
    }

    [Fact]
    public void Pause_and_resume_track_paused_game_time_and_registration()
    {
        var host = new HeadlessHost(0.25f);
        UpdatableManager.ResetForNewWorld();
        var log = new List<string>();
        var p = Add(log, "P");
        // Five seconds pass before the pause, so a pause time measured from the start of the world
        // would show up as too large.
        host.Frames(20);
        p.Pause();
        host.Frames(8);
        log.Clear();
        host.Frame();
        Assert.Empty(log);
        p.Resume();
        // Eight frames and one more at 0.25 s make 2.25 s.
        Assert.Equal(2.25f, p.PauseTime, 3);
        host.Frame();
        Assert.Equal(["P"], log);

        p.Enabled = false;
        p.Enabled = true;
        // Enabling again clears the paused time gathered so far.
        Assert.Equal(0, p.PauseTime);

        p.Pause();
        // The pause itself outlasts being disabled and enabled: the component gets no calls
        // afterwards.
        p.Enabled = false;
        p.Enabled = true;
        log.Clear();
        host.Frame();
        Assert.Empty(log);
    }

    [Fact]
    public void Nested_pauses_restore_the_scale_only_at_the_last_resume()
    {
        new HeadlessHost();
        PauseGame.ResetForNewWorld();
        // A scale other than 1 shows that the first pause's saved value is restored, not a fixed
        // one.
        Time.TimeScale = 0.5f;
        PauseGame.Pause();
        PauseGame.Pause();
        PauseGame.Pause();
        PauseGame.Resume();
        PauseGame.Resume();
        // Three pauses less two resumes leave a depth of 1, so time still stands.
        Assert.Equal(0f, Time.TimeScale);
        PauseGame.Resume();
        Assert.Equal(0.5f, Time.TimeScale);
        // One resume too many must leave the depth at 0, not at -1.
        PauseGame.Resume();
        Assert.Equal(0, PauseGame.GetPauseDepth());

        PauseGame.Pause();
        PauseGame.Pause();
        // Ends both pauses in one call and restores the scale.
        PauseGame.StrogResume();
        Assert.Equal(0.5f, Time.TimeScale);
        Time.TimeScale = 2;
        // At depth 0 a resume must not write the older saved 0.5 over the scale set since.
        PauseGame.Resume();
        Assert.Equal(2f, Time.TimeScale);
    }

    [Fact]
    public void Wait_cache_gives_one_object_per_seconds_and_clock()
    {
        Assert.Same(YieldInstructionCache.WaitForSeconds(0.5f), YieldInstructionCache.WaitForSeconds(0.5f));
        // The same 0.5 on the two clocks must not share one cached object.
        Assert.NotSame((object)YieldInstructionCache.WaitForSeconds(0.5f), YieldInstructionCache.WaitForRealSeconds(0.5f));
    }
}
