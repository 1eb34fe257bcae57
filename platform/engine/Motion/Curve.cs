using System.Text.Json.Serialization;

namespace Engine.Motion;

/// <summary>
/// A value over time through keys joined by cubic Hermite pieces (each key's tangents give the
/// slopes); outside the keyed span it clamps, loops or ping-pongs, separately before and after.
/// An infinite tangent makes a step: the piece holds its first key's value.
/// </summary>
[JsonConverter(typeof(CurveJsonConverter))]
public sealed class Curve
{
    Keyframe[] keys;

    public Curve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    public WrapMode PreWrap { get; set; } = WrapMode.Clamp;
    public WrapMode PostWrap { get; set; } = WrapMode.Clamp;

    /// <summary>Sets both wrap modes.</summary>
    public WrapMode Wrap
    {
        set => PreWrap = PostWrap = value;
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Length;
    public float StartTime => keys.Length == 0 ? 0 : keys[0].Time;
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public void SetKeys(params Keyframe[] newKeys) => keys = Sorted(newKeys);

    public void AddKey(Keyframe key) => keys = Sorted([.. keys, key]);

    static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = source.ToArray();
        // A stable sort keeps keys of equal time in the order given, so a jump reads as authored.
        return copy.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A straight line between two keys, extended flat.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A smooth step between two keys with flat tangents.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static Curve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0;
        if (k.Length == 1) return k[0].Value;
        float start = k[0].Time, end = k[^1].Time, span = end - start;
        if (time < start) time = Wrapped(time, start, span, PreWrap);
        else if (time > end) time = Wrapped(time, start, span, PostWrap);
        if (time <= start) return k[0].Value;
        if (time >= end) return k[^1].Value;

        int hi = FindSegment(k, time);
        var a = k[hi - 1];
        var b = k[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * dt * b.InTangent;
    }

    static float Wrapped(float time, float start, float span, WrapMode mode)
    {
        if (mode == WrapMode.Clamp || span <= 0) return time;
        float u = time - start;
        if (mode == WrapMode.Loop) return start + Mod(u, span);
        float p = Mod(u, 2 * span);
        return start + (p > span ? 2 * span - p : p);
    }

    static float Mod(float a, float b)
    {
        float r = a % b;
        return r < 0 ? r + b : r;
    }

    /// <summary>Index of the first key after the time (binary search; keys sorted).</summary>
    static int FindSegment(Keyframe[] k, float time)
    {
        int lo = 1, hi = k.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
