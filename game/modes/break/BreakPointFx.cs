using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The orange token that flies from a fallen block to its place on the Break score gauge: from
/// where the main camera sees the block, round a random turning point, to the gauge; "beep" on
/// arrival, the arrival look, and the object goes 0.5 s later.
/// </summary>
public sealed class BreakPointFx : Component
{
    public const float FlightSeconds = 0.75f;
    public const float EndSeconds = 0.5f;
    public const string ArriveSound = "beep";
    public const float ArriveVolume = 1f;
    /// <summary>The turning point: whole numbers from -300 to 299 either way.</summary>
    const int TurnMin = -300, TurnMax = 300;
    const int PathResolution = 10;

    public RectTransform? anchor;
    public Node? startEffect;
    public Node? endEffect;
    public Ease easeStart = Ease.OutSine;
    public Ease easeEnd = Ease.InSine;
    public Curve? easeCurve;
    /// <summary>The gauge's height, in canvas px below the panel's top edge.</summary>
    public float endFromTop = 150f;

    Tween? flight;

    /// <summary>Flies from the block to x on the gauge (from the panel's centre, y up).</summary>
    public void Init(float x, Node block)
    {
        if (anchor == null) return;
        var size = PanelSize();
        var start = StartPoint(block.Position, size);
        PanelPoint.Set(anchor, start);
        startEffect?.SetActive(true);
        endEffect?.SetActive(false);
        var random = PointFlightFx.Random;
        var turn = new Vector3(random.Next(TurnMin, TurnMax), random.Next(TurnMin, TurnMax), 0);
        var points = PathPoints(new Vector3(start, 0), turn, new Vector3(x, size.Y / 2 - endFromTop, 0));
        var path = new MotionPath(points, PathType.Linear, resolution: PathResolution);
        var rt = anchor;
        flight?.Kill();
        flight = Tweens.To(() => 0f, t => { var p = path.Evaluate(t); PanelPoint.Set(rt, new Vector2(p.X, p.Y)); }, 1f, FlightSeconds)
            .OnComplete(PathEnd)
            .SetLink(this);
        if (easeCurve != null) flight.SetEase(easeCurve);
        else flight.SetEase(Ease.Linear);
    }

    /// <summary>Five points: the start, halfway to the turn, a point pulled toward the turn, halfway from the turn to the end, the end.</summary>
    public static Vector3[] PathPoints(Vector3 start, Vector3 turn, Vector3 end)
    {
        var p1 = Vector3.Lerp(start, turn, 0.5f);
        var p3 = Vector3.Lerp(turn, end, 0.5f);
        var p2 = Vector3.Lerp(Vector3.Lerp(p1, p3, 0.5f), turn, 0.5f);
        return [start, p1, p2, p3, end];
    }

    /// <summary>Where the main camera sees a world point, from the panel's centre with y up.</summary>
    public static Vector2 StartPoint(Vector3 world, Vector2 panel)
    {
        if (MarkerMainCamera.cam is not { } cam) return Vector2.Zero;
        var v = cam.WorldToViewport(world);
        if (float.IsNaN(v.X) || float.IsNaN(v.Y)) return Vector2.Zero;
        return new Vector2(v.X * panel.X - panel.X / 2, (1 - v.Y) * panel.Y - panel.Y / 2);
    }

    Vector2 PanelSize()
    {
        var parent = Node.Parent;
        var size = parent != null ? RectTransform.Of(parent).Rect.Size : Vector2.Zero;
        return size.X > 0 && size.Y > 0 ? size : new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
    }

    public void PathEnd()
    {
        Audio.PlayOneShot(ArriveSound, ArriveVolume, null);
        startEffect?.SetActive(false);
        endEffect?.SetActive(true);
        Invoke(nameof(AnimEnd), EndSeconds);
    }

    public void AnimEnd() => Node.Destroy();

    protected override void OnDestroy() => flight?.Kill();
}
