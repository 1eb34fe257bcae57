/*
 * Puts the ad, store and social test panels on one page and turns what the services do into flow
 * events and console lines. Build creates a page node per tab, gives the pages to TabSelect and
 * keeps the panels on the component; Start then pushes the flow layer, opens the first tab and
 * listens to the panels. From there a panel's answer sends its event at once, while video and
 * store readiness are polled in Update. The printer follows the panels' labels and the state line
 * that Update rewrites.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "serviceTest": the tabs "Admob", "Inapp", "Social" at (120, 160), (360, 160),
/// (600, 160) switch three panels, each with its label at y 240 and its buttons from y 340, 90
/// apart, in the Korean face. Prints "[serviceTest] &lt;text&gt;" when a label changes; its flow
/// layer takes "ANSWERED" when a service answered, "VIDEO_LOADED" when a video is ready and
/// "STORE_READY" when the store has started.
/// </summary>
public sealed class ServiceTestScene : Component
{
    public const string SceneName = "serviceTest";
    public const string FlowLayer = "serviceTest";
    public const string AnsweredEvent = "ANSWERED";
    public const string VideoLoadedEvent = "VIDEO_LOADED";
    public const string StoreReadyEvent = "STORE_READY";
    public static readonly string[] TabCaptions = ["Admob", "Inapp", "Social"];
    public static readonly Vector2[] TabCentres = [new(120, 160), new(360, 160), new(600, 160)];
    static readonly Vector2 TabSize = new(192, 64);
    public const float InfoY = 240f;
    public const float FirstButtonY = 340f;
    static readonly Vector2 InfoBox = new(640, 72);

    /// <summary>
    /// Counts down from FirstButtonY, so button 0 sits at y 340 and button 2 two steps lower.
    /// </summary>
    public static Vector2 ButtonCentre(int i) => new(SamplePage.ColumnX, FirstButtonY + SamplePage.Step * i);

    public TabTest? tabs;
    public ServiceTestPanel[] panels = [];
    public Text? state;

    /// <summary>
    /// Last frame's readings, kept so that Update sends an event only when a service becomes ready.
    /// Both start false, so a service that is ready before the first Update still sends its event.
    /// </summary>
    bool videoReady, storeReady;

    public static void Build(Scene scene)
    {
        var korean = Font.Find(UiFonts.Korean);
        var self = SamplePage.Scene<ServiceTestScene>("serviceTestTitle", (self, back, rig) =>
        {
            var tabs = back.AddComponent<TabTest>();
            for (int i = 0; i < TabCaptions.Length; i++)
            {
                // A for loop has one variable for all its passes, so without this copy each button
                // would see the final value, 3, and open the Social tab.
                int tab = i;
                SamplePage.FixedButton(back, "Tab" + TabCaptions[i], TabCaptions[i], TabCentres[i], () =>
                {
                    if (tab == 0) tabs.ButtonAct_Admob();
                    else if (tab == 1) tabs.ButtonAct_Inapp();
                    else tabs.ButtonAct_Social();
                }, TabSize, ButtonStyle.Secondary);
            }
            // Pages and panels follow the order of TabCaptions, as do the switch below and the tab
            // buttons' branches; a change of order must be made in all of them.
            var pages = new Node?[TabCaptions.Length];
            var panels = new ServiceTestPanel[TabCaptions.Length];
            for (int i = 0; i < TabCaptions.Length; i++)
            {
                var page = new Node(TabCaptions[i] + "Panel", back);
                RectTransform.Of(page).Stretch();
                ServiceTestPanel panel = i switch
                {
                    0 => page.AddComponent<AdmobTest>(),
                    1 => page.AddComponent<InappTest>(),
                    _ => page.AddComponent<SocialTest>(),
                };
                // The chosen tab: an orange face over its white button, shown with its panel.
                var chosen = Theme.FixedButton(page, "ChosenTab", TabCaptions[i], ButtonStyle.Primary, TabCentres[i], TabSize);
                // The face lies over the tab's own button and has no action, so it is kept out of
                // pointer hits.
                chosen.Node.GetComponent<Image>()!.RaycastTarget = false;
                SamplePage.Well(page, "InfoWell", new Vector2(SamplePage.ColumnX, InfoY), InfoBox);
                panel._infoText = SamplePage.Value(page, "Info", new Vector2(SamplePage.ColumnX, InfoY), InfoBox - new Vector2(Theme.Gap * 2, 0), TextStyle.Body, font: korean);
                var buttons = panel.Buttons;
                for (int b = 0; b < buttons.Count; b++)
                    SamplePage.FixedButton(page, "Button" + b.ToString(CultureInfo.InvariantCulture), buttons[b].caption, ButtonCentre(b), buttons[b].press, font: korean);
                pages[i] = page;
                panels[i] = panel;
            }
            back.AddComponent<TabSelect>().objList = pages;
            // TabTest switches the pages through this TabSelect, so it has to be added to the same
            // node first.
            tabs._state = back.GetComponent<TabSelect>();
            self.tabs = tabs;
            self.panels = panels;
            self.state = SamplePage.State(back);
        });
        var printer = ShownTextPrinter.Add(self.Node, SceneName);
        foreach (var panel in self.panels)
        {
            var watched = panel;
            // Passing a reader skips the active check that Follow makes for a Text, which reads a
            // label in a hidden panel as empty.
            printer.Follow(() => watched.InfoText);
        }
        printer.Follow(self.state);
    }

    protected override void Start()
    {
        // Pushed before anything below can send an event, so that this scene's layer is there to
        // receive it.
        FsmEntity.PushFsmEntity(FlowLayer);
        // The scene shows the services' screens also where no player answers them (tests drive it).
        ServiceScreens.Install();
        tabs?.ButtonAct_Admob();
        // Attached after the first tab is opened, so an answer raised during that call sends no
        // event.
        foreach (var panel in panels) panel.OnAnswer.Listener += Answered;
    }

    protected override void OnDestroy()
    {
        // Answered is a static method, so this delegate equals the one added in Start and the
        // removal finds it.
        foreach (var panel in panels) panel.OnAnswer.Listener -= Answered;
    }

    static void Answered(string _) => FsmEntity.SendEventToCurrent(AnsweredEvent);

    protected override void Update()
    {
        bool video = AdmobHandler.IsReady();
        // Only the step from false to true counts: readings of false, true, true, false, true send
        // the event twice.
        if (video && !videoReady) FsmEntity.SendEventToCurrent(VideoLoadedEvent);
        videoReady = video;
        // A missing handler counts as a store that has not started.
        bool store = PurchaseHandler.Instance?.IsInitialized() == true;
        if (store && !storeReady) FsmEntity.SendEventToCurrent(StoreReadyEvent);
        storeReady = store;
        if (state != null) state.Content = StateLine();
    }

    /// <summary>The record's balances and what the services can do now.</summary>
    public static string StateLine()
    {
        // A missing record reads as zero and a missing games service as signed out, so the line
        // can be built at any time.
        var record = UserData.Instance;
        return string.Create(CultureInfo.InvariantCulture,
            $"coins {record?.coin.Value ?? 0} bucks {record?.bucks.Value ?? 0} · video {(AdmobHandler.IsReady() ? "ready" : "none")} · {(GameServiceManager.Instance.Live()?.IsAuthenticated() == true ? "signed in" : "signed out")}");
    }
}
