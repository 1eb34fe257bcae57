/*
 * Checks how the aiming screen turns drags into draw, shoot and cancel events, into aim input for
 * the seat, and into what its quiver, badge and turn message show. Most tests call OnDragStart,
 * OnDrag and OnDragEnd directly with interface-world points, while the knob test goes through the
 * host's pointer with canvas points. A draw lasts as long as the host is run between begin and
 * end, and some tests write seat fields directly to force a state. Results are read from the start
 * graph's event log and from the seat.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class AimScreenTests
{
    const string Drag = MenuAim.DragEvent, Shoot = MenuAim.ShootEvent, Cancel = MenuAim.CancelEvent;

    // A running draw shorter than the minimum cancels; with none running, the last stopped one decides.
    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0f, 0.29f, true)]
    [InlineData(0f, -1f, true)]
    [InlineData(0f, 2f, false)]
    public void The_cancel_test_reads_the_running_draw_else_the_last_one(float running, float last, bool cancels)
    {
        using var f = new AimFixture();
        // Game time must be past the longest running draw, 0.5 s; otherwise the back-dated start
        // stamp could land on 0, the value that means no draw.
        f.Game.Host.Seconds(1);
        f.Seat.aimingStartTimeInThisShot = running > 0 ? Time.GameTime - running : 0;
        f.Seat.lastShotAimTime = last;
        Assert.Equal(cancels, SharedControl.IsShootCancel());
        f.Seat.aimingStartTimeInThisShot = 0;
        // A last draw of exactly the minimum is long enough, so the comparison is strict.
        f.Seat.lastShotAimTime = AimFixture.MinimumDraw;
        Assert.False(SharedControl.IsShootCancel());
    }

    // The cancel line is -5.6 (canvas y 1200): on it shoots, just below it cancels; a short draw cancels anywhere.
    [Theory]
    [InlineData(0.5f, -5.6f, Shoot)]
    [InlineData(0.5f, -5.61f, Cancel)]
    [InlineData(0.5f, 1f, Shoot)]
    [InlineData(0.1f, 1f, Cancel)]
    [InlineData(0.1f, -6f, Cancel)]
    public void A_release_shoots_or_cancels_by_the_draw_and_the_line(float draw, float releaseY, string expected)
    {
        using var f = new AimFixture();
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Game.Host.Seconds(draw);
        // The release point is in interface-world units, where y grows upward, so -5.61 lies below
        // the line at -5.6.
        f.Screen.OnDragEnd(new Vector2(0, releaseY));
        Assert.Equal([Drag, expected], f.Events());
        Assert.False(f.Screen.IsAiming);
    }

    // The circle's radius is 1.7: a start on it, outside it or while paused starts nothing, and its end says nothing.
    [Theory]
    [InlineData(1.69f, 0f, true)]
    [InlineData(1.7f, 0f, false)]
    [InlineData(0f, -1.7f, false)]
    [InlineData(0f, 0f, false, true)]
    public void A_draw_starts_strictly_inside_the_circle_and_not_while_paused(float dx, float dy, bool starts, bool paused = false)
    {
        using var f = new AimFixture();
        if (paused) Time.TimeScale = 0;
        f.Screen.OnDragStart(AimFixture.Centre + new Vector2(dx, dy));
        // No frame runs between begin and end, so a draw that did start has no length and must
        // cancel. That is why the starting row expects Drag and then Cancel.
        f.Screen.OnDragEnd(AimFixture.Centre);
        // The time scale is global, so it is put back before the assert, which may throw.
        Time.TimeScale = 1;
        Assert.Equal(starts ? [Drag, Cancel] : [], f.Events());
    }

    [Fact]
    public void A_second_begin_while_aiming_starts_nothing_and_keeps_the_first_start()
    {
        using var f = new AimFixture();
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Screen.OnDragStart(AimFixture.Centre + new Vector2(0.5f, 0));
        f.Screen.OnDrag(AimFixture.Centre + new Vector2(0.5f, 0));
        f.Game.Host.Frames(2);
        Assert.Equal([Drag], f.Events());
        // The offset is measured from the first start: 0.5 units times 5 is 2.5. Had the second
        // begin moved the start, the same drag would give 0.
        Assert.Equal(new Vector2(2.5f, 0), f.Seat.aimingRotateDelta);
    }

    [Fact]
    public void The_drag_offset_times_five_is_the_aim_input_and_the_knob_stops_at_its_radius()
    {
        using var f = new AimFixture();
        var host = f.Game.Host;
        var start = MenuAimLayout.CircleCentre;
        host.PointerDown(start);
        host.Frames(2);
        host.PointerMove(start + new Vector2(20, 10));
        host.Frames(2);
        // 20 and 10 canvas pixels are 0.2 and 0.1 world units; times 5 they make 1 and 0.5. The y
        // sign flips because canvas y grows downward.
        AssertNear(new Vector2(1f, -0.5f), f.Seat.aimingRotateDelta, 0.01f);
        // Twice the knob's radius along (3, -4): the knob stands on its radius that way.
        var far = new Vector2(3, 4) / 5 * 2 * MenuAimLayout.KnobFarRadius;
        host.PointerMove(start + far);
        host.Frames(2);
        AssertNear(start + far / 2, RectTransform.Of(f.Screen.touchJoystic!).WorldPosition, 0.5f);
        // The input keeps the whole drag although the knob has stopped at half of it, so the
        // knob's limit must not be applied to the aim.
        AssertNear(new Vector2(far.X, -far.Y) / MarkerUICamera.CanvasPixelsPerUnit * MenuAim.DefaultMoveSpeed, f.Seat.aimingRotateDelta, 0.05f);
        // Holding for the minimum makes the release a shot instead of a cancel.
        host.Seconds(AimFixture.MinimumDraw);
        host.PointerUp();
        host.Frames(2);
        Assert.Equal([Drag, Shoot], f.Events());
        // After the release the knob is back at the circle's centre.
        AssertNear(start, RectTransform.Of(f.Screen.touchJoystic!).WorldPosition, 0.01f);
    }

    // The warning's own draw limit is in the scene's seat; 3 s makes the screen let go by itself.
    [Theory]
    [InlineData(3f, 1f, Shoot)]
    [InlineData(3f, -6f, Cancel)]
    [InlineData(0f, 1f, null)]
    public void A_draw_past_the_aiming_time_releases_by_itself_where_the_finger_is(float length, float y, string? expected)
    {
        using var f = new AimFixture();
        f.Seat.aimingTimeLength = length;
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Screen.OnDrag(new Vector2(0, y));
        // 2.9 s is just short of the 3 s limit, so nothing but the begin may have been heard.
        f.Game.Host.Seconds(2.9f);
        Assert.Equal([Drag], f.Events());
        // The draw now reaches 11.9 s with no OnDragEnd from the test. The last OnDrag point
        // decides: y 1 is above the cancel line and shoots, y -6 cancels. A length of 0 sets no
        // limit, so that draw is still running.
        f.Game.Host.Seconds(9f);
        Assert.Equal(expected == null ? [Drag] : [Drag, expected], f.Events());
        Assert.Equal(expected == null, f.Screen.IsAiming);
    }

    // An empty quiver of no capacity reads empty, unlimited arrows full, never NaN.
    [Theory]
    [InlineData(false, 0, 0, 0f, 0)]
    [InlineData(false, 3, 12, 0.25f, 0)]
    [InlineData(true, 0, 0, 1f, 1)]
    public void The_quiver_shows_the_arrows_left(bool unlimited, int remain, int capacity, float fill, int look)
    {
        using var f = new AimFixture();
        f.Seat.infiniyArrowMode = unlimited;
        f.Seat.remainArrow = remain;
        f.Seat.quiverArrowCapacity = capacity;
        // The seat is filled in before this call, which brings the new values to the screen.
        f.Screen.InitState();
        // 3 of 12 arrows fill 0.25 of the gauge. 0 of 0 has no ratio, so the mode decides: 0 when
        // arrows are counted, 1 when they are unlimited.
        Assert.Equal(fill, f.Screen.quiverGauge!.FillAmount);
        Assert.True(f.Screen.arrowState.objList[look]!.ActiveSelf);
        // There are two looks, 0 for counted and 1 for unlimited arrows, and 1 - look is the other
        // one, which must be hidden.
        Assert.False(f.Screen.arrowState.objList[1 - look]!.ActiveSelf);
        if (!unlimited) Assert.Equal(capacity.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Screen.fullArrow!.Content);
    }

    [Fact]
    public void The_used_arrow_badge_follows_the_equipped_arrow_only()
    {
        using var f = new AimFixture();
        var record = UserData.Instance!;
        var mark = f.Screen.usedArrowMark!;
        Assert.False(mark.ActiveSelf);
        record.SetEquipIndex(typeof(ItemArrow), 2);
        Assert.True(mark.ActiveSelf);
        // A bow at index 0 must not clear the badge; it goes by the arrow's index, on for 2 and
        // off for 0.
        record.SetEquipIndex(typeof(ItemBow), 0);
        Assert.True(mark.ActiveSelf);
        record.SetEquipIndex(typeof(ItemArrow), 0);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void In_test_mode_every_begin_says_next_and_no_draw_starts()
    {
        using var f = new AimFixture();
        f.Screen.isTestMode = true;
        // This point is far outside the circle and still says next, so test mode answers before
        // the circle is considered.
        f.Screen.OnDragStart(new Vector2(3, 5));
        f.Screen.OnDragStart(AimFixture.Centre);
        Assert.Equal([MenuAim.NextEvent, MenuAim.NextEvent], f.Events());
        Assert.False(f.Screen.IsAiming);
    }

    [Fact]
    public void In_the_friend_match_the_cancel_follows_the_player_whose_turn_it_is()
    {
        using var f = new AimFixture();
        var game = GameState.Instance!;
        var friend = game.friendState!;
        var manager = MenuManager.Instance!;
        // The turn is set before the menu opens, so the screen comes up bound to the friend's seat
        // with the second turn message.
        game.friendMatchState.currentPlayer = 1;
        f.Game.Host.Seconds(1);
        friend.lastShotAimTime = 0.1f;
        var screen = manager.OpenMenu<MenuAimFriendMatch>(MenuAimFriendMatch.TemplateName)!;
        Assert.Same(friend, screen.PlayerState);
        Assert.True(screen.turnMsg.objList[1]!.ActiveSelf);
        Assert.Equal("Player B's turn", screen.turnText[1]!.Content);
        // Both screens hear the press; the friend's short draw cancels its release.
        f.Screen.Disable();
        screen.OnDragStart(AimFixture.Centre);
        // The graph started the player's clock; the player's seat would let the shot go.
        f.Seat.aimingStartTimeInThisShot = 0;
        f.Seat.lastShotAimTime = 2f;
        // By the player's seat the shot would go, and the circle's centre is above the cancel
        // line. The Cancel expected below can therefore come from nothing but the friend's 0.1 s.
        Assert.False(SharedControl.IsShootCancel());
        screen.OnDragEnd(AimFixture.Centre);
        Assert.Equal([Drag, Cancel], f.Events());
    }

    /// <summary>
    /// Templates are chosen by name prefix, so a new MenuAim or MenuCrosshair template is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> AimTemplates() => new(MenuTemplates.Names.Where(n => n.StartsWith("MenuAim", StringComparison.Ordinal) || n.StartsWith("MenuCrosshair", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(AimTemplates))]
    public void No_overlay_graphic_takes_a_press_and_no_play_screen_is_in_test_mode(string name)
    {
        using var f = new AimFixture();
        var menu = MenuManager.Instance!.OpenMenu<Menu>(name)!;
        // Inactive graphics are included because a part hidden at opening could be shown later and
        // would then catch presses.
        Assert.DoesNotContain(menu.Node.GetComponentsInChildren<Graphic>(includeInactive: true), g => g.RaycastTarget);
        // Each screen type is looked up by itself, and one that the template lacks is passed over.
        if (menu.Node.GetComponent<MenuAim>() is { } aim) Assert.False(aim.isTestMode);
        if (menu.Node.GetComponent<MenuAimFriendMatch>() is { } friend) Assert.False(friend.isTestMode);
        if (menu.Node.GetComponent<MenuAimMatch>() is { } match) Assert.False(match.isTestMode);
        if (menu.Node.GetComponent<MenuAimTutorial>() is { } tutorial) Assert.False(tutorial.isTestMode);
    }

    /// <summary>
    /// Compares by distance, not by component, and a distance equal to the tolerance still passes.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
