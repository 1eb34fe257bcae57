/*
 * Covers menus in awkward situations: closed twice, closed behind the manager's back, answered
 * repeatedly, or used without a current graph. Each test builds a MenuWorld, registers or creates
 * a template, opens it through the manager and then presses buttons or calls the menu directly.
 * The results are read from the menu's life step, the manager's pool and active list, the pause
 * depth and the callback counts. Closing a tweened dialog takes time, so tests that expect it to
 * be gone must first advance the world's clock.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class MenuFaultTests
{
    /// <summary>
    /// Each row is another way for a menu to go away. "disable canvas" uses the same call as
    /// "disable", but on a CanvasLive menu.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("disable")]
    [InlineData("disable canvas")]
    [InlineData("destroy")]
    [InlineData("disableMenu")]
    [InlineData("disableAll")]
    public void A_pausing_menu_gives_its_pause_back_once_however_it_goes(string how)
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Immediate>("P", (m, root) =>
        {
            root.AddComponent<MenuOptPause>();
            if (how.Contains("canvas"))
            {
                m.menuLifeType = MenuLifeType.CanvasLive;
                root.AddComponent<Canvas>();
            }
        });
        // Another pause held elsewhere must survive.
        PauseGame.Pause();
        var menu = w.Manager.OpenMenu<Immediate>("P")!;
        // One pause is held by the test and one by the open menu.
        Assert.Equal(2, PauseGame.pauseDepth);
        // The second round repeats the same call on a menu that is already gone. Giving the pause
        // back again would bring the depth to 0 and release the other holder's pause.
        for (int i = 0; i < 2; i++)
        {
            switch (how)
            {
                case "close": w.Manager.CloseMenu<Menu>("P"); break;
                // The first round destroys the node, so the second must not touch it.
                case "destroy": if (menu.IsAlive) menu.Node.Destroy(); break;
                case "disableMenu": w.Manager.DisableMenu<Menu>("P"); break;
                case "disableAll": w.Manager.DisableAllMenuInPool(); break;
                default: if (menu.IsAlive) menu.Disable(); break;
            }
            w.Frames(1);
        }
        Assert.Equal(1, PauseGame.pauseDepth);
        // One pause is still held, so time must stay stopped.
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// The dialog's single part takes 0.2 seconds to open and 0.2 to close, which is why the tests
    /// wait 0.3. The extra action runs last so that it can override any setting made here.
    /// </summary>
    static Template DialogTemplate(Action<Dialog>? more = null) => MenuWorld.Template<Dialog>("D", (m, root) =>
    {
        m.menuLifeType = MenuLifeType.Instant;
        m.backControl = MenuBackEventControlType.InvokeBackEvent;
        m.menuTarget = [MenuWorld.Part(root, 0, 0.2f, 0.2f)];
        m.yesButton = Image.Create(root, "Yes", Color.White).Node.AddComponent<Button>();
        m.noButton = Image.Create(root, "No", Color.White).Node.AddComponent<Button>();
        more?.Invoke(m);
    });

    [Fact]
    public void A_dialog_button_closes_its_own_dialog_not_the_oldest_of_its_name()
    {
        using var w = new MenuWorld();
        var template = DialogTemplate();
        var first = w.Manager.OpenMenu<Dialog>(template)!;
        first.Init(new ModalContents());
        var second = w.Manager.OpenMenu<Dialog>(template)!;
        second.Init(new ModalContents());
        // Both dialogs finish opening and are Live, so a later Closing on either can only come
        // from the click.
        w.Seconds(0.3f);
        second.yesButton!.Click();
        Assert.Equal(MenuLifeStep.Closing, second._MenuLifeStep);
        Assert.Equal(MenuLifeStep.Live, first._MenuLifeStep);
        // The closing dialog leaves the active list at once, before its animation ends.
        Assert.Equal([first], w.Manager._menuActived);
    }

    /// <summary>
    /// The dialog accepts a press only until its closing begins. In "yes then no" the first press
    /// starts the closing, so the no callback is not called.
    /// </summary>
    [Theory]
    [InlineData("twice", 1)]
    [InlineData("yes then no", 1)]
    [InlineData("back then yes", 0)]
    [InlineData("after closing", 0)]
    public void A_dialog_answers_once_and_only_while_opening_or_live(string presses, int yesCalls)
    {
        using var w = new MenuWorld();
        int yes = 0, no = 0;
        var dialog = w.Manager.OpenMenu<Dialog>(DialogTemplate())!;
        dialog.Init(new ModalContents { yesCallback = () => yes++, noCallback = () => no++ });
        switch (presses)
        {
            case "twice":
                dialog.yesButton!.Click();
                dialog.yesButton!.Click();
                break;
            case "yes then no":
                dialog.yesButton!.Click();
                dialog.noButton!.Click();
                break;
            case "back then yes":
                // The back event answers as the no button does, so it raises the no count to 1 and
                // the yes click after it is ignored.
                dialog.OnBackEvent();
                dialog.yesButton!.Click();
                break;
            case "after closing":
                dialog.Close();
                dialog.yesButton!.Click();
                dialog.OnBackEvent();
                break;
        }
        Assert.Equal(yesCalls, yes);
        // Only the back event sent while the dialog is still open may count as a no. The one sent
        // after Close must not.
        Assert.Equal(presses == "back then yes" ? 1 : 0, no);
        w.Seconds(0.3f);
        Assert.False(dialog.IsAlive);
        // The dialog is Instant, so it is destroyed when its closing ends, and the pool must not
        // keep a dead entry.
        Assert.DoesNotContain(dialog, w.Manager._menuPool);
    }

    [Fact]
    public void A_template_clone_that_dies_by_itself_leaves_the_pool()
    {
        using var w = new MenuWorld();
        var dialog = w.Manager.OpenMenu<Dialog>(DialogTemplate())!;
        // Closed directly, not through the manager.
        dialog.Close();
        w.Seconds(0.3f);
        Assert.False(dialog.IsAlive);
        Assert.Empty(w.Manager._menuPool);
        Assert.Empty(w.Manager._menuActived);
    }

    [Fact]
    public void A_template_opened_as_a_new_instance_is_made_instant()
    {
        using var w = new MenuWorld();
        // The template asks for Stay, which would keep the clone after closing. Opening it as a
        // new instance overrides that with Instant, so the clone is destroyed.
        var template = DialogTemplate(m => m.menuLifeType = MenuLifeType.Stay);
        var dialog = w.Manager.OpenMenu<Dialog>(template)!;
        Assert.Equal(MenuLifeType.Instant, dialog.menuLifeType);
        w.Manager.CloseMenu(dialog);
        w.Seconds(0.3f);
        Assert.False(dialog.IsAlive);
    }

    [Theory]
    [InlineData("MenuOptFsmBack")]
    [InlineData("MenuOptFsmStateBack")]
    [InlineData("OnButtonFsmEvent")]
    [InlineData("OnButtonFsmStateBack")]
    public void Graph_components_do_nothing_without_a_current_graph(string component)
    {
        using var w = new MenuWorld();
        var node = new Node("Holder");
        var button = node.AddComponent<Button>();
        Component c = component switch
        {
            "MenuOptFsmBack" => node.AddComponent<MenuOptFsmBack>(),
            "MenuOptFsmStateBack" => node.AddComponent<MenuOptFsmStateBack>(),
            "OnButtonFsmEvent" => node.AddComponent<OnButtonFsmEvent>(),
            _ => node.AddComponent<OnButtonFsmStateBack>(),
        };
        // The component is given a real event name, so a missing graph is the only reason for the
        // click to do nothing.
        if (c is OnButtonFsmEvent e) e.eventName = FsmEntity.BackEvent;
        // The graph is kept in a local because the static reference is cleared before the events
        // are sent. Its state is compared afterwards to show that nothing reached it.
        var graph = FsmEntity.currentFsm!;
        var state = graph.ActiveStateName;
        FsmEntity.currentFsm = null;
        (c as IMenuManagerEventHandler)?.OnBackEvent();
        button.Click();
        Assert.Equal(state, graph.ActiveStateName);
    }

    [Fact]
    public void The_toggle_button_opens_a_closed_menu_and_closes_an_open_one()
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Immediate>("T");
        var node = new Node("Toggle");
        var button = node.AddComponent<Button>();
        node.AddComponent<OnButtonToggleMenu>().menu = "T";
        button.Click();
        Assert.Single(w.Manager._menuActived);
        // The same button closes the menu because the toggle decides by whether the named menu is
        // open at the time of the click.
        button.Click();
        Assert.Empty(w.Manager._menuActived);
    }

    [Theory]
    [InlineData("https://example.com/support?a=1&b=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_web_addresses_are_opened(string url, bool opens)
    {
        using var w = new MenuWorld();
        var opened = new List<Uri>();
        // The opener is replaced by a list, so the test sees what would be opened without starting
        // a browser.
        BrowserLink.Opener = opened.Add;
        var node = new Node("Link");
        var button = node.AddComponent<Button>();
        node.AddComponent<OnButtonOpenUrl>().url = url;
        button.Click();
        Assert.Equal(opens ? 1 : 0, opened.Count);
        if (opens) Assert.Equal(new Uri(url).AbsoluteUri, opened[0].AbsoluteUri);
    }
}
