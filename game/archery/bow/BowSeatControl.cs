using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Binds a scene bow to one seat's state and, as the zoom narrows the view, narrows the bow's own
/// yaw range and widens the eye's, from the bow's authored limits.
/// </summary>
public abstract class BowSeatControl : Component
{
    /// <summary>Bounds of the random nudge in degrees either way.</summary>
    const float NudgeRange = 2f;

    public Bow? bow;
    public ArcheryState? _playerState;
    public float bowRangeLeft;
    public float bowRangeRight;
    public float bowEyeRangeLeft;
    public float bowEyeRangeRight;

    GameState? subscribed;
    bool bound;

    /// <summary>The seat this bow shoots for; null until the play state has it.</summary>
    protected abstract ArcheryState? SeatOf(GameState game);

    /// <summary>Keeps limits beyond the yaw ones, read once at the first bind.</summary>
    protected virtual void KeepLimits(Bow bow) { }

    /// <summary>Narrows limits beyond the yaw ones by the zoom share.</summary>
    protected virtual void AdaptLimits(Bow bow, float zoomShare) { }

    protected override void OnEnable() => Bind();

    /// <summary>A control built with the start scene is enabled before the play state loads: it binds at its first frame.</summary>
    protected override void Start() => Bind();

    void Bind()
    {
        var game = GameState.Instance;
        if (game == null || subscribed == game || bow == null || SeatOf(game) is not { } seat) return;
        if (!bound)
        {
            _playerState = seat;
            bow.Init(_playerState);
            bowRangeLeft = bow.leftBoundOfBow;
            bowRangeRight = bow.rightBoundOfBow;
            bowEyeRangeLeft = bow.leftBoundOfEye;
            bowEyeRangeRight = bow.rightBoundOfEye;
            KeepLimits(bow);
            bound = true;
        }
        subscribed = game;
        game.aimFovScale.Listener += AdaptSightRange;
        AdaptSightRange(game.aimFovScale.Value);
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.aimFovScale.Listener -= AdaptSightRange;
        subscribed = null;
    }

    /// <summary>At full zoom (24°) the bow's yaw range shrinks by 5° a side and the eye's grows by 5° a side.</summary>
    public void AdaptSightRange(float fovScale)
    {
        if (bow == null) return;
        float t = SightRange.ZoomShare(fovScale);
        bow.leftBoundOfBow = bowRangeLeft + SightRange.YawShrink * t;
        bow.rightBoundOfBow = bowRangeRight - SightRange.YawShrink * t;
        bow.leftBoundOfEye = bowEyeRangeLeft - SightRange.YawShrink * t;
        bow.rightBoundOfEye = bowEyeRangeRight + SightRange.YawShrink * t;
        AdaptLimits(bow, t);
    }

    /// <summary>A small random nudge of the bow, when the first-person model comes back on.</summary>
    public void MoveAim() => bow?.MoveAim(Uniform(), Uniform());

    static float Uniform() => (float)(Draws.Shared.NextDouble() * 2 - 1) * NudgeRange;
}
