using System.Globalization;
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Lines for scripts and their tests, printed as play goes: at every nock
/// "[aim] face X Y sight X Y turn YAW RAISE" (where the face's centre and the sight stand on the
/// canvas at the normal view, and the degrees the bow must turn right and up to bring the sight
/// onto the face), at every draw's start "[aim] draw turn YAW RAISE zoom Z" (the turn still
/// needed from where the bow stands, and the seat's zoom, which slows the turn), at every hit
/// "[hit] score S grade G" (the shown score), whenever the arrow counter is told to refresh
/// "[arrows] N/M" (what it shows), and "[bird] down" for every bird brought down.
/// </summary>
public sealed class PlayTrace : Component
{
    public const string AimPrefix = "[aim]";
    public const string BirdLine = "[bird] down";
    public const string HitPrefix = "[hit]";
    public const string ArrowsPrefix = "[arrows]";

    ArcheryState? seat;
    GameState? game;

    protected override void OnEnable()
    {
        TargetBird.OnBirdDown.Listener += OnBirdDown;
        game = GameState.Instance;
        if (game != null) game.OnArrowNumChange.Listener += OnArrowNumChange;
        seat = game?.playerState;
        if (seat == null) return;
        seat.DoEngagueArrow.Listener += OnNock;
        seat.DoStartAiming.Listener += OnDraw;
        seat.OnArrowHit.Listener += OnHit;
    }

    protected override void OnDisable()
    {
        TargetBird.OnBirdDown.Listener -= OnBirdDown;
        if (game != null) game.OnArrowNumChange.Listener -= OnArrowNumChange;
        game = null;
        if (seat != null)
        {
            seat.DoEngagueArrow.Listener -= OnNock;
            seat.DoStartAiming.Listener -= OnDraw;
            seat.OnArrowHit.Listener -= OnHit;
        }
        seat = null;
    }

    static void OnBirdDown(Node bird) => Console.WriteLine(BirdLine);

    /// <summary>The count as the counter shows it: the clear's arrow apart.</summary>
    void OnArrowNumChange()
    {
        if (game?.playerState is not { infiniyArrowMode: false } counted) return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ArrowsPrefix} {counted.remainArrow - game.stageClearAddArrow}/{counted.quiverArrowCapacity}"));
    }

    static void OnNock()
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        var cam = MarkerMainCamera.cam;
        var sight = MarkerCrosshair.point;
        var bow = ArcheryControl.Instance?.bow;
        if (face == null || cam == null || sight == null || bow?.bowBody == null) return;
        float distance = Vector3.Distance(sight.Position, face.Position);
        if (AimCanvas.Project(cam, face.Position) is not { } faceAt || AimCanvas.Project(cam, MarkerCrosshair.GetPosition(distance)) is not { } sightAt) return;
        var f = AimCanvas.ToCanvas(faceAt);
        var s = AimCanvas.ToCanvas(sightAt);
        var turn = Turn(bow.bowBody, face.Position);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{AimPrefix} face {f.X:0} {f.Y:0} sight {s.X:0} {s.Y:0} turn {turn.X:0.0} {turn.Y:0.0}"));
    }

    static void OnHit(Arrow arrow, ArcheryScore score, Node? hit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{HitPrefix} score {score.GetScore(ScoreMode.IntegerWithPerfect):0} grade {score.shotGrade}"));

    void OnDraw()
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        var bow = ArcheryControl.Instance?.bow;
        if (face == null || bow?.bowBody == null || seat == null) return;
        var turn = Turn(bow.bowBody, face.Position);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{AimPrefix} draw turn {turn.X:0.00} {turn.Y:0.00} zoom {seat.zoomRatio:0.##}"));
    }

    /// <summary>Degrees right and up from the bow's sight line to a point.</summary>
    static Vector2 Turn(Node bowBody, Vector3 world)
    {
        var d = bowBody.InverseTransformDirection(world - bowBody.Position);
        const float deg = 180f / MathF.PI;
        return new Vector2(MathF.Atan2(d.X, d.Z) * deg, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * deg);
    }
}
