namespace ZelPackage.Archery;

/// <summary>The plain arrow: a flight that drops below the ground is a miss.</summary>
public class ArrowCommon : Arrow
{
    protected override void OnFlyStep(float dt)
    {
        base.OnFlyStep(dt);
        if (_rigid == null || _rigid.Position.Y >= 0) return;
        Stop();
        _playerState?.OnArrowHit.Raise(this, ArcheryScore.Zero, null);
    }
}
