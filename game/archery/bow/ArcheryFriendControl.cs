using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Binds the scene's second bow to the friend's seat; the zoom narrows its yaw range only.</summary>
public sealed class ArcheryFriendControl : Component
{
    const float NudgeRange = 2f;

    static ArcheryFriendControl? instance;
    public static ArcheryFriendControl? Instance => instance.Live();

    public Bow? bow;
    public ArcheryState? _playerState;
    public float bowRangeLeft;
    public float bowRangeRight;
    public float bowEyeRangeLeft;
    public float bowEyeRangeRight;

    GameState? subscribed;
    bool bound;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => Bind();

    protected override void Start() => Bind();

    void Bind()
    {
        var game = GameState.Instance;
        if (game == null || subscribed == game || bow == null || game.friendState == null) return;
        if (!bound)
        {
            _playerState = game.friendState;
            bow.Init(_playerState);
            bowRangeLeft = bow.leftBoundOfBow;
            bowRangeRight = bow.rightBoundOfBow;
            bowEyeRangeLeft = bow.leftBoundOfEye;
            bowEyeRangeRight = bow.rightBoundOfEye;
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

    public void AdaptSightRange(float fovScale)
    {
        if (bow == null) return;
        float t = SightRange.ZoomShare(fovScale);
        bow.leftBoundOfBow = bowRangeLeft + SightRange.YawShrink * t;
        bow.rightBoundOfBow = bowRangeRight - SightRange.YawShrink * t;
        bow.leftBoundOfEye = bowEyeRangeLeft - SightRange.YawShrink * t;
        bow.rightBoundOfEye = bowEyeRangeRight + SightRange.YawShrink * t;
    }

    public void MoveAim() => bow?.MoveAim(Uniform(), Uniform());

    static float Uniform() => (float)(Random.Shared.NextDouble() * 2 - 1) * NudgeRange;
}
