/*
 * Builds the node trees of the mode choosers and ties their buttons to the menu components that
 * answer them. Each public Build method stretches the root it is given, adds its menu component,
 * makes the visible parts and ends by storing the opening tweens in menuTarget. Buttons hand the
 * menu a number and not a key, so the order of the key lists is part of the contract with the
 * menus. Choice makes the large buttons of all these screens, LockMark covers two of them, and
 * TypeColumn serves both type screens. Nothing is kept between calls beyond constants and fixed
 * tables.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the mode choosers: the lobby's one-screen chooser <see cref="MenuGameTypeSelect"/>
/// (with the lock marks of Break and Match, help and the language list in its top corners), and
/// the mode screen <see cref="MenuGameModeSelect"/> with its two type screens.
/// </summary>
public static class ModeSelectLayouts
{
    /// <summary>
    /// With rows 140 apart, a height of 112 leaves 28 between neighbouring buttons; a taller choice
    /// needs a wider step in both ChooserRows and TypeStep.
    /// </summary>
    public static readonly Vector2 ChoiceSize = new(480, 112);
    public static readonly Vector2 LanguageCentre = new(650, 140);
    public static readonly Vector2 HelpCentre = new(72, 140);
    public const string LanguageEvent = "LANGUAGE";
    public const string HelpEvent = "HELP";
    /// <summary>
    /// Button centres, read by fixed position in BuildGameTypeSelect, which needs all five; the
    /// title hangs 130 above the first, at 390.
    /// </summary>
    public static readonly float[] ChooserRows = [520, 660, 800, 940, 1080];
    const float TitleY = 330f, TypeTop = 560f, TypeStep = 140f, TabY = 420f, TabWidth = 480f;
    /// <summary>The mode screen's card, from above its title to below the longest type list.</summary>
    const float CardTop = 250f, CardBottom = 1110f, CardWidth = 600f;
    const float LockIcon = 44f;

    /// <summary>
    /// A key's position is the number its button passes to OnButtonSelect, so reordering changes
    /// which type a button picks. The lobby chooser passes the same numbers for the same keys:
    /// Classic 0, Break 1, Elite 2.
    /// </summary>
    public static readonly string[] SingleKeys = ["modeClassic", "modeBreak", "modeElite"];
    /// <summary>
    /// Positions count here as in SingleKeys. This is the longer list: its last row is centred at
    /// 560 + 3 * 140 = 980 and ends at 1036, inside CardBottom at 1110. A fifth row would end at
    /// 1176, so CardBottom would have to grow with it.
    /// </summary>
    public static readonly string[] PvpKeys = ["modeMatch", "modeCompetition", "modeTeamBattle", "modeBreakBattle"];

    public static void BuildGameTypeSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuGameTypeSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        // The choices and the corner buttons hang from separate nodes so that the first can slide
        // while the second only fades.
        var column = new Node("Choices", root);
        RectTransform.Of(column).Stretch();
        var title = Theme.Label(column, "Title", "modeSelectTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(360, ChooserRows[0] - 130), new Vector2(560, Theme.TitleHeight));
        Choice(column, "Classic", "modeClassic", ChooserRows[0], ButtonStyle.Primary).Clicked.AddListener(() => menu.OnButtonSingleSelect(0));
        var breakBtn = Choice(column, "Break", "modeBreak", ChooserRows[1], ButtonStyle.Secondary);
        breakBtn.Clicked.AddListener(() => menu.OnButtonSingleSelect(1));
        Choice(column, "Elite", "modeElite", ChooserRows[2], ButtonStyle.Secondary).Clicked.AddListener(() => menu.OnButtonSingleSelect(2));
        var matchBtn = Choice(column, "Match", "modeMatch", ChooserRows[3], ButtonStyle.Secondary);
        matchBtn.Clicked.AddListener(() => menu.OnButtonPvpSelect(0));
        // Friend passes 4, one past the last position in PvpKeys (0 to 3), so this number must not
        // be used to index that list.
        Choice(column, "Friend", "modeFriend", ChooserRows[4], ButtonStyle.Secondary).Clicked.AddListener(() => menu.OnButtonPvpSelect(4));
        (menu.breakLockMark, menu.breakUnlockCondText) = LockMark(breakBtn);
        (menu.matchLockMark, menu.matchUnlockCondText) = LockMark(matchBtn);

        var corners = new Node("Corners", root);
        RectTransform.Of(corners).Stretch();
        Theme.RoundIconButton(corners, "Help", "help", HelpCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = HelpEvent;
        Theme.RoundIconButton(corners, "Language", "globe", LanguageCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = LanguageEvent;
        menu.menuTarget = [Theme.SlideUp(column, realTime: false), Theme.Fade(corners, realTime: false)];
    }

    /// <summary>
    /// All choices share the centre line x = 360 and one size, so callers only choose the row and
    /// the style. The button is returned for the caller to add its listener.
    /// </summary>
    static Button Choice(Node parent, string name, string key, float y, ButtonStyle style) =>
        Theme.Button(parent, name, key, style, new Vector2(360, y), ChoiceSize);

    /// <summary>A veil over a locked choice: the lock, its name kept readable, the stage that opens it.</summary>
    static (Node mark, Text text) LockMark(Button button)
    {
        // The veil is a child of the button and stretches over it, so it follows the button when
        // the column slides.
        var veil = Image.Create(button.Node, "Lock", Theme.LockVeil);
        veil.CornerRadius = Theme.ButtonRadius;
        veil.RectTransform.Stretch();
        Theme.Icon(veil.Node, "Icon", "lock", new Vector2(Theme.Padding + LockIcon / 2, ChoiceSize.Y / 2), new Vector2(LockIcon));
        var text = Theme.NumberLabel(veil.Node, "Condition", "", TextStyle.Badge);
        // The box starts at the icon's right edge and stops one padding short of the button's
        // edge: its centre is 240 + 22 = 262 and its width 436 less two paddings. The name below
        // uses the same span, higher up.
        Theme.Place(text.RectTransform, new Vector2(ChoiceSize.X / 2 + LockIcon / 2, ChoiceSize.Y - 24), new Vector2(ChoiceSize.X - 2 * Theme.Padding - LockIcon, 36));
        Theme.ShrinkToFit(text, 14);
        // The button's own name stays on top of the veil, light on dark.
        if (UiText.LabelOf(button) is { } label)
        {
            // The key is copied from the button's Localize so the two names cannot differ; a label
            // without that component gives an empty key.
            var name = Theme.Label(veil.Node, "Name", label.Node.GetComponent<Localize>()?.key ?? "", TextStyle.ButtonPrimary);
            Theme.Place(name.RectTransform, new Vector2(ChoiceSize.X / 2 + LockIcon / 2, 38), new Vector2(ChoiceSize.X - 2 * Theme.Padding - LockIcon, 46));
        }
        // The choice starts out looking unlocked; the menu gets the veil and the condition text to
        // show and fill.
        veil.Node.SetActive(false);
        return (veil.Node, text);
    }

    public static void BuildGameModeSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuGameModeSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var head = new Node("Head", root);
        RectTransform.Of(head).Stretch();
        // A card under the title, the tabs and the type screens opened over it, so they read over play as well as over the lobby.
        Theme.Panel(head, "Card", new Vector2(360, (CardTop + CardBottom) / 2), new Vector2(CardWidth, CardBottom - CardTop));
        var title = Theme.Label(head, "Title", "modeSelectTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(360, TitleY), new Vector2(560, Theme.TitleHeight));
        var tabs = Theme.TabRow(head, "Modes", ["modeSingle", "modePvp"], new Vector2(360, TabY), TabWidth);
        for (int i = 0; i < tabs.buttons.Length; i++)
        {
            // A for loop has one variable for all its turns, so the listener needs its own copy;
            // capturing i would make both tabs pass 2.
            int num = i;
            tabs.buttons[i].Clicked.AddListener(() => menu.OnButtonSelect(num));
        }
        // The row must have come with a group: the ! only quiets the compiler, and a null group
        // would throw here.
        menu.modeTab = new TabGroupValue { tabList = tabs.group!.tabList };
        menu.menuTarget = [Theme.Fade(head, realTime: false), Theme.Pop(tabs.Node, realTime: false)];
    }

    /// <summary>
    /// Unlike the mode screen, the two type screens set no back control and add no MenuOptFsmBack.
    /// </summary>
    public static void BuildSingleTypeSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuSingleTypeSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        var column = TypeColumn(root, SingleKeys, menu.OnButtonSelect);
        menu.menuTarget = [Theme.SlideUp(column, realTime: false)];
    }

    public static void BuildPvpTypeSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuPvpTypeSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        var column = TypeColumn(root, PvpKeys, menu.OnButtonSelect);
        menu.menuTarget = [Theme.SlideUp(column, realTime: false)];
    }

    /// <summary>
    /// Makes one button per key, the first in the primary style, and passes the pressed row's
    /// position to select. The column is returned so the caller can slide card and buttons
    /// together.
    /// </summary>
    static Node TypeColumn(Node root, string[] keys, Action<int> select)
    {
        var column = new Node("Types", root);
        RectTransform.Of(column).Stretch();
        // Its own card, which lies within the mode screen's when both show.
        float top = TypeTop - ChoiceSize.Y / 2 - Theme.Gap, bottom = TypeTop + (keys.Length - 1) * TypeStep + ChoiceSize.Y / 2 + Theme.Gap;
        // The card's height follows the number of keys: three rows span 504 to 896 and four span
        // 504 to 1036, with a gap added at each end.
        Theme.Panel(column, "Card", new Vector2(360, (top + bottom) / 2), new Vector2(ChoiceSize.X + 2 * Theme.Padding, bottom - top));
        for (int i = 0; i < keys.Length; i++)
        {
            int num = i;
            Choice(column, "Type" + i.ToString(CultureInfo.InvariantCulture), keys[i], TypeTop + i * TypeStep, i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary)
                .Clicked.AddListener(() => select(num));
        }
        return column;
    }
}
