/*
 * Checks the tween system from end to end: clocks, delays, loops, sequences, killing, control by
 * target, eases, paths and shakes. A test starts a HeadlessHost, makes tweens, runs frames of a
 * sixtieth of a second and then reads the values the tweens wrote. The host must come first,
 * because starting one drops the tweens that were already there. Most timing tests use Linear on a
 * Box, so that the expected value follows directly from the elapsed time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class TweenTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The start value is read through the getter, not passed in. The linear ease makes progress
    /// equal to elapsed time over duration, which the expected numbers rely on.
    /// </summary>
    static ValueTween<float> Linear(Box box, float to, float duration) =>
        Tweens.To(() => box.Value, v => box.Value = v, to, duration).SetEase(Ease.Linear);

    sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// 30 frames are half a second. At time scale 2 that fills the one-second tween, and at 0 it
    /// does not move, while a real-time tween ignores the scale and reaches 0.5 either way.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30, 0.5f, false)]
    [InlineData(false, 0.5f, 30, 0.25f, false)]
    [InlineData(false, 0f, 30, 0f, false)]
    [InlineData(false, 2f, 30, 1f, true)]
    [InlineData(true, 0f, 30, 0.5f, false)]
    [InlineData(true, 0.5f, 60, 1f, true)]
    public void Tweens_advance_on_their_own_clock(bool realTime, float timeScale, int frames, float expected, bool done)
    {
        var host = new HeadlessHost();
        var box = new Box();
        var tween = Linear(box, 1f, 1f).SetRealTime(realTime);
        Time.TimeScale = timeScale;
        host.Frames(frames);
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(done, tween.IsComplete);
        // A tween that has run out is no longer active, so the two flags are opposites here.
        Assert.Equal(done, !tween.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_has_passed()
    {
        var host = new HeadlessHost();
        var box = new Box { Value = 5 };
        Linear(box, 6f, 0.5f).SetDelay(0.5f);
        // These frames use up the 0.5 s delay exactly. The next 15 are half of the 0.5 s move from
        // 5 to 6, hence 5.5.
        host.Frames(30);
        Assert.Equal(5f, box.Value, 3);
        host.Frames(15);
        Assert.Equal(5.5f, box.Value, 3);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next()
    {
        var host = new HeadlessHost();
        var box = new Box();
        var maker = new Node("maker").AddComponent<Maker>();
        maker.Make = () => Linear(box, 1f, 1f);
        // Maker creates the tween during this frame's Update, and it must not advance before the
        // next one. After six more frames the value is 0.1; counting this frame as well would give
        // about 0.117.
        host.Frame();
        Assert.Equal(0f, box.Value);
        host.Frames(6);
        Assert.Equal(0.1f, box.Value, 3);
    }

    sealed class Maker : Component
    {
        public Action? Make;
        protected override void Update()
        {
            Make?.Invoke();
            // Cleared after use, so that later frames do not start further tweens on the same box.
            Make = null;
        }
    }

    [Fact]
    public void Sequence_places_appended_joined_and_inserted_tweens_on_one_timeline()
    {
        var host = new HeadlessHost();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var calls = new List<string>();
        // In seconds, a moves over 0 to 1 and again over 1 to 2, b over 0 to 0.5 beside the first
        // move, and c over 0.25 to 0.75. The callbacks fall at 0.5 and at the end, 2.
        Tweens.Sequence().SetEase(Ease.Linear)
            .Append(Linear(a, 1f, 1f))
            .Join(Linear(b, 2f, 0.5f))
            .Append(Linear(a, 3f, 1f))
            .Insert(0.25f, Linear(c, 1f, 0.5f))
            .InsertCallback(0.5f, () => calls.Add("half"))
            .AppendCallback(() => calls.Add("end"));

        host.Frames(15);
        // At 0.25 s a is a quarter along, b is halfway to 2, and c is only about to start.
        Assert.Equal((0.25f, 1f, 0f), (a.Value, b.Value, c.Value), new TupleComparer());
        Assert.Empty(calls);
        host.Frames(15);
        Assert.Equal((0.5f, 2f, 0.5f), (a.Value, b.Value, c.Value), new TupleComparer());
        Assert.Equal(["half"], calls);
        // This brings the time to 1.5 s, halfway through the second move of a.
        host.Frames(60);
        // The second move of a starts from where the first one ended.
        Assert.Equal(2f, a.Value, 3);
        Assert.Equal(1f, c.Value, 3);
        host.Frames(30);
        Assert.Equal(3f, a.Value, 3);
        Assert.Equal(["half", "end"], calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    sealed class TupleComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;
        /// <summary>
        /// Equality here has a tolerance, so two equal tuples may differ slightly. One constant
        /// hash keeps the rule that equal items have equal hashes.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    /// <summary>
    /// 75 frames are 1.25 s, a quarter into the second loop: Restart stands at 0.25, while Yoyo is
    /// on its way back at 0.75. An odd number of Yoyo loops ends at the target, an even number back
    /// at the start.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 75, 0.25f, 3.5f, 1f)]
    [InlineData(LoopType.Yoyo, 3, 75, 0.75f, 3.5f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 75, 0.75f, 2.5f, 0f)]
    public void Loops_restart_or_run_back_and_end_after_the_count(LoopType type, int loops, int frames, float midValue, float endSeconds, float endValue)
    {
        var host = new HeadlessHost();
        var box = new Box();
        int steps = 0;
        var tween = Linear(box, 1f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++);
        host.Frames(frames);
        Assert.Equal(midValue, box.Value, 3);
        Assert.Equal(1, steps);
        // Runs only the time still missing up to endSeconds, which lies half a second past the
        // last loop, so a loop too many would show in the step count.
        host.Seconds(endSeconds - frames * Frame);
        Assert.Equal(endValue, box.Value, 3);
        Assert.Equal(loops, steps);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_keep_running()
    {
        var host = new HeadlessHost();
        var box = new Box();
        // A count of -1 means no end. After 10.25 s ten loops are complete and the eleventh is a
        // quarter done.
        var tween = Linear(box, 1f, 1f).SetLoops(-1);
        host.Seconds(10.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.25f, box.Value, 2);
        Assert.Equal(10, tween.CompletedLoops);
    }

    /// <summary>
    /// A plain kill at half a second leaves the box at 0.5 and raises no completion. With complete
    /// set, the box goes to its end value and OnComplete runs once. OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_stands_unless_asked_to_complete(bool complete, float expected, int completions)
    {
        var host = new HeadlessHost();
        var box = new Box();
        int completed = 0, killed = 0;
        var tween = Linear(box, 1f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        host.Frames(30);
        tween.Kill(complete);
        // Another second would carry a tween that was still alive to its end and raise its
        // callbacks.
        host.Frames(60);
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(completions, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_runs_its_remaining_tweens_and_callbacks_to_the_end()
    {
        var host = new HeadlessHost();
        var a = new Box();
        int calls = 0, done = 0;
        var seq = Tweens.Sequence().SetEase(Ease.Linear).Append(Linear(a, 1f, 1f)).AppendCallback(() => calls++).Append(Linear(a, 4f, 1f)).OnComplete(() => done++);
        host.Frames(10);
        // The sequence is still in its first move. Completing it has to pass the callback once and
        // go on through the second move to 4, then raise OnComplete once.
        seq.Complete();
        Assert.Equal(4f, a.Value, 3);
        Assert.Equal((1, 1), (calls, done));
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_stops_quietly()
    {
        var host = new HeadlessHost();
        var node = new Node("mover");
        int completed = 0;
        var tween = node.TweenLocalPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        // The sequence itself is not made on the node; only its child tween is. It must still stop
        // when that node goes.
        var seq = Tweens.Sequence().SetEase(Ease.Linear).Append(node.TweenScale(2f, 1f)).AppendCallback(() => { });
        host.Frames(10);
        node.Destroy();
        // 80 frames in all exceed the one-second duration, so a tween that outlived its node would
        // have completed by now.
        host.Frames(70);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completed);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Tweens_by_target_pause_play_and_kill_together()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        node.TweenLocalPosition(Vector3.One, 1f);
        node.TweenScale(2f, 1f);
        // Pause returns how many tweens it reached. They stay alive but do not count as tweening
        // until Play.
        Assert.Equal(2, Tweens.Pause(node));
        host.Frames(30);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.False(Tweens.IsTweening(node));
        Tweens.Play(node);
        host.Frames(30);
        // No ease is set here, so only movement is checked, not an exact position.
        Assert.NotEqual(Vector3.Zero, node.LocalPosition);
        Assert.Equal(2, Tweens.Kill(node, complete: true));
        Assert.Equal(Vector3.One, node.LocalPosition);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var host = new HeadlessHost();
        var box = new Box();
        var waiter = new Node("w").AddComponent<Waiter>();
        waiter.Begin(Linear(box, 1f, 0.5f));
        // The tween lasts 30 frames. The routine must still be waiting after 29, and two more let
        // it finish and the routine resume.
        host.Frames(29);
        Assert.False(waiter.Done);
        host.Frames(2);
        Assert.True(waiter.Done);
    }

    sealed class Waiter : Component
    {
        public bool Done;
        public void Begin(Tween t) => StartRoutine(Run(t));
        System.Collections.IEnumerator Run(Tween t)
        {
            yield return t;
            Done = true;
        }
    }

    [Fact]
    public void Number_tweens_report_whole_values_on_each_step()
    {
        var host = new HeadlessHost();
        var seen = new List<long>();
        // Real time keeps this running although the time scale is set to 0 next.
        Tweens.Long(10, 15, 1f, seen.Add).SetEase(Ease.Linear).SetRealTime();
        Time.TimeScale = 0;
        host.Seconds(1.1f);
        Assert.Equal(15, seen[^1]);
        Assert.Equal(seen.OrderBy(v => v), seen);
        // Five units over 60 frames move less than 0.1 a frame, so no whole number can be skipped,
        // and the start value is reported too.
        Assert.Equal([10L, 11, 12, 13, 14, 15], seen.Distinct());
    }

    [Fact]
    public void Tweens_of_a_world_that_was_reset_are_dropped()
    {
        _ = new HeadlessHost();
        Linear(new Box(), 1f, 1f);
        Assert.Equal(1, Tweens.ActiveCount);
        // Starting a second host is enough to drop the tween; no frame has to run.
        _ = new HeadlessHost();
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)] [InlineData(Ease.OutSine)] [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)] [InlineData(Ease.OutQuad)] [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)] [InlineData(Ease.OutCubic)] [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InBack)] [InlineData(Ease.OutBack)] [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InBounce)] [InlineData(Ease.OutBounce)] [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.InElastic)] [InlineData(Ease.OutElastic)] [InlineData(Ease.InOutElastic)]
    public void Every_ease_runs_from_zero_to_one_and_is_continuous(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 4);
        float previous = 0;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Eases.Evaluate(ease, i / 1000f);
            // Samples lie 0.001 apart, so the limit allows steep elastic parts but catches a break
            // between pieces. Overshoot is allowed, since no range is checked.
            Assert.True(MathF.Abs(v - previous) < 0.05f, $"{ease} jumps at {i / 1000f}");
            previous = v;
        }
        // The in-out eases listed here must also pass through one half at the middle.
        if (ease is Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutBounce or Ease.InOutBack or Ease.InOutElastic)
            Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_its_points_at_even_speed()
    {
        var host = new HeadlessHost();
        var node = new Node("p");
        var points = new[] { new Vector3(1, 0, 0), new Vector3(1, 0, 1), new Vector3(0, 0, 1) };
        var path = new MotionPath([Vector3.Zero, .. points], PathType.CatmullRom, closed: true);
        foreach (var p in points)
        {
            // The samples lie about 0.002 apart on this path, so the nearest one falls well within
            // 0.01 of a point the curve really passes through.
            float best = Enumerable.Range(0, 2001).Min(i => Vector3.Distance(path.Evaluate(i / 2000f), p));
            Assert.True(best < 0.01f);
        }
        Assert.Equal(Vector3.Zero, path.Evaluate(1f));
        var square = new MotionPath([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 0, 1)], PathType.Linear);
        // The path is open, with two legs of length 1. Three quarters of it is 1.5, halfway along
        // the second leg.
        Assert.Equal(new Vector3(1, 0, 0.5f), square.Evaluate(0.75f));

        // The node's own position, the origin, is the start of the path. The three unit legs put
        // the halfway point at 1.5, the middle of the second leg.
        node.TweenLocalPath(points, 1f, PathType.Linear);
        host.Frames(30);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0.5f), node.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void Shake_ends_where_it_started()
    {
        var host = new HeadlessHost();
        var node = new Node("s") { LocalPosition = new Vector3(1, 2, 3) };
        node.ShakeLocalPosition(0.5f, new Vector3(0.3f));
        host.Frames(10);
        Assert.NotEqual(new Vector3(1, 2, 3), node.LocalPosition);
        // Each axis may stray by 0.3, so the offset is at most 0.3 times the square root of 3,
        // about 0.52.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), node.LocalPosition) <= 0.3f * MathF.Sqrt(3) + 1e-4f);
        host.Frames(30);
        // 40 frames exceed the half-second shake, and the comparison is exact: the node must
        // return to its start with no offset left over.
        Assert.Equal(new Vector3(1, 2, 3), node.LocalPosition);
    }
}
