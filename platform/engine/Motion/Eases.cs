/*
 * Computes easing curves as pure functions of progress. Evaluate picks the formula by shape,
 * working out the simple ones in place and passing bounce and elastic to helpers. In-out forms
 * squeeze the in shape into the first half and the out shape into the second, meeting at 0.5.
 * Progress is not clamped here, so keeping it within 0-1 is up to the caller.
 */
namespace Engine.Motion;

/// <summary>Maps a progress 0-1 to an eased progress; back and elastic overshoot outside 0-1 on purpose.</summary>
public static class Eases
{
    /// <summary>
    /// Sets how far the back shapes overshoot: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves its output, so the larger factor keeps its dip at about 0.1 too.
    /// </summary>
    const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Length of one sine wave, in units of the progress passed to the elastic helpers.
    /// </summary>
    const float ElasticPeriod = 0.3f;
    const float ElasticInOutPeriod = 0.45f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f; }
            case Ease.InOutBack:
                if (t < 0.5f) { float u = 2f * t; return u * u * ((BackInOut + 1f) * u - BackInOut) / 2f; }
                else { float u = 2f * t - 2f; return (u * u * ((BackInOut + 1f) * u + BackInOut) + 2f) / 2f; }
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            // At t = 0.25 this takes Bounce(0.5) = 0.765625 and gives (1 - 0.765625) / 2, about
            // 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;
            case Ease.InElastic: return InElastic(t);
            case Ease.OutElastic: return OutElastic(t, ElasticPeriod);
            case Ease.InOutElastic:
                if (t <= 0 || t >= 1) return t;
                return t < 0.5f
                    ? InElastic(2f * t, ElasticInOutPeriod) / 2f
                    : 0.5f + OutElastic(2f * t - 1f, ElasticInOutPeriod) / 2f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    /// <summary>
    /// Four parabolas, each shifted to its own lowest point and raised so that neighbours meet at
    /// 1; at t = 1 / 2.75 the first gives 7.5625 / 7.5625 = 1.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float OutElastic(float t, float period)
    {
        // The decaying wave has not quite died out at t = 1 (about 1.0005 with period 0.3), so the
        // ends are returned exactly.
        if (t <= 0 || t >= 1) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    /// <summary>
    /// Mirrors OutElastic: the result equals 1 - OutElastic(1 - t, period).
    /// </summary>
    static float InElastic(float t, float period = ElasticPeriod)
    {
        if (t <= 0 || t >= 1) return t;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - period / 4f) * (2f * MathF.PI) / period);
    }
}
