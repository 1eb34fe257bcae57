using Engine.Core;

namespace ZelPackage;

/// <summary>Nested pauses over the game's time scale: the last resume restores the scale of before the first pause.</summary>
public static class PauseGame
{
    public static int pauseDepth;
    public static float timeScaleStored = 1f;

    public static void Pause()
    {
        if (pauseDepth == 0) timeScaleStored = Time.TimeScale;
        Time.TimeScale = 0;
        pauseDepth++;
    }

    public static void Resume()
    {
        int old = pauseDepth;
        pauseDepth = Math.Max(0, pauseDepth - 1);
        if (old >= 1 && pauseDepth == 0) Time.TimeScale = timeScaleStored;
    }

    public static int GetPauseDepth() => pauseDepth;

    /// <summary>Ends every pause at once.</summary>
    public static void StrogResume()
    {
        pauseDepth = 0;
        Time.TimeScale = timeScaleStored;
    }

    /// <summary>Back to running with no pause (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        pauseDepth = 0;
        timeScaleStored = 1f;
    }
}
