/*
 * Checks when the two aiming time banners appear and go. The fixture supplies a running game, a
 * seat with its time limit and a screen to drag on; a test starts a draw, lets game time pass and
 * looks at the banner nodes. Banners are due at the time limit minus the warning margin. The match
 * variant is driven by the round timer's events and start time instead of by a draw.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class WarningTests
{
    /// <summary>
    /// Looked up at each use, so a test that runs on past a shot sees the instance that is current
    /// at that moment.
    /// </summary>
    static MenuAimTimeWarning Warning => MenuAimTimeWarning.Instance!;

    static bool Shown(MenuAimTimeWarningBase<MenuAimTimeWarning>.WarnObj banner) => banner.obj!.ActiveSelf;

    static float X(Node banner) => RectTransform.Of(banner).AnchoredPosition.X;

    [Fact]
    public void With_no_margin_left_the_banners_come_at_the_third_frame_after_the_start_never_sooner()
    {
        using var f = new AimFixture();
        // A limit equal to the margin leaves a delay of 0 seconds, so only the frame count holds
        // the banners back: hidden after the first frame run here, shown after the second.
        f.Seat.aimingTimeLength = PrefGame.Instance!.stdAimingWarnTime;
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Game.Host.Frame();
        Assert.False(Shown(Warning.leftWarning));
        f.Game.Host.Frame();
        Assert.True(Shown(Warning.leftWarning));
        Assert.True(Shown(Warning.rightWarning));
    }

    [Fact]
    public void The_banners_slide_in_once_past_the_margin_before_the_limit_and_are_gone_at_the_next_nock()
    {
        using var f = new AimFixture();
        // The scene's seat has the standard 10 s with a margin of 3.
        Assert.Equal(7f, PrefGame.Instance!.stdAimingTimeLength - PrefGame.Instance.stdAimingWarnTime);
        f.Screen.OnDragStart(AimFixture.Centre);
        // The banners are due at 10 - 3 = 7 s; the checks at 6.9 s and 7.1 s close in on that
        // moment from both sides.
        f.Game.Host.Seconds(6.9f);
        Assert.False(Shown(Warning.leftWarning));
        f.Game.Host.Seconds(0.2f);
        Assert.True(Shown(Warning.leftWarning));
        // Shown once: a show every frame would hold the banners at their hidden place.
        f.Game.Host.Seconds(0.8f);
        Assert.Equal(Warning.leftWarning.showX, X(Warning.leftWarning.obj!), 0.01f);
        Assert.Equal(Warning.rightWarning.showX, X(Warning.rightWarning.obj!), 0.01f);
        f.Screen.OnDragEnd(AimFixture.Centre);
        // The shot takes the overlay away with the aim; it is back at the next nock without banners.
        Assert.True(f.Game.Host.RunUntil(() => ZelPackage.FsmEntity.CurrentStateName == "ready", 600));
        Assert.False(Shown(Warning.leftWarning));
        Assert.False(Shown(Warning.rightWarning));
    }

    [Fact]
    public void A_cancelled_draw_takes_the_banners_away()
    {
        using var f = new AimFixture();
        // A limit of 1 s is shorter than the margin of 3, so the draw starts inside the warning
        // time and half a second is enough to see the banners.
        f.Seat.aimingTimeLength = 1f;
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Game.Host.Seconds(0.5f);
        Assert.True(Shown(Warning.rightWarning));
        // Released below the line: the graph cancels the draw.
        f.Screen.OnDragEnd(new Vector2(0, -6f));
        Assert.Equal([MenuAim.DragEvent, MenuAim.CancelEvent], f.Events());
        f.Game.Host.Seconds(0.6f);
        Assert.False(Shown(Warning.leftWarning));
        Assert.False(Shown(Warning.rightWarning));
    }

    [Fact]
    public void A_draw_stopped_before_the_margin_never_shows_the_banners()
    {
        using var f = new AimFixture();
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Game.Host.Seconds(1f);
        f.Screen.OnDragEnd(AimFixture.Centre);
        // The wait goes to 9 s after the start of the draw, past the 7 s mark, so a timer that
        // kept running after the release would be caught.
        f.Game.Host.Seconds(8f);
        Assert.False(Shown(Warning.leftWarning));
        Assert.False(Shown(Warning.rightWarning));
    }

    [Fact]
    public void The_match_warning_follows_the_round_timer_and_comes_12_seconds_after_it_starts()
    {
        using var f = new AimFixture();
        var match = MenuManager.Instance!.OpenMenu<MenuAimTimeWarningMatch>(MenuAimTimeWarningMatch.TemplateName)!;
        // 10 s of the seat, 5 s of the match's bonus, a margin of 3.
        Assert.Equal(10f, f.Seat.aimingTimeLength);
        Assert.Equal(5f, PrefGame.Instance!.stdMatchAimingTimeLengthBonus);
        f.Game.Host.Frame();
        // The start time is set before the event is raised, so that a listener reading it finds
        // the new round's value. The banners are then due at 10 + 5 - 3 = 12 s, which the checks
        // at 11.9 s and 12.1 s enclose.
        GameState.Instance!.matchState.roundStartTime = Time.GameTime;
        NetworkControl.OnRoundAimTimerStart.Raise();
        f.Game.Host.Seconds(11.9f);
        Assert.False(match.leftWarning.obj!.ActiveSelf);
        f.Game.Host.Seconds(0.2f);
        Assert.True(match.leftWarning.obj!.ActiveSelf);
        Assert.True(match.rightWarning.obj!.ActiveSelf);
        // The start time is cleared before the end event for the same reason; the 0.6 s that
        // follow give the banners time to leave.
        GameState.Instance.matchState.roundStartTime = 0;
        NetworkControl.OnRoundAImTimerEnd.Raise();
        f.Game.Host.Seconds(0.6f);
        Assert.False(match.leftWarning.obj!.ActiveSelf);
        // No draw was involved: the player's screen never started one.
        Assert.Empty(f.Events());
    }
}
