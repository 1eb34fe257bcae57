/*
 * Checks how SceneManager.LoadAsync works through a preparation sequence before it builds the
 * scene. The sequence yields progress values, and the loader pulls steps from it during host
 * frames, limited by a time budget or a step count. A shared log of steps and builds shows the
 * order, and the limits are static settings made before the load starts.
 */
using Engine.Core;
using Engine.Hosts;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class ScenePreparationTests
{
    /// <summary>
    /// The third value drops from 0.5 to 0.4 on purpose, to show that reported progress does not
    /// fall.
    /// </summary>
    static readonly float[] Steps = [0.25f, 0.5f, 0.4f, 1f];

    /// <summary>
    /// Runs lazily: a step is logged when the loader pulls it, and "prepared" only when it asks for
    /// more after the last value.
    /// </summary>
    static IEnumerable<float> Work(List<string> log)
    {
        foreach (var s in Steps)
        {
            log.Add("step");
            yield return s;
        }
        log.Add("prepared");
    }

    [Fact]
    public void Preparation_runs_before_the_build_and_its_reports_fill_the_progress_without_going_back()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        SceneManager.Register("next", _ => log.Add("built"));
        // No budget: one step a frame, so the frames are exact.
        SceneManager.PreparationBudget = TimeSpan.Zero;
        var op = SceneManager.LoadAsync("next", frames: 2, preparation: Work(log));
        var progress = new List<float>();
        while (!op.IsDone && progress.Count < 20)
        {
            host.Frame();
            progress.Add(op.Progress);
        }
        float p = SceneLoadOperation.PreparationShare;
        // Frames one to four give 0.25, 0.5, 0.5 (0.4 is held back) and 1, scaled to the
        // preparation share p. The fifth frame adds a third of what remains, and the sixth
        // finishes.
        Assert.Equal([0.25f * p, 0.5f * p, 0.5f * p, p, p + (1 - p) / 3, 1f], progress, new ToleranceComparer());
        Assert.Equal(["step", "step", "step", "step", "prepared", "built"], log);
    }

    [Fact]
    public void A_budget_runs_many_steps_a_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        SceneManager.Register("next", _ => log.Add("built"));
        SceneManager.PreparationBudget = TimeSpan.FromSeconds(10);
        var op = SceneManager.LoadAsync("next", frames: 1, preparation: Work(log));
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(["step", "step", "step", "step", "prepared", "built"], log);
    }

    [Fact]
    public void A_step_count_replaces_the_budget_whatever_the_time_allows()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        SceneManager.Register("next", _ => log.Add("built"));
        SceneManager.PreparationBudget = TimeSpan.FromSeconds(10);
        SceneManager.PreparationStepsPerFrame = 3;
        // The first frame takes three steps; the second takes the fourth, reaches the end and
        // builds.
        var op = SceneManager.LoadAsync("next", frames: 1, preparation: Work(log));
        host.Frame();
        Assert.Equal(["step", "step", "step"], log);
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(["step", "step", "step", "step", "prepared", "built"], log);
    }

    [Fact]
    public void A_failing_preparation_is_logged_and_the_scene_is_still_built()
    {
        var host = new HeadlessHost();
        SceneManager.Register("next", _ => new Node("built"));
        var errors = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        try
        {
            var op = SceneManager.LoadAsync("next", preparation: Failing());
            Assert.True(host.RunUntil(() => op.IsDone, 10));
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.NotNull(World.Find("built"));
        Assert.Contains(errors, e => e.Contains("'next'", StringComparison.Ordinal) && e.Contains("no atlas", StringComparison.Ordinal));
    }

    /// <summary>
    /// Yields once before throwing, so the failure comes while the load is under way and not when
    /// it is requested.
    /// </summary>
    static IEnumerable<float> Failing()
    {
        yield return 0.5f;
        throw new InvalidOperationException("no atlas");
    }

    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Values that compare equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
