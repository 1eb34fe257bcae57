using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosts;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes;

/// <summary>
/// A player at the aiming circle, through the pointer only: presses in the circle, slides the
/// finger so the sight moves onto the aim point (the farther off, the farther the slide), holds
/// once it is there and lets go. It reads where the bow points as a player's eyes do; it never
/// turns the bow itself.
/// </summary>
sealed class SlideAimer(HeadlessHost host)
{
    public static readonly Vector2 Circle = MenuAimLayout.CircleCentre;
    /// <summary>Canvas px of slide for each degree a second of turn (the screen's move speed 5, 100 px a unit).</summary>
    const float PxPerDegreeASecond = 20f;
    /// <summary>Degrees a second asked for each degree off.</summary>
    const float Gain = 4f;
    /// <summary>Inside the eye's dead zone, so only the bow turns.</summary>
    const float MaxSlide = 110f;
    const float Tolerance = 0.1f, MaxSeconds = 6f;

    /// <summary>
    /// One draw of <paramref name="bow"/> onto <paramref name="aimAt"/> (asked each frame),
    /// <paramref name="offDegrees"/> to the right of it; released once the sight has stayed there a few frames.
    /// </summary>
    public void Shoot(Bow bow, Func<Vector3> aimAt, float offDegrees = 0)
    {
        host.PointerDown(Circle);
        host.Frames(2);
        float minimum = PrefGame.Instance!.aimMinimumTime, seconds = 0;
        int steady = 0;
        while (seconds < MaxSeconds)
        {
            var turn = SeatAimTrace.Turn(bow.bowBody!, aimAt()) - new Vector2(offDegrees, 0);
            var slide = Vector2.Clamp(new Vector2(turn.X, -turn.Y) * Gain * PxPerDegreeASecond, new Vector2(-MaxSlide), new Vector2(MaxSlide));
            host.PointerMove(Circle + slide);
            host.Frame();
            seconds += host.FrameSeconds;
            steady = turn.Length() < Tolerance ? steady + 1 : 0;
            if (steady >= 3 && seconds > minimum + 0.1f) break;
        }
        host.PointerMove(Circle);
        host.Frames(2);
        host.PointerUp();
        host.Frames(2);
    }

    /// <summary>A press held still for <paramref name="seconds"/>, then let go where it was.</summary>
    public void Hold(float seconds)
    {
        host.PointerDown(Circle);
        host.Seconds(seconds);
        host.PointerUp();
        host.Frames(2);
    }

    /// <summary>A draw let go below the cancel line; <paramref name="drawing"/> looks at the screen while it is held.</summary>
    public void LetGoBelowTheLine(Action? drawing = null)
    {
        host.PointerDown(Circle);
        host.Frames(20);
        drawing?.Invoke();
        host.PointerMove(new Vector2(Circle.X, MenuAimLayout.CancelLineY + 40));
        host.Frames(5);
        host.PointerUp();
        host.Frames(2);
    }

    /// <summary>The face's centre of the first target with a face, where the player looks.</summary>
    public static Vector3 Face() => (Target.GetTarget() ?? Target.list.First(t => t.Exists())).GetHightScoreCenterAnchor()!.Position;
}
