namespace ZelPackage.Archery.Yol;

/// <summary>The play operations of the static hub for the shot: the wind draw and the physics time.</summary>
public static partial class SharedControl
{
    /// <summary>The strongest wind either way.</summary>
    public const float MaxWind = 4f;

    /// <summary>
    /// The wind of one shot: a random sign times <paramref name="wind"/> plus a spread, held to
    /// ±4, and only with the chance <paramref name="ratio"/>; otherwise 0.
    /// </summary>
    public static float MakeWindStrength(float ratio, float wind, float windSpread)
    {
        float sign = Uniform(-1, 1) < 0 ? -1 : 1;
        float a = Math.Clamp(sign * wind + Uniform(-windSpread, windSpread), -MaxWind, MaxWind);
        float u = (float)random.NextDouble();
        return u <= ratio ? a : 0;
    }

    /// <summary>Back to real-time physics at once.</summary>
    public static void ResetPhysicTimeScale()
    {
        var control = PhysicTimeControl.Instance;
        if (control == null) return;
        control._timeScale = 1f;
        control._targetTimeScale = 1f;
    }
}
