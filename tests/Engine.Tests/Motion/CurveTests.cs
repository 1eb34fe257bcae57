/*
 * Checks the values that curves and gradients give inside, before and after their keys. The wrap
 * tests share Ramp, which sets both wrap modes, and they keep the side not under test on Clamp.
 * The remaining tests build their own keys to pin down tangents and key blending.
 */
using Engine.Core;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class CurveTests
{
    // Keys at 1 (0) and 3 (2), a straight ramp between them.
    static Curve Ramp(WrapMode pre, WrapMode post)
    {
        var c = Curve.Linear(1f, 0f, 3f, 2f);
        c.PreWrap = pre;
        c.PostWrap = post;
        return c;
    }

    /// <summary>
    /// The ramp's value is its time minus 1, over a period of 2. Loop moves 0.5 to 2.5, which gives
    /// 1.5; PingPong mirrors it about the first key to 1.5, which gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, -4f, 0f)]
    [InlineData(WrapMode.Clamp, 0.5f, 0f)]
    [InlineData(WrapMode.Loop, 0.5f, 1.5f)]
    [InlineData(WrapMode.Loop, -2.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 0.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, -1.5f, 1.5f)]
    public void Before_the_first_key(WrapMode mode, float time, float expected) =>
        Assert.Equal(expected, Ramp(mode, WrapMode.Clamp).Evaluate(time), 4);

    /// <summary>
    /// Loop takes 7.25 back three periods to 1.25. PingPong mirrors 5.5 at 3 and again at 1, ending
    /// at 1.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 3.5f, 2f)]
    [InlineData(WrapMode.Clamp, 100f, 2f)]
    [InlineData(WrapMode.Loop, 3.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 7.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 3.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 5.5f, 0.5f)]
    public void After_the_last_key(WrapMode mode, float time, float expected) =>
        Assert.Equal(expected, Ramp(WrapMode.Clamp, mode).Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_give_a_smooth_step_and_keys_are_hit_exactly()
    {
        var c = new Curve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0)) { Wrap = WrapMode.Loop };
        Assert.Equal(1f, c.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, c.Evaluate(0.25f), 4);
        // A tenth of the way to the next key, the smooth step gives about 0.028, below the time
        // itself.
        Assert.True(c.Evaluate(0.05f) < 0.05f);
        Assert.Equal(c.Evaluate(0.3f), c.Evaluate(2.3f), 4);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var c = new Curve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    [Fact]
    public void Gradient_blends_colour_and_alpha_keys_separately()
    {
        var g = new Gradient(
            [new Gradient.ColorKey(0, Color.Black), new Gradient.ColorKey(1, Color.White)],
            [new Gradient.AlphaKey(0, 1), new Gradient.AlphaKey(0.5f, 0), new Gradient.AlphaKey(1, 1)]);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.5f), g.Evaluate(0.25f));
        Assert.Equal(Color.White, g.Evaluate(2f));
        Assert.Equal(Color.Black, g.Evaluate(-1f));
        g.Fixed = true;
        // Fixed holds the last key at or before the time, so alpha stays 1 until 0.5.
        Assert.Equal(new Color(0, 0, 0, 1), g.Evaluate(0.4f));
    }
}
