/*
 * Builds four pieces of interface around the options: the options screen, the two exit dialogs,
 * the small top bar and the lobby title's buttons. Each build method adds its menu component to
 * the given root before the controls, because the controls' listeners are bound to that
 * component's methods. The dialogs get their frame from ModalMenuLayout and are reached through
 * the Dialogs list, as their build methods are private. The public positions are in canvas
 * coordinates, and BuildOption converts them for nodes inside its panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the options screen (a tall panel of rows at x 360), the quit and leave dialogs and
/// the chooser's small top bar (more games, packages).
/// </summary>
public static class OptionLayouts
{
    public static readonly Vector2 PanelCentre = new(360, 660);
    static readonly Vector2 PanelSize = new(672, 1040);
    public static readonly Vector2 CloseCentre = new(640, 200);
    static readonly Vector2 RowSize = new(560, 76);
    static readonly Vector2 HalfRow = new(272, 76);
    /// <summary>
    /// Canvas y of each row's centre. Rows are 76 high, so a step of 90 leaves 14 between them; the
    /// larger step from 570 to 680 sets the settings apart from the actions. The panel spans y 140
    /// to 1180, so the user id at 1120 still fits.
    /// </summary>
    public const float MusicY = 300, EffectsY = 390, SensitivityY = 480, LanguageY = 570, TutorialY = 680,
        SupportY = 770, RestoreY = 860, PrivacyY = 950, LinksY = 1040, UserIdY = 1120;
    /// <summary>
    /// Two half rows of 272 share the width of a full row: 80 to 352 and 368 to 640, with 16
    /// between them.
    /// </summary>
    public const float SocialX = 216, HelpX = 504;
    static readonly Vector2 SliderSize = new(232, 24);
    static readonly Vector2 SensitivityBox = new(300, 76);
    // Above the lobby's bottom bar, which takes y 1152-1280.
    public static readonly Vector2 GearCentre = new(650, 1080);
    public static readonly Vector2 ExitCentre = new(72, 1080);
    public static readonly Vector2 MoreGamesCentre = new(480, 140);
    public static readonly Vector2 PackageCentre = new(566, 140);
    public const string OptionEvent = "OPTION";

    static readonly Vector2 ExitSize = new(560, 560);

    /// <summary>
    /// Pairs each dialog's template name with the method that builds it onto a root node.
    /// </summary>
    public static readonly (string name, Action<Node> build)[] Dialogs =
    [
        (ModalExitGame.TemplateName, BuildExitGame),
        (ModalExitToMainMenu.TemplateName, BuildExitToMainMenu),
    ];

    public static void BuildOption(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuOption>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var backdrop = Theme.BackdropLayer(root);
        var p = Theme.Panel(root, "Panel", PanelCentre, PanelSize).Node;
        // The panel's top left corner on the canvas, (24, 140). At subtracts it, so the canvas
        // point (360, 200) becomes (336, 60) inside the panel.
        var origin = PanelCentre - PanelSize / 2;
        Vector2 At(float x, float y) => new Vector2(x, y) - origin;

        var title = UiText.Label(p, "Title", "optTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, At(360, 200), new Vector2(PanelSize.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        Theme.CloseButton(p, At(CloseCentre.X, CloseCentre.Y)).Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        // Adds a full-width button and binds its click. Callers keep the returned button just
        // where the menu needs to reach it later.
        Button Row(string name, string key, float y, Action press)
        {
            var button = UiText.Button(p, name, key, ButtonStyle.Secondary, At(360, y), RowSize);
            button.Clicked.AddListener(press);
            return button;
        }
        // Adds a tick at the row's right end and returns its node, which the menu keeps as the
        // sign of the setting's state. The whole row stays the button.
        Node Switch(Button row) => Theme.Icon(row.Node, "Check", "check", new Vector2(RowSize.X - Theme.Padding, RowSize.Y / 2), new Vector2(Theme.IconSize)).Node;

        menu.musicCheck = Switch(Row("Music", "optMusic", MusicY, menu.OnButtonMusic));
        menu.effectCheck = Switch(Row("Effects", "optEffects", EffectsY, menu.OnButtonEffect));

        var sensitivity = UiText.Label(p, "Sensitivity", "sensitivityTitle", TextStyle.Body, TextAlign.Left);
        // The label spans x 80 to 380 and the slider 392 to 624, so the two share the line without
        // touching.
        Theme.Place(sensitivity.RectTransform, At(80 + SensitivityBox.X / 2, SensitivityY), SensitivityBox);
        menu.sensitiveSlider = Theme.Slider(p, "Slider", At(640 - 16 - SliderSize.X / 2, SensitivityY), SliderSize, ModalMenuLayout.HandleSize);
        // The new value is dropped here, as the handler takes no argument; the menu has the slider
        // itself in sensitiveSlider.
        menu.sensitiveSlider.ValueChanged.AddListener(_ => menu.OnSliderChange());

        // Built with an empty key because the label is handed to the menu as languageText instead
        // of showing a fixed translated text.
        var language = Row("Language", "", LanguageY, menu.OnButtonLanguage);
        UiText.LabelOf(language)!.Node.AddComponent<NumberText>();
        menu.languageText = UiText.LabelOf(language);
        Theme.Icon(language.Node, "Globe", "globe", new Vector2(Theme.Padding + Theme.IconSize / 2, RowSize.Y / 2), new Vector2(Theme.IconSize));

        Row("Tutorial", "optTutorial", TutorialY, menu.OnButtonTutorial);
        Row("Support", "optSupport", SupportY, menu.OnButtonSupport);
        Row("Restore", "optRestore", RestoreY, menu.OnButtonRestore);
        // Kept as a node, like the social and help buttons below, so that the menu can reach the
        // entry as a whole.
        menu.gdprButton = Row("Privacy", "optPrivacy", PrivacyY, menu.OnButtonGdpr).Node;

        var social = UiText.Button(p, "Social", "optSocial", ButtonStyle.Secondary, At(SocialX, LinksY), HalfRow);
        social.Clicked.AddListener(menu.OnButtonSocial);
        var help = UiText.Button(p, "Help", "optHelp", ButtonStyle.Secondary, At(HelpX, LinksY), HalfRow);
        help.Clicked.AddListener(menu.OnButtonHelp);
        (menu.socialButton, menu.helpButton) = (social.Node, help.Node);

        var id = UiText.Value(p, "UserId", TextStyle.Note);
        Theme.Place(id.RectTransform, At(360, UserIdY), new Vector2(RowSize.X, 40));
        menu.uuidText = id;
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(p, realTime: false)];
    }

    /// <summary>The quit dialog: exit and resume side by side, other games over them.</summary>
    static void BuildExitGame(Node root)
    {
        var menu = ModalMenuLayout.Build<ModalExitGame>(root, swapped: true, pause: true, twoButtons: true, ExitSize);
        var p = root.Find("Panel")!;
        // Centre of a button row above the bottom one. Half a button height over the padding would
        // be the bottom row's centre; a further height and a gap lift this one clear of it. The
        // button is as wide as the two below and their gap together.
        float y = ExitSize.Y - Theme.Padding - Theme.ButtonSize.Y * 1.5f - Theme.Gap;
        var more = UiText.Button(p, "Sub", "", ButtonStyle.Secondary, new Vector2(ExitSize.X / 2, y), new Vector2(2 * Theme.ButtonSize.X + Theme.Gap, Theme.ButtonSize.Y));
        (menu.subButton, menu.subText) = (more, UiText.LabelOf(more));
        // The modal builder must have run first: both the "Panel" node and this SampleFill are
        // expected to exist, and a missing one fails here.
        root.GetComponent<SampleFill>()!.fill = menu.Fill;
    }

    static void BuildExitToMainMenu(Node root)
    {
        var menu = ModalMenuLayout.Build<ModalExitToMainMenu>(root, swapped: true, pause: true, twoButtons: true);
        root.GetComponent<SampleFill>()!.fill = menu.Fill;
    }

    public static void BuildTopSubOption(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTopSubOption>();
        menu.menuLifeType = MenuLifeType.Stay;
        // The bar stretches over the root, so canvas positions hold inside it, and it lets both
        // buttons fade as one target.
        var bar = new Node("Bar", root);
        RectTransform.Of(bar).Stretch();
        var more = Theme.RoundIconButton(bar, "MoreGames", "star", MoreGamesCentre);
        more.Clicked.AddListener(menu.OnButtonMoreGames);
        var package = Theme.RoundIconButton(bar, "Package", "bucks", PackageCentre);
        package.Clicked.AddListener(menu.OnButtonPackage);
        (menu.moreButton, menu.packageButton) = (more.Node, package.Node);
        menu.menuTarget = [Theme.Fade(bar, realTime: false)];
    }

    /// <summary>The lobby title's gear (the options) and its quit button.</summary>
    public static void AddTitleButtons(Node root)
    {
        // The gear raises the OPTION event, whereas the quit button calls its component on the
        // same root directly, without an event.
        Theme.RoundIconButton(root, "Options", "settings", GearCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = OptionEvent;
        var quit = root.AddComponent<MenuOptExitGame>();
        Theme.BackButton(root, ExitCentre).Clicked.AddListener(quit.OpenExitDialog);
    }
}
