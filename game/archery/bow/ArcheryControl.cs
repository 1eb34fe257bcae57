using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Binds the scene's bow to the local player's seat and, as the zoom narrows the view, narrows
/// the bow's own range and widens the eye's, from the bow's authored limits.
/// </summary>
public sealed class ArcheryControl : Component
{
    /// <summary>Bounds of the random nudge in degrees either way.</summary>
    const float NudgeRange = 2f;

    static ArcheryControl? instance;
    public static ArcheryControl? Instance => instance.Live();

    public Bow? bow;
    public ArcheryState? _playerState;
    public float bowRangeLeft;
    public float bowRangeRight;
    public float bowEyeRangeLeft;
    public float bowEyeRangeRight;
    public float bowRangeTop;
    public float bowRangeBottom;

    GameState? subscribed;
    bool bound;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => Bind();

    /// <summary>A control built with the start scene is enabled before the play state loads: it binds at its first frame.</summary>
    protected override void Start() => Bind();

    void Bind()
    {
        var game = GameState.Instance;
        if (game == null || subscribed == game || bow == null || game.playerState == null) return;
        if (!bound)
        {
            _playerState = game.playerState;
            bow.Init(_playerState);
            bowRangeLeft = bow.leftBoundOfBow;
            bowRangeRight = bow.rightBoundOfBow;
            bowEyeRangeLeft = bow.leftBoundOfEye;
            bowEyeRangeRight = bow.rightBoundOfEye;
            bowRangeTop = bow.topBoundOfBow;
            bowRangeBottom = bow.bottomBoundOfBow;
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

    /// <summary>At full zoom (24°) the bow's range shrinks by 5° a side and 8° top and bottom; the eye's grows by 5° a side.</summary>
    public void AdaptSightRange(float fovScale)
    {
        if (bow == null) return;
        float t = SightRange.ZoomShare(fovScale);
        bow.leftBoundOfBow = bowRangeLeft + SightRange.YawShrink * t;
        bow.rightBoundOfBow = bowRangeRight - SightRange.YawShrink * t;
        bow.leftBoundOfEye = bowEyeRangeLeft - SightRange.YawShrink * t;
        bow.rightBoundOfEye = bowEyeRangeRight + SightRange.YawShrink * t;
        bow.topBoundOfBow = bowRangeTop + SightRange.PitchShrink * t;
        bow.bottomBoundOfBow = bowRangeBottom - SightRange.PitchShrink * t;
    }

    /// <summary>A small random nudge of the bow, when the first-person model comes back on.</summary>
    public void MoveAim() => bow?.MoveAim(Uniform(), Uniform());

    static float Uniform() => (float)(Random.Shared.NextDouble() * 2 - 1) * NudgeRange;
}
