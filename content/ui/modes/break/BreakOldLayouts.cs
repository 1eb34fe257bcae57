/*
 * Builds two Break panels that show a row of bars, a score and a strike or spare mark. Both
 * methods follow the same path: add the menu, create a panel, let Gauges and Marks make the shared
 * parts, hand the nodes to the menu's fields, and hang a SampleFill that opens the menu on a
 * mid-round sample. The menus address bars and marks by array index, so the order in which the
 * helpers create them matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layouts of the two earlier Break panels that only open by name: the per-shot bars, and the round result with the run's totals.</summary>
public static class BreakOldLayouts
{
    /// <summary>
    /// Sets both the number of tracks drawn and the length of the scoreGauge array that the menus
    /// receive.
    /// </summary>
    const int Bars = 4;
    static readonly Vector2 ScoreOldSize = new(300, 250), BarSize = new(220, 24);
    static readonly Vector2 ResultSize = new(560, 620);

    public static void BuildScoreOld(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakScoreOld>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Adding half the width to the safe margin puts the panel's left edge exactly on the
        // margin. With a height of 250 around 470 it spans y 345 to 595.
        var panel = Theme.Panel(root, "Panel", new Vector2(Theme.SafeMargin + ScoreOldSize.X / 2, 470), ScoreOldSize);
        var p = panel.Node;
        menu.scoreGauge = Gauges(p, new Vector2(ScoreOldSize.X / 2, 40));
        menu.scoreText = Theme.NumberLabel(p, "Score", "0", TextStyle.Title);
        Theme.Place(menu.scoreText.RectTransform, new Vector2(ScoreOldSize.X / 2, 200), new Vector2(120, Theme.TitleHeight));
        // The marks get the same centre as the score, so a mark that is shown lies over the
        // number.
        menu.resultMarkTab = new TabSelectValue { objList = Marks(p, new Vector2(ScoreOldSize.X / 2, 200)) };
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        // The sample round is set up before Opening, so that the menu opens on it, and the pop is
        // finished last.
        root.AddComponent<SampleFill>().fill = () =>
        {
            BreakSample.MidRound();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildInterResultOld(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakInterResultOld>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, 640), ResultSize);
        var p = panel.Node;
        float mid = ResultSize.X / 2;
        menu.resultText = Theme.NumberLabel(p, "Result", "", TextStyle.Title);
        Theme.Place(menu.resultText.RectTransform, new Vector2(mid, 60), new Vector2(400, Theme.TitleHeight));
        menu.scoreGauge = Gauges(p, new Vector2(mid, 120));
        menu.scoreText = Theme.NumberLabel(p, "Score", "0", TextStyle.Title);
        Theme.Place(menu.scoreText.RectTransform, new Vector2(mid - 160, 300), new Vector2(120, Theme.TitleHeight));
        // Here score and mark stand side by side: with the middle at 280 the score is centred at
        // 120 and the mark at 380.
        menu.resultMarkTab = new TabSelectValue { objList = Marks(p, new Vector2(mid + 100, 300)) };
        // The four lines are 60 apart and each is 60 high, so they touch without overlapping. The
        // last ends at 590, inside the panel's 620.
        menu.earnScoreText = Line(p, "EarnScore", 380);
        menu.earnArrowText = Line(p, "EarnArrow", 440);
        menu.totalScoreText = Line(p, "Total", 500);
        menu.remainArrowText = Line(p, "RemainArrow", 560);
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            BreakSample.MidRound();
            menu.Opening();
            menu.CompleteTweens();
        };

        Text Line(Node parent, string name, float y)
        {
            // Adds a centred rich-text line that starts empty; the menu fills it through the field
            // it is assigned to.
            var text = Theme.NumberLabel(parent, name, "", TextStyle.Body);
            text.RichText = true;
            Theme.Place(text.RectTransform, new Vector2(mid, y), new Vector2(ResultSize.X - 2 * Theme.Padding, 60));
            return text;
        }
    }

    /// <summary>One bar per shot, each scaled along x by its share of the pile; the bars' left ends line up.</summary>
    static Node?[] Gauges(Node parent, Vector2 top)
    {
        var bars = new Node?[Bars];
        for (int i = 0; i < Bars; i++)
        {
            var track = Image.Create(parent, "Track" + BreakTexts.Number(i), Theme.TrackFill);
            track.CornerRadius = BarSize.Y / 2;
            track.RaycastTarget = false;
            // Each track lies one bar height plus half a gap below the previous one, so the first
            // is centred on the given point and the rest run downwards.
            Theme.Place(track.RectTransform, top + new Vector2(0, i * (BarSize.Y + Theme.Gap / 2)), BarSize);
            var bar = Image.Create(track.Node, "Bar", Theme.Primary);
            bar.CornerRadius = BarSize.Y / 2;
            bar.RaycastTarget = false;
            bar.RectTransform.Stretch();
            // Scaling works around the pivot. With it on the left edge, an x scale of 0.5 leaves
            // the left half of the track filled; a centred pivot would shrink the bar from both
            // ends.
            bar.RectTransform.Pivot = new Vector2(0, 0.5f);
            // The inner bar is stored and not the track, so scaling it leaves the track at full
            // length behind it.
            bars[i] = bar.Node;
        }
        return bars;
    }

    /// <summary>
    /// Makes the strike mark at index 0 and the spare mark at index 1, both on the same spot and
    /// both hidden. The array becomes the objList of a TabSelectValue, so reordering the keys
    /// changes which mark an index shows, and the fills must keep the same order.
    /// </summary>
    static Node?[] Marks(Node parent, Vector2 at)
    {
        string[] keys = ["strike", "spare"];
        Color[] fills = [Theme.CoinDark, Theme.RingBlue];
        var marks = new Node?[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var mark = UiText.Badge(parent, keys[i], keys[i], fills[i], at + new Vector2(0, 0), new Vector2(140, 48));
            mark.Node.SetActive(false);
            marks[i] = mark.Node;
        }
        return marks;
    }
}
