using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "widgets" over the range: every cost type as a cost text and a rich-text
/// cost, a five-page snapping list, a counting number, a spinning and a hovering marker in the
/// world, and buttons for a toast, a countdown dialog, a tip and a slow burst of a target face's
/// shards. Prints "[widgets] toast &lt;text&gt;", "dialog &lt;yes|no|sub&gt;", "tip &lt;id&gt; seen",
/// "page &lt;n&gt;" and "explosion returned".
/// </summary>
public sealed class WidgetsScene : Component
{
    public const string SceneName = "widgets";
    public const string Prefix = "[widgets]";
    public const string TipId = "tip-wind";
    public const string ToastKey = "toastSample";
    public const int Pages = 5;
    public static readonly string[] ButtonKeys = ["widgetToast", "widgetTimer", "widgetTip", "widgetBoom"];
    const float ButtonsX = 120f;
    const float ButtonsStep = 160f;
    const float ButtonsY = 1180f;
    static readonly Vector2 ButtonSize = new(144, 88);
    static readonly Vector2 CostPanelCentre = new(360, 480);
    static readonly Vector2 CostPanelSize = new(672, 360);
    const float CostRowTop = 40f;
    const float CostRowStep = 46f;
    static readonly Vector2 ListCentre = new(360, 860);
    static readonly Vector2 ListSize = new(560, 260);
    const float PageGap = 16f;

    public static readonly Cost[] SampleCosts =
    [
        Cost.Free, Cost.NotAvailable, new(CostType.Point, 1250), new(CostType.CashPoint, 30),
        Cost.RewardAd, new(CostType.Package, 1), Cost.None,
    ];

    public static Vector2 ButtonAt(int i) => new(ButtonsX + ButtonsStep * i, ButtonsY);

    // The counting number: from nothing to its target when the scene starts.
    static readonly Vector2 CounterCentre = new(360, 1060);
    static readonly Vector2 CounterBox = new(400, 64);
    public const long CounterTarget = 1250;

    // The markers stand in the world well short of the target, high enough to show in the sky above the cost panel.
    static readonly Vector3 SpinAt = new(-1.1f, 5f, 8f);
    static readonly Vector3 HoverAt = new(1.5f, 4.6f, 8f);
    const float MarkerSide = 0.4f;
    /// <summary>Turns per second about the vertical.</summary>
    static readonly Vector3 SpinSpeed = new(0, 0.5f, 0);
    static readonly Vector3 HoverRange = new(0.6f, 0.4f, 0);
    const float HoverSeconds = 3f;

    /// <summary>Where the burst goes off: in front of the archer and in the open sky, so its shards fly across the view.</summary>
    static readonly Vector3 BoomAt = new(0, 4.2f, 8f);

    public ScrollSnap? snap;
    public NumberCountingText? counter;
    /// <summary>The burst in flight, until its pool takes it back.</summary>
    public Node? boom;
    bool tipSeen;

    public static void Build(Scene scene)
    {
        // The range as a backdrop, as the other developer scenes have it: no practice under the widgets.
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        BuildMarkers();
        var widgets = new Node("WidgetsScene").AddComponent<WidgetsScene>();
        MenuRig.Build(rig =>
        {
            var back = rig.Back.Node;
            widgets.BuildCosts(back);
            widgets.snap = BuildList(back);
            widgets.BuildCounter(back);
            Action[] actions = [Toast, Timer, Tip, Boom];
            for (int i = 0; i < ButtonKeys.Length; i++)
                UiText.Button(back, ButtonKeys[i], ButtonKeys[i], i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary, ButtonAt(i), ButtonSize)
                    .Clicked.AddListener(actions[i]);
        });
    }

    /// <summary>The cost widgets, filled once the start-up has read the settings their pictures and words come from.</summary>
    readonly List<(CostText text, Text? rich)> costRows = new();

    void BuildCosts(Node parent)
    {
        var panel = Theme.Panel(parent, "Costs", CostPanelCentre, CostPanelSize).Node;
        float half = CostPanelSize.X / 2;
        for (int i = 0; i < SampleCosts.Length; i++)
        {
            float y = CostRowTop + CostRowStep * i;
            var row = new Node("Cost" + i.ToString(CultureInfo.InvariantCulture), panel);
            Theme.Place(RectTransform.Of(row), new Vector2(half / 2, y), new Vector2(half - Theme.Padding, CostRowStep));
            var icon = Image.Create(row, "Icon", Color.White);
            icon.PreserveAspect = true;
            Theme.Place(icon.RectTransform, new Vector2(Theme.IconSize / 2, CostRowStep / 2), new Vector2(Theme.IconSize * 0.75f));
            var amount = UiText.Value(row, "Amount", TextStyle.Number, TextAlign.Left);
            Theme.Place(amount.RectTransform, new Vector2(Theme.IconSize + (half - Theme.Padding - Theme.IconSize) / 2, CostRowStep / 2), new Vector2(half - Theme.Padding - Theme.IconSize, CostRowStep));
            costRows.Add((new CostText { typeImage = icon, costText = amount }, null));
            // The cost's own words come localised with its pictures, so the line is shown as a value.
            var rich = UiText.Value(panel, "Rich" + i.ToString(CultureInfo.InvariantCulture), TextStyle.Body, TextAlign.Left);
            rich.RichText = true;
            Theme.Place(rich.RectTransform, new Vector2(half + half / 2, y), new Vector2(half - Theme.Padding, CostRowStep));
            costRows.Add((default, rich));
        }
    }

    void BuildCounter(Node parent)
    {
        var label = Theme.NumberLabel(parent, "Counter", "", TextStyle.Title);
        Theme.Place(label.RectTransform, CounterCentre, CounterBox);
        counter = new NumberCountingText { text = label, stringFormat = "{0:N0}" };
        counter.Number = 0;
    }

    /// <summary>A spinning box and a hovering ball, each on the game's clock.</summary>
    static void BuildMarkers()
    {
        var spin = new Node("SpinMarker") { Position = SpinAt };
        MeshRenderer.Add(spin, MeshKit.Box(new Vector3(MarkerSide)), new Material(Theme.Primary));
        spin.AddComponent<SpinUpdatable>().speed = SpinSpeed;
        var hover = new Node("HoverMarker") { Position = HoverAt };
        MeshRenderer.Add(hover, MeshKit.Sphere(MarkerSide / 2), new Material(Theme.Bucks));
        var move = hover.AddComponent<HoverMove>();
        move.hoverRange = HoverRange;
        move.duration = HoverSeconds;
    }

    static ScrollSnap BuildList(Node parent)
    {
        var view = Image.Create(parent, "List", Theme.Surface);
        view.CornerRadius = Theme.PanelRadius;
        Theme.Place(view.RectTransform, ListCentre, ListSize);
        view.Node.AddComponent<Mask>();
        var content = new Node("Content", view.Node);
        var rt = RectTransform.Of(content);
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(ListSize.X * Pages, ListSize.Y);
        for (int i = 0; i < Pages; i++)
        {
            var page = Image.Create(content, "Page" + i.ToString(CultureInfo.InvariantCulture), i % 2 == 0 ? Theme.Primary : Theme.Bucks);
            page.CornerRadius = Theme.PanelRadius;
            page.RaycastTarget = false;
            Theme.Place(page.RectTransform, new Vector2(ListSize.X * (i + 0.5f), ListSize.Y / 2), ListSize - new Vector2(PageGap * 2));
            var number = Theme.NumberLabel(page.Node, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), TextStyle.ButtonPrimary);
            number.FontSize = Theme.DisplaySize;
            number.RectTransform.Stretch();
        }
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = rt;
        scroll.Viewport = view.RectTransform;
        scroll.Vertical = false;
        // A pager settles at once on release rather than coasting past its pages first.
        scroll.Inertia = false;
        var snap = view.Node.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.contents = rt;
        snap.snapInterval = ListSize.X;
        return snap;
    }

    protected override void Start()
    {
        // The list was built after this woke.
        Listen();
        if (counter != null) counter.Number = CounterTarget;
        // Seen in an earlier run: only a showing from here on is told.
        tipSeen = (UserData.Instance?.flag?.GetFlag(TipId) ?? 0) > 0;
        for (int i = 0; i < costRows.Count; i++)
        {
            var cost = SampleCosts[i / 2];
            var (text, rich) = costRows[i];
            if (rich != null) rich.Content = cost.ToString(isFormatted: false, isTextMesh: true);
            else text.Cost = cost;
        }
    }

    bool listening;

    protected override void OnEnable() => Listen();

    void Listen()
    {
        if (listening || snap == null) return;
        listening = true;
        snap.OnPageChange.Listener += PrintPage;
    }

    protected override void OnDisable()
    {
        if (!listening || snap == null) return;
        listening = false;
        snap.OnPageChange.Listener -= PrintPage;
    }

    static void PrintPage(int page) => Print("page " + page.ToString(CultureInfo.InvariantCulture));

    protected override void Update()
    {
        if (boom != null && !(Pools.TryGet(FragmentTemplates.PoolName, out var pool) && pool.IsSpawned(boom)))
        {
            boom = null;
            Print("explosion returned");
        }
        // A tip is seen when its last step sets its flag.
        if (tipSeen || (UserData.Instance?.flag?.GetFlag(TipId) ?? 0) <= 0) return;
        tipSeen = true;
        Print($"tip {TipId} seen");
    }

    static void Print(string line) => Console.WriteLine($"{Prefix} {line}");

    static void Toast()
    {
        var text = Localization.Get(ToastKey);
        ToasterMessage.Instance.Live()?.PopMessage(text, null, "");
        Print("toast " + text);
    }

    static void Timer()
    {
        var manager = MenuManager.Instance.Live();
        var template = ObjectDictionary.GetObject<Template>(ModalMenuLayout.ModalTimer);
        if (manager == null || template == null) return;
        manager.OpenMenu<TimerModalMenu>(template)?.Init(ModalMenuLayout.TimerContents(
            no: () => Print("dialog no"),
            sub: () => Print("dialog sub")));
    }

    static void Tip()
    {
        // A developer scene shows its tip every time: the flag of an earlier run is forgotten.
        UserData.Instance?.flag?.RemoveFlag(TipId);
        if (World.Find("WidgetsScene")?.GetComponent<WidgetsScene>() is { } scene) scene.tipSeen = false;
        MenuTip.OpenTip(TipId);
    }

    /// <summary>The target face's shards, slowed at first; the line is printed when the pool has them back.</summary>
    static void Boom()
    {
        if (World.Find("WidgetsScene")?.GetComponent<WidgetsScene>() is not { } scene || scene.boom != null) return;
        scene.boom = Utility.Spawn(FragmentTemplates.PoolName, Resources.Load<Template>(FragmentTemplates.TargetShards), BoomAt, Quaternion.Identity, null);
    }
}
