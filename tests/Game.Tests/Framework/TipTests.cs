/*
 * Drives the tips overlay from outside: a test opens tips with the static MenuTip.OpenTip, steps
 * on with OnButtonNextTip, then reads the visible page, the seen flags and the pause depth.
 * TipWorld builds a MenuWorld with three small tips and must exist before the first OpenTip. The
 * current tip, the queue, the pause depth and the user data are reached through statics, so a test
 * makes its own world and disposes it at the end.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

public class TipTests
{
    /// <summary>A world whose tips overlay holds tip "A" with two pages, "B" with three and "E" with none.</summary>
    sealed class TipWorld : IDisposable
    {
        public readonly MenuWorld World;
        /// <summary>
        /// Assigned in the callback handed to MenuWorld, hence the null! here.
        /// </summary>
        public MenuTip Tip = null!;
        public readonly Dictionary<string, Node[]> Pages = new();

        public TipWorld()
        {
            World = new MenuWorld(rig =>
            {
                var root = new Node("Tips", rig.Main.Node);
                Tip = root.AddComponent<MenuTip>();
                Tip.tipInfo = [Info(root, "A", 2), Info(root, "B", 3), Info(root, "E", 0)];
            });
        }

        /// <summary>
        /// Makes the page nodes under the overlay and records them for Showing: "B" with 3 gives
        /// B0, B1 and B2, and a count of 0 gives an empty page array.
        /// </summary>
        MenuTip.TipInfo Info(Node root, string id, int count)
        {
            var pages = Enumerable.Range(0, count).Select(i => new Node($"{id}{i}", root)).ToArray();
            // Pages start hidden so that a visible one was switched on by the overlay; Showing
            // throws if two are on at once.
            foreach (var page in pages) page.SetActive(false);
            Pages[id] = pages;
            return new MenuTip.TipInfo { id = id, tipObj = pages };
        }

        /// <summary>The visible page as "A0", "B2", ...; "-" when none is.</summary>
        public string Showing() => Pages.Values.SelectMany(p => p).SingleOrDefault(p => p.ActiveSelf)?.Name ?? "-";

        public static int Flag(string id) => UserData.Instance!.flag!.GetFlag(id);

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Two pages and three pages take five presses: A0 is up before the first, and the fifth closes
    /// B2.
    /// </summary>
    [Fact]
    public void Two_tips_in_a_row_show_their_pages_in_turn_and_leave_no_pause()
    {
        using var t = new TipWorld();
        MenuTip.OpenTip("A");
        MenuTip.OpenTip("B");
        var seen = new List<string> { t.Showing() };
        // The queued second tip adds no pause of its own, so the depth is 1 and not 2.
        Assert.Equal(1, PauseGame.GetPauseDepth());
        for (int press = 0; press < 5; press++)
        {
            t.Tip.OnButtonNextTip();
            seen.Add(t.Showing());
            // The second press leaves A1, A's last page, so A is already flagged while B shows.
            if (press == 1) Assert.Equal(1, TipWorld.Flag("A"));
        }
        Assert.Equal(["A0", "A1", "B0", "B1", "B2", "-"], seen);
        Assert.Equal(1, TipWorld.Flag("B"));
        Assert.Equal(MenuLifeStep.Dead, t.Tip._MenuLifeStep);
        Assert.Equal("", MenuTip.currentTip);
        Assert.Equal(0, PauseGame.GetPauseDepth());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_tip_without_pages_is_seen_by_its_first_step_and_the_overlay_closes()
    {
        using var t = new TipWorld();
        MenuTip.OpenTip("E");
        // With no page to step through, OpenTip itself sets the flag and gives the pause back; no
        // press is made.
        Assert.Equal(1, TipWorld.Flag("E"));
        Assert.Equal("", MenuTip.currentTip);
        Assert.Equal(0, PauseGame.GetPauseDepth());
        // The next tip shows at once rather than waiting behind a tip that never ends.
        MenuTip.OpenTip("A");
        Assert.Equal("A0", t.Showing());
    }

    [Fact]
    public void A_queued_tip_already_seen_by_its_turn_is_skipped()
    {
        using var t = new TipWorld();
        MenuTip.OpenTip("A");
        MenuTip.OpenTip("B");
        MenuTip.OpenTip("A");
        var seen = new List<string>();
        for (int press = 0; press < 5; press++)
        {
            t.Tip.OnButtonNextTip();
            seen.Add(t.Showing());
        }
        // A is flagged when its last page closes, so its second request is dropped after B2
        // instead of showing A0 again.
        Assert.Equal(["A1", "B0", "B1", "B2", "-"], seen);
        Assert.Empty(MenuTip.queue);
        Assert.Equal(0, PauseGame.GetPauseDepth());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tips_overlay_taken_away_mid_tip_gives_its_pause_back_and_lets_the_next_tip_show(bool destroy)
    {
        using var t = new TipWorld();
        MenuTip.OpenTip("A");
        // True switches off the whole node, false just the component; both must release the tip.
        if (destroy) t.Tip.Node.SetActive(false);
        else t.Tip.Disable();
        Assert.Equal(0, PauseGame.GetPauseDepth());
        Assert.Equal("", MenuTip.currentTip);
        MenuTip.OpenTip("B");
        // Showing reads a page's own active switch, not whether its parents are on.
        Assert.Equal("B0", t.Showing());
    }

    /// <summary>A current graph in the state "aim".</summary>
    static void Aiming()
    {
        const string graph = """
            { "name": "play", "start": "aim", "states": { "aim": { "transitions": { "CANCEL": "idle" } }, "idle": {} } }
            """;
        // Clone detaches the element from its JsonDocument, so the graph does not depend on the
        // document's lifetime.
        Resources.Register("Fsm/play", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("play");
        // Guards the set-up: without the aim state, the case that expects no cancel would pass for
        // the wrong reason.
        Assert.Equal(MenuTip.AimState, FsmEntity.CurrentStateName);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tip_cancels_aiming_unless_it_was_seen(bool seenBefore, bool cancels)
    {
        using var t = new TipWorld();
        Aiming();
        // The flag must be set before OpenTip, which decides at that moment whether to show, pause
        // and cancel.
        if (seenBefore) UserData.Instance!.flag!.SetFlag("A", 1);
        MenuTip.OpenTip("A");
        Assert.Equal(cancels, t.World.Game.Host.FlowLog.Any(e => e.Kind == FlowTraceKind.Event && e.Event == MenuTip.CancelEvent));
        Assert.Equal(cancels ? "A0" : "-", t.Showing());
        Assert.Equal(cancels ? 1 : 0, PauseGame.GetPauseDepth());
    }

    [Fact]
    public void The_shipped_tips_overlay_has_a_page_for_every_tip_the_game_shows()
    {
        using var w = new MenuWorld();
        foreach (var id in Content.TipPictures.Ids)
        {
            MenuTip.OpenTip(id);
            var tip = MenuTip.Instance!;
            // Both Single calls are checks too: one entry for the id, holding exactly one page,
            // which is why one press below finishes the tip.
            var page = tip.tipInfo.Single(i => i.id == id).tipObj.Single()!;
            Assert.True(page.ActiveSelf, id);
            Assert.Empty(Content.MenuTemplateCheck.Problems(tip));
            tip.OnButtonNextTip();
            Assert.True(UserData.Instance!.flag!.GetFlag(id) > 0, id);
        }
        Assert.Equal(0, PauseGame.GetPauseDepth());
    }
}
