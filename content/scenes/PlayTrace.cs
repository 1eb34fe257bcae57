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
/// onto the face), and "[bird] down" for every bird brought down.
/// </summary>
public sealed class PlayTrace : Component
{
    public const string AimPrefix = "[aim]";
    public const string BirdLine = "[bird] down";

    ArcheryState? seat;

    protected override void OnEnable()
    {
        TargetBird.OnBirdDown.Listener += OnBirdDown;
        seat = GameState.Instance?.playerState;
        if (seat != null) seat.DoEngagueArrow.Listener += OnNock;
    }

    protected override void OnDisable()
    {
        TargetBird.OnBirdDown.Listener -= OnBirdDown;
        if (seat != null) seat.DoEngagueArrow.Listener -= OnNock;
        seat = null;
    }

    static void OnBirdDown(Node bird) => Console.WriteLine(BirdLine);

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

    /// <summary>Degrees right and up from the bow's sight line to a point.</summary>
    static Vector2 Turn(Node bowBody, Vector3 world)
    {
        var d = bowBody.InverseTransformDirection(world - bowBody.Position);
        const float deg = 180f / MathF.PI;
        return new Vector2(MathF.Atan2(d.X, d.Z) * deg, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * deg);
    }
}
