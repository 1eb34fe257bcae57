using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The clips of the play displays and effects: a pop in (scale past 1 and back, fading in), an
/// exit (fading out and shrinking a little) and a rise that fades, each calling a method at its end.
/// </summary>
public static class HudMotion
{
    public const string OpenState = "open";
    public const string ExitState = "exit";
    public const string RiseState = "rise";
    public const float OpenSeconds = Theme.OpenSeconds;
    public const float ExitSeconds = Theme.CloseSeconds;
    const float PopFrom = 0.6f, PopOver = 1.12f, ExitTo = 0.85f;
    /// <summary>The share of the pop spent growing past 1.</summary>
    const float PopPeak = 0.6f;

    /// <summary>Fades the part's group and scales the part on the animator's node; the part is found by its path below it.</summary>
    static AnimationClip Fade(AnimationClip clip, string path, Curve alpha) =>
        clip.AnimateField(path, "alpha", alpha, (n, v) => { if (n.GetComponent<CanvasGroup>() is { } g) g.Alpha = v; });

    static AnimationClip Scale(AnimationClip clip, string path, Curve scale) =>
        clip.Animate(path, ClipChannel.ScaleX, scale).Animate(path, ClipChannel.ScaleY, scale);

    static Curve Pop(float seconds) => new(new Keyframe(0, PopFrom), new Keyframe(seconds * PopPeak, PopOver), new Keyframe(seconds, 1));

    /// <summary>
    /// An animator on <paramref name="root"/> that pops the part in and calls <paramref name="openEnd"/>
    /// at the end (when given), and on "exitTrigger" fades it out and calls <paramref name="exitEnd"/>. The part gets a group for its alpha.
    /// Opening events later than the pop make the opening clip last until the latest of them, and
    /// <paramref name="openEnd"/> comes at that end (a menu's Live stops its animator).
    /// </summary>
    public static Animator OpenAndExit(Node root, Node part, string? openEnd, string exitEnd, params (float time, string method)[] openEvents)
    {
        part.AddComponent<CanvasGroup>();
        string path = PathBelow(root, part);
        float length = openEvents.Select(e => e.time).Append(OpenSeconds).Max();
        var open = new AnimationClip(OpenState, length);
        Scale(Fade(open, path, Curve.Linear(0, 0, OpenSeconds * PopPeak, 1)), path, Pop(OpenSeconds));
        foreach (var (time, method) in openEvents) open.AddEvent(time, method);
        if (openEnd != null) open.AddEvent(length, openEnd);
        var exit = new AnimationClip(ExitState, ExitSeconds);
        Scale(Fade(exit, path, Curve.Linear(0, 1, ExitSeconds, 0)), path, Curve.Linear(0, 1, ExitSeconds, ExitTo));
        exit.AddEvent(ExitSeconds, exitEnd);
        var animator = root.AddComponent<Animator>();
        animator.AddState(OpenState, open);
        animator.AddState(ExitState, exit);
        animator.AddAnyStateTransition(ExitState, ZelPackage.MenuWithAnimator<MenuWindGauge>.ExitTrigger, duration: 0);
        return animator;
    }

    /// <summary>
    /// A result's buttons (the group at <paramref name="path"/> below the animator) stay hidden and
    /// take no press through the opening, and fade in over the state <paramref name="endState"/>.
    /// </summary>
    public static void ButtonsAtEnd(Animator animator, string path, CanvasGroup group, string endState, float seconds)
    {
        void Buttons(AnimationClip clip, Curve alpha) => clip.AnimateField(path, "alpha", alpha, (n, v) =>
        {
            if (n.GetComponent<CanvasGroup>() is not { } g) return;
            g.Alpha = v;
            g.Interactable = g.BlocksRaycasts = v >= 1f;
        });
        Buttons(animator.BaseLayer.GetState(OpenState)!.Clip, Curve.Constant(0, OpenSeconds, 0));
        var end = new AnimationClip(endState, seconds);
        Buttons(end, Curve.Linear(0, 0, seconds, 1));
        animator.AddState(endState, end);
        group.Alpha = 0;
    }

    /// <summary>An animator that pops the part in, lifts it by <paramref name="rise"/> canvas units and fades it out over <paramref name="seconds"/>, then calls <paramref name="end"/>.</summary>
    public static Animator Rise(Node root, Node part, float rise, float seconds, string end)
    {
        part.AddComponent<CanvasGroup>();
        string path = PathBelow(root, part);
        var rt = RectTransform.Of(part);
        float baseY = PanelPoint.Get(rt).Y;
        var clip = new AnimationClip(RiseState, seconds);
        Scale(clip, path, Pop(OpenSeconds));
        clip.AnimateField(path, "rise", Curve.EaseInOut(0, baseY, seconds, baseY + rise), (n, v) => PanelPoint.SetY(RectTransform.Of(n), v));
        Fade(clip, path, new Curve(new Keyframe(0, 0), new Keyframe(OpenSeconds / 2, 1), new Keyframe(seconds * 0.55f, 1), new Keyframe(seconds, 0)));
        clip.AddEvent(seconds, end);
        var animator = root.AddComponent<Animator>();
        animator.AddState(RiseState, clip);
        return animator;
    }

    static string PathBelow(Node root, Node part)
    {
        var names = new List<string>();
        for (var n = part; n != null && n != root; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Puts a centred rect at a point given from its parent's centre with y up.</summary>
    public static RectTransform AtCentre(Node node, Vector2 point, Vector2 size)
    {
        var rt = RectTransform.Of(node);
        PanelPoint.AnchorAtCentre(rt);
        rt.SizeDelta = size;
        PanelPoint.Set(rt, point);
        return rt;
    }
}
