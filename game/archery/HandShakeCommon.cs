using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Motion;

namespace ZelPackage.Archery;

/// <summary>
/// The hand shake of a seat: two random curves that swing back and forth, scaled by an envelope
/// over the draw's age.
/// </summary>
public sealed class HandShakeCommon : HandShake
{
    const int SignChoices = 100;
    const int PositiveBelow = 50;
    const float HalfAmplitude = 0.5f;
    const double SpacingJitterMin = 0.8;
    const double SpacingJitterRange = 0.4;

    /// <summary>Amplitude envelope over the draw's age in seconds; none means a steady 1.</summary>
    public Curve? scaleOverLifeTime;
    /// <summary>x sizes the sideways wobble, y the up-and-down wobble.</summary>
    public Vector2 shakeSize;
    public int randomCurveKey = 30;
    public float randomCurveLength = 3f;
    public Curve? randomCurveX;
    public Curve? randomCurveY;
    public int test;

    /// <summary>The source new hand shakes take; a seeded run puts its own here before start-up.</summary>
    public static Random DefaultRandom { get; set; } = Engine.Core.Draws.Shared;

    /// <summary>The random source; a test may put a seeded one here.</summary>
    [JsonIgnore]
    public Random Random { get; set; } = DefaultRandom;

    /// <summary>
    /// The first curve feeds the bow's pitch and the second its yaw, so the first is sized by the
    /// up-and-down size and the second by the sideways size.
    /// </summary>
    public override void Reset()
    {
        randomCurveX = MakeRandomCurve(shakeSize.Y);
        randomCurveY = MakeRandomCurve(shakeSize.X);
    }

    public override Vector2 GetShakeAtTime(float time)
    {
        var scale = scaleOverLifeTime?.Evaluate(time) ?? 1f;
        return new Vector2(randomCurveX?.Evaluate(time) ?? 0f, randomCurveY?.Evaluate(time) ?? 0f) * scale;
    }

    /// <summary>
    /// Keys alternate in sign with amplitudes up to half the size and spacing jittered by a fifth
    /// either way; the curve ping-pongs past its last key so a long draw never goes still.
    /// </summary>
    public Curve MakeRandomCurve(float size)
    {
        float sign = Random.Next(SignChoices) < PositiveBelow ? 1f : -1f;
        var keys = new Keyframe[Math.Max(randomCurveKey, 0)];
        float time = 0;
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k] = new Keyframe(time, sign * (float)(Random.NextDouble() * size) * HalfAmplitude);
            sign = -sign;
            time += (float)(SpacingJitterMin + Random.NextDouble() * SpacingJitterRange) * randomCurveLength / randomCurveKey;
        }
        return new Curve(keys) { Wrap = WrapMode.PingPong };
    }
}
