using System.Numerics;

namespace ZelPackage.Archery.Yol;

/// <summary>The match bow: past 20 m the arrow flies stronger and the wind blows harder, both by the range.</summary>
public class BowMatch : Bow
{
    /// <summary>Up to this range nothing is scaled.</summary>
    public const float ScaleFromDistance = 20f;

    public bool useCrosshairDir;
    /// <summary>The nocked arrow's own launch speed, before any range scaling.</summary>
    float arrowForce;

    public override void Init(ArcheryState state)
    {
        base.Init(state);
        FileUnderBow();
    }

    public override void EngaugeArrow()
    {
        base.EngaugeArrow();
        if (_arrow != null) arrowForce = _arrow._force;
    }

    /// <summary>
    /// Both factors come from the range at release: the modes nock before they measure the
    /// range of the new targets, and the arrow's own speed is scaled once, however often it is
    /// released or the range changes.
    /// </summary>
    public override void ShootArrow()
    {
        PlaceForRelease(useCrosshairDir);
        var game = GameState.Instance;
        float f = RangeFactor(game?.farTargetDist ?? 0f);
        if (_arrow != null) _arrow._force = arrowForce * f;
        var env = ArcheryEnv.Instance;
        if (env != null) env.windDirection = new Vector3(f * (game?.wind ?? 0f), 0, 0);
        base.ShootArrow();
    }

    /// <summary>1 up to 20 m, then one more for every further 20 m.</summary>
    public static float RangeFactor(float distance) =>
        distance > ScaleFromDistance ? (distance - ScaleFromDistance) / ScaleFromDistance + 1f : 1f;
}
