using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>
/// Drifts its node round a loop of random points near where it started. The loop leaves and
/// returns along one direction, so it joins smoothly; a pause keeps its place in the loop.
/// </summary>
public sealed class HoverMove : Component
{
    public const int MinPoints = 4;
    const int PathResolution = 10;
    const float HalfRange = 0.5f;

    /// <summary>Reach of the random points per axis, either way.</summary>
    public Vector3 hoverRange;
    public float duration = 1;
    public int pointNum = 5;
    public bool isRealtime;
    public bool startWithEnable = true;
    public bool isEditMode;
    Vector3[] waypoint = [];
    Tween? tween;

    public IReadOnlyList<Vector3> Waypoints => waypoint;
    public Tween? Tween => tween;

    protected override void Awake()
    {
        var s = Node.LocalPosition;
        int count = Math.Max(MinPoints, pointNum);
        var h = RandomIn(hoverRange) * HalfRange;
        waypoint = new Vector3[count];
        waypoint[0] = s;
        waypoint[1] = s + h;
        for (int i = 2; i <= count - 3; i++) waypoint[i] = s + RandomIn(hoverRange);
        waypoint[count - 2] = s - h;
        waypoint[count - 1] = s;
        if (duration > 0)
            tween = Node.TweenLocalPath(waypoint, duration, PathType.CatmullRom, closed: false, PathResolution)
                .SetLoops(-1, LoopType.Restart).SetRealTime(isRealtime).Paused();
    }

    protected override void OnEnable()
    {
        if (startWithEnable) PlayTween();
    }

    protected override void OnDisable() => PauseTween();

    public void PlayTween() => tween?.Play();

    public void PauseTween() => tween?.Pause();

    static Vector3 RandomIn(Vector3 range)
    {
        var r = AnimUpdatable.Random;
        return new Vector3((r.NextSingle() * 2 - 1) * range.X, (r.NextSingle() * 2 - 1) * range.Y, (r.NextSingle() * 2 - 1) * range.Z);
    }
}
