using Engine.Core;

namespace Engine.Motion;

/// <summary>Colours over 0-1 from colour keys and alpha keys, blended linearly or held (fixed).</summary>
public sealed class Gradient
{
    public readonly record struct ColorKey(float Time, Color Color);
    public readonly record struct AlphaKey(float Time, float Alpha);

    readonly ColorKey[] colorKeys;
    readonly AlphaKey[] alphaKeys;

    /// <summary>Without alpha keys the colour keys' own alpha is used.</summary>
    public Gradient(ColorKey[] colorKeys, AlphaKey[]? alphaKeys = null)
    {
        if (colorKeys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        this.colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        this.alphaKeys = (alphaKeys ?? colorKeys.Select(k => new AlphaKey(k.Time, k.Color.A)).ToArray())
            .OrderBy(k => k.Time).ToArray();
        if (this.alphaKeys.Length == 0) this.alphaKeys = [new AlphaKey(0, 1)];
    }

    /// <summary>Evenly spaced colours from 0 to 1.</summary>
    public static Gradient FromColors(params Color[] colors)
    {
        if (colors.Length == 1) return new Gradient([new ColorKey(0, colors[0])]);
        return new Gradient(colors.Select((c, i) => new ColorKey(i / (float)(colors.Length - 1), c)).ToArray());
    }

    /// <summary>True to hold each key's colour until the next key instead of blending.</summary>
    public bool Fixed { get; set; }

    public IReadOnlyList<ColorKey> ColorKeys => colorKeys;
    public IReadOnlyList<AlphaKey> AlphaKeys => alphaKeys;

    /// <summary>The colour at t, clamped to 0-1.</summary>
    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var c = Sample(colorKeys, t, k => k.Time);
        Color rgb = c.a.Color;
        if (!Fixed && c.f > 0) rgb = Color.Lerp(c.a.Color, c.b.Color, c.f);
        var a = Sample(alphaKeys, t, k => k.Time);
        float alpha = Fixed || a.f <= 0 ? a.a.Alpha : a.a.Alpha + (a.b.Alpha - a.a.Alpha) * a.f;
        return rgb with { A = alpha };
    }

    static (T a, T b, float f) Sample<T>(T[] keys, float t, Func<T, float> time)
    {
        if (t <= time(keys[0])) return (keys[0], keys[0], 0);
        for (int i = 1; i < keys.Length; i++)
        {
            float t1 = time(keys[i]);
            if (t < t1)
            {
                float t0 = time(keys[i - 1]);
                return (keys[i - 1], keys[i], t1 > t0 ? (t - t0) / (t1 - t0) : 0);
            }
        }
        return (keys[^1], keys[^1], 0);
    }
}
