/*
 * Turns the readings of one clock into frame and fixed-step times held in static state.
 * World.RunFrame calls BeginFrame first, then BeginFixedStep once for each step that BeginFrame
 * returned, before that step's callbacks. Reset rebases everything on a given clock.
 */
namespace Engine.Core;

/// <summary>Frame, game, real and fixed-step times, all read from the world's one clock.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;
    const float SmoothingFactor = 0.2f;
    const int MaxFixedStepsPerFrame = 8;

    static IClock clock = new SystemClock();
    static double startSeconds;
    static double lastFrameSeconds;
    static float timeScale = 1f;
    /// <summary>
    /// Scaled seconds not yet used up by fixed steps, carried into the next frame.
    /// </summary>
    static float fixedAccumulator;

    /// <summary>Scaled seconds of the last frame.</summary>
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start-up; stops while the time scale is 0.</summary>
    public static float GameTime { get; private set; }
    public static float UnscaledTime { get; private set; }
    /// <summary>Real seconds since start-up, read at the start of the frame.</summary>
    public static float RealTime { get; private set; }
    /// <summary>Real seconds since start-up, read now.</summary>
    public static float RealTimeNow => (float)(clock.Seconds - startSeconds);
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static float FixedTime { get; private set; }
    public static float FixedUnscaledDeltaTime { get; private set; }
    public static float FixedUnscaledTime { get; private set; }
    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; internal set; }
    public static IClock Clock => clock;

    public static float TimeScale
    {
        get => timeScale;
        set
        {
            // Zero is allowed and pauses scaled time.
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            timeScale = value;
        }
    }

    internal static void Reset(IClock newClock)
    {
        clock = newClock;
        // Starting both at the clock's present reading makes the first delta count from the reset,
        // whatever value the clock holds.
        startSeconds = lastFrameSeconds = clock.Seconds;
        timeScale = 1f;
        fixedAccumulator = 0;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0;
        GameTime = UnscaledTime = RealTime = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        FixedTime = FixedUnscaledTime = FixedUnscaledDeltaTime = 0;
        FrameCount = 0;
        InFixedStep = false;
    }

    /// <summary>Advances the frame clocks and returns how many fixed steps this frame runs.</summary>
    internal static int BeginFrame()
    {
        double now = clock.Seconds;
        float raw = (float)(now - lastFrameSeconds);
        lastFrameSeconds = now;
        // With the default cap, a 2 s stall advances UnscaledTime by only a third of a second,
        // while RealTime gains the full 2 s.
        UnscaledDeltaTime = Math.Min(raw, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        // The first frame takes its delta unchanged, as there is no earlier value to blend; later
        // ones close a fifth of the gap, so 0.020 with a delta of 0.030 becomes 0.022.
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
        GameTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        RealTime = (float)(now - startSeconds);
        FrameCount++;

        fixedAccumulator += DeltaTime;
        int steps = 0;
        // With 0.05 accumulated and a step of 0.02, two steps run and about 0.01 remains. A step
        // length of zero or less runs none.
        while (fixedAccumulator >= FixedDeltaTime && FixedDeltaTime > 0 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        // Reaching the limit drops the remainder, so a slow frame leaves no backlog: of 0.33 s at
        // 0.02 a step, 0.16 runs and about 0.17 is discarded.
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;
        return steps;
    }

    internal static void BeginFixedStep()
    {
        FixedTime += FixedDeltaTime;
        // At a time scale of 0.5, a 0.02 step spans 0.04 unscaled seconds; the zero case avoids a
        // division by zero.
        FixedUnscaledDeltaTime = timeScale > 0 ? FixedDeltaTime / timeScale : 0;
        FixedUnscaledTime += FixedUnscaledDeltaTime;
    }
}
