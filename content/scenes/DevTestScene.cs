/*
 * Builds a developer page and then reports what its test components do. Build lays out the texts
 * inside the page callback, adds the tools and stores references to them on the scene component.
 * From then on LateUpdate polls the flag and lag components every frame, while button presses
 * arrive through a listener held from Start to OnDestroy. Both routes print through the same
 * printer.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// Developer scene "devTest": the overlay column of <see cref="GUITestButton"/> on the left, the
/// flags <see cref="FlagTest"/> writes listed on the right, and <see cref="LagSimulator"/> wasting
/// no time for 2 s and then 2.7 × 3 draws a frame and a step. Prints "[devTest] flags n" and
/// "[devTest] lag n" when n changes and "[devTest] pressed &lt;name&gt;" on every overlay press.
/// </summary>
public sealed class DevTestScene : Component
{
    public const string SceneName = "devTest";
    /// <summary>
    /// Seconds at which the lag steps up. LagCurve puts a zero key 0.001 s earlier, so the value
    /// stays 0 up to 1.999 and reaches 2.7 at 2, instead of climbing all the way from time 0.
    /// </summary>
    public const float LagStart = 2f;
    public const float LagValue = 2.7f;
    public const int LagMultiplier = 3;
    static readonly Vector2 ListCentre = new(520, 560);
    static readonly Vector2 ListSize = new(320, 560);
    static readonly Vector2 ListHeaderCentre = new(520, 240);
    static readonly Vector2 LagCentre = new(520, 900);

    public FlagTest? flags;
    public LagSimulator? lag;
    public GUITestButton? column;
    public Text? flagList;
    public Text? lagText;
    public Text? state;
    ShownTextPrinter? printer;
    /// <summary>
    /// The last values printed. Starting at -1, which no array length can equal, makes the first
    /// LateUpdate print the flag count and fill the list even when there are no flags.
    /// </summary>
    int shownFlags = -1, shownLag = -1;

    /// <summary>No lag for the first seconds, then a steady one.</summary>
    public static Curve LagCurve() => new(new Keyframe(0, 0), new Keyframe(LagStart - 0.001f, 0), new Keyframe(LagStart, LagValue), new Keyframe(LagStart + 1, LagValue));

    public static void Build(Scene scene)
    {
        var self = SamplePage.Scene<DevTestScene>("devTestTitle", (self, back, rig) =>
        {
            var header = Theme.Label(back, "FlagsHeader", "devTestFlags", TextStyle.Title);
            Theme.Place(header.RectTransform, ListHeaderCentre, new Vector2(ListSize.X, Theme.TitleHeight));
            SamplePage.Well(back, "FlagsWell", ListCentre, ListSize);
            // The text shares the well's centre but is smaller by Padding in both width and
            // height, which keeps it off the well's edges.
            self.flagList = SamplePage.Value(back, "Flags", ListCentre, ListSize - new Vector2(Theme.Padding), TextStyle.Number, TextAlign.TopLeft);
            self.lagText = SamplePage.Value(back, "Lag", LagCentre, new Vector2(ListSize.X, Theme.TitleHeight), TextStyle.Body);
            self.state = SamplePage.State(back);
        });
        var tools = new Node("Tools");
        self.flags = tools.AddComponent<FlagTest>();
        self.column = tools.AddComponent<GUITestButton>();
        var lagNode = new Node("LagSimulator");
        self.lag = lagNode.AddComponent<LagSimulator>();
        self.lag.lagCurve = LagCurve();
        self.lag.multiplier = LagMultiplier;
        self.lag.onUpdate = self.lag.onFixedUpdate = true;
        self.printer = ShownTextPrinter.Add(self.Node, SceneName);
    }

    protected override void Start()
    {
        // Needs the column that Build assigns; OnDestroy must remove the same handler so the
        // column keeps no reference to a destroyed scene.
        if (column != null) column.OnPress.Listener += Pressed;
    }

    protected override void OnDestroy()
    {
        if (column != null) column.OnPress.Listener -= Pressed;
    }

    void Pressed(string name) => printer?.Print("pressed " + name);

    protected override void LateUpdate()
    {
        // A missing component counts as 0, so the page still shows a value.
        int count = flags?.flag.Length ?? 0;
        int draws = lag.Live()?.LastDraws ?? 0;
        if (count != shownFlags)
        {
            shownFlags = count;
            printer?.Print("flags " + count.ToString(CultureInfo.InvariantCulture));
            // The list text is rebuilt only together with a new count, while the two lines below
            // are written every frame.
            if (flagList != null) flagList.Content = FlagLines(flags?.flag ?? []);
        }
        if (draws != shownLag)
        {
            shownLag = draws;
            printer?.Print("lag " + draws.ToString(CultureInfo.InvariantCulture));
        }
        if (lagText != null) lagText.Content = string.Create(CultureInfo.InvariantCulture, $"lag {draws} draws");
        if (state != null) state.Content = string.Create(CultureInfo.InvariantCulture, $"flags {count} · lag {draws}");
    }

    static string FlagLines(FlagEntity[] all)
    {
        if (all.Length == 0) return "—";
        var text = new StringBuilder();
        foreach (var f in all) text.Append(CultureInfo.InvariantCulture, $"{f.key} = {f.value}\n");
        // Each entry ends in a newline, so flags a=1 and b=2 would leave an empty third line
        // without the trim.
        return text.ToString().TrimEnd();
    }
}
