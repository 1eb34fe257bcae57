using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>
/// A good player at the aiming circle, through the pointer only: presses in the circle, slides
/// the finger so the sight moves onto the aim point (the farther off, the farther the slide,
/// plus what it takes to follow a moving point), holds once the sight is there and lets go.
/// It reads the scene as a player's eyes do; it never turns the bow itself.
/// </summary>
sealed class Shooter(IHand host)
{
    public Shooter(HeadlessHost host) : this(new HostHand(host)) { }

    public static readonly Vector2 Circle = MenuAimLayout.CircleCentre;
    /// <summary>Turn asked for each degree off, a second.</summary>
    const float Gain = 4f;
    /// <summary>Canvas px of slide per unit of aim input (the screen's move speed 5, 100 px a unit).</summary>
    const float PxPerInput = 20f;
    /// <summary>The finger stays above the cancel line and on the screen.</summary>
    const float MaxSlideUp = 700f, MaxSlideDown = 180f, MaxSlideSide = 340f;

    /// <summary>How close in degrees the sight must come before the release.</summary>
    public float Tolerance { get; set; } = 0.12f;
    /// <summary>The longest draw before it lets go wherever the sight is.</summary>
    public float MaxSeconds { get; set; } = 6f;

    /// <summary>Told every frame of a draw how long it has been drawn.</summary>
    public Action<float>? EachFrame { get; set; }

    static Bow Bow => ArcheryControl.Instance!.bow!;

    /// <summary>
    /// The aim (pitch, yaw) in degrees, from the archer's body, that points the sight line at a
    /// world point: the eye turns the view, the bow turns within it, so the yaw is the two added.
    /// </summary>
    static Vector2 AnglesTo(Vector3 world)
    {
        var bow = Bow;
        var body = bow.eyeBody!.Parent!;
        var d = body.InverseTransformDirection(world - bow.bowBody!.Position);
        const float deg = 180f / MathF.PI;
        return new Vector2(-MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * deg, MathF.Atan2(d.X, d.Z) * deg);
    }

    static Vector2 Attitude()
    {
        var a = Bow.bowBody!.LocalEulerAngles;
        return new Vector2(Euler.Signed(a.X), Euler.Signed(a.Y) + Euler.Signed(Bow.eyeBody!.LocalEulerAngles.Y));
    }

    /// <summary>
    /// The sideways input that turns the aim at a rate (degrees a second at a sensitivity over
    /// zoom of 1): the bow follows the input, and past the eye's dead zone the view turns as well.
    /// </summary>
    static float YawInput(float rate, Bow bow)
    {
        float dead = bow.eyeMoveEnableValue;
        // Past the dead zone d, the eye adds 0.075 a frame of the input beyond it: 4.5 a second at 60 frames.
        const float eyeGain = 0.075f * Bow.ReferenceFrameRate;
        if (MathF.Abs(rate) <= dead) return rate;
        return MathF.Sign(rate) * (MathF.Abs(rate) + eyeGain * dead) / (1 + eyeGain);
    }

    /// <summary>Whether the sight can be brought onto a point: within the bow's pitch and the bow's and the eye's yaw together.</summary>
    public static bool Reachable(Vector3 world)
    {
        var bow = Bow;
        var a = AnglesTo(world);
        return a.X > bow.topBoundOfBow && a.X < bow.bottomBoundOfBow
            && a.Y > bow.leftBoundOfBow + bow.leftBoundOfEye && a.Y < bow.rightBoundOfBow + bow.rightBoundOfEye;
    }

    /// <summary>How far in degrees the sight is off a point now.</summary>
    public static float Off(Vector3 world) => (AnglesTo(world) - Attitude()).Length();

    /// <summary>
    /// One draw aimed at <paramref name="aimPoint"/> (asked again every frame, so it may move),
    /// released when the sight has stayed on it for a few frames; false when no point was given.
    /// </summary>
    public bool Shoot(Func<Vector3?> aimPoint)
    {
        if (aimPoint() is null) return false;
        host.PointerDown(Circle);
        host.Frames(2);
        float minimum = PrefGame.Instance!.aimMinimumTime;
        float seconds = 0;
        int steady = 0;
        Vector2? before = null;
        while (seconds < MaxSeconds)
        {
            if (aimPoint() is not { } point) break;
            var want = AnglesTo(point);
            var off = want - Attitude();
            float dt = host.FrameSeconds;
            // Follow the point's own motion, and close the gap.
            var follow = before is { } b ? (want - b) / dt : Vector2.Zero;
            before = want;
            var rate = follow + off * Gain;
            var seat = GameState.Instance!.playerState!;
            float zoom = (seat.zoomRatio - 1f) * 0.5f + 1f;
            float sensitivity = PrefStandard.Instance?.sensitive ?? 1f;
            // Input x turns the yaw, input y raises the bow (lowers its pitch); canvas y is down.
            var scaled = rate * zoom / sensitivity;
            var input = new Vector2(YawInput(scaled.Y, Bow), -scaled.X);
            var slide = new Vector2(input.X, -input.Y) * PxPerInput;
            slide = new Vector2(Math.Clamp(slide.X, -MaxSlideSide, MaxSlideSide), Math.Clamp(slide.Y, -MaxSlideUp, MaxSlideDown));
            host.PointerMove(Circle + slide);
            host.Frame();
            seconds += dt;
            EachFrame?.Invoke(seconds);
            steady = off.Length() < Tolerance ? steady + 1 : 0;
            if (steady >= 3 && seconds > minimum + 0.1f) break;
        }
        host.PointerUp();
        host.Frames(2);
        return true;
    }

    /// <summary>
    /// The bird a player would take: one still flying that the sight can reach now and a second
    /// from now, nearest to where the sight points.
    /// </summary>
    public static TargetBird? PickBird()
    {
        TargetBird? best = null;
        float nearest = float.MaxValue;
        foreach (var bird in TargetBird.birdList)
        {
            if (LeadOf(bird) is not { } now || bird.moveUpdate is not { } move) continue;
            var velocity = bird.Node.TransformDirection(move.realSpeed);
            if (!Reachable(now) || !Reachable(now + velocity)) continue;
            float off = Off(now);
            if (off < nearest) (best, nearest) = (bird, off);
        }
        return best;
    }

    /// <summary>Where to aim for a bird still flying, or nothing once it is down or gone.</summary>
    public static Vector3? LeadOf(TargetBird bird)
    {
        if (!bird.Exists() || !TargetBird.birdList.Contains(bird) || bird.moveUpdate is not { } move) return null;
        return Lead(bird.Node.Position, bird.Node.TransformDirection(move.realSpeed));
    }

    /// <summary>
    /// Where to aim so an arrow leaving now meets a target moving at <paramref name="velocity"/>:
    /// its place after the flight, raised by the drop the arrow takes past its straight flight.
    /// </summary>
    public static Vector3 Lead(Vector3 position, Vector3 velocity)
    {
        var seat = GameState.Instance!.playerState!;
        var from = Bow.bowBody!.Position;
        float speed = seat.equippedArrowPrefab?.Prototype?.GetComponent<Arrow>()?._force ?? 60f;
        var meet = position;
        float t = 0;
        for (int i = 0; i < 8; i++)
        {
            t = Vector3.Distance(meet, from) / speed;
            meet = position + velocity * t;
        }
        float drop = MathF.Max(0, t - seat.arrowStraightFlyDistance / speed);
        return meet + new Vector3(0, 0.5f * -Engine.Physics.Physics.DefaultGravity.Y * drop * drop, 0);
    }
}

/// <summary>The pointer and the clock a <see cref="Shooter"/> plays with.</summary>
interface IHand
{
    float FrameSeconds { get; }
    void PointerDown(Vector2 canvas);
    void PointerMove(Vector2 canvas);
    void PointerUp();
    void Frame();
    void Frames(int count);
}

/// <summary>The headless host's own pointer.</summary>
sealed class HostHand(HeadlessHost host) : IHand
{
    public float FrameSeconds => host.FrameSeconds;
    public void PointerDown(Vector2 canvas) => host.PointerDown(canvas);
    public void PointerMove(Vector2 canvas) => host.PointerMove(canvas);
    public void PointerUp() => host.PointerUp();
    public void Frame() => host.Frame();
    public void Frames(int count) => host.Frames(count);
}
