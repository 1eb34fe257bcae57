using System.Collections;
using System.Numerics;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial bow: at the hint that shows the aim, a draw steers itself onto the bull's-eye without shake.</summary>
public class BowTutorial : SteeringBow
{
    /// <summary>The tutorial hint at which the bow aims by itself.</summary>
    public const int AutoAimStep = 3;
    public const float SteerGain = 10f;

    public bool isAutoAimMode;
    /// <summary>The tutorial's current hint; the tutorial's screens set it.</summary>
    public Func<int> messageStep = () => -1;

    public override void StartAiming()
    {
        targetCenter = Target.list.Count > 0 ? Target.list[0].GetHightScoreCenterAnchor() : null;
        isAutoAimMode = messageStep() == AutoAimStep;
        base.StartAiming();
    }

    public override IEnumerator BowAiming() => Aim(Input, () => !isAutoAimMode);

    Vector2 Input()
    {
        if (!isAutoAimMode) return _playerState?.aimingRotateDelta ?? Vector2.Zero;
        return GapToCentre() is { } gap ? SteerGain * gap : Vector2.Zero;
    }
}
