using Engine.Motion;

namespace ZelPackage;

/// <summary>
/// Base of the dispatcher-driven animators: per-frame calls only, and the shared reading of
/// clocks and curves. Each animator is evaluated in closed form from its clock.
/// </summary>
public abstract class AnimUpdatable : UpdatableMonobehaviour
{
    /// <summary>The draws of random phases and spreads; tests put a fixed one here.</summary>
    public static Random Random { get; set; } = Engine.Core.Draws.Shared;

    public sealed override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public sealed override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    /// <summary>The real-time clock or game time, as read at the start of this frame.</summary>
    protected static float Clock(bool realTime) => realTime ? Engine.Core.Time.RealTime : Engine.Core.Time.GameTime;

    /// <summary>A value in [0, <paramref name="max"/>).</summary>
    protected static float RandomUpTo(float max) => Random.NextSingle() * max;

    /// <summary>A value in [-<paramref name="spread"/>, <paramref name="spread"/>).</summary>
    protected static float RandomAround(float spread) => (Random.NextSingle() * 2 - 1) * spread;

    /// <summary>
    /// The curve at a time. A time before the first key on a curve that repeats after its end is
    /// moved on by whole periods, so a random start (elapsed time beginning below zero) lands
    /// in the loop instead of holding the first key.
    /// </summary>
    protected static float Evaluate(Curve? curve, float time)
    {
        if (curve == null) return 0;
        if (time < curve.StartTime && curve.PostWrap != WrapMode.Clamp)
        {
            float period = (curve.EndTime - curve.StartTime) * (curve.PostWrap == WrapMode.PingPong ? 2 : 1);
            if (period > 0)
            {
                float into = (time - curve.StartTime) % period;
                time = curve.StartTime + (into < 0 ? into + period : into);
            }
        }
        return curve.Evaluate(time);
    }

    /// <summary>An interpolation factor held to 0..1.</summary>
    protected static float Factor(Curve? curve, float time) => Math.Clamp(Evaluate(curve, time), 0f, 1f);
}
