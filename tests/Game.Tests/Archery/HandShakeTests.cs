/*
 * Checks the hand shake's random curves, the mapping of its size to the two components, and its
 * envelope. Shake builds a HandShakeCommon with a seeded generator and a constant envelope of 1,
 * so results repeat and are not scaled until a test changes the envelope. GetShakeAtTime is
 * sampled only after Reset.
 */
using System.Numerics;
using Engine.Motion;
using ZelPackage.Archery;

namespace Game.Tests.Archery;

public class HandShakeTests
{
    static HandShakeCommon Shake(Vector2 size, int seed = 7) => new()
    {
        shakeSize = size,
        scaleOverLifeTime = Curve.Constant(0, 10, 1),
        Random = new Random(seed),
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_random_curve_alternates_its_sign_within_half_its_size_and_jittered_spacing(int seed)
    {
        var shake = Shake(Vector2.One, seed);
        var curve = shake.MakeRandomCurve(2f);
        var keys = curve.Keys;

        Assert.Equal(shake.randomCurveKey, keys.Count);
        Assert.Equal(0f, keys[0].Time);
        float step = shake.randomCurveLength / shake.randomCurveKey;
        for (int k = 0; k < keys.Count; k++)
        {
            // The size passed is 2, so half of it, 1, bounds the value on either side of zero.
            Assert.InRange(MathF.Abs(keys[k].Value), 0f, 1f);
            if (k == 0) continue;
            Assert.True(keys[k].Value * keys[k - 1].Value <= 0, $"key {k} keeps the sign of the key before");
            Assert.InRange(keys[k].Time - keys[k - 1].Time, step * 0.8f - 1e-5f, step * 1.2f + 1e-5f);
        }
        // Equal values just before and just after the last key show that the curve runs back on
        // itself there, rather than holding its value or jumping to the start.
        Assert.Equal(curve.Evaluate(keys[^1].Time - 0.05f), curve.Evaluate(keys[^1].Time + 0.05f), 4);
    }

    [Fact]
    public void The_first_component_is_sized_by_the_vertical_size_and_the_second_by_the_sideways_size()
    {
        var shake = Shake(new Vector2(0, 2));
        shake.Reset();
        var samples = Enumerable.Range(1, 50).Select(i => shake.GetShakeAtTime(i * 0.05f)).ToList();
        Assert.Contains(samples, s => s.X != 0);
        Assert.All(samples, s => Assert.Equal(0f, s.Y));
    }

    [Fact]
    public void The_envelope_scales_the_shake()
    {
        var shake = Shake(Vector2.One);
        shake.Reset();
        var full = shake.GetShakeAtTime(0.33f);
        // Reset is not called again, so the random curves stay the same and only the envelope
        // differs between the two samples.
        shake.scaleOverLifeTime = Curve.Constant(0, 10, 0.5f);
        Assert.Equal(full * 0.5f, shake.GetShakeAtTime(0.33f));
    }
}
