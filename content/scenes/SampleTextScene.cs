/*
 * Builds a page with a language button, a toast button, two text labels and three selectors that
 * run from one looping curve. Build does its wiring inside the callback it gives to
 * SamplePage.Scene, which fills the state label and self.text; the code after that call reads
 * both, so the callback must have run by then. A language switch travels from the button through
 * SampleMenuText's OnLanguage event to the state label and the console. The selectors stand apart
 * from that path: BuildTabs makes their objects and hands them to SampleMenuTab.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleText": "tagTest" with its colour tags in the rich and the plain label,
/// the language button (korean, english, arabic), a toast, and three selectors (pictures,
/// numbers, a marker) stepped by a curve. Prints "[sampleText] language &lt;key&gt;" on each switch.
/// The player's stored language is left as it was.
/// </summary>
public sealed class SampleTextScene : Component
{
    public const string SceneName = "sampleText";
    const float RichY = 450f;
    const float PlainY = 530f;
    const float TabsNoteY = 620f;
    const float IconsY = 700f;
    const float NumbersY = 800f;
    const float MarkerY = 880f;
    const float TabStep = 128f;
    const int Tabs = 4;
    /// <summary>The selectors' curve: once through the tabs every <see cref="CurveSeconds"/>.</summary>
    const float CurveSeconds = 4f;
    static readonly string[] TabIcons = ["bow", "arrow", "target", "trophy"];
    static readonly Vector2 LabelBox = new(640, 64);
    /// <summary>The toast shows below the selectors here, clear of the buttons.</summary>
    public static readonly Vector2 ToastCentre = new(360, 1000);

    public SampleMenuText? text;

    /// <summary>
    /// Centres the row on ColumnX for whatever number of tabs: with 4 tabs and a step of 128 the
    /// offsets are -192, -64, 64 and 192.
    /// </summary>
    public static Vector2 TabAt(float y, int n) => new(SamplePage.ColumnX + (n - (Tabs - 1) / 2f) * TabStep, y);

    /// <summary>0 to just below 1 over the cycle, then again.</summary>
    public static Curve TabCurve()
    {
        // The value is the time divided by CurveSeconds: 1 s gives 0.25 and 3 s gives 0.75.
        var curve = Curve.Linear(0, 0, CurveSeconds, 1);
        // Looping brings 5 s back to 0.25, so the selectors keep stepping for as long as the scene
        // runs.
        curve.Wrap = WrapMode.Loop;
        return curve;
    }

    public static void Build(Scene scene)
    {
        Text? state = null;
        var self = SamplePage.Scene<SampleTextScene>("sampleTextTitle", (self, back, rig) =>
        {
            var t = back.AddComponent<SampleMenuText>();
            SamplePage.Button(back, "Language", "sampleNextLanguage", SamplePage.Row(0), t.ButtonAct_Language);
            var toaster = back.AddComponent<SampleMenuToasterMsg>();
            SamplePage.Button(back, "Toast", "widgetToast", SamplePage.Row(1), toaster.ButtonAct_Toast, style: ButtonStyle.Secondary);
            SamplePage.Well(back, "RichWell", new Vector2(SamplePage.ColumnX, RichY), LabelBox);
            t.textMesh = SamplePage.Value(back, "Rich", new Vector2(SamplePage.ColumnX, RichY), LabelBox, TextStyle.Body);
            t.textMesh.RichText = true;
            t.text = SamplePage.Value(back, "Plain", new Vector2(SamplePage.ColumnX, PlainY), LabelBox, TextStyle.Body);
            t.text.RichText = true;
            var note = Theme.Label(back, "TabsNote", "sampleTabsNote", TextStyle.Note);
            Theme.Place(note.RectTransform, new Vector2(SamplePage.ColumnX, TabsNoteY), LabelBox);
            BuildTabs(back);
            state = SamplePage.State(back);
            self.text = t;
            // Moves the rig's toaster display; if either node is missing, the toast keeps its
            // place and the page still builds.
            if (rig.Top.Node.Find("Toaster")?.Find("Display") is { } display) Theme.Place(RectTransform.Of(display), ToastCentre, Theme.ToastSize);
        });
        var printer = ShownTextPrinter.Add(self.Node, SceneName);
        var shown = state!;
        // Printing straight from the event gives a line on each switch. Following the label
        // instead would print only when its text differs from the last one.
        self.text!.OnLanguage.Listener += language =>
        {
            shown.Content = "language " + language;
            printer.Print(shown.Content);
        };
    }

    static void BuildTabs(Node parent)
    {
        // The three arrays share one index, so entry n of each belongs to the same column. Raising
        // Tabs also needs another name in TabIcons, or the lookup below runs out of range.
        var icons = new Image?[Tabs];
        var numbers = new Text?[Tabs];
        var spots = new Node?[Tabs];
        for (int n = 0; n < Tabs; n++)
        {
            string i = n.ToString(CultureInfo.InvariantCulture);
            icons[n] = Theme.Icon(parent, "TabIcon" + i, TabIcons[n], TabAt(IconsY, n), new Vector2(Theme.IconSize * 1.5f));
            numbers[n] = Theme.NumberLabel(parent, "TabNumber" + i, (n + 1).ToString(CultureInfo.InvariantCulture), TextStyle.Title);
            Theme.Place(numbers[n]!.RectTransform, TabAt(NumbersY, n), new Vector2(TabStep, Theme.TitleHeight));
            // An empty node of no size: it only gives the marker a place to go to for this tab.
            var spot = new Node("TabSpot" + i, parent);
            Theme.Place(RectTransform.Of(spot), TabAt(MarkerY, n), Vector2.Zero);
            spots[n] = spot;
        }
        var marker = Image.Create(parent, "TabMarker", Theme.Primary);
        marker.CornerRadius = Theme.TabRadius / 2;
        marker.RaycastTarget = false;
        // Starts on the first spot and is one Gap narrower than the step at each side, so markers
        // on neighbouring spots would not touch.
        Theme.Place(marker.RectTransform, TabAt(MarkerY, 0), new Vector2(TabStep - Theme.Gap * 2, Theme.Gap / 2));

        var imgTab = parent.AddComponent<TabImageColor>();
        (imgTab.activeColor, imgTab.deactiveColor, imgTab.targetList) = (Color.White, Color.White.WithAlpha(0.25f), icons);
        var numTab = parent.AddComponent<TabTextColor>();
        (numTab.activeColor, numTab.deactiveColor, numTab.targetList) = (Theme.Primary, Theme.InkMuted, numbers);
        var posTab = parent.AddComponent<TabPosition>();
        (posTab.target, posTab.targetList) = (marker.Node, spots);
        // Comes last because it takes the three tab components made above along with the curve.
        var tabs = parent.AddComponent<SampleMenuTab>();
        (tabs.tabCurve, tabs.imgTab, tabs.numTab, tabs.posTab) = (TabCurve(), imgTab, numTab, posTab);
    }
}
