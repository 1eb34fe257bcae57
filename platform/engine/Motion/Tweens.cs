using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// Makes tweens and sequences and runs them: every live tween advances once per frame on game
/// time (stopped by a time scale of 0) or real time, from the frame after it was made.
/// Also finds, pauses, completes and kills tweens by target.
/// </summary>
public static class Tweens
{
    public const string RunnerName = "[Tweens]";

    static readonly List<Tween> running = new();
    static TweenRunner? runner;

    /// <summary>The ease of new tweens.</summary>
    public static Ease DefaultEase { get; set; } = StartEase;
    const Ease StartEase = Ease.OutQuad;

    /// <summary>Whether new tweens run on real time.</summary>
    public static bool DefaultRealTime { get; set; }

    /// <summary>Live tweens advanced by the frame loop (tweens inside sequences count with their sequence).</summary>
    public static int ActiveCount
    {
        get
        {
            DropStaleWorld();
            int n = 0;
            foreach (var t in running) if (t.IsActive && !t.IsInSequence) n++;
            return n;
        }
    }

    internal static void Register(Tween tween)
    {
        DropStaleWorld();
        if (runner == null) runner = ServiceNode.Create(RunnerName).AddComponent<TweenRunner>();
        tween.createdFrame = Time.FrameCount;
        running.Add(tween);
    }

    /// <summary>A new world runs none of the old world's tweens, on a runner of its own, with the first defaults.</summary>
    internal static void OnWorldReset()
    {
        running.Clear();
        runner = null;
        DefaultEase = StartEase;
        DefaultRealTime = false;
    }

    /// <summary>A world reset destroys the runner; tweens of the old world are dropped with it.</summary>
    static void DropStaleWorld()
    {
        if (runner == null || runner.IsAlive) return;
        running.Clear();
        runner = null;
    }

    internal static void Step()
    {
        float dt = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        int frame = Time.FrameCount;
        int write = 0;
        // Tweens made during this pass are appended behind the walk and skipped by their frame stamp.
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            bool keep;
            if (t.parent != null) keep = false;
            else if (t.createdFrame == frame) keep = t.IsActive;
            else keep = t.Advance(t.RealTime ? real : dt);
            if (keep) running[write++] = t;
        }
        running.RemoveRange(write, running.Count - write);
    }

    // ---- making ----

    public static Sequence Sequence() => new();

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Whole numbers, rounded to the nearest on every step.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero));

    public static ValueTween<long> To(Func<long> getter, Action<long> setter, long end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => (long)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => Color.Lerp(a, b, t));

    /// <summary>Rotations take the shortest way.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => Quaternion.Slerp(a, b, t));

    /// <summary>A tween with a custom blend of start and end (the factor may overshoot 0-1 with some eases).</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        new(getter, setter, end, duration, lerp);

    /// <summary>A number from one value to another, handed to <paramref name="onUpdate"/> on every step.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> onUpdate) =>
        To(() => from, onUpdate, to, duration).From(from, apply: false);

    public static ValueTween<int> Int(int from, int to, float duration, Action<int> onUpdate) =>
        To(() => from, onUpdate, to, duration).From(from, apply: false);

    public static ValueTween<long> Long(long from, long to, float duration, Action<long> onUpdate) =>
        To(() => from, onUpdate, to, duration).From(from, apply: false);

    /// <summary>Calls back after the seconds; completing it early calls back at once.</summary>
    public static Sequence DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    // ---- by target ----

    /// <summary>Kills every live tween of the target (not those inside sequences); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ForTarget(target, t => t.Kill(complete));

    public static int Complete(object target) => ForTarget(target, t => t.Complete());
    public static int Pause(object target) => ForTarget(target, t => t.Pause());
    public static int Play(object target) => ForTarget(target, t => t.Play());

    public static bool IsTweening(object target)
    {
        DropStaleWorld();
        foreach (var t in running)
            if (t.IsPlaying && !t.IsInSequence && Equals(t.Target, target)) return true;
        return false;
    }

    public static void KillAll(bool complete = false)
    {
        DropStaleWorld();
        foreach (var t in running.ToArray())
            if (!t.IsInSequence) t.Kill(complete);
    }

    static int ForTarget(object target, Action<Tween> action)
    {
        DropStaleWorld();
        int n = 0;
        foreach (var t in running.ToArray())
        {
            if (!t.IsActive || t.IsInSequence || !Equals(t.Target, target)) continue;
            action(t);
            n++;
        }
        return n;
    }
}
