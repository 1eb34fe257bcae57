/*
 * Builds each dialog template from the Layouts table. The generic Build makes the common frame and
 * returns the menu component, to which the Elite continue, the countdown and the sensitivity
 * dialog add their own parts; the three-button continue offer is built separately in
 * BuildAddArrow. The builders put nodes and buttons into the menu's fields, while callers later
 * pass texts and callbacks in a ModalContents to Init. Each builder also leaves a SampleFill that
 * calls Init with sample contents for the gallery.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the game's dialogs: a white panel over a dim backdrop with a title, a message and
/// the buttons side by side (no white, yes orange; the reverse templates swap them). Every
/// dialog is made afresh for each showing; its parts run on real time, so a dialog that pauses
/// the game still opens and closes.
/// </summary>
public static class ModalMenuLayout
{
    /// <summary>
    /// DialogObjects loads a template by this name and also uses it as the dictionary key, so the
    /// name here and the registered template must change together.
    /// </summary>
    public const string Modal = "modal";
    public const string Modal1 = "modal1";
    public const string ModalReverse = "modalReverse";
    public const string ModalNoPauseReverse = "modalNoPauseReverse";
    public const string ModalAddArrow = "modalAddArrow";
    public const string ModalContinueGame = "modalContinueGame";
    public const string ModalTimer = "modalTimer";
    public const string ModalSensitive = "modalSensitive";

    /// <summary>Every dialog template, each also an entry of the object dictionary under its name.</summary>
    public static readonly (string name, Action<Node> build)[] Layouts =
    [
        (Modal, root => Build<ModalMenu>(root, swapped: false, pause: true, twoButtons: true)),
        (Modal1, root => Build<ModalMenu>(root, swapped: false, pause: true, twoButtons: false)),
        (ModalReverse, root => Build<ModalMenu>(root, swapped: true, pause: true, twoButtons: true)),
        (ModalNoPauseReverse, root => Build<ModalMenu>(root, swapped: true, pause: false, twoButtons: true)),
        (ModalAddArrow, BuildAddArrow),
        (ModalContinueGame, BuildContinueGame),
        (ModalTimer, BuildTimer),
        (ModalSensitive, BuildSensitive),
    ];

    /// <summary>
    /// The table above can stand before these values because its entries are delegates: sizes are
    /// read when a dialog is built, after all static fields are set.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 640);
    static readonly Vector2 PlainSize = new(560, 440);
    static readonly Vector2 TimerSize = new(560, 600);
    /// <summary>
    /// Upper edge inside the panel; the message box covers 124 to 244 in every dialog built here.
    /// </summary>
    const float MessageTop = 124f;
    const float MessageHeight = 120f;
    /// <summary>
    /// The countdown label covers 268 to 388 and the gauge 412 to 436, one below the other with 24
    /// between them and also 24 below the message.
    /// </summary>
    const float TimerTop = 268f;
    const float TimerHeight = 120f;
    const float GaugeTop = 412f;
    static readonly Vector2 GaugeSize = new(480, 24);
    static readonly Vector2 SensitiveSize = new(560, 520);
    const float SliderTop = 316f;
    static readonly Vector2 SliderSize = new(440, 24);
    public const float HandleSize = 44f;

    // Sample texts of the gallery and the developer scenes.
    public const string OkKey = "ok";
    public const string YesKey = "yes";
    public const string NoKey = "no";
    public const string SampleTitle = "leaveRangeTitle";
    public const string SampleMessage = "leaveRangeMessage";
    public const string TimerTitle = "continueTitle";
    public const string TimerMessage = "continueMsg";
    public const string WatchKey = "watchVideo";
    public const string NoThanksKey = "noThanks";
    public const string SensitivityTitle = "sensitivityTitle";
    public const string SensitivityMessage = "sensitivityMsg";

    /// <summary>The dialog panel with its title, message and buttons; the menu's fields are filled.</summary>
    internal static T Build<T>(Node root, bool swapped, bool pause, bool twoButtons, Vector2? panelSize = null, ButtonStyle? secondStyle = null) where T : ModalMenu, new()
    {
        // A null panelSize means the plain 560x440 panel. The title hangs from the top edge and
        // the buttons from the bottom one, so a taller panel opens free space between message and
        // buttons for extra parts.
        var size = panelSize ?? PlainSize;
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<T>();
        menu.menuLifeType = MenuLifeType.Instant;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        menu.isPauseTime = pause;

        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, size);
        var p = panel.Node;
        // Title and message get no key here. They are handed to the menu as titleText and
        // messageText, to be filled from the contents.
        var title = UiText.Keyed(p, "Title", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(size.X - 2 * Theme.Padding, Theme.TitleHeight));
        var message = UiText.Keyed(p, "Message", TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(size.X / 2, MessageTop + MessageHeight / 2), new Vector2(size.X - 2 * Theme.Padding, MessageHeight));
        menu.titleText = title;
        menu.messageText = message;

        float buttonsY = size.Y - Theme.Padding - Theme.ButtonSize.Y / 2;
        if (twoButtons)
        {
            // Places the button centres so that one Gap lies between them, even about the panel's
            // middle.
            float offset = Theme.ButtonSize.X / 2 + Theme.Gap / 2;
            float left = size.X / 2 - offset, right = size.X / 2 + offset;
            // Swapping exchanges the places only: No keeps the secondary style and moves to the
            // right, while the other button keeps the primary style and moves to the left.
            var no = UiText.Button(p, "No", "", ButtonStyle.Secondary, new Vector2(swapped ? right : left, buttonsY));
            // Whether secondStyle is null decides the role of this button: null makes it Yes, a
            // value makes it Sub. The node name and the menu fields filled below follow the same
            // choice.
            var second = UiText.Button(p, secondStyle == null ? "Yes" : "Sub", "", ButtonStyle.Primary, new Vector2(swapped ? left : right, buttonsY));
            menu.noButton = no;
            menu.noText = UiText.LabelOf(no);
            if (secondStyle == null)
            {
                menu.yesButton = second;
                menu.yesText = UiText.LabelOf(second);
            }
            else
            {
                // The yes fields stay unset in this case, so contents for such a dialog should
                // carry their action in subCaption and subCallback, as TimerContents does.
                menu.subButton = second;
                menu.subText = UiText.LabelOf(second);
            }
        }
        else
        {
            // A single button stands in the middle, and the no and sub fields stay unset; swapped
            // and secondStyle have no effect.
            var yes = UiText.Button(p, "Yes", "", ButtonStyle.Primary, new Vector2(size.X / 2, buttonsY));
            menu.yesButton = yes;
            menu.yesText = UiText.LabelOf(yes);
        }
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(p, realTime: true)];
        var sample = root.AddComponent<SampleFill>();
        // The contents are made when the fill runs, not now. The one-button sample differs only in
        // its caption, "ok" in place of "yes".
        sample.fill = twoButtons ? () => menu.Init(SampleContents()) : () => menu.Init(SampleContents() with { yesCaption = OkKey });
        return menu;
    }

    /// <summary>What the gallery shows in a plain dialog.</summary>
    public static ModalContents SampleContents(Action? yes = null, Action? no = null) => new()
    {
        title = SampleTitle,
        message = SampleMessage,
        yesCaption = YesKey,
        noCaption = NoKey,
        subCaption = "",
        yesCallback = yes,
        noCallback = no,
    };

    // The continue offer: a taller panel whose three buttons stand in a column.
    static readonly Vector2 AddArrowCentre = new(360, 760);
    /// <summary>
    /// Centred at (360, 760), the panel covers x 80 to 640 and y 440 to 1080.
    /// </summary>
    static readonly Vector2 AddArrowSize = new(560, 640);
    static readonly Vector2 AddArrowButton = new(400, 96);
    /// <summary>
    /// The three button centres are in canvas units, not panel units, and lie 120 apart; at 96 high
    /// that leaves 24 between buttons.
    /// </summary>
    public static readonly Vector2 AddArrowPrice = new(360, 760);
    public static readonly Vector2 AddArrowVideo = new(360, 880);
    public static readonly Vector2 AddArrowNo = new(360, 1000);

    /// <summary>The offer's own title and message stay; the price and video captions are values the offer writes.</summary>
    static void BuildAddArrow(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<ModalAddArrow>();
        menu.menuLifeType = MenuLifeType.Instant;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        menu.isPauseTime = true;
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", AddArrowCentre, AddArrowSize);
        var p = panel.Node;
        // The panel's top left corner on the canvas: (360, 760) less half of 560x640 gives (80,
        // 440).
        var origin = AddArrowCentre - AddArrowSize / 2;
        var title = UiText.Label(p, "Title", TimerTitle, TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(AddArrowSize.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(AddArrowSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        // What each choice gives: the design table's arrows for the price, one for a video.
        string arrows = (PrefGame.Instance?.continueAddArrowNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The type name is written in full because in an expression the plain name means this
        // class's string constant ModalAddArrow. The arrow count is fixed when the dialog is
        // built, and reads 0 if there is no PrefGame instance.
        var message = Theme.Label(p, "Message", ZelPackage.Archery.Yol.ModalAddArrow.OfferKey, TextStyle.Body, TextAlign.Center, arrows);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(AddArrowSize.X / 2, MessageTop + MessageHeight / 2), new Vector2(AddArrowSize.X - 2 * Theme.Padding, MessageHeight));
        // Builds one button of the column, turning its canvas position into a panel position by
        // taking off the origin: the price button at (360, 760) lands at (280, 320).
        Button Column(string name, ButtonStyle style, Vector2 at, bool value)
        {
            var button = UiText.Button(p, name, "", style, at - origin, AddArrowButton);
            var label = UiText.LabelOf(button)!;
            // Rich text lets a price caption carry its currency inline.
            label.RichText = true;
            // Price and video captions are finished values and get NumberText; No is left out
            // because its caption is a text key.
            if (value) label.Node.AddComponent<NumberText>();
            return button;
        }
        var yes = Column("Yes", ButtonStyle.Primary, AddArrowPrice, value: true);
        var sub = Column("Sub", ButtonStyle.Primary, AddArrowVideo, value: true);
        var no = Column("No", ButtonStyle.Secondary, AddArrowNo, value: false);
        (menu.yesButton, menu.yesText) = (yes, UiText.LabelOf(yes));
        (menu.subButton, menu.subText) = (sub, UiText.LabelOf(sub));
        (menu.noButton, menu.noText) = (no, UiText.LabelOf(no));
        (menu.titleText, menu.messageText) = (title, message);
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(p, realTime: true)];
        // Unlike the other samples, these contents set no title or message, since both labels
        // already have their own keys.
        root.AddComponent<SampleFill>().fill = () => menu.Init(AddArrowContents());
    }

    /// <summary>The Elite continue: give up on the left, the price (its currency inline, a written value) on the right.</summary>
    static void BuildContinueGame(Node root)
    {
        // Uses the same menu type as the continue offer but the plain two-button frame, so there
        // is no sub button here.
        var menu = Build<ModalAddArrow>(root, swapped: false, pause: true, twoButtons: true);
        if (menu.yesText is { } price)
        {
            price.RichText = true;
            price.Node.AddComponent<NumberText>();
        }
        // Build has already added a SampleFill; replacing its fill, rather than adding a second
        // component, keeps one sample per dialog.
        root.GetComponent<SampleFill>()!.fill = () => menu.Init(ContinueGameContents());
    }

    public const string ContinueGameMessage = "eliteContinueMsg";
    public const string GiveUpKey = "giveUp";

    /// <summary>What the gallery shows in the Elite continue: 20 bucks or give up.</summary>
    public static ModalContents ContinueGameContents() => new()
    {
        title = TimerTitle,
        message = ContinueGameMessage,
        yesCaption = new Cost(CostType.CashPoint, 20).ToString(false, true),
        noCaption = GiveUpKey,
        yesCallback = static () => { },
        noCallback = static () => { },
    };

    /// <summary>What the gallery shows in the continue offer: 150 coins, a video, no.</summary>
    public static ModalContents AddArrowContents() => new()
    {
        yesCaption = new Cost(CostType.Point, 150).ToString(false, true),
        subCaption = Cost.RewardAd.ToString(false, false),
        noCaption = NoKey,
        yesCallback = static () => { },
        subCallback = static () => { },
        noCallback = static () => { },
    };

    /// <summary>
    /// The countdown dialog: the common frame on a taller panel, with a timer label and a gauge
    /// between message and buttons.
    /// </summary>
    static void BuildTimer(Node root)
    {
        // Passing a style makes the right button the sub button, which matches TimerContents: it
        // sets captions for no and sub, none for yes.
        var menu = Build<TimerModalMenu>(root, swapped: false, pause: true, twoButtons: true, TimerSize, ButtonStyle.Primary);
        // Relies on the node name that Build gives the panel; if the names differ, placing the
        // timer fails.
        var p = root.Find("Panel")!;
        var timer = Theme.CountdownLabel(p, "Timer");
        Theme.Place(timer.RectTransform, new Vector2(TimerSize.X / 2, TimerTop + TimerHeight / 2), new Vector2(TimerSize.X - 2 * Theme.Padding, TimerHeight));
        var gauge = Theme.ProgressBar(p, "Gauge", new Vector2(TimerSize.X / 2, GaugeTop + GaugeSize.Y / 2), GaugeSize);
        // The gauge starts full.
        gauge.FillAmount = 1;
        menu.timerText = timer;
        menu.gauge = gauge;
        root.GetComponent<SampleFill>()!.fill = () => menu.Init(TimerContents());
    }

    /// <summary>What the countdown dialog shows: keep playing for a video, or no.</summary>
    public static ModalContents TimerContents(Action? no = null, Action? sub = null) => new()
    {
        title = TimerTitle,
        message = TimerMessage,
        noCaption = NoThanksKey,
        subCaption = WatchKey,
        noCallback = no,
        subCallback = sub,
    };

    /// <summary>
    /// The sensitivity dialog: one Ok button and a slider in the space that the 520 high panel
    /// leaves under the message.
    /// </summary>
    static void BuildSensitive(Node root)
    {
        var menu = Build<ModalSensitiveMenu>(root, swapped: false, pause: true, twoButtons: false, SensitiveSize);
        var p = root.Find("Panel")!;
        // SliderTop goes in as it stands, without the half height that is added for the gauge.
        var slider = Theme.Slider(p, "Slider", new Vector2(SensitiveSize.X / 2, SliderTop), SliderSize, HandleSize);
        // The new value is dropped because OnSliderChange takes no argument; the menu gets the
        // slider itself through sensitiveSlider.
        slider.ValueChanged.AddListener(_ => menu.OnSliderChange());
        menu.sensitiveSlider = slider;
        // Only a yes caption is given, as the frame was built with a single button.
        root.GetComponent<SampleFill>()!.fill = () => menu.Init(new ModalContents
        {
            title = SensitivityTitle,
            message = SensitivityMessage,
            yesCaption = OkKey,
        });
    }
}
