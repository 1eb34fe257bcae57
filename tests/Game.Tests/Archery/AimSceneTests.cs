/*
 * Drives the aiming screen through the headless host's pointer, in canvas points, instead of
 * calling the screen's drag handlers. Each test boots its own AimFixture, presses, holds and
 * releases, then reads what the start graph heard.
 */
using System.Numerics;
using Content;
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The aim developer scene driven by the pointer, as a script drives it.</summary>
public class AimSceneTests
{
    // Canvas points: the circle's centre, and 40 px below the cancel line (y 1200).
    [Theory]
    [InlineData(360f, 1100f, MenuAim.ShootEvent, 1)]
    [InlineData(360f, 1240f, MenuAim.CancelEvent, 0)]
    public void Press_hold_and_release_in_the_circle_draws_then_shoots_or_below_the_line_cancels(float releaseX, float releaseY, string expected, int shots)
    {
        using var f = new AimFixture();
        var host = f.Game.Host;
        var launcher = World.FindObjectOfType<RangeLauncher>()!;
        host.PointerDown(MenuAimLayout.CircleCentre);
        host.Frames(2);
        host.PointerMove(new Vector2(releaseX, releaseY));
        // The hold has to outlast the minimum draw, or the release at y 1100 would cancel as well.
        host.Seconds(1f);
        // Checked with the finger still down: the cancel mark follows the held position, before a
        // release has decided anything.
        Assert.Equal(expected == MenuAim.CancelEvent, f.Screen.aimCancelMark!.ActiveSelf);
        host.PointerUp();
        host.Frames(2);
        Assert.Equal([MenuAim.DragEvent, expected], f.Events());
        Assert.Equal(shots, launcher.Shots);
        // The clock reads 0 after a shot and after a cancel alike.
        Assert.Equal(0f, f.Seat.CurrentAimimgDuration);
    }

    [Fact]
    public void A_press_outside_the_circle_draws_nothing()
    {
        using var f = new AimFixture();
        var host = f.Game.Host;
        host.PointerDown(new Vector2(360, 500));
        host.Seconds(1f);
        host.PointerUp();
        host.Frames(2);
        Assert.Empty(f.Events());
    }
}
