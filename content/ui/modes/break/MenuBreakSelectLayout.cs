/*
 * Builds the node tree of the Break select screen in one pass and hands its live parts to the
 * MenuBreakSelect component on the root. Build adds that component first, because the buttons bind
 * their clicks to its methods and the text fields are stored on it. Row and RowY place the lines
 * of the bests panel, and the static sizes feed both. The number texts start empty and get their
 * content from the menu's UpdateUI, which the sample fill at the end also calls. Stretched group
 * nodes gather parts so that one entrance motion can move or fade each group.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuBreakSelect"/> in the lobby: the title with back (72, 140) and the
/// leaderboard (650, 140), the bests panel (y 320-560: best round, best total, every round's
/// total), a pyramid of cans, and the start button (420x120 at (360, 1000)) that says
/// "Continue / Round 1-2" or "New start".
/// </summary>
public static class MenuBreakSelectLayout
{
    public static readonly Vector2 BackCentre = new(72, 140), LeaderboardCentre = new(650, 140), TitleCentre = new(360, 140);
    public static readonly Vector2 StartCentre = new(360, 1000), StartSize = new(420, 120);
    public static readonly Vector2 NewStartCentre = new(360, 1140);
    public const float BestsTop = 320f, BestsBottom = 560f;
    static readonly Vector2 BestsSize = new(600, BestsBottom - BestsTop);
    static readonly Vector2 HeaderSize = new(672, 96);
    const float RowHeight = 64f, IconSide = 44f, PyramidTop = 620f, CanStep = 70f, CanRowStep = 80f, CanSide = 84f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBreakSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        // Under the lobby's currency bar, the title between back and the leaderboard.
        var header = Theme.Panel(root, "Header", TitleCentre, HeaderSize);
        // The strip spans x 24 to 696 and so lies behind both corner buttons; it is only
        // decoration and must not take their clicks.
        header.RaycastTarget = false;
        var title = Theme.Label(root, "Title", "modeBreak", TextStyle.Title);
        Theme.Place(title.RectTransform, TitleCentre, new Vector2(420, Theme.TitleHeight));
        // Back and the leaderboard share this parent so that a single fade in menuTarget brings in
        // both.
        var corners = new Node("Corners", root);
        RectTransform.Of(corners).Stretch();
        // Back goes out as a state machine event, while the leaderboard and the start buttons call
        // the menu's methods directly.
        Theme.BackButton(corners, BackCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;
        Theme.RoundIconButton(corners, "Leaderboard", "trophy", LeaderboardCentre).Clicked.AddListener(menu.OnButtonLeaderboard);

        var bests = Theme.Panel(root, "Bests", new Vector2(360, (BestsTop + BestsBottom) / 2), BestsSize);
        var b = bests.Node;
        menu.bestRoundText = Row(b, 0, "flag", "bestRound");
        menu.bestScoreText = Row(b, 1, "star", "bestScore");
        menu.totalScoreText = Theme.NumberLabel(b, "Total", "", TextStyle.Body);
        // The total is the third row (index 2) and has no icon or word, so it is centred across
        // the panel's full inner width.
        Theme.Place(menu.totalScoreText.RectTransform, new Vector2(BestsSize.X / 2, RowY(2)), new Vector2(BestsSize.X - 2 * Theme.Padding, RowHeight));

        var pile = new Node("Pile", root);
        RectTransform.Of(pile).Stretch();
        pile.AddComponent<CanvasGroup>();
        // Row 0 is the foot with four cans at y 620 + 3 * 80 = 860, and row 3 is the single can on
        // top at y 620.
        for (int row = 0; row < 4; row++)
        {
            int count = 4 - row;
            for (int i = 0; i < count; i++)
            {
                var can = Image.Create(pile, $"Can{row}-{i}", Color.White);
                can.Sprite = BreakScreenObjects.Can;
                can.RaycastTarget = false;
                // Centres each row on x 360: four cans start at 360 - 1.5 * 70 = 255 and end at
                // 465, three run from 290 to 430. At 84 wide and 70 apart, neighbours overlap by
                // 14.
                float x = 360 + (i - (count - 1) / 2f) * CanStep;
                float y = PyramidTop + (3 - row) * CanRowStep;
                Theme.Place(can.RectTransform, new Vector2(x, y), new Vector2(CanSide));
            }
        }

        var buttons = new Node("Buttons", root);
        RectTransform.Of(buttons).Stretch();
        var start = Theme.Button(buttons, "Start", BreakTexts.NewStartKey, ButtonStyle.Primary, StartCentre, StartSize);
        start.Clicked.AddListener(menu.OnButtonSelect);
        // Without a label the button still works, but menu.startText stays unset.
        if (UiText.LabelOf(start) is { } startLabel)
        {
            // Filled by the screen: "Continue" over the round, or "New start".
            if (startLabel.Node.GetComponent<Localize>() is { } key) key.key = "";
            startLabel.Node.AddComponent<NumberText>();
            // The continue text takes two lines, so the label has to be allowed to break.
            startLabel.Wrap = true;
            menu.startText = startLabel;
        }
        var newStart = Theme.Button(buttons, "NewStart", BreakTexts.NewStartKey, ButtonStyle.Secondary, NewStartCentre);
        newStart.Clicked.AddListener(menu.OnButtonSelectNewStart);
        menu.newStartBtn = newStart.Node;
        menu.layout = buttons;

        // Each entry is the entrance motion of one group, so a part added outside these nodes gets
        // no motion from this list.
        menu.menuTarget = [Theme.Pop(header.Node, realTime: false), Theme.Fade(corners, realTime: false), Theme.SlideUp(b, realTime: false), Theme.Fade(pile, realTime: false), Theme.SlideUp(buttons, realTime: false)];
        // Overwrites the break record of the current UserData before refreshing, so the sample
        // replaces whatever record was loaded there. Without a user the refresh still runs.
        root.AddComponent<SampleFill>().fill = () =>
        {
            if (UserData.Instance is { } user) user.breakRecord = BreakSample.Record();
            menu.UpdateUI();
        };
    }

    /// <summary>
    /// Gives the centre of row i from the panel's top: half a row below the padding, then one row
    /// and half a gap per step. Three rows take 192 plus one gap plus the padding out of a height
    /// of 240, so check the fit when changing RowHeight or the panel's edges.
    /// </summary>
    static float RowY(int i) => Theme.Padding + RowHeight / 2 + i * (RowHeight + Theme.Gap / 2);

    /// <summary>
    /// Adds an icon, a word and a right-aligned value at row i and returns the value text for the
    /// menu to fill. The index also goes into the node names, which keeps the rows apart.
    /// </summary>
    static Text Row(Node panel, int i, string icon, string key)
    {
        float y = RowY(i);
        Theme.Icon(panel, "Icon" + BreakTexts.Number(i), icon, new Vector2(Theme.Padding + IconSide / 2, y), new Vector2(IconSide));
        var word = Theme.ShrinkToFit(Theme.Label(panel, "Word" + BreakTexts.Number(i), key, TextStyle.Body, TextAlign.Left));
        // Places go by centre, so 110 is half the word's width of 220 and puts its left edge one
        // gap after the icon. The 140 below is likewise half of 280 and ends the value at the
        // right padding.
        Theme.Place(word.RectTransform, new Vector2(Theme.Padding + IconSide + Theme.Gap + 110, y), new Vector2(220, RowHeight));
        var value = Theme.NumberLabel(panel, "Value" + BreakTexts.Number(i), "", TextStyle.Number, TextAlign.Right);
        Theme.Place(value.RectTransform, new Vector2(BestsSize.X - Theme.Padding - 140, y), new Vector2(280, RowHeight));
        return value;
    }
}
