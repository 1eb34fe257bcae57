using System.Diagnostics;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load: its preparation work first (a few milliseconds a frame), then
/// its frames; progress rises over both and reaches 1 when the scene is built.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    public const int DefaultFrames = 3;
    /// <summary>The share of the progress bar the preparation fills, when there is one.</summary>
    public const float PreparationShare = 0.9f;

    readonly int totalFrames;
    readonly bool hasPreparation;
    IEnumerator<float>? preparing;
    float prepared;
    int framesDone;

    internal SceneLoadOperation(string sceneName, LoadMode mode, int frames, IEnumerable<float>? preparation = null)
    {
        SceneName = sceneName;
        Mode = mode;
        totalFrames = frames;
        preparing = preparation?.GetEnumerator();
        hasPreparation = preparing != null;
    }

    public string SceneName { get; }
    public LoadMode Mode { get; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; private set; }

    /// <summary>True while the preparation work still runs.</summary>
    public bool IsPreparing => preparing != null;

    /// <summary>0 when requested, 1 when the scene is built; the preparation's own progress fills the first part.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            float frames = (float)framesDone / (totalFrames + 1);
            return hasPreparation ? PreparationShare * prepared + (1 - PreparationShare) * frames : frames;
        }
    }

    public event Action<SceneLoadOperation>? Completed;

    /// <summary>
    /// Runs preparation steps for up to the budget, or exactly <paramref name="steps"/> when above 0
    /// (at least one), then counts the frame; true when the scene is to be built now.
    /// </summary>
    internal bool Advance(TimeSpan budget, int steps = 0)
    {
        if (preparing != null && !Prepare(budget, steps)) return false;
        return ++framesDone >= totalFrames;
    }

    /// <summary>True once the preparation has ended. A step that throws ends it with an error logged: the scene is still built.</summary>
    bool Prepare(TimeSpan budget, int steps)
    {
        var work = preparing!;
        var clock = Stopwatch.StartNew();
        int done = 0;
        do
        {
            bool more;
            try
            {
                more = work.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"The preparation of scene '{SceneName}' failed: {e.Message}");
                more = false;
            }
            if (!more)
            {
                work.Dispose();
                preparing = null;
                prepared = 1f;
                return true;
            }
            // A step reports how far the work is (0 to 1); the bar never goes back.
            if (float.IsFinite(work.Current)) prepared = Math.Clamp(work.Current, prepared, 1f);
        }
        while (steps > 0 ? ++done < steps : clock.Elapsed < budget);
        return false;
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
