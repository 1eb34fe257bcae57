using System.Numerics;
using Engine.Core;
using Engine.Motion;
using ZelPackage.Archery.Yol;
using static Content.CharacterTemplates;

namespace Content;

/// <summary>
/// What makes a built figure an archer in play: its outfit (bow in the left hand, quiver on the
/// back, arrow at the right hand), the arrow and string bindings, and an animator with the
/// states "idle", "draw", "aim", "shoot", "win" and "lose" as simple joint poses. The draw binds
/// the arrow and the string to the drawing hand; the shot unbinds them.
/// </summary>
public static class CharacterRig
{
    public const string Idle = "idle";
    public const string Draw = "draw";
    public const string Aim = "aim";
    public const string Shoot = "shoot";
    public const string Win = "win";
    public const string Lose = "lose";
    public static readonly string[] States = [Idle, Draw, Aim, Shoot, Win, Lose];

    /// <summary>The arrow's origin is its shaft's middle: half the shaft ahead of the nock.</summary>
    const float NockToOrigin = 0.36f;
    const float RaiseTime = 0.25f;
    const float DrawTime = 0.7f;
    const float ReleaseTime = 0.08f;
    const float FollowThrough = 0.5f;
    const float LowerTime = 1.2f;
    const float HoldTime = 1f;
    /// <summary>The first-person drawing arm's offset that puts its hand on the braced string.</summary>
    static readonly Vector3 FirstPersonRest = new(-0.05f, -0.02f, 0.33f);
    /// <summary>
    /// Its offset at full draw: short of the chin and in toward the middle, so the hand and the
    /// pulled string stay in the portrait view.
    /// </summary>
    static readonly Vector3 FirstPersonFull = new(-0.1f, -0.02f, 0.2f);
    /// <summary>The first-person hand flies back this far at the release.</summary>
    static readonly Vector3 FirstPersonRecoil = new(0.02f, 0, -0.06f);
    /// <summary>
    /// Between draws the first-person bow and arms sink out of the view's lower right, so the
    /// player sees the field; the draw raises them into place.
    /// </summary>
    static readonly Vector3 FirstPersonLowered = new(0.16f, -0.26f, -0.06f);
    const float FirstPersonLoweredRoll = -30f;
    const float LoseLean = 12f;

    /// <summary>The joints a pose sets, in Euler degrees, and the lean of the whole figure.</summary>
    readonly record struct Pose(Vector3 Left, Vector3 Right, Vector3 Forearm, float Lean);

    public static void DressThirdPerson(Node root)
    {
        var left = root.Find(ArmLeft)!;
        var right = root.Find(ArmRight)!;
        var forearm = right.Find(ForearmRight)!;
        var outfit = root.AddComponent<CharOutfit>();
        outfit.bowPoint = left.Find(BowPoint);
        outfit.quiverPoint = root.Find($"{Body}/{QuiverPoint}");
        outfit.arrowPoint = forearm.Find(ArrowPoint);
        AddBinds(root);

        // Bone directions from the authored full-draw pose.
        var bowHand = outfit.bowPoint!.LocalPosition;
        var elbow = forearm.LocalPosition;
        var hand = outfit.arrowPoint!.LocalPosition;
        float upper = elbow.Length(), lower = hand.Length();
        var full = new Pose(Vector3.Zero, Vector3.Zero, Vector3.Zero, 0);
        var hang = Vector3.Normalize(new Vector3(0.18f, -1, 0.05f));
        var lowLeft = FromTo(Vector3.Normalize(bowHand), Vector3.Normalize(new Vector3(-0.2f, -1, 0.35f)));
        var idle = new Pose(E(lowLeft), Reach(elbow, hand, upper, lower, hang * (upper + lower) * 0.98f, out var idleFore), idleFore, 0);
        // Nocking: the bow up, the drawing hand on the string in front of the chest.
        var stringAt = left.LocalPosition + bowHand - new Vector3(0, 0, 0.16f) - right.LocalPosition;
        var nock = new Pose(Vector3.Zero, Reach(elbow, hand, upper, lower, stringAt, out var nockFore), nockFore, 0);
        var fullHand = elbow + hand;
        var release = new Pose(Vector3.Zero, Reach(elbow, hand, upper, lower, fullHand + new Vector3(0.06f, 0.02f, -0.14f), out var releaseFore), releaseFore, 0);
        var up = Vector3.Normalize(new Vector3(0.1f, 1, 0.25f));
        var cheer = Vector3.Normalize(new Vector3(-0.15f, 1, 0.1f));
        var win = new Pose(E(FromTo(Vector3.Normalize(bowHand), up)), Reach(elbow, hand, upper, lower, cheer * (upper + lower) * 0.98f, out var winFore), winFore, 0);
        var down = Vector3.Normalize(new Vector3(0.05f, -1, 0.08f));
        var lose = new Pose(E(FromTo(Vector3.Normalize(bowHand), down * new Vector3(-1, 1, 1))), Reach(elbow, hand, upper, lower, down * (upper + lower) * 0.98f, out var loseFore), loseFore, LoseLean);

        var animator = root.AddComponent<Animator>();
        animator.AddState(Idle, Clip(Idle, true, (0, idle), (HoldTime, idle)));
        animator.AddState(Draw, Clip(Draw, false, (0, idle), (RaiseTime, nock), (DrawTime, full))
            .AddEvent(RaiseTime, nameof(ArrowBind.BindArrow)).AddEvent(RaiseTime, nameof(BowStringBind.BindString)));
        animator.AddState(Aim, Clip(Aim, true, (0, full), (HoldTime, full)));
        animator.AddState(Shoot, Clip(Shoot, false, (0, full), (ReleaseTime, release), (FollowThrough, release), (LowerTime, idle))
            .AddEvent(0, nameof(ArrowBind.UnbindArrow)).AddEvent(0, nameof(BowStringBind.UnbindString)));
        animator.AddState(Win, Clip(Win, false, (0, idle), (RaiseTime * 2, win), (HoldTime, win)));
        animator.AddState(Lose, Clip(Lose, false, (0, idle), (RaiseTime * 3, lose), (HoldTime, lose)));
    }

    /// <summary>
    /// The first-person arms: the bow in the grip at the origin, the arrow in the drawing hand,
    /// which rests at the string and pulls it back toward the face.
    /// </summary>
    public static void DressFirstPerson(Node root)
    {
        var right = root.Find(ArmRight)!;
        var outfit = root.AddComponent<CharOutfit>();
        outfit.bowPoint = root.Find(BowPoint);
        outfit.arrowPoint = right.Find(ArrowPoint);
        outfit.arrowPoint!.AddComponent<HangingArrowLayer>();
        AddBinds(root);
        var animator = root.AddComponent<Animator>();
        var rest = FirstPersonRest;
        var full = FirstPersonFull;
        var recoil = full + FirstPersonRecoil;
        // Each key: the drawing hand's offset and how far the whole model is lowered (0 up, 1 down).
        AnimationClip Clip(string name, bool loop, params (float t, Vector3 at, float lowered)[] keys)
        {
            var clip = new AnimationClip(name, keys[^1].t, loop);
            void Channel(string path, ClipChannel channel, Func<(float t, Vector3 at, float lowered), float> read) =>
                clip.Animate(path, channel, new Curve(keys.Select(k => new Keyframe(k.t, read(k))).ToArray()));
            Channel(ArmRight, ClipChannel.PositionX, k => k.at.X);
            Channel(ArmRight, ClipChannel.PositionY, k => k.at.Y);
            Channel(ArmRight, ClipChannel.PositionZ, k => k.at.Z);
            Channel("", ClipChannel.PositionX, k => FirstPersonLowered.X * k.lowered);
            Channel("", ClipChannel.PositionY, k => FirstPersonLowered.Y * k.lowered);
            Channel("", ClipChannel.PositionZ, k => FirstPersonLowered.Z * k.lowered);
            Channel("", ClipChannel.EulerZ, k => FirstPersonLoweredRoll * k.lowered);
            return clip;
        }
        right.LocalPosition = rest;
        // The idle binds the nocked arrow too, so it lies along the bow instead of through the eye.
        animator.AddState(Idle, Clip(Idle, true, (0, rest, 1), (HoldTime, rest, 1)).AddEvent(0, nameof(ArrowBind.BindArrow)));
        animator.AddState(Draw, Clip(Draw, false, (0, rest, 1), (RaiseTime, rest, 0), (DrawTime, full, 0))
            .AddEvent(0, nameof(ArrowBind.BindArrow)).AddEvent(0, nameof(BowStringBind.BindString)));
        animator.AddState(Aim, Clip(Aim, true, (0, full, 0), (HoldTime, full, 0)));
        animator.AddState(Shoot, Clip(Shoot, false, (0, full, 0), (ReleaseTime, recoil, 0), (FollowThrough, recoil, 0), (LowerTime, rest, 1))
            .AddEvent(0, nameof(ArrowBind.UnbindArrow)).AddEvent(0, nameof(BowStringBind.UnbindString)));
        animator.AddState(Win, Clip(Win, false, (0, rest, 1), (HoldTime, rest, 1)));
        animator.AddState(Lose, Clip(Lose, false, (0, rest, 1), (HoldTime, rest, 1)));
    }

    static void AddBinds(Node root)
    {
        root.AddComponent<ArrowBind>().nockToOrigin = NockToOrigin;
        root.AddComponent<BowStringBind>();
    }

    /// <summary>A clip through the poses at their times; every clip sets every joint, so none keeps another's.</summary>
    static AnimationClip Clip(string name, bool loop, params (float t, Pose pose)[] keys)
    {
        var clip = new AnimationClip(name, keys[^1].t, loop);
        void Channel(string path, ClipChannel channel, Func<Pose, float> read)
        {
            var frames = new Keyframe[keys.Length];
            float previous = 0;
            for (int i = 0; i < keys.Length; i++)
            {
                // Unwrapped against the key before, so a turn never goes the long way round.
                float v = read(keys[i].pose);
                if (i > 0) v = previous + Euler.Signed(v - previous);
                frames[i] = new Keyframe(keys[i].t, v);
                previous = v;
            }
            clip.Animate(path, channel, new Curve(frames));
        }
        string forearm = $"{ArmRight}/{ForearmRight}";
        foreach (var (path, read) in new (string, Func<Pose, Vector3>)[] { (ArmLeft, p => p.Left), (ArmRight, p => p.Right), (forearm, p => p.Forearm) })
        {
            Channel(path, ClipChannel.EulerX, p => read(p).X);
            Channel(path, ClipChannel.EulerY, p => read(p).Y);
            Channel(path, ClipChannel.EulerZ, p => read(p).Z);
        }
        Channel("", ClipChannel.EulerX, p => p.Lean);
        return clip;
    }

    /// <summary>
    /// Two-bone reach of the drawing arm from the shoulder to a point (shoulder space): the elbow
    /// bends out and down; returns the upper arm's angles and gives the forearm's.
    /// </summary>
    static Vector3 Reach(Vector3 elbow, Vector3 hand, float upper, float lower, Vector3 target, out Vector3 forearmAngles)
    {
        float d = Math.Clamp(target.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        var dir = Vector3.Normalize(target);
        var pole = new Vector3(1, -0.6f, -0.4f);
        var side = pole - dir * Vector3.Dot(pole, dir);
        side = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
        float alpha = MathF.Acos(Math.Clamp((upper * upper + d * d - lower * lower) / (2 * upper * d), -1f, 1f));
        var elbowDir = dir * MathF.Cos(alpha) + side * MathF.Sin(alpha);
        var handDir = Vector3.Normalize(dir * d - elbowDir * upper);
        var turnUpper = FromTo(Vector3.Normalize(elbow), elbowDir);
        forearmAngles = E(FromTo(Vector3.Normalize(hand), Vector3.Transform(handDir, Quaternion.Inverse(turnUpper))));
        return E(turnUpper);
    }

    static Vector3 E(Quaternion q)
    {
        var e = Euler.FromQuaternion(q);
        return new Vector3(Euler.Signed(e.X), Euler.Signed(e.Y), Euler.Signed(e.Z));
    }

    /// <summary>The shortest turn taking one unit direction onto another.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
