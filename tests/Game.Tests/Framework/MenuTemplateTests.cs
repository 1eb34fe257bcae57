/*
 * Checks the finished menu screens: their layout, the gallery that pictures them and the scene
 * that demonstrates them. The layout tests open each screen through the gallery and expect the
 * template check to report nothing, while another test feeds that check broken templates to show
 * that it does report. The scene tests boot the menus scene and drive it with pointer, key and
 * elapsed time as a player would. The last test covers the script files the gallery writes to
 * disk.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class MenuTemplateTests
{
    /// <summary>
    /// One case for each template name, so a newly added template is checked without any change
    /// here.
    /// </summary>
    public static TheoryData<string> Screens() => new(MenuTemplates.Names);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_shows_its_sprites_and_texts_inside_its_boxes_and_the_canvas(string name)
    {
        using var w = new MenuWorld();
        var menu = MenuGallery.Show(w.Manager, name);
        Assert.NotNull(menu);
        // Layout is checked after a frame, so whatever the menu sets up in its first update is
        // included.
        w.Frames(1);
        Assert.Empty(MenuTemplateCheck.Problems(menu));
    }

    public static TheoryData<string> EmptyStates() => new(MenuGallery.EmptyToo);

    /// <summary>The empty states the gallery pictures pass the same check, before any sample fills the record.</summary>
    [Theory]
    [MemberData(nameof(EmptyStates))]
    public void Every_empty_state_the_gallery_pictures_is_a_screen_that_passes_the_check(string name)
    {
        using var w = new MenuWorld();
        var menu = MenuGallery.Show(w.Manager, name, sample: false);
        Assert.NotNull(menu);
        w.Frames(1);
        Assert.Empty(MenuTemplateCheck.Problems(menu));
    }

    [Fact]
    public void The_gallery_shows_over_the_lobby_only_screens_there_are()
    {
        // Except leaves the lobby names that have no template, so a renamed or removed screen
        // shows up here by name.
        Assert.Empty(MenuGallery.OverLobby.Except(MenuTemplates.Names));
        // Equal counts mean that no picture is listed twice.
        Assert.Equal(MenuGallery.Pictures.Count(), MenuGallery.Pictures.Distinct().Count());
    }

    [Fact]
    public void The_check_catches_a_missing_sprite_an_overflowing_text_a_stray_widget_and_a_bare_tweened_menu()
    {
        using var w = new MenuWorld();
        // One template holds several faults: an unknown icon, a long sentence in a 120 by 40 box,
        // a stray panel, and a tweened menu that sets no menuTarget.
        MenuWorld.Template<Tweened>("Broken", (_, root) =>
        {
            Theme.Icon(root, "Icon", "noSuchIcon", new Vector2(100, 100));
            var text = Theme.Label(root, "Long", "A sentence far too long for its little box", TextStyle.Body);
            Theme.Place(text.RectTransform, new Vector2(360, 300), new Vector2(120, 40));
            Theme.Panel(root, "Stray", new Vector2(700, 640), new Vector2(200, 200));
        });
        // This dialog does have a part, unlike the menu above, so it brings a different fault into
        // the merged list.
        MenuWorld.Template<Dialog>("KeptDialog", (m, root) => m.menuTarget = [MenuWorld.Part(root, 0, 0.1f, 0.1f)]);
        var problems = MenuTemplateCheck.Problems(w.Manager.OpenMenu<Menu>("Broken")!)
            .Concat(MenuTemplateCheck.Problems(w.Manager.OpenMenu<Menu>("KeptDialog")!)).ToList();
        // Each planted fault is looked for by its own words, so further problems or another order
        // in the list do no harm.
        Assert.Contains(problems, p => p.Contains("noSuchIcon"));
        Assert.Contains(problems, p => p.Contains("Long") && p.Contains("overflows"));
        Assert.Contains(problems, p => p.Contains("Stray") && p.Contains("outside"));
        Assert.Contains(problems, p => p.Contains("without parts"));
        Assert.Contains(problems, p => p.Contains("must be Instant"));
    }

    [Fact]
    public void The_menus_scene_opens_its_panel_on_open_and_closes_it_on_back()
    {
        using var game = new TestGame(boot: false);
        GameContent.Boot(MenusScene.SceneName);
        var output = new StringWriter();
        var stdout = Console.Out;
        // Console output is global, so it is redirected only for this test and restored in the
        // finally block. The life steps printed by the scene are read from it at the end.
        Console.SetOut(output);
        try
        {
            var host = game.Host;
            host.Frames(2);
            var back = MenuManager.Instance!.GetMenuPanel(MenuRig.BackPanel)!.Node;
            Assert.Empty(MenuTemplateCheck.TextProblems(back));
            Assert.Equal(["Open", "Dialog"], back.GetComponentsInChildren<Text>().Select(t => t.Content));
            // The button is held for two frames before the release, and half a second then lets
            // the panel finish opening and turn Live.
            host.PointerDown(MenusScene.OpenButton);
            host.Frames(2);
            host.PointerUp();
            host.Seconds(0.5f);
            var panel = MenuManager.Instance!.FindMenuFromActived<MenuDemoPanel>();
            Assert.Equal(MenuLifeStep.Live, panel!._MenuLifeStep);
            var box = panel.Node.Find("Panel")!.GetComponent<Image>()!.RectTransform.WorldRect;
            // Measured once the panel is Live, so this is its resting box, not one from the middle
            // of the opening.
            Assert.Equal(new Rect(80, 240, 560, 640), box);
            host.PressKey(Key.Escape);
            host.Seconds(0.5f);
            Assert.Equal(MenuLifeStep.Dead, panel._MenuLifeStep);
            // The back key must close the panel and also reach the flow graph as an event, logged
            // with the target "range".
            Assert.Contains(host.FlowLog, e => e.Kind == FlowTraceKind.Event && e.Event == FsmEntity.BackEvent && e.Target == "range");
            var lines = output.ToString().Split('\n');
            // The printed lines must show the panel turning Live before Dead; the whole output
            // serves as the failure message.
            Assert.True(Array.IndexOf(lines, "[menus] MenuDemoPanel Live") < Array.IndexOf(lines, "[menus] MenuDemoPanel Dead"), output.ToString());
            Assert.Contains("[menus] MenuDemoPanel Dead", lines);
        }
        finally
        {
            Console.SetOut(stdout);
        }
    }

    [Fact]
    public void The_sample_dialog_pauses_the_range_and_closes_itself_on_its_no_button()
    {
        using var game = new TestGame(boot: false);
        GameContent.Boot(MenusScene.SceneName);
        var host = game.Host;
        host.Frames(2);
        host.PointerDown(MenusScene.DialogButton);
        host.Frames(2);
        host.PointerUp();
        host.Seconds(0.5f);
        var dialog = MenuManager.Instance!.FindMenuFromActived<MenuModalSample>()!;
        Assert.Equal(MenuLifeStep.Live, dialog._MenuLifeStep);
        Assert.Equal(0f, Time.TimeScale);
        // The time scale is still 0 at the click, yet the dialog must finish closing within the
        // half second that follows.
        dialog.noButton!.Click();
        host.Seconds(0.5f);
        // The dialog object itself must be gone, unlike the demo panel, which can still be read as
        // Dead after closing.
        Assert.False(dialog.IsAlive);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MenusScene.SceneName, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_gallery_script_goes_to_a_private_folder_of_its_own_and_leaves_nothing_behind()
    {
        var pictures = Directory.CreateTempSubdirectory("pictures").FullName;
        try
        {
            // The same argument is passed twice, and each call must still make a folder of its
            // own.
            string first = MenuGallery.WriteScript(pictures), second = MenuGallery.WriteScript(pictures);
            Assert.NotEqual(Path.GetDirectoryName(first), Path.GetDirectoryName(second));
            Assert.Contains("quit", File.ReadAllText(first), StringComparison.Ordinal);
            // Only the owner may read, write or enter the folder. Windows is left out because
            // reading a Unix file mode is not supported there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(first)!));
            // DeleteScript is given the path of the script but has to remove the folder around it
            // too, as the next checks show.
            MenuGallery.DeleteScript(first);
            MenuGallery.DeleteScript(second);
            Assert.False(Directory.Exists(Path.GetDirectoryName(first)));
            Assert.False(Directory.Exists(Path.GetDirectoryName(second)));
        }
        finally
        {
            // Deletes recursively and also after a failed assertion, so the temporary folder does
            // not pile up.
            Directory.Delete(pictures, true);
        }
    }
}
