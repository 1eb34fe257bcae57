using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>
/// Moves its node round a smooth path through waypoints, endlessly, each loop from the first
/// point. Every disable, speed change or duration change builds the path tween anew, so a
/// running path restarts from its first point. A speed multiplier of 0 or less holds the node
/// where it is until a positive one restarts the path.
/// </summary>
public sealed class PathMove : Component
{
    const int PathResolution = 10;

    /// <summary>Local positions, authored relative to where the node starts.</summary>
    public Vector3[] waypoint = [];
    public float duration = 1;
    public bool isRealtime;
    public float speedMultiplier = 1;
    public bool startWithEnable = true;
    public bool isWaypointEditMode;
    Tween? _seq;
    /// <summary>Asked to play while the speed or duration allows no motion.</summary>
    bool heldBySpeed;

    /// <summary>The running path tween, if any.</summary>
    public Tween? Tween => _seq;

    /// <summary>True while the path moves.</summary>
    public bool IsPlaying => _seq is { IsPlaying: true };

    float LoopSeconds => duration / speedMultiplier;
    bool CanMove => speedMultiplier > 0 && duration > 0 && float.IsFinite(LoopSeconds);

    protected override void Awake()
    {
        var start = Node.LocalPosition;
        for (int i = 0; i < waypoint.Length; i++) waypoint[i] += start;
    }

    protected override void OnEnable()
    {
        if (startWithEnable) PlayTween();
    }

    protected override void OnDisable()
    {
        _seq?.Kill();
        _seq = null;
        heldBySpeed = false;
    }

    public void PlayTween()
    {
        if (_seq == null) Build();
        Begin();
    }

    public void PauseTween()
    {
        _seq?.Pause();
        heldBySpeed = false;
    }

    public void ChangeSpeedMultiplier(float multiplier)
    {
        speedMultiplier = multiplier;
        Rebuild();
    }

    public void ChangeDuration(float time)
    {
        duration = time;
        Rebuild();
    }

    /// <summary>Completes the path tween there is, then builds a new one, paused.</summary>
    public void MakeTween()
    {
        _seq?.Complete();
        Build();
    }

    void Rebuild()
    {
        bool wasPlaying = IsPlaying || heldBySpeed;
        _seq?.Kill();
        Build();
        heldBySpeed = false;
        if (wasPlaying) Begin();
    }

    /// <summary>To the first point and moving; held in place while no motion is possible.</summary>
    void Begin()
    {
        if (_seq == null)
        {
            heldBySpeed = true;
            return;
        }
        if (waypoint.Length > 0) Node.LocalPosition = waypoint[0];
        _seq.Play();
    }

    void Build()
    {
        _seq = CanMove && waypoint.Length > 0
            ? Node.TweenLocalPath(waypoint, LoopSeconds, PathType.CatmullRom, closed: false, PathResolution)
                .SetLoops(-1, LoopType.Restart).SetRealTime(isRealtime).Paused()
            : null;
    }
}
