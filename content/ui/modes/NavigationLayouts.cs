/*
 * Builds the node trees of the navigation screens: title, help, language list, cover, shade and
 * credit button. Each Build method stretches the root, adds the screen's menu component, makes the
 * parts and then gives the menu its tweens in menuTarget. Control leaves a screen in two ways:
 * through listeners that call the menu directly, as the title's tap does, or through
 * OnButtonFsmEvent, which carries an event name such as ShopEvent or the back event. The language
 * screen also hands its menu the rows and the scrolled content. Only constants and fixed tables
 * are shared between the methods.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the navigation screens: the lobby's title, the help pages, the language list and
/// the three shells (the full cover, the shade, the floating credit button).
/// </summary>
public static class NavigationLayouts
{
    public const string TitleKey = "gameTitle";
    public const string TapKey = "tapToContinue";
    public const string ShopEvent = "SHOP";
    static readonly Vector2 TitleCentre = new(360, 360);
    static readonly Vector2 TitleBox = new(640, 170);
    static readonly Vector2 FaceCentre = new(360, 640);
    const float FaceDiameter = 280f;
    static readonly Vector2 TapCentre = new(360, 1000);
    /// <summary>
    /// This is the middle of the help panel, and LanguageCentre below that of the language panel;
    /// the fields of the same names in ModeSelectLayouts place the round buttons.
    /// </summary>
    static readonly Vector2 HelpCentre = new(360, 640);
    static readonly Vector2 HelpSize = new(640, 600);
    /// <summary>
    /// Paired by position with HelpIcons: the loop runs over this list and indexes the other, so a
    /// page added without an icon throws.
    /// </summary>
    static readonly string[] HelpPages = ["help01", "help02", "help03"];
    static readonly string[] HelpIcons = ["target", "flag", "star"];
    /// <summary>
    /// Row centres inside the panel fall at 170, 310 and 450. A fourth would be at 590, almost on
    /// the panel's lower edge at 600, so HelpSize must grow with the list.
    /// </summary>
    const float HelpFirstY = 170f, HelpStep = 140f, HelpIcon = 64f;
    static readonly Vector2 LanguageCentre = new(360, 640);
    static readonly Vector2 LanguageSize = new(640, 830);
    /// <summary>
    /// Where the list starts, measured from the panel's top; its height is VisibleRows times the
    /// menu's RowHeight, so a change to any of them must still fit in LanguageSize.Y.
    /// </summary>
    const float ListTop = 110f;
    const int VisibleRows = 6;
    static readonly Vector2 RowButton = new(520, 96);
    public static readonly Vector2 CreditCentre = new(640, 1120);
    const float GrassTop = 1160f;

    /// <summary>The languages of the text table, in its column order, when the table is not loaded yet.</summary>
    public static readonly string[] Languages = ["english", "korean", "french", "german", "indonesian", "italian", "japanese", "portuguese",
        "russian", "spanish", "thai", "turkey", "vietnam", "simpleChn", "traditionalChn", "arabic"];

    public static void BuildGameTitle(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuGameTitle>();
        menu.menuLifeType = MenuLifeType.Stay;
        var art = new Node("Art", root);
        RectTransform.Of(art).Stretch();
        var title = UiText.Display(art, "Title", TitleKey);
        Theme.Place(title.RectTransform, TitleCentre, TitleBox);
        Theme.TargetFace(art, "Face", FaceCentre, FaceDiameter);
        // The bow is placed from the face, half a diameter left and a third down: (360 - 140, 640
        // + 93.3), with a side of 140. It moves along if the face does.
        Theme.Icon(art, "Bow", "bow", FaceCentre + new Vector2(-FaceDiameter / 2, FaceDiameter / 3), new Vector2(FaceDiameter / 2));
        var tap = Theme.Label(art, "Tap", TapKey, TextStyle.ButtonPrimary);
        Theme.Place(tap.RectTransform, TapCentre, new Vector2(560, Theme.TitleHeight));
        var cheat = new Node("Cheat", root);
        RectTransform.Of(cheat).Stretch();
        // The menu is handed an empty, stretched node here; nothing is put in it by this method.
        menu.cheatObj = cheat;
        // The whole screen takes the tap.
        var catcher = Image.Create(root, "Tap", Color.White.WithAlpha(0));
        // Alpha 0 keeps the catcher unseen while it still gives the button an area as large as the
        // screen.
        catcher.RectTransform.Stretch();
        var button = catcher.Node.AddComponent<Button>();
        button.Clicked.AddListener(menu.OnButtonTap);
        // Called after the catcher is made, so that what it adds to the root comes later than the
        // full-screen button and is not covered by it. Keep this order.
        OptionLayouts.AddTitleButtons(root);
        menu.menuTarget = [Theme.Pop(art, realTime: false)];
    }

    public static void BuildHelp(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuHelp>();
        menu.menuLifeType = MenuLifeType.Stay;
        // This screen asks for time to be paused, which is why its tweens below run on real time;
        // on game time they could stand still while it opens.
        menu.isPauseTime = true;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", HelpCentre, HelpSize);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", "helpTitle", TextStyle.Title);
        // Room for the close button is taken off both sides, not just the right, so the title
        // stays centred and clear of it.
        Theme.Place(title.RectTransform, new Vector2(HelpSize.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(HelpSize.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        // The button is pushed one gap past the padding, right and up, to sit closer to the
        // panel's corner.
        Theme.CloseButton(p, new Vector2(HelpSize.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap))
            .Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;
        for (int i = 0; i < HelpPages.Length; i++)
        {
            float y = HelpFirstY + i * HelpStep;
            Theme.Icon(p, "Icon" + i.ToString(CultureInfo.InvariantCulture), HelpIcons[i], new Vector2(Theme.Padding + HelpIcon / 2, y), new Vector2(HelpIcon));
            var text = Theme.Label(p, "Page" + i.ToString(CultureInfo.InvariantCulture), HelpPages[i], TextStyle.Body, TextAlign.Left);
            text.Wrap = true;
            float left = 2 * Theme.Padding + HelpIcon;
            // The text runs from left, one padding after the icon, to one padding before the
            // panel's edge; its centre is the midpoint of the two. The height is a gap short of
            // the row step, so wrapped pages keep apart.
            Theme.Place(text.RectTransform, new Vector2((left + HelpSize.X - Theme.Padding) / 2, y), new Vector2(HelpSize.X - Theme.Padding - left, HelpStep - Theme.Gap));
        }
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.SlideUp(p, realTime: true)];
    }

    public static void BuildLanguageSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuLanguageSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", LanguageCentre, LanguageSize);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", "languageTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(LanguageSize.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(LanguageSize.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        Theme.CloseButton(p, new Vector2(LanguageSize.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap))
            .Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        var view = Image.Create(p, "List", Theme.Surface);
        view.CornerRadius = Theme.TabRadius;
        // Six rows show at once and the rest are reached by scrolling.
        var viewSize = new Vector2(LanguageSize.X - 2 * Theme.Padding, VisibleRows * MenuLanguageSelect.RowHeight);
        Theme.Place(view.RectTransform, new Vector2(LanguageSize.X / 2, ListTop + viewSize.Y / 2), viewSize);
        // Clips the rows to the view; without it the content, taller than the view, would run over
        // the panel and beyond.
        view.Node.AddComponent<Mask>();
        // Read once, when the screen is built: a table loaded later does not change rows already
        // made. The order of the codes is the order of the rows.
        var codes = Localization.knownLanguages.Count > 0 ? Localization.knownLanguages.ToArray() : Languages;
        var content = new Node("Contents", view.Node);
        var rt = RectTransform.Of(content);
        // Anchor and pivot sit at the view's top left corner, so row positions count down from the
        // start of the list.
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        // The full height of all rows, which sets how far the list scrolls: the 16 fallback
        // languages give 16 row heights against 6 in view.
        rt.SizeDelta = new Vector2(viewSize.X, codes.Length * MenuLanguageSelect.RowHeight);
        var entries = new LanEntity[codes.Length];
        for (int i = 0; i < codes.Length; i++)
        {
            // Each language names itself, in its own script.
            var row = Theme.Button(content, "Row" + i.ToString(CultureInfo.InvariantCulture), codes[i], ButtonStyle.Secondary,
                new Vector2(viewSize.X / 2, (i + 0.5f) * MenuLanguageSelect.RowHeight), RowButton, language: codes[i]);
            // The name comes from a constant of MenuLanguageSelect, so this mark and the menu
            // agree on it. It must stay a child of the row's button.
            var check = Theme.Icon(row.Node, MenuLanguageSelect.CheckMarkName, "check", new Vector2(RowButton.X - Theme.Padding, RowButton.Y / 2), new Vector2(Theme.IconSize));
            // No row is marked at first; the current language is not looked up here.
            check.Node.SetActive(false);
            // Ties each code to its own button, so the menu need not rely on row positions.
            entries[i] = new LanEntity { lanCode = codes[i], lanButton = row };
        }
        menu.lanEntity = entries;
        menu.contents = rt;
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = rt;
        scroll.Viewport = view.RectTransform;
        // The content is exactly as wide as the view, so only vertical movement has any use;
        // Clamped stops it at both ends.
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(p, realTime: false)];
    }

    public static void BuildCover(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuCover>();
        menu.menuLifeType = MenuLifeType.Stay;
        var cover = new Node("Cover", root);
        RectTransform.Of(cover).Stretch();
        var sky = Theme.SkyGradient(cover);
        // The sky takes touches, so they do not reach what lies under the cover; the grass and its
        // setting below leave that job to the sky.
        sky.RaycastTarget = true;
        var grass = Image.Create(cover, "Grass", Theme.GrassLight);
        grass.RaycastTarget = false;
        // Fills from GrassTop down to the canvas's lower edge: the centre is the midpoint of the
        // two and the height their difference.
        Theme.Place(grass.RectTransform, new Vector2(Theme.Canvas.X / 2, (GrassTop + Theme.Canvas.Y) / 2), new Vector2(Theme.Canvas.X, Theme.Canvas.Y - GrassTop));
        Theme.TargetFace(cover, "Face", FaceCentre, FaceDiameter);
        menu.menuTarget = [Theme.Fade(sky.Node, realTime: true), Theme.Fade(grass.Node, realTime: true)];
    }

    public static void BuildCoverShade(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuCoverShade>();
        menu.menuLifeType = MenuLifeType.Stay;
        var shade = Theme.BackdropLayer(root, "Shade");
        // Runs on real time, as the cover's fades do, so the shade also appears while game time is
        // stopped.
        menu.menuTarget = [Theme.Fade(shade.Node, realTime: true)];
    }

    public static void BuildCreditFab(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuCreditFab>();
        menu.menuLifeType = MenuLifeType.Stay;
        var fab = Theme.RoundIconButton(root, "Credit", "coin", CreditCentre);
        fab.Node.AddComponent<OnButtonFsmEvent>().eventName = ShopEvent;
        // A dot 28 across, centred 14 in from the button's right edge and 14 down from its top, so
        // it just touches both. As a child of the button it pops along with it.
        Theme.Dot(fab.Node, "Plus", new Vector2(Theme.RoundButtonSize - 14, 14), 28, Theme.Bucks);
        menu.menuTarget = [Theme.Pop(fab.Node, realTime: false)];
    }
}
