/*
 * Exercises the menu manager end to end: opening and pooling, back-key routing, always-on-top
 * order, package depths, warm-up, return from the background and lookup by type. A test registers
 * templates or places menus in the rig, acts through the manager, the host or a flow graph, and
 * then reads the active list, a menu's life step or its recorded steps. Templates have to be
 * registered before a menu is asked for by name, since an unknown name gives null. Some of the
 * state involved is static (the back block, the time scale, the pause depth, the last package
 * depth), and each test builds its own world or game and disposes it at the end.
 */
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

public class MenuManagerTests
{
    /// <summary>
    /// Registering only stores the callback; it runs when the template is first built, which the
    /// lookup test relies on when it counts builds. The helper hides the menu type of the same name
    /// inside this class, so the type needs a qualified name in ordinary expressions.
    /// </summary>
    static void Immediate(string name, MenuBackEventControlType back = MenuBackEventControlType.CloseMenu,
        MenuIndexType index = MenuIndexType.Stay, Action<Immediate, Node>? more = null) =>
        MenuWorld.Template<Immediate>(name, (m, root) =>
        {
            m.backControl = back;
            m.menuIndexType = index;
            // Runs last, so a test can add components to the root or override the two settings
            // above.
            more?.Invoke(m, root);
        });

    [Fact]
    public void Opening_a_live_menu_returns_it_and_closing_a_pooled_one_does_nothing()
    {
        using var w = new MenuWorld();
        Immediate("A");
        Immediate("B");
        var a = w.Manager.OpenMenu<Menu>("A")!;
        // A second open of a live menu must hand back the same instance and add no second entry to
        // the active list.
        Assert.Same(a, w.Manager.OpenMenu<Menu>("A"));
        Assert.Equal(["A"], w.Active());
        w.Manager.PreloadMenuToPool<Menu>("B");
        // B is in the pool but was never opened, so there is nothing to close and A must stay
        // untouched.
        w.Manager.CloseMenu<Menu>("B");
        Assert.Equal(["A"], w.Active());
        Assert.Null(w.Manager.OpenMenu<Menu>("missing"));
        // The count is A and B: an open menu still counts as pooled, and the failed "missing"
        // lookup adds nothing.
        Assert.Equal(2, w.Manager._menuPool.Count);
    }

    [Theory]
    // Active list bottom to top; the back key's outcome.
    [InlineData("A:close B:none", "B", "A closed")]
    [InlineData("A:invoke B:close", "A", "B closed")]
    [InlineData("A:close B:invoke", "A B", "B told")]
    [InlineData("A:none", "A Default", "default opened")]
    [InlineData("", "Default", "default opened")]
    [InlineData("A:none tutorial", "A", "nothing")]
    [InlineData("A:close blocked", "A", "nothing")]
    public void The_back_key_goes_to_the_top_menu_that_takes_it(string setup, string activeAfter, string because)
    {
        using var w = new MenuWorld();
        w.Manager.defaultBackEventMenu = "Default";
        Immediate("Default");
        // Words with a colon are menus, opened left to right, so the last is on top; bare words
        // are flags. "A:invoke B:close" opens A, then B, and the key closes B, leaving "A".
        // Dropping empty entries makes the empty setup yield no menus at all instead of one blank
        // word.
        var words = setup.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in words.Where(x => x.Contains(':')))
        {
            var (name, kind) = (word.Split(':')[0], word.Split(':')[1]);
            Immediate(name, kind switch
            {
                "close" => MenuBackEventControlType.CloseMenu,
                "invoke" => MenuBackEventControlType.InvokeBackEvent,
                _ => MenuBackEventControlType.NoBackEvent,
            }, more: (_, root) => root.AddComponent<BackCounter>());
        }
        foreach (var word in words.Where(x => x.Contains(':'))) w.Manager.OpenMenu<Menu>(word.Split(':')[0]);
        // Pooled but not opened, so Default can show up in the active list only if the back key
        // opened it.
        w.Manager.PreloadMenuToPool<Menu>("Default");
        if (words.Contains("tutorial")) GameState.Instance!.isTutorialPlaying = true;
        // The flag is static, so it is assigned in every row; a row without "blocked" resets it to
        // false.
        MenuManager.blockBackEvent = words.Contains("blocked");
        // The key goes through the host instead of calling BackEventProc, so the path from input
        // to manager is tested as well.
        w.Game.Host.PressKey(Key.Escape);
        w.Frames(2);
        // The comparison is ordered, bottom to top, and the message adds the row's reason and the
        // list actually found.
        Assert.True(activeAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries).SequenceEqual(w.Active()), because + ": " + string.Join(",", w.Active()));
        // In this row the active list looks the same before and after, so the counter is the only
        // proof that B was told, and told once.
        if (because == "B told") Assert.Equal(1, w.Manager.FindMenuFromActived<Menu>("B")!.Node.GetComponent<BackCounter>()!.Count);
    }

    [Fact]
    public void The_pooled_default_back_menu_enters_the_active_list_so_the_next_back_closes_it()
    {
        using var w = new MenuWorld();
        w.Manager.defaultBackEventMenu = "Default";
        Immediate("Default");
        // The reference is kept because the menu leaves the active list when it closes, and its
        // Dead step is read afterwards.
        var menu = w.Manager.PreloadMenuToPool<Menu>("Default")!;
        // No frame runs between the calls and the checks, so an Immediate menu must reach Live,
        // and later Dead, within the call itself. The first call finds nothing active and opens
        // Default; the second finds Default on top, with the helper's CloseMenu setting, and
        // closes it.
        w.Manager.BackEventProc();
        Assert.Equal(MenuLifeStep.Live, menu._MenuLifeStep);
        Assert.Equal(["Default"], w.Active());
        w.Manager.BackEventProc();
        Assert.Equal(MenuLifeStep.Dead, menu._MenuLifeStep);
        Assert.Empty(w.Active());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Always_on_top_menus_end_last_in_the_list_and_last_under_their_own_panel(bool twoPanels)
    {
        using var w = new MenuWorld();
        Immediate("T1", index: MenuIndexType.AlwaysTop);
        Immediate("A");
        Immediate("T2", index: MenuIndexType.AlwaysTop);
        // T1 is opened before A on purpose: plain opening order would give T1, A, T2, while the
        // expected list is A, T1, T2. The two top menus keep their own order.
        var t1 = w.Manager.OpenMenu<Menu>("T1")!;
        var a = w.Manager.OpenMenu<Menu>("A")!;
        var t2 = w.Manager.OpenMenu<Menu>("T2")!;
        if (twoPanels)
        {
            // T2 changes panel after it was opened, so its place among siblings no longer depends
            // on T1 or A.
            t2.Node.SetParent(w.Rig.Popup.Node, keepWorldPose: false);
            // Something else already lies under the popup panel.
            new Node("Other", w.Rig.Popup.Node);
        }
        // Order is read only after a frame, so a reorder done during the update counts too.
        w.Frames(1);
        Assert.Equal(["A", "T1", "T2"], w.Active());
        var main = w.Rig.Main.Node;
        if (twoPanels)
        {
            // With separate panels both menus can be last at once, each among its own siblings.
            Assert.Equal(main.ChildCount - 1, t1.Node.SiblingIndex);
            Assert.Equal(w.Rig.Popup.Node.ChildCount - 1, t2.Node.SiblingIndex);
        }
        else
        {
            // With a shared panel only one can be last: T2, opened later, takes the final place
            // and T1 the one before it.
            Assert.Equal(main.ChildCount - 1, t2.Node.SiblingIndex);
            Assert.Equal(main.ChildCount - 2, t1.Node.SiblingIndex);
        }
        Assert.True(a.Node.SiblingIndex < t1.Node.SiblingIndex);
    }

    [Fact]
    public void Package_depths_reverse_the_old_menus_going_in_and_the_new_ones_going_back()
    {
        using var w = new MenuWorld();
        Immediate("X");
        Immediate("Y");
        // Going from depth 1 to 2 is going in, and from 2 to 0 is going back. The "zero" state has
        // no actions, so nothing opens until ONE is sent.
        var graph = FlowGraphDefinition.Parse("""
            {
              "name": "depths",
              "start": "zero",
              "states": {
                "zero": { "transitions": { "ONE": "one" } },
                "one": { "actions": [ { "type": "PMMenu", "depth": 1, "actionType": "Package", "objNames": [ "X" ] } ], "transitions": { "TWO": "two" } },
                "two": { "actions": [ { "type": "PMMenu", "depth": 2, "actionType": "Package", "objNames": [ "Y" ] } ], "transitions": { "BACK": "back" } },
                "back": { "actions": [ { "type": "PMMenu", "depth": 0, "actionType": "Package", "objNames": [ "X" ] } ] }
              }
            }
            """, "depths.json");
        var g = new FlowGraph(graph);
        g.Start();
        g.SendEvent("ONE");
        // The lookup searches only active menus, so X has to be fetched before TWO closes it, and
        // Y before BACK does.
        var x = w.Manager.FindMenuFromActived<Menu>("X")!;
        g.SendEvent("TWO");
        var y = w.Manager.FindMenuFromActived<Menu>("Y")!;
        Assert.Equal(2, PMMenu.lastDepth);
        // The TWO package closed X in reverse, but the flag for reverse opening must not be set by
        // going in.
        Assert.False(Menu.isReverseOpen);
        g.SendEvent("BACK");
        Assert.Equal(0, PMMenu.lastDepth);
        // ONE gives Opening and Live; TWO goes deeper, so the old menu X closes in reverse; BACK
        // goes shallower, so the new menu X opens in reverse and turns Live. Y only sees a plain
        // open and a plain close, since it is the new menu going in and the old one going back.
        Assert.Equal(["Opening", "Live", "Closing/reverse", "Opening/reverse", "Live"], MenuWorld.Steps(x));
        Assert.Equal(["Opening", "Live", "Closing"], MenuWorld.Steps(y));
        Assert.Equal(["X"], w.Active());
    }

    [Fact]
    public void A_package_leaves_menus_it_names_that_are_already_open()
    {
        using var w = new MenuWorld();
        Immediate("X");
        Immediate("Z");
        var x = w.Manager.OpenMenu<Menu>("X")!;
        w.Manager.OpenMenu<Menu>("Z");
        var g = new FlowGraph(FlowGraphDefinition.Parse("""
            { "start": "s", "states": { "s": { "actions": [ { "type": "PMMenuPackage", "objNames": [ "X" ] } ] } } }
            """, "package.json"));
        g.Start();
        // A second Opening here would mean the package had closed and reopened X. Z is not named
        // by the package, so it is closed.
        Assert.Equal(["Opening", "Live"], MenuWorld.Steps(x));
        Assert.Equal(["X"], w.Active());
    }

    [Fact]
    public void The_warm_up_wakes_three_a_frame_and_leaves_every_menu_dead_and_out_of_the_active_list()
    {
        // These menus are placed in the rig itself instead of coming from templates. The checks
        // below expect the manager to have pooled all seven and switched them off.
        using var w = new MenuWorld(rig =>
        {
            for (int i = 0; i < 7; i++)
            {
                var node = new Node("W" + i, rig.Main.Node);
                node.AddComponent<Immediate>();
                node.AddComponent<MenuOptPause>();
            }
        });
        // A copy, so that index i keeps meaning menu Wi throughout, whatever happens to the pool
        // during the warm-up.
        var pool = w.Manager._menuPool.ToList();
        Assert.Equal(7, pool.Count);
        Assert.All(pool, m => Assert.False(m.Node.ActiveSelf));
        var open = w.Manager.OpenMenu<Menu>("W4")!;
        // The pause component raises the depth while W4 is open; the warm-up closes W4 and has to
        // bring the depth back to 0.
        Assert.Equal(1, PauseGame.pauseDepth);
        int calledAt = -1, frame = 0;
        var awake = new int[7];
        // The callback captures the loop's counter, so calledAt records the frame it ran in, and
        // stays -1 if it never runs.
        w.Manager.PrecalculationMenu(() => calledAt = frame);
        // Seven menus at three a frame take frames 1 to 3 (W0-W2, W3-W5, W6), and the callback
        // follows in frame 4. The last two frames would show any menu that wakes again or stays
        // awake.
        while (frame < 6)
        {
            frame++;
            w.Frames(1);
            for (int i = 0; i < 7; i++) if (pool[i].Node.ActiveSelf) awake[i]++;
            // Menus awake only for their creation step: nothing should play for them.
            if (frame is >= 1 and <= 3) Assert.True(MenuManager.IsWarmingUp);
        }
        Assert.Equal(4, calledAt);
        // The open one was awake already before its batch.
        Assert.Equal([1, 1, 1, 1, 2, 1, 1], awake);
        Assert.All(pool, m => Assert.Equal(MenuLifeStep.Dead, m._MenuLifeStep));
        Assert.Empty(w.Active());
        Assert.Equal(0, PauseGame.pauseDepth);
        Assert.False(MenuManager.IsWarmingUp);
        // The static instance ends up as W6, the last menu to be woken.
        Assert.Same(pool[6], Framework.Immediate.Instance);
        Assert.Same(open, pool[4]);
    }

    [Theory]
    [InlineData("match", 1f, true, false)]
    [InlineData("match", 0f, false, false)]
    [InlineData("home", 1f, false, true)]
    public void Coming_back_from_the_background_forfeits_a_match_or_opens_the_default_menu(string sceneName, float timeScale, bool forfeit, bool defaultOpens)
    {
        // The outcome depends on the active scene's name, so the rig is registered under the name
        // given by the row.
        using var game = new TestGame();
        SceneManager.Register(sceneName, _ => MenuRig.Build());
        SceneManager.Load(sceneName);
        Immediate("Default");
        var manager = MenuManager.Instance!;
        manager.enableGetAppFocusMenu = true;
        manager.defaultBackEventMenu = "Default";
        ObjectDictionary.Add("Default", Resources.Load<Template>("Menu/Default")!);
        Time.TimeScale = timeScale;
        Application.SetBackground(true);
        // Going to the background must open nothing; the reaction comes on the return.
        Assert.Empty(manager._menuActived);
        Application.SetBackground(false);
        // A forfeit is recognised by its event in the flow log. It needs both the match scene and
        // a running time scale: "match" with 0 gives neither the event nor the default menu.
        Assert.Equal(forfeit, game.Host.FlowLog.Any(e => e.Event == MenuManager.ExitLoseGameEvent));
        Assert.Equal(defaultOpens, manager.FindMenuFromActived<Menu>("Default") != null);
    }

    [Fact]
    public void Switch_actions_set_the_states_of_pooled_menus_and_exit_actions_run_on_leaving()
    {
        using var w = new MenuWorld();
        Immediate("A");
        Immediate("B");
        var a = w.Manager.PreloadMenuToPool<Menu>("A")!;
        var b = w.Manager.OpenMenu<Menu>("B")!;
        // The empty second name is passed over, though it still needs its number to keep the two
        // lists equally long. The Close action is marked for the exit, so entering the state must
        // leave B open.
        var g = new FlowGraph(FlowGraphDefinition.Parse("""
            {
              "start": "s",
              "states": {
                "s": {
                  "actions": [
                    { "type": "PMMenuSwitchNum", "objNames": [ "A", "" ], "switchNum": [ 3, 4 ] },
                    { "type": "PMMenuSwitch", "objNames": [ "B" ], "switchNames": [ "shop" ] },
                    { "type": "PMMenu", "actInExitState": true, "actionType": "Close", "objNames": [ "B" ] }
                  ],
                  "transitions": { "GO": "t" }
                },
                "t": {}
              }
            }
            """, "switch.json"));
        g.Start();
        Assert.Equal(3, a._menuState);
        // A is only pooled, so setting its state must be recorded without any Opening or Live
        // step.
        Assert.Equal(["State"], MenuWorld.Steps(a));
        Assert.Equal(["Opening", "Live", "State"], MenuWorld.Steps(b));
        Assert.Equal(["B"], w.Active());
        g.SendEvent("GO");
        Assert.Empty(w.Active());
        // Two names against one switch name must already fail while parsing, before any graph
        // runs, and the message must name the short list.
        var error = Assert.Throws<FlowLoadException>(() => FlowGraphDefinition.Parse("""
            { "start": "s", "states": { "s": { "actions": [ { "type": "PMMenuSwitch", "objNames": [ "A", "B" ], "switchNames": [ "x" ] } ] } } }
            """, "short.json"));
        Assert.Contains("switchNames", error.Message);
    }

    [Fact]
    public void A_lookup_by_type_takes_the_template_named_after_it_without_building_the_others_and_else_the_first_of_the_type()
    {
        using var w = new MenuWorld();
        int builds = 0;
        // Path order puts "AEarlier" first; telling its type would build it.
        MenuWorld.Template<Immediate>("AEarlier", (_, _) => builds++);
        MenuWorld.Template<Immediate>(nameof(Immediate));
        // No template is named after this type: the first that carries it.
        MenuWorld.Template<Smooth>("BSmooth");
        MenuWorld.Template<Smooth>("CSmooth");
        Assert.Equal(nameof(Immediate), w.Manager.FindMenuFromResources<Immediate>()!.Name);
        // Checked before the Smooth lookup, because that one has no name to go by, must tell
        // types, and may then build "AEarlier".
        Assert.Equal(0, builds);
        Assert.Equal("BSmooth", w.Manager.FindMenuFromResources<Smooth>()!.Name);
    }

    [Fact]
    public void Every_screen_named_after_its_type_is_what_a_lookup_by_that_type_opens()
    {
        // A scan in path order would find a subclass's screen first ("MenuInGameItemShop" before "MenuItemShop").
        using var w = new MenuWorld();
        // The type is known only at run time, so the generic lookup is closed over it by
        // reflection.
        var find = typeof(MenuManager).GetMethod(nameof(MenuManager.FindMenuFromResources))!;
        int checkedScreens = 0;
        foreach (var template in Resources.LoadAll<Template>(MenuManager.MenuFolder))
        {
            var type = template.GetComponent<Menu>()?.GetType();
            if (type == null || type.Name != template.Name) continue;
            // Reflection does not fill in optional arguments, so the single parameter is passed
            // explicitly as null.
            var found = (Template?)find.MakeGenericMethod(type).Invoke(w.Manager, [null]);
            Assert.Equal(template.Name, found?.Name);
            checkedScreens++;
        }
        // Without a lower bound the test would pass on an empty folder, since the loop would then
        // check nothing.
        Assert.True(checkedScreens > 40, $"only {checkedScreens} screens are named after their types");
    }
}
