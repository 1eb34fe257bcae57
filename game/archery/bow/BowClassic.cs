using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The single-player bow. Until the player has seen the 10-point tip, a draw steers itself onto
/// the bull's-eye without shake (the eye still follows the player), and the tip opens the
/// moment the sight enters the gold; later draws are the player's own.
/// </summary>
public class BowClassic : Bow
{
    /// <summary>The record's flag that the first-aim tip was shown.</summary>
    public const string TipFlag = "addArrowTip";
    /// <summary>Gain from the on-screen gap between target and sight to the steering input.</summary>
    public const float SteerGain = 40f;
    /// <summary>Inside this squared on-screen gap (about 7 canvas px) the sight is on the gold.</summary>
    public const float OnGoldSqr = 0.005f;
    const float FarDistance = 10000f;

    public bool useCrosshairDir;
    public MarkerUICamera? uiCam;
    public Camera? mainCam;
    public Vector3 oldEyeAngle;
    public Vector3 oldBowAngle;
    public bool isTutorialMode;
    public float oldDist = FarDistance;
    public bool isEnter10score;
    public Node? targetCenter;

    protected override void Start()
    {
        uiCam = MarkerUICamera.cam;
        mainCam = MarkerMainCamera.cam;
    }

    public override void Init(ArcheryState state)
    {
        base.Init(state);
        FileUnderBow();
    }

    public override void StartAiming()
    {
        // The tip is about a face's gold: a stage of flying targets (the bonus) has none to steer to.
        targetCenter = Target.GetTarget()?.GetHightScoreCenterAnchor();
        isEnter10score = false;
        isTutorialMode = targetCenter != null && (UserData.Instance?.flag?.GetFlag(TipFlag) ?? 1) == 0;
        base.StartAiming();
    }

    public override void StopAiming()
    {
        isEnter10score = false;
        oldDist = FarDistance;
        base.StopAiming();
    }

    public override void ShootArrow()
    {
        PlaceForRelease(useCrosshairDir);
        base.ShootArrow();
    }

    public override IEnumerator BowAiming() => Aim(Input, () => !isTutorialMode);

    Vector2 Input()
    {
        if (!isTutorialMode) return _playerState?.aimingRotateDelta ?? Vector2.Zero;
        var cam = mainCam.Live() ?? MarkerMainCamera.cam;
        var sight = MarkerCrosshair.point;
        if (cam == null || sight == null || !targetCenter.Exists()) return Vector2.Zero;
        var gap = ToInterface(cam, targetCenter.Position) - ToInterface(cam, sight.Position);
        if (bowBody != null) oldBowAngle = bowBody.LocalEulerAngles;
        if (eyeBody != null) oldEyeAngle = eyeBody.LocalEulerAngles;
        if (!isEnter10score && gap.LengthSquared() < OnGoldSqr)
        {
            isEnter10score = true;
            UserData.Instance?.flag?.SetFlag(TipFlag, 1);
            MenuManager.Instance.Live()?.OpenMenu<Menu10scoreTip>();
        }
        return SteerGain * gap;
    }
}
