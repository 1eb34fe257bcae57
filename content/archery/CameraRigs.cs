using System.Collections;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The camera rigs: five arrow cameras (chase, low side track, high pass, then the near and the
/// far deciding shot, slower and closer), two Break rides, and the scene cameras every field
/// gets when it loads (intro, outro, showcase). A rig's one forced-move node "Cam" is moved by
/// the rig's animator, in the rig's own space: +z along the arrow's launch, origin at the arrow.
/// </summary>
public static class CameraRigs
{
    public const string ArrowChase = "Res/Camera/arrow-chase";
    public const string ArrowSide = "Res/Camera/arrow-side";
    public const string ArrowHigh = "Res/Camera/arrow-high";
    public const string ArrowDecidingNear = "Res/Camera/arrow-deciding-near";
    public const string ArrowDecidingFar = "Res/Camera/arrow-deciding-far";
    public const string BreakRide = "Res/Camera/break-ride";
    public const string BreakSide = "Res/Camera/break-side";

    public const string CamNode = "Cam";
    public const string EventCamsNode = "EventCams";
    public const string IntroState = "intro";
    public const string OutroFirst = "anim-1";
    public const string OutroSecond = "anim-2";

    /// <summary>The practice hands the view back to the archer this long after the landing (the next nock comes then).</summary>
    public const float PracticeReturnDelay = 1f;

    /// <summary>Ordinary moves last this long; the deciding ones are slower.</summary>
    const float ShotSeconds = 1.2f;
    const float DecidingSeconds = 2.4f;
    const float HitSeconds = 2f;
    const float BreakHitSeconds = 1.5f;
    /// <summary>The hit view stands this far to the side of the face's axis.</summary>
    const float HitOffAxis = 1.5f;
    const float IntroHold = 0.6f;
    const float IntroSeconds = 3.5f;
    const float OutroSeconds = 2.5f;
    /// <summary>Where the outro starts, behind and above the archers, before moving to the winner's side.</summary>
    static readonly Vector3 OutroStart = new(0, 2.4f, -4.5f);
    static readonly Vector3 OutroLook = new(0, 1.4f, 0);
    /// <summary>The face and the stuck arrow's head, seen from the hit views.</summary>
    static readonly Vector3 HitLook = new(0, 0, 0.35f);
    const float BreakRideLerp = 0.5f;
    const float BreakSideLerp = 0.3f;

    /// <summary>One pose of a move: when, where, and the point looked at (rig space).</summary>
    readonly record struct Key(float Time, Vector3 Position, Vector3 LookAt);

    public static void Register()
    {
        Resources.RegisterTemplate(ArrowChase, root => BuildArrowRig(root,
            [new(0, new(0.15f, 0.18f, -1.0f), new(0, 0, 4)), new(ShotSeconds, new(0.1f, 0.15f, -0.8f), new(0, 0, 4))], side: 1));
        Resources.RegisterTemplate(ArrowSide, root => BuildArrowRig(root,
            [new(0, new(1.0f, -0.2f, -0.8f), new(0, 0, 0.4f)), new(ShotSeconds, new(0.9f, -0.15f, -0.6f), new(0, 0, 0.5f))], side: 1));
        Resources.RegisterTemplate(ArrowHigh, root => BuildArrowRig(root,
            [new(0, new(0, 1.2f, -1.6f), new(0, 0, 2)), new(ShotSeconds, new(0, 0.9f, -1.0f), new(0, 0, 2))], side: -1));
        Resources.RegisterTemplate(ArrowDecidingNear, root => BuildArrowRig(root,
            [new(0, new(0.3f, 0.1f, -0.6f), new(0, 0, 2)), new(DecidingSeconds, new(0.45f, 0.08f, -0.1f), new(0, 0, 0.1f))], side: 1));
        Resources.RegisterTemplate(ArrowDecidingFar, root => BuildArrowRig(root,
            [new(0, new(-0.25f, 0.12f, -0.6f), new(0, 0, 4)), new(DecidingSeconds, new(-0.3f, 0.12f, -0.5f), new(0, 0, 4))], side: -1));
        Resources.RegisterTemplate(BreakRide, root => BuildBreakRig(root, BreakRideLerp,
            [new(0, new(0, 0.2f, -0.8f), new(0, -0.5f, 6)), new(ShotSeconds, new(0, 0.25f, -0.6f), new(0, -0.6f, 6))],
            [new(0, new(0, 0.8f, -1.5f), new(0, -1.2f, 6)), new(BreakHitSeconds, new(0, 1.1f, -2f), new(0, -1.4f, 6))]));
        Resources.RegisterTemplate(BreakSide, root => BuildBreakRig(root, BreakSideLerp,
            [new(0, new(0.6f, 0, -0.5f), new(0, 0, 4)), new(ShotSeconds, new(0.5f, 0.05f, 0), new(0, 0, 4))],
            [new(0, new(1.5f, 0.6f, -1.5f), new(0, -0.8f, 5)), new(BreakHitSeconds, new(1.8f, 0.9f, -2f), new(0, -1, 5))]));

        // Every scene with field cameras gets its event and showcase cameras as it loads.
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The practice's hook after a shot: an arrow camera follows it and hands the view back after the landing.</summary>
    public static void FollowShot()
    {
        SharedControl.EnableArrowCam();
        if (ArrowCam._arrowCam.Live() is { } cam && cam.Node.GetComponent<ReturnAfterHit>() == null)
            cam.Node.AddComponent<ReturnAfterHit>().cam = cam;
    }

    static void BuildArrowRig(Node root, Key[] shot, float side)
    {
        var rig = root.AddComponent<ArrowCam>();
        rig.onFixedUpdate = true;
        rig.anim = AddMoves(root, shot, HitKeys(side));
        new Node(CamNode, root).AddComponent<MainCamForcedMove>();
        rig.GrabCamMove();
    }

    /// <summary>The face from the side of its axis, drifting a little nearer.</summary>
    static Key[] HitKeys(float side) =>
    [
        new(0, new(side * HitOffAxis, 0.3f, -1.2f), HitLook),
        new(HitSeconds, new(side * (HitOffAxis - 0.1f), 0.28f, -1.0f), HitLook),
    ];

    static void BuildBreakRig(Node root, float lerp, Key[] shot, Key[] hit)
    {
        var rig = root.AddComponent<BreakCam>();
        rig.onFixedUpdate = true;
        rig.posLerp = lerp;
        rig.anim = AddMoves(root, shot, hit);
        new Node(CamNode, root).AddComponent<MainCamForcedMove>();
        rig.GrabCamMove();
    }

    static Animator AddMoves(Node root, Key[] shot, Key[] hit)
    {
        var anim = root.AddComponent<Animator>();
        anim.AddState(ArrowCam.ShotState, Move(ArrowCam.ShotState, CamNode, shot));
        anim.AddState(ArrowCam.HitState, Move(ArrowCam.HitState, CamNode, hit));
        return anim;
    }

    /// <summary>A clip moving the node at the path through the poses, its angles unwrapped so it turns the short way.</summary>
    static AnimationClip Move(string name, string path, Key[] keys)
    {
        var clip = new AnimationClip(name, keys[^1].Time);
        var angles = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var e = Euler.FromQuaternion(Euler.LookRotation(keys[i].LookAt - keys[i].Position, Vector3.UnitY));
            angles[i] = i == 0 ? e : new Vector3(Near(angles[i - 1].X, e.X), Near(angles[i - 1].Y, e.Y), Near(angles[i - 1].Z, e.Z));
        }
        var times = keys.Select(k => k.Time).ToArray();
        clip.Animate(path, ClipChannel.PositionX, Smooth(times, keys.Select(k => k.Position.X).ToArray()));
        clip.Animate(path, ClipChannel.PositionY, Smooth(times, keys.Select(k => k.Position.Y).ToArray()));
        clip.Animate(path, ClipChannel.PositionZ, Smooth(times, keys.Select(k => k.Position.Z).ToArray()));
        clip.Animate(path, ClipChannel.EulerX, Smooth(times, angles.Select(a => a.X).ToArray()));
        clip.Animate(path, ClipChannel.EulerY, Smooth(times, angles.Select(a => a.Y).ToArray()));
        clip.Animate(path, ClipChannel.EulerZ, Smooth(times, angles.Select(a => a.Z).ToArray()));
        return clip;
    }

    /// <summary>The angle equal to <paramref name="angle"/> nearest to <paramref name="previous"/>.</summary>
    static float Near(float previous, float angle)
    {
        float d = (angle - previous) % 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return previous + d;
    }

    /// <summary>Through every value, easing at the ends and passing the inner keys without stopping.</summary>
    static Curve Smooth(float[] t, float[] v)
    {
        var keys = new Keyframe[t.Length];
        for (int i = 0; i < t.Length; i++)
        {
            float slope = i == 0 || i == t.Length - 1 ? 0 : (v[i + 1] - v[i - 1]) / (t[i + 1] - t[i - 1]);
            keys[i] = new Keyframe(t[i], v[i], slope, slope);
        }
        return new Curve(keys);
    }

    // ---- scene cameras ----

    static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        foreach (var root in scene.Roots.ToArray())
            if (root.IsAlive && root.Find(FieldBuilder.Cameras) is { } cameras) AddSceneCameras(cameras);
    }

    /// <summary>
    /// Under a field's camera points: the intro (from the target back to the archer), the outro
    /// ("anim-1" and "anim-2" to either archer's side) and the showcase camera. Points that are
    /// missing leave their camera out; a second call adds nothing.
    /// </summary>
    public static void AddSceneCameras(Node cameras)
    {
        if (cameras.Find(EventCamsNode) != null) return;
        var events = new Node(EventCamsNode, cameras);
        events.SetActive(false);
        var marker = events.AddComponent<MarkerEventCam>();
        if (Pose(cameras, "EventCamIntroStart") is { } from && Pose(cameras, "EventCamIntroEnd") is { } to)
        {
            marker.introObj = EventObject(events, "Intro",
                (IntroState, [new(0, from.Position, from.LookAt), new(IntroHold, from.Position, from.LookAt), new(IntroSeconds, to.Position, to.LookAt)]));
        }
        if (Pose(cameras, "EventCamOutro1") is { } first && Pose(cameras, "EventCamOutro2") is { } second)
        {
            var start = new Key(0, OutroStart, OutroLook);
            marker.outroObj = EventObject(events, "Outro",
                (OutroFirst, [start, new(OutroSeconds, first.Position, first.LookAt)]),
                (OutroSecond, [start, new(OutroSeconds, second.Position, second.LookAt)]));
        }
        events.SetActive(true);
        AddShowcaseCamera(cameras);
    }

    /// <summary>An event camera object: its animator plays the first move when shown.</summary>
    static Node EventObject(Node parent, string name, params (string state, Key[] keys)[] moves)
    {
        // Built hidden: shown, it takes the main camera anchor.
        var obj = new Node(name, parent);
        obj.SetActive(false);
        var anim = obj.AddComponent<Animator>();
        foreach (var (state, keys) in moves) anim.AddState(state, Move(state, CamNode, keys));
        new Node(CamNode, obj).AddComponent<MainCamForcedMove>();
        obj.AddComponent<EventCam>().GrabCamMove();
        return obj;
    }

    /// <summary>A point's position and a point 10 m along its view, in the cameras node's space.</summary>
    static Key? Pose(Node cameras, string name)
    {
        if (cameras.Find(name) is not { } point) return null;
        var ahead = point.LocalPosition + Vector3.Transform(Vector3.UnitZ * 10, point.LocalRotation);
        return new Key(0, point.LocalPosition, ahead);
    }

    /// <summary>The showcase camera at "ShowcaseCam", drawing only the showcase layer into a 512x512 picture, the item on "ShowcasePoint".</summary>
    static void AddShowcaseCamera(Node cameras)
    {
        if (cameras.Find("ShowcaseCam") is not { } point || cameras.Find("ShowcasePoint") is not { } showcase) return;
        var node = new Node("ItemRenderCam", point);
        node.SetActive(false);
        var cam = node.AddComponent<Camera>();
        cam.Enabled = false;
        cam.Clear = CameraClear.Color;
        cam.ClearColor = Color.White.WithAlpha(0);
        cam.CullingMask = 1u << MarkerItemRenderCam.ShowcaseLayer;
        // See-through around the item, so the locked tint darkens the item and not its stage.
        cam.TargetTexture = new RenderTexture("item-showcase", MarkerItemRenderCam.PicturePixels, MarkerItemRenderCam.PicturePixels) { KeepAlpha = true };
        var marker = node.AddComponent<MarkerItemRenderCam>();
        marker._cam = cam;
        marker.itemShowcaseAnchor = showcase;
        // Woken once so it registers; it hides itself at once.
        node.SetActive(true);
    }

    /// <summary>Hands the practice's view back to the archer a moment after the followed arrow lands.</summary>
    sealed class ReturnAfterHit : Component
    {
        public ArrowCam? cam;
        ArcheryState? seat;

        protected override void Start()
        {
            seat = cam?._pState;
            if (seat != null) seat.OnArrowHit.Listener += OnHit;
        }

        protected override void OnDisable()
        {
            if (seat != null) seat.OnArrowHit.Listener -= OnHit;
            seat = null;
        }

        void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
        {
            if (IsActiveAndEnabled) StartRoutine(Return());
        }

        IEnumerator Return()
        {
            yield return Wait.Seconds(PracticeReturnDelay);
            if (ArrowCam._arrowCam == cam) SharedControl.DestroyArrowCam();
        }
    }
}
