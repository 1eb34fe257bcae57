using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

/// <summary>Tweens of a node's transform; each has the node as its target, so destroying the node stops it.</summary>
public static class NodeTweens
{
    const int DefaultVibrato = 10;
    const float DefaultRandomness = 90f;

    public static ValueTween<Vector3> TweenPosition(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.Position, v => node.Position = v, to, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, to, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenScale(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalScale, v => node.LocalScale = v, to, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the local rotation the shortest way.</summary>
    public static ValueTween<Quaternion> TweenLocalRotation(this Node node, Quaternion to, float duration) =>
        Tweens.To(() => node.LocalRotation, v => node.LocalRotation = v, to, duration).SetTarget(node);

    /// <summary>Turns the local rotation the shortest way to Euler angles in degrees.</summary>
    public static ValueTween<Quaternion> TweenLocalEuler(this Node node, Vector3 eulerDegrees, float duration) =>
        node.TweenLocalRotation(Euler.ToQuaternion(eulerDegrees), duration);

    public static ValueTween<Quaternion> TweenRotation(this Node node, Quaternion to, float duration) =>
        Tweens.To(() => node.Rotation, v => node.Rotation = v, to, duration).SetTarget(node);

    /// <summary>Turns by the Euler angles (degrees) about the local axes, all the way round for angles past 180.</summary>
    public static ValueTween<Vector3> TweenLocalRotateBy(this Node node, Vector3 eulerDegrees, float duration)
    {
        Quaternion start = Quaternion.Identity;
        return Tweens.To(() => { start = node.LocalRotation; return Vector3.Zero; },
            v => node.LocalRotation = start * Euler.ToQuaternion(v), eulerDegrees, duration).SetTarget(node);
    }

    /// <summary>
    /// Moves the local position along a path from where the node stands through the points
    /// (a first point equal to the start is not repeated).
    /// </summary>
    public static ValueTween<Vector3> TweenLocalPath(this Node node, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.CatmullRom, bool closed = false, int resolution = MotionPath.DefaultResolution) =>
        PathTween(() => node.LocalPosition, v => node.LocalPosition = v, points, duration, type, closed, resolution).SetTarget(node);

    public static ValueTween<Vector3> TweenPath(this Node node, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.CatmullRom, bool closed = false, int resolution = MotionPath.DefaultResolution) =>
        PathTween(() => node.Position, v => node.Position = v, points, duration, type, closed, resolution).SetTarget(node);

    static ValueTween<Vector3> PathTween(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points,
        float duration, PathType type, bool closed, int resolution)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        var copy = points.ToArray();
        MotionPath? path = null;
        Vector3 pathStart = default;
        return Tweens.To(getter, setter, copy[^1], duration, (start, _, t) =>
        {
            if (path == null || start != pathStart)
            {
                pathStart = start;
                var all = Vector3.DistanceSquared(start, copy[0]) < 1e-10f ? copy : [start, .. copy];
                path = new MotionPath(all, type, closed, resolution);
            }
            return path.Evaluate(t);
        }).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Shakes the local position around where it stands, <paramref name="vibrato"/> times a second,
    /// with directions turning by up to <paramref name="randomness"/> degrees, and back at the end.
    /// </summary>
    public static ValueTween<Vector3> ShakeLocalPosition(this Node node, float duration, Vector3 strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true, int seed = 0) =>
        Shake(() => node.LocalPosition, v => node.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, seed, (s, o) => s + o)
            .SetTarget(node);

    /// <summary>Shakes the local rotation by Euler offsets in degrees.</summary>
    public static ValueTween<Quaternion> ShakeLocalRotation(this Node node, float duration, Vector3 strengthDegrees,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true, int seed = 0) =>
        Shake(() => node.LocalRotation, v => node.LocalRotation = v, duration, strengthDegrees, vibrato, randomness, fadeOut, seed,
            (s, o) => s * Euler.ToQuaternion(o)).SetTarget(node);

    static ValueTween<T> Shake<T>(Func<T> getter, Action<T> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, int seed, Func<T, Vector3, T> offset)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato));
        int count = Math.Max(2, (int)MathF.Ceiling(vibrato * duration));
        var offsets = new Vector3[count + 1];
        var random = new Random(seed);
        float angle = (float)(random.NextDouble() * 360.0);
        for (int i = 0; i < count; i++)
        {
            angle += (float)((random.NextDouble() * 2 - 1) * randomness) + 180f;
            float a = angle * MathF.PI / 180f;
            float elevation = (float)(random.NextDouble() * 2 - 1);
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a), elevation));
            float fade = fadeOut ? 1f - i / (float)count : 1f;
            offsets[i] = dir * strength * fade;
        }
        offsets[count] = Vector3.Zero;
        return Tweens.To(getter, setter, default!, duration, (start, _, t) =>
        {
            float f = Math.Clamp(t, 0f, 1f) * count;
            int i = Math.Min((int)f, count - 1);
            return offset(start, Vector3.Lerp(offsets[i], offsets[i + 1], f - i));
        }).SetEase(Ease.Linear);
    }
}
