/*
 * Builds the node trees of the title screen, the terms screen and the consent and withdrawal
 * dialogs, and wires their parts into the menu components that run them. BuildStartScreen makes
 * the scenery, then builds its four dialogs as children, hands them to the menu and switches them
 * off. Dialogs offers the consent and the withdrawal as separate builders, so BuildConsent serves
 * both uses and its life type decides captions and back behaviour. Positions are constants in
 * screen coordinates; each builder subtracts its panel's top left corner to place children. The
 * SampleFill on each root holds the action that puts in sample contents.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the title screen (the start page's look without its button, with the consent,
/// sign-in and quit dialogs and the terms screen as its own objects), the terms screen and the
/// consent dialogs ("modalGdpr2", "modalGdpr3") of the options.
/// </summary>
public static class TitleLayouts
{
    public const string StartScreenName = nameof(MenuStartScreen);
    public const string TermName = nameof(MenuTerm);

    // The consent: a tall panel, agree over disagree.
    public static readonly Vector2 ConsentCentre = new(360, 690);
    /// <summary>
    /// Around ConsentCentre this spans x 48 to 672 and y 380 to 1000; both buttons must stay inside
    /// it.
    /// </summary>
    static readonly Vector2 ConsentSize = new(624, 620);
    public static readonly Vector2 AgreeCentre = new(360, 800);
    public static readonly Vector2 DisagreeCentre = new(360, 930);
    static readonly Vector2 ConsentButton = new(520, 104);
    /// <summary>
    /// Measured from the panel's top, unlike the button centres: the message fills y 112 to 312 of
    /// the panel.
    /// </summary>
    const float ConsentMessageTop = 112f, ConsentMessageHeight = 200f;

    // The withdrawal question: NO left, YES right.
    static readonly Vector2 WithdrawCentre = new(360, 700);
    /// <summary>
    /// Around its centre the panel spans y 480 to 920, which holds the buttons at y 860.
    /// </summary>
    static readonly Vector2 WithdrawSize = new(624, 440);
    public static readonly Vector2 WithdrawNo = new(200, 860);
    public static readonly Vector2 WithdrawYes = new(520, 860);

    // The terms: a tall panel with two rows, a box at the left of each.
    public static readonly Vector2 TermCentre = new(360, 680);
    static readonly Vector2 TermSize = new(672, 1040);
    /// <summary>
    /// Screen y of the row centres, one for each entry of TermRowKeys: BuildTerm indexes both with
    /// the same number, so a key without a y would throw.
    /// </summary>
    public static readonly float[] TermRowY = [480, 760];
    static readonly Vector2 TermRow = new(640, 200);
    public const float TermBoxX = 96f;
    const float TermBox = 72f;
    static readonly Vector2 TermView = new(120, 60);
    /// <summary>
    /// Left and right are screen x, while the message's top and height are measured in the panel.
    /// </summary>
    const float TermTextLeft = 150f, TermTextRight = 520f, TermMessageTop = 120f, TermMessageHeight = 120f;
    public static readonly string[] TermRowKeys = ["termService", "termPrivacy"];

    /// <summary>
    /// The consent here is the Instant variant, unlike the Stay one that the title screen keeps.
    /// </summary>
    public static readonly (string name, Action<Node> build)[] Dialogs =
    [
        (OptionDialogs.Privacy, root => BuildConsent(root, MenuLifeType.Instant)),
        (OptionDialogs.Withdrawal, BuildWithdrawal),
    ];

    /// <summary>
    /// The menu component is added before the scenery, because the start button needs its
    /// OnButtonStart as handler.
    /// </summary>
    public static void BuildStartScreen(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuStartScreen>();
        menu.openOnEnable = true;
        menu.backControl = MenuBackEventControlType.NoBackEvent;
        // Returns the start object and gives out the loading object and the progress bar, which
        // the menu receives next.
        var start = MenuStartPageLayout.Scenery(root, menu.OnButtonStart, out var loading, out var bar);
        menu.startBtnObject = start;
        menu.loadingObject = loading;
        menu.progressImage = bar;
        menu.loadingSceneName = TitleScene.NextScene;
        menu.waitTimeForLive = TitleScene.WaitForStart;
        menu.preparation = TitleScene.Preparation;

        // The screen's own dialogs: kept objects it fills, opens and closes itself.
        var term = new Node("Term", root);
        // The terms menu and the start screen refer to each other: the field is of a wider type,
        // hence the cast to set the way back.
        menu.termMenu = BuildTerm(term);
        ((MenuTerm)menu.termMenu).menuStartScreen = menu;
        menu.gdprModal = BuildConsent(new Node("Consent", root), MenuLifeType.Stay);
        // The builder's life type and back behaviour are overridden by Kept, since the screen
        // reuses this dialog.
        menu.socialLoginModal = Kept(ModalMenuLayout.Build<ModalMenu>(new Node("SignIn", root), swapped: false, pause: false, twoButtons: true));
        menu.exitModal = Kept(ModalMenuLayout.Build<ModalMenu>(new Node("Exit", root), swapped: true, pause: false, twoButtons: true));
        // The sign-in question's words are the scene's own: the screen gives it none.
        var signIn = menu.socialLoginModal.Node.Find("Panel")!;
        // Paths are relative to the panel, and the button captions are the "Label" children of
        // "Yes" and "No".
        Keyed(signIn, "Title", "signInTitle");
        Keyed(signIn, "Message", "signInMessage");
        Keyed(signIn, "Yes/Label", "yes");
        Keyed(signIn, "No/Label", "no");
        // Switched off only after all references and keys are set, so the screen starts without a
        // dialog over it.
        foreach (var dialog in new Node[] { term, menu.gdprModal.Node, menu.socialLoginModal.Node, menu.exitModal.Node }) dialog.SetActive(false);
        root.AddComponent<SampleFill>().fill = () => { };
    }

    /// <summary>
    /// Sets only the key and does nothing when the path or its Localize is missing, so a renamed
    /// node would leave the text unchanged without an error.
    /// </summary>
    static void Keyed(Node panel, string path, string key)
    {
        if (panel.Find(path)?.GetComponent<Localize>() is { } localize) localize.key = key;
    }

    /// <summary>
    /// Changes the given dialog and returns the same object, so the call can wrap a build.
    /// </summary>
    static ModalMenu Kept(ModalMenu dialog)
    {
        dialog.menuLifeType = MenuLifeType.Stay;
        dialog.backControl = MenuBackEventControlType.NoBackEvent;
        return dialog;
    }

    /// <summary>The consent dialog: title and message over agree (360, 800) and disagree (360, 930); a captionless button hides.</summary>
    public static ModalConsent BuildConsent(Node root, MenuLifeType life)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<ModalConsent>();
        menu.menuLifeType = life;
        // Only the Instant variant answers the back control; the kept one leaves it without
        // effect.
        menu.backControl = life == MenuLifeType.Instant ? MenuBackEventControlType.InvokeBackEvent : MenuBackEventControlType.NoBackEvent;
        menu.isPauseTime = false;
        var backdrop = Theme.BackdropLayer(root);
        var p = Theme.Panel(root, "Panel", ConsentCentre, ConsentSize).Node;
        // The panel's top left corner, (48, 380). Agree at (360, 800) thus becomes (312, 420) in
        // the panel.
        var origin = ConsentCentre - ConsentSize / 2;
        var title = UiText.Keyed(p, "Title", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(ConsentSize.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(ConsentSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        var message = UiText.Keyed(p, "Message", TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(ConsentSize.X / 2, ConsentMessageTop + ConsentMessageHeight / 2), new Vector2(ConsentSize.X - 2 * Theme.Padding, ConsentMessageHeight));
        var yes = UiText.Button(p, "Yes", "", ButtonStyle.Primary, AgreeCentre - origin, ConsentButton);
        var no = UiText.Button(p, "No", "", ButtonStyle.Secondary, DisagreeCentre - origin, ConsentButton);
        // Shares its place with "No". The contents below give a caption to only one of the two,
        // and the captionless one hides, so they don't overlap on screen.
        var sub = UiText.Button(p, "Sub", "", ButtonStyle.Secondary, DisagreeCentre - origin, ConsentButton);
        UiText.LabelOf(yes)!.Wrap = true;
        (menu.titleText, menu.messageText) = (title, message);
        (menu.yesButton, menu.yesText) = (yes, UiText.LabelOf(yes));
        (menu.noButton, menu.noText) = (no, UiText.LabelOf(no));
        (menu.subButton, menu.subText) = (sub, UiText.LabelOf(sub));
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(p, realTime: true)];
        // Stored, not run, here. Instant captions "Yes" with "gdprRead" and puts disagree on
        // "Sub"; Stay puts agree on "Yes" and disagree on "No".
        root.AddComponent<SampleFill>().fill = () => menu.Init(new ModalContents
        {
            title = MenuStartScreen.ConsentTitle,
            message = MenuStartScreen.ConsentMessage,
            yesCaption = life == MenuLifeType.Instant ? "gdprRead" : MenuStartScreen.ConsentAgree,
            noCaption = life == MenuLifeType.Instant ? "" : MenuStartScreen.ConsentDisagree,
            subCaption = life == MenuLifeType.Instant ? MenuStartScreen.ConsentDisagree : "",
        });
        return menu;
    }

    /// <summary>
    /// Reuses the common two-button dialog, then moves its panel and buttons to this question's own
    /// places.
    /// </summary>
    static void BuildWithdrawal(Node root)
    {
        var menu = ModalMenuLayout.Build<ModalMenu>(root, swapped: false, pause: true, twoButtons: true, WithdrawSize);
        var p = root.Find("Panel")!;
        Theme.Place(RectTransform.Of(p), WithdrawCentre, WithdrawSize);
        // The corner is (48, 480), so NO lands at (152, 380) and YES at (472, 380) in the panel.
        var origin = WithdrawCentre - WithdrawSize / 2;
        Theme.Place(menu.noButton!.Node.GetComponent<RectTransform>()!, WithdrawNo - origin, Theme.ButtonSize);
        Theme.Place(menu.yesButton!.Node.GetComponent<RectTransform>()!, WithdrawYes - origin, Theme.ButtonSize);
        // Replaces the fill on the SampleFill that the common builder left on the root; that
        // component must exist.
        root.GetComponent<SampleFill>()!.fill = () => menu.Init(new ModalContents
        {
            title = "gdprNotice",
            message = "gdprWithdrawMessage",
            yesCaption = "gdprYes",
            noCaption = "gdprNo",
            subCaption = "",
        });
    }

    /// <summary>
    /// Builds one row per entry of TermRowKeys; a click on the row selects it, while its view
    /// button opens the page with the same index.
    /// </summary>
    public static MenuTerm BuildTerm(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTerm>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.NoBackEvent;
        Theme.BackdropLayer(root);
        var p = Theme.Panel(root, "Panel", TermCentre, TermSize).Node;
        // The panel's top left corner, (24, 160); the rows' centres become (336, 320) and (336,
        // 600).
        var origin = TermCentre - TermSize / 2;
        var title = UiText.Label(p, "Title", "termTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(TermSize.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(TermSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        var message = UiText.Label(p, "Message", "termMessage", TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(TermSize.X / 2, TermMessageTop + TermMessageHeight / 2), new Vector2(TermSize.X - 2 * Theme.Padding, TermMessageHeight));
        var marks = new Node[TermRowKeys.Length];
        var pages = new Button[TermRowKeys.Length];
        for (int i = 0; i < TermRowKeys.Length; i++)
        {
            // A copy for each pass: the handlers run later, and lambdas that captured i would all
            // see its final value, 2.
            int index = i;
            string n = i.ToString(CultureInfo.InvariantCulture);
            var rowCentre = new Vector2(360, TermRowY[i]) - origin;
            var row = Image.Create(p, "Row" + n, Theme.Surface);
            row.CornerRadius = Theme.PanelRadius;
            Theme.Place(row.RectTransform, rowCentre, TermRow);
            // The whole row is the click area; the box and its edge take no raycasts, so they
            // don't catch clicks meant for it.
            row.Node.AddComponent<Button>().Clicked.AddListener(() => menu.OnButtonSelect(index));
            // The row's own corner on the screen, (40, 380) for the first: children of the row are
            // placed from here, not from the panel's corner.
            var rowOrigin = new Vector2(360, TermRowY[i]) - TermRow / 2;
            var box = Image.Create(row.Node, "Box", Theme.PanelFill);
            box.CornerRadius = Theme.ButtonRadius / 2;
            box.RaycastTarget = false;
            // For both rows this is (56, 100) in the row: 96 - 40 across and half the row's height
            // down.
            Theme.Place(box.RectTransform, new Vector2(TermBoxX, TermRowY[i]) - rowOrigin, new Vector2(TermBox));
            var edge = Image.Create(box.Node, "Edge", Theme.Edge);
            edge.RaycastTarget = false;
            edge.RectTransform.Stretch();
            edge.CornerRadius = Theme.ButtonRadius / 2;
            // The mark's node is kept by row index, so the menu can reach the check of a given
            // row; at 60 square it leaves 6 on each side of the box.
            marks[i] = Theme.Icon(box.Node, "Check", "check", new Vector2(TermBox / 2), new Vector2(TermBox - 12)).Node;
            var text = UiText.Label(row.Node, "Text", TermRowKeys[i], TextStyle.Body, TextAlign.Left);
            text.Wrap = true;
            // Screen x 150 to 520 becomes a box 370 wide, centred at 295 in the row.
            Theme.Place(text.RectTransform, new Vector2((TermTextLeft + TermTextRight) / 2 - rowOrigin.X, TermRow.Y / 2), new Vector2(TermTextRight - TermTextLeft, TermRow.Y - 2 * Theme.Padding));
            // Placed from the row's right end, so its right edge keeps Theme.Padding from the
            // border.
            var view = UiText.Button(row.Node, "View", "termView", ButtonStyle.Secondary, new Vector2(TermRow.X - Theme.Padding - TermView.X / 2, TermRow.Y / 2), TermView);
            view.Clicked.AddListener(() => menu.OnButtonPage(index));
            pages[i] = view;
        }
        // Both arrays follow the order of TermRowKeys, the same index that the click handlers
        // pass.
        menu.checkMark = marks;
        menu.pageButtons = pages;
        // The sample goes through the menu's own selection handler for the first row, just as a
        // click would.
        root.AddComponent<SampleFill>().fill = () => menu.OnButtonSelect(0);
        return menu;
    }
}
