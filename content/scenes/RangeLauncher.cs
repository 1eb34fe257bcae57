using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer keys of the range practice (the aiming screen draws and shoots, through the
/// practice's <see cref="SampleControl"/>): Space shoots an extra arrow straight along the
/// sight line, Up toggles a strong aim zoom, Down points the bow back at the face, Right moves
/// the view beside the target and back.
/// </summary>
public sealed class RangeLauncher : Component
{
    /// <summary>Zoom of the aim toggle.</summary>
    const float AimZoom = 3f;
    /// <summary>The modes fast-forward shots at targets farther than this.</summary>
    const float FastForwardDistance = 20f;

    /// <summary>The viewpoint beside the target, relative to the face's centre.</summary>
    static readonly Vector3 SideView = new(1.6f, 0.3f, -2.2f);

    (Vector3 position, Quaternion rotation)? eyePose;
    SampleControl? control;

    protected override void Start()
    {
        control = Node.GetComponent<SampleControl>();
        if (control != null) control.OnShot.Listener += AfterShot;
    }

    protected override void OnDisable()
    {
        if (control != null) control.OnShot.Listener -= AfterShot;
        control = null;
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Space)) Launch();
        if (Input.KeyPressed(Key.Up)) ToggleZoom();
        if (Input.KeyPressed(Key.Down)) PointAtFace();
        if (Input.KeyPressed(Key.Right)) ToggleSideView();
    }

    /// <summary>After a shot, drawn or extra, once the arrow has left.</summary>
    void AfterShot(Arrow arrow)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Shot {control?.Shots ?? 0} away at {GameState.Instance?.farTargetDist ?? 0:0.0} m"));
        CameraRigs.FollowShot();
    }

    /// <summary>An extra arrow from the sight point straight along the sight line, past the bow.</summary>
    public Arrow? Launch()
    {
        var game = GameState.Instance;
        if (game?.playerState is not { } seat) return null;
        var template = seat.equippedArrowPrefab ?? Resources.Load<Template>(ArrowTemplates.Basic);
        if (template == null) return null;
        game.farTargetDist = SharedControl.GetFarTargetDist();
        var node = template.Instantiate();
        node.Position = MarkerCrosshair.GetPosition(0);
        node.Rotation = MarkerCrosshair.GetRotation();
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(seat);
        Target.AllHitWait();
        arrow.Shoot();
        if (game.farTargetDist > FastForwardDistance) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
        control?.CountExtraShot(arrow);
        return arrow;
    }

    void PointAtFace()
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        if (ArcheryControl.Instance?.bow is { } bow && face != null) PlayRig.PointAt(bow, face.Position);
    }

    void ToggleSideView()
    {
        var rig = MarkerMainCamera.anchor;
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        if (rig == null) return;
        if (eyePose is { } back)
        {
            rig.Position = back.position;
            rig.Rotation = back.rotation;
            eyePose = null;
            return;
        }
        if (face == null) return;
        eyePose = (rig.Position, rig.Rotation);
        rig.Position = face.Position + SideView;
        rig.LookAt(face.Position);
    }

    void ToggleZoom()
    {
        var game = GameState.Instance;
        if (game == null) return;
        game.aimFovScale.Value = game.aimFovScale.Value > 1 ? 1 : AimZoom;
        if (game.aimFovScale.Value > 1) MarkerMainCamera.SetAimFOV();
        else MarkerMainCamera.SetNormalFOV();
    }
}
