/*
 * Tests the life cycle of menus from Dead through Opening and Live to Closing and back, for the
 * immediate, smooth, animator and tweened bases. Make builds a menu in the Dead step and Reach
 * moves it to a wanted step, after which a test calls one operation and compares the resulting
 * step. The timing tests open menus through the manager and advance the world's clock to points
 * just before and after a part should end. MenuWorld supplies the poses and colours to compare
 * with and the list of steps that a menu's handlers were told.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class MenuLifeTests
{
    static Menu Make(MenuWorld w, string kind)
    {
        switch (kind)
        {
            case "immediate": MenuWorld.Template<Immediate>(kind); break;
            case "smooth": MenuWorld.Template<Smooth>(kind); break;
            case "animator": MenuWorld.Template<Animated>(kind, (_, root) => root.AddComponent<Animator>()); break;
            // Any other kind, such as "tween", becomes a tweened menu with one part that opens and
            // closes in 0.2 seconds.
            default: MenuWorld.Template<Tweened>(kind, (m, root) => m.menuTarget = [MenuWorld.Part(root, 0, 0.2f, 0.2f)]); break;
        }
        var menu = w.Manager.InstanceMenuFromResources<Menu>(kind)!;
        // The instance is brought to Dead without being opened, so that each test starts from the
        // same step.
        menu.Disable();
        return menu;
    }

    /// <summary>Brings a fresh menu to a step through the base's own operations.</summary>
    static void Reach(Menu m, MenuLifeStep step)
    {
        if (step == MenuLifeStep.Dead) return;
        m.Open();
        // Live is called only while the menu is still Opening. An immediate menu is already Live
        // after Open, and a second call would repeat the step.
        if (step is MenuLifeStep.Live or MenuLifeStep.Closing && m._MenuLifeStep == MenuLifeStep.Opening) m.Live();
        if (step == MenuLifeStep.Closing) m.Close();
        if (step == MenuLifeStep.Closing && m._MenuLifeStep == MenuLifeStep.Dead)
        {
            // An immediate menu never stands in Closing; put it there by hand.
            m.Open();
            m.Closing();
        }
    }

    [Theory]
    // Open answers true only from Dead and Closing; Close only from Opening and Live.
    [InlineData("immediate", MenuLifeStep.Dead, "open", true, MenuLifeStep.Live)]
    [InlineData("immediate", MenuLifeStep.Live, "open", false, MenuLifeStep.Live)]
    [InlineData("immediate", MenuLifeStep.Live, "close", true, MenuLifeStep.Dead)]
    [InlineData("immediate", MenuLifeStep.Dead, "close", false, MenuLifeStep.Dead)]
    [InlineData("smooth", MenuLifeStep.Dead, "open", true, MenuLifeStep.Opening)]
    [InlineData("smooth", MenuLifeStep.Opening, "open", false, MenuLifeStep.Opening)]
    [InlineData("smooth", MenuLifeStep.Live, "close", true, MenuLifeStep.Closing)]
    [InlineData("smooth", MenuLifeStep.Closing, "close", false, MenuLifeStep.Closing)]
    [InlineData("tween", MenuLifeStep.Closing, "open", true, MenuLifeStep.Opening)]
    [InlineData("tween", MenuLifeStep.Opening, "close", true, MenuLifeStep.Closing)]
    [InlineData("animator", MenuLifeStep.Closing, "open", true, MenuLifeStep.Opening)]
    // The animator base takes Live only from Opening and Dead only from Closing.
    [InlineData("animator", MenuLifeStep.Closing, "live", true, MenuLifeStep.Closing)]
    [InlineData("animator", MenuLifeStep.Opening, "dead", true, MenuLifeStep.Opening)]
    public void The_guards_decide_which_steps_run(string kind, MenuLifeStep from, string op, bool answer, MenuLifeStep to)
    {
        using var w = new MenuWorld();
        var m = Make(w, kind);
        Reach(m, from);
        // This guards the set-up: if Reach did not arrive at the wanted step, the answer below
        // would prove nothing.
        Assert.Equal(from, m._MenuLifeStep);
        // Live and Dead return nothing, so Run answers true for them whatever happens. In those
        // rows only the final step shows whether the guard held.
        bool got = op switch
        {
            "open" => m.Open(),
            "close" => m.Close(),
            "live" => Run(m.Live),
            _ => Run(m.Dead),
        };
        Assert.Equal(answer, got);
        Assert.Equal(to, m._MenuLifeStep);
    }

    /// <summary>
    /// Colours are the result of float interpolation, so they are compared by distance and not for
    /// equality.
    /// </summary>
    static void Near(Color want, Color got) =>
        Assert.True(Vector4.Distance(want.ToVector4(), got.ToVector4()) < 1e-4f, $"{want} != {got}");

    static bool Run(Action a)
    {
        a();
        return true;
    }

    [Fact]
    public void An_immediate_menu_tells_opening_then_live_inside_one_open()
    {
        using var w = new MenuWorld();
        var m = Make(w, "immediate");
        m.Open();
        // No frame runs between Open and this check, so both steps must be told within the one
        // call.
        Assert.Equal(["Opening", "Live"], MenuWorld.Steps(m));
    }

    [Fact]
    public void Live_comes_with_the_part_that_ends_last_and_Dead_with_the_longest_closing()
    {
        using var w = new MenuWorld();
        // The first part ends opening at 0.2 + 0.3 = 0.5 seconds and the second at 0.4. On closing
        // they take 0.1 and 0.25, so the deciding parts are index 0 for opening and index 1 for
        // closing.
        MenuWorld.Template<Tweened>("two", (m, root) => m.menuTarget =
        [
            MenuWorld.Part(root, delay: 0.2f, open: 0.3f, close: 0.1f),
            MenuWorld.Part(root, delay: 0f, open: 0.4f, close: 0.25f),
        ]);
        var menu = w.Manager.OpenMenu<Tweened>("two")!;
        Assert.Equal((0, 1), (menu._openActionIndex, menu._closeActionIndex));
        // At 0.45 seconds the second part has finished, but the first has not, so the menu is
        // still Opening. At 0.55 both are done.
        w.Seconds(0.45f);
        Assert.Equal(MenuLifeStep.Opening, menu._MenuLifeStep);
        w.Seconds(0.1f);
        Assert.Equal(MenuLifeStep.Live, menu._MenuLifeStep);
        menu.Close();
        // After 0.15 seconds only the part with the 0.1 second closing is done. After 0.3 the
        // longer one has passed its 0.25 too.
        w.Seconds(0.15f);
        Assert.Equal(MenuLifeStep.Closing, menu._MenuLifeStep);
        w.Seconds(0.15f);
        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        Assert.False(menu.Node.ActiveSelf);
    }

    [Fact]
    public void Reopening_while_closing_turns_back_from_where_the_part_stands_and_never_dies()
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Tweened>("back", (m, root) => m.menuTarget = [MenuWorld.Part(root, 0, 0.4f, 0.4f)]);
        var menu = w.Manager.OpenMenu<Tweened>("back")!;
        w.Seconds(0.5f);
        menu.Close();
        // This is half of the 0.4 second closing, which leaves the part between its rest place and
        // its closing pose.
        w.Seconds(0.2f);
        var midway = MenuWorld.PartPos(menu);
        Assert.True(midway.Y < MenuWorld.RestPos.Y && midway.Y > MenuWorld.CloseToPos.Y, $"midway {midway}");
        Assert.True(menu.Open());
        w.Frames(1);
        var after = MenuWorld.PartPos(menu);
        // One frame's step back towards the rest place, not a jump to the open-from pose below.
        Assert.True(after.Y > midway.Y && after.Y < midway.Y + 100, $"jumped from {midway} to {after}");
        w.Seconds(0.5f);
        Assert.Equal(MenuLifeStep.Live, menu._MenuLifeStep);
        Assert.Equal(MenuWorld.RestPos, MenuWorld.PartPos(menu));
        // The interrupted closing must not still report its end after the menu has been opened
        // again.
        Assert.DoesNotContain("Dead", MenuWorld.Steps(menu));
    }

    [Theory]
    // (reverse, one direction) -> opens from, closes to, fades to.
    [InlineData(false, false, "openFrom", "closeTo", "to")]
    [InlineData(false, true, "openFrom", "openFrom", "to")]
    [InlineData(true, false, "closeTo", "openFrom", "from")]
    [InlineData(true, true, "closeTo", "closeTo", "from")]
    public void Reverse_and_one_direction_choose_the_poses(bool reverse, bool oneDir, string startPose, string endPose, string endColour)
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Tweened>("pose", (m, root) => m.menuTarget = [MenuWorld.Part(root, 0, 0.2f, 0.2f, oneDir)]);
        // Turns the names in the test rows into the positions that the template's part was built
        // with.
        Vector2 Pose(string n) => n == "openFrom" ? MenuWorld.OpenFromPos : MenuWorld.CloseToPos;
        // The direction must be set before the menu opens, because the first assertion reads the
        // starting pose straight after OpenMenu. With reverse on and one direction off, the part
        // starts at closeTo and ends at openFrom.
        Menu.isReverseOpen = reverse;
        var menu = w.Manager.OpenMenu<Tweened>("pose")!;
        Assert.Equal(Pose(startPose), MenuWorld.PartPos(menu));
        // Opening and closing take 0.2 seconds each, so after 0.3 the part has come to rest.
        w.Seconds(0.3f);
        Near(MenuWorld.RestColour, MenuWorld.PartColour(menu));
        menu.Close();
        w.Seconds(0.3f);
        Assert.Equal(Pose(endPose), MenuWorld.PartPos(menu));
        Near(endColour == "to" ? MenuWorld.ToColour : MenuWorld.FromColour, MenuWorld.PartColour(menu));
    }

    [Fact]
    public void A_tweened_menu_without_parts_is_live_and_dead_at_once()
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Tweened>("bare");
        var menu = w.Manager.OpenMenu<Tweened>("bare")!;
        // With no part to wait for, Opening and Closing end inside the call that starts them, and
        // no frame is needed.
        Assert.Equal(MenuLifeStep.Live, menu._MenuLifeStep);
        w.Manager.CloseMenu<Tweened>("bare");
        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        Assert.Empty(w.Active());
    }

    /// <summary>
    /// Stay turns the node off, while CanvasLive keeps it active and turns off only its canvas.
    /// Instant destroys the menu when it dies by closing, but a plain Disable leaves it alive and
    /// inactive.
    /// </summary>
    [Theory]
    [InlineData(MenuLifeType.Stay, "dead", false, true)]
    [InlineData(MenuLifeType.CanvasLive, "dead", true, true)]
    [InlineData(MenuLifeType.Instant, "disable", false, true)]
    [InlineData(MenuLifeType.Instant, "dead", true, false)]
    public void The_life_type_decides_what_dying_does(MenuLifeType type, string how, bool activeAfter, bool aliveAfterFrame)
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Immediate>("life", (m, root) =>
        {
            m.menuLifeType = type;
            root.AddComponent<Canvas>();
        });
        var menu = w.Manager.OpenMenu<Immediate>("life")!;
        if (how == "dead") menu.Close();
        else menu.Disable();
        // The frame lets a pending destruction take effect before IsAlive is read.
        w.Frames(1);
        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        Assert.Equal(aliveAfterFrame, menu.IsAlive);
        if (menu.IsAlive)
        {
            Assert.Equal(activeAfter, menu.Node.ActiveSelf);
            if (type == MenuLifeType.CanvasLive) Assert.False(menu.Node.GetComponent<Canvas>()!.Enabled);
        }
    }

    [Fact]
    public void A_text_state_tells_the_handlers_without_touching_the_number()
    {
        using var w = new MenuWorld();
        var m = Make(w, "immediate");
        m.StateChange(4);
        // The text overload tells the handlers a second State but leaves the stored number at 4.
        m.StateChange("any");
        Assert.Equal(4, m._menuState);
        Assert.Equal(["State", "State"], MenuWorld.Steps(m));
    }
}
