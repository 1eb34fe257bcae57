using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Poses the first-person bow: while the bow aims, the draw hand pulls the string's middle from
/// its rest on the braced string back to the anchor, over the shortest draw that may shoot;
/// otherwise it lets go at once. The nocked arrow lies from the hand over the arrow rest, and
/// stays out of the scope's picture while it hangs. Points are local to the bow.
/// </summary>
public sealed class RigDraw : Component
{
    /// <summary>The draw when the design table names no shortest draw.</summary>
    const float DefaultDrawTime = 0.3f;
    /// <summary>The string snaps back this fast after a release or a cancel.</summary>
    const float LetGoTime = 0.05f;
    /// <summary>The arrow's origin is its shaft's middle: half the shaft ahead of the nock.</summary>
    const float NockToOrigin = 0.36f;

    public Bow? bow;
    public Node? drawHand;
    public Node? drawForearm;
    public Node? hanger;
    public LineRenderer? bowString;
    public Vector3 rest;
    public Vector3 anchor;
    public Vector3 arrowRest;
    public Vector3 elbowFromHand;
    public int layer;
    /// <summary>0 braced, 1 full draw.</summary>
    public float pull;

    Node? hanging;

    static float DrawTime => PrefGame.Instance is { aimMinimumTime: > 0 } pref ? pref.aimMinimumTime : DefaultDrawTime;

    protected override void Start() => Pose();

    protected override void LateUpdate()
    {
        bool drawing = bow is { isAiming: true };
        float step = Time.DeltaTime / (drawing ? DrawTime : LetGoTime);
        pull = Math.Clamp(pull + (drawing ? step : -step), 0f, 1f);
        Pose();
    }

    void Pose()
    {
        // Eased, so the pull starts briskly and settles at the anchor.
        float t = 1 - (1 - pull) * (1 - pull);
        var hand = Vector3.Lerp(rest, anchor, t);
        if (drawHand != null) drawHand.LocalPosition = hand;
        if (bowString is { } line && line.Points.Count == 3) line.Points[1] = hand;
        if (drawForearm != null)
        {
            var elbow = hand + elbowFromHand;
            var dir = elbow - hand;
            drawForearm.LocalPosition = (hand + elbow) / 2;
            drawForearm.LocalRotation = Euler.LookRotation(dir, Vector3.UnitY);
            drawForearm.LocalScale = new Vector3(1, 1, dir.Length());
        }
        if (hanger != null)
        {
            var along = arrowRest - hand;
            var dir = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : Vector3.UnitZ;
            hanger.LocalPosition = hand + dir * NockToOrigin;
            hanger.LocalRotation = Euler.LookRotation(dir, Vector3.UnitY);
            KeepArrowOutOfScope();
        }
    }

    /// <summary>The hanging arrow is the archer's own, like the bow; once released it is seen by every camera.</summary>
    void KeepArrowOutOfScope()
    {
        var now = hanger!.ChildCount > 0 ? hanger.GetChild(hanger.ChildCount - 1) : null;
        if (now == hanging) return;
        if (hanging.Exists() && !hanging.IsChildOf(hanger)) SetLayer(hanging, 0);
        hanging = now;
        if (now != null) SetLayer(now, layer);
    }

    static void SetLayer(Node node, int value)
    {
        foreach (var n in node.SelfAndDescendants()) n.Layer = value;
    }
}
