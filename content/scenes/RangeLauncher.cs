using System.Globalization;
using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer launcher of the range scene until the bow exists: Space (`key space` in a script)
/// shoots the player's arrow from the sight point along the sight line through the real arrow
/// code; Up toggles the aim zoom, which brings up the scope sight; Right moves the camera rig
/// to a viewpoint beside the target and back, to see where the arrows stuck.
/// </summary>
public sealed class RangeLauncher : Component
{
    /// <summary>Zoom of the aim toggle.</summary>
    const float AimZoom = 3f;
    /// <summary>The modes fast-forward shots at targets farther than this.</summary>
    const float FastForwardDistance = 20f;

    /// <summary>The viewpoint beside the target, relative to the face's centre.</summary>
    static readonly System.Numerics.Vector3 SideView = new(1.6f, 0.3f, -2.2f);

    public int Shots { get; private set; }
    (System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)? eyePose;
    public ArcheryScore? LastScore { get; private set; }

    ArcheryState? subscribed;

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Space)) Launch();
        if (Input.KeyPressed(Key.Up)) ToggleZoom();
        if (Input.KeyPressed(Key.Right)) ToggleSideView();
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

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
        subscribed = null;
    }

    /// <summary>Nocks and shoots one arrow at the sight line.</summary>
    public Arrow? Launch()
    {
        var game = GameState.Instance;
        var state = game?.playerState;
        if (game == null || state == null) return null;
        if (subscribed != state)
        {
            if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
            state.OnArrowHit.Listener += OnHit;
            subscribed = state;
        }
        var template = state.equippedArrowPrefab ?? Resources.Load<Template>(ArrowTemplates.Basic);
        if (template == null) return null;
        game.farTargetDist = SharedControl.GetFarTargetDist();
        state.ShotInit();
        var node = template.Instantiate();
        node.Position = MarkerCrosshair.GetPosition(0);
        node.Rotation = MarkerCrosshair.GetRotation();
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(state);
        Target.AllHitWait();
        arrow.Shoot();
        if (game.farTargetDist > FastForwardDistance) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
        Shots++;
        return arrow;
    }

    void ToggleZoom()
    {
        var game = GameState.Instance;
        if (game == null) return;
        game.aimFovScale.Value = game.aimFovScale.Value > 1 ? 1 : AimZoom;
        if (game.aimFovScale.Value > 1) MarkerMainCamera.SetAimFOV();
        else MarkerMainCamera.SetNormalFOV();
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        LastScore = score;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Arrow {Shots}: {score.GetScore(ScoreMode.IntegerWithPerfect)} ({score.score:0.00}, grade {score.shotGrade}) on {hit?.Name ?? "nothing"}"));
    }
}
