/*
 * Builds the node trees of the Elite screens, from the season choice through the play screens to
 * the result. The builders share one shape: stretch the root, add the menu component, create the
 * nodes and store the ones the menu writes to, list the parts it animates in menuTarget, and
 * attach a sample fill. The menus put in the values, so most texts start empty or at zero. Sample
 * fills set up their data first, then call Opening, and finish with CompleteTweens. Positions of a
 * panel's children are measured from that panel's top left corner, not from the canvas.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of the Elite screens in the 720x1280 canvas: the start screen in the lobby (the record
/// at y 320-500, a 600x140 button per season from y 600, 160 apart, back at (72, 140)), the run's
/// panel (y 300-460), the top bar (y 96-176), the total at (360, 230), the last shots down the
/// left edge from y 330, and the result with Retry (200, 1140) and Exit (520, 1140).
/// </summary>
public static class EliteLayouts
{
    public const string TitleKey = "modeElite";
    public const string RuleKey = "eliteRule";
    public const string BestRoundKey = "eliteBestRound";
    public const string BestScoreKey = "eliteBestScore";
    public const string TotalKey = "totalScore";
    public const string RetryKey = "retry";
    public const string ExitKey = "exitGame";
    public const string ResultKey = "eliteResult";
    public const string BackEvent = FsmEntity.BackEvent;
    const float Mid = 360f;
    static readonly Vector2 BackCentre = new(72, 140);
    const float TitleY = 140f, RuleY = 236f;

    // The start screen's places.
    const float RecordTop = 320f, RecordBottom = 500f;
    static readonly Vector2 RecordSize = new(672, RecordBottom - RecordTop);
    /// <summary>
    /// A step of 160 with buttons 140 high leaves 20 between them. The centres fall at y 670, 830
    /// and 990, so three seasons end at y 1060.
    /// </summary>
    const float SeasonTop = 600f, SeasonStep = 160f;
    public static readonly Vector2 SeasonSize = new(600, 140);
    const float PictureSize = 112f;
    /// <summary>Season buttons drawn when the season table is not loaded (a bare template).</summary>
    const int FallbackSeasons = 3;

    // The play screens' places.
    const float InfoTop = 300f, InfoBottom = 460f;
    const float TopTop = 96f, TopBottom = 176f;
    /// <summary>
    /// The height is zero on purpose: a builder adds its own, such as 160 for the info panel and
    /// 720 for the result, and they all keep the same width of 672.
    /// </summary>
    static readonly Vector2 Wide = new(672, 0);
    static readonly Vector2 ShotBadge = new(220, 56);
    public static readonly Vector2 ScoreCentre = new(360, 230);
    static readonly Vector2 ScoreSize = new(220, 64);
    public const float ListTop = 330f;
    public static readonly Vector2 ListSize = new(420, 300);

    // The result's places.
    const float ResultTop = 260f, ResultBottom = 980f;
    public static readonly Vector2 RetryCentre = new(200, 1140), ExitCentre = new(520, 1140);
    const float ResultHeadY = 64f, ResultScoreY = 200f, ResultCoinY = 360f, ResultTotalY = 480f;

    /// <summary>The centre of a season's button.</summary>
    public static Vector2 SeasonCentre(int index) => new(Mid, SeasonTop + SeasonSize.Y / 2 + index * SeasonStep);

    public static void BuildSelect(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var head = new Node("Head", root);
        RectTransform.Of(head).Stretch();
        var title = Theme.Label(head, "Title", TitleKey, TextStyle.Title);
        // At 420 wide the title spans x 150 to 570, which keeps it clear of the back button
        // centred at x 72.
        Theme.Place(title.RectTransform, new Vector2(Mid, TitleY), new Vector2(420, Theme.TitleHeight));
        var rule = Theme.Label(head, "Rule", RuleKey, TextStyle.Body);
        rule.Wrap = true;
        // The wrapped rule gets y 180 to 292, ending above the record panel at 320. A longer text
        // needs more room here or a lower record.
        Theme.Place(rule.RectTransform, new Vector2(Mid, RuleY), new Vector2(RecordSize.X, 112));
        Theme.BackButton(head, BackCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = BackEvent;

        var record = Theme.Panel(root, "Record", new Vector2(Mid, (RecordTop + RecordBottom) / 2), RecordSize);
        record.RaycastTarget = false;
        menu.bestRoundText = RecordColumn(record.Node, 0, BestRoundKey);
        menu.bestScoreText = RecordColumn(record.Node, 1, BestScoreKey);
        menu.totalScoreText = RecordColumn(record.Node, 2, TotalKey);

        var seasons = new Node("Seasons", root);
        RectTransform.Of(seasons).Stretch();
        // A missing table and an empty one are treated alike: rows becomes null, and the loop
        // draws FallbackSeasons buttons with null rows, so the bare template still shows its
        // layout.
        var rows = EliteSeason.list is { Count: > 0 } list ? list : null;
        int count = rows?.Count ?? FallbackSeasons;
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable for all its turns, so a listener that captured i would
            // pass the final count whichever button was clicked. The copy gives each listener its
            // own index, counted from 0.
            int num = i;
            var row = rows?[i];
            SeasonButton(seasons, i, row, EliteState.GetField(row)).Clicked.AddListener(() => menu.OnButtonSelect(num));
        }

        // The head, record and season list are separate nodes so that each can have its own
        // entrance; a node placed directly under the root would take no part in them.
        menu.menuTarget = [Theme.Fade(head, realTime: false), Theme.Pop(record.Node, realTime: false), Theme.SlideUp(seasons, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            menu.shownRecord = EliteSamples.Record;
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    /// <summary>A third of the record panel: its word above, its value below.</summary>
    static Text RecordColumn(Node panel, int i, string key)
    {
        // Columns are 224 wide, with centres at x 112, 336 and 560. The text boxes are one gap
        // narrower, which keeps neighbouring words and values apart.
        float third = RecordSize.X / 3;
        float x = third * (i + 0.5f);
        var word = Theme.Label(panel, "Word" + i.ToString(CultureInfo.InvariantCulture), key, TextStyle.Note);
        Theme.ShrinkToFit(word, 16);
        Theme.Place(word.RectTransform, new Vector2(x, 56), new Vector2(third - Theme.Gap, 40));
        var value = Theme.NumberLabel(panel, "Value" + i.ToString(CultureInfo.InvariantCulture), "", TextStyle.Title);
        Theme.ShrinkToFit(value, Theme.BodySize);
        Theme.Place(value.RectTransform, new Vector2(x, 116), new Vector2(third - Theme.Gap, Theme.TitleHeight));
        return value;
    }

    /// <summary>A season's button: the field's picture, its name and the season's name.</summary>
    static Button SeasonButton(Node parent, int i, EliteSeason? row, Field? field)
    {
        // Node names count from 1 while the index counts from 0, so the button named Season1
        // selects season 0.
        string n = (i + 1).ToString(CultureInfo.InvariantCulture);
        var button = Theme.Button(parent, "Season" + n, field?.nameID ?? "", ButtonStyle.Secondary, SeasonCentre(i), SeasonSize);
        var face = button.Node;
        // The text starts after a gap, the picture and another gap; the name and the season line
        // share this left edge.
        float left = Theme.Gap + PictureSize + Theme.Gap;
        var picture = Image.Create(face, "Picture", Theme.Surface);
        picture.RaycastTarget = false;
        // Without a field, or when its showcase asset gives no sprite, the picture stays a plain
        // square in the surface colour and the text keeps its place.
        if (field?.showcaseSpr?.As<Sprite>() is { } sprite) picture.Sprite = sprite;
        Theme.Place(picture.RectTransform, new Vector2(Theme.Gap + PictureSize / 2, SeasonSize.Y / 2), new Vector2(PictureSize));
        var name = UiText.LabelOf(button)!;
        name.Align = TextAlign.Left;
        Theme.ShrinkToFit(name, Theme.SmallSize);
        // The bottom inset of half the height keeps the name in the button's upper 70, and the
        // season line below takes the lower half through a top inset of the same size.
        name.RectTransform.Stretch(left, 0, Theme.Padding, SeasonSize.Y / 2);
        var season = Theme.Label(face, "Season", row?.nameID ?? "", TextStyle.Note, TextAlign.Left);
        season.RectTransform.Stretch(left, SeasonSize.Y / 2, Theme.Padding, Theme.Gap);
        Theme.Icon(face, "Target", "target", new Vector2(SeasonSize.X - Theme.Padding - Theme.IconSize / 2, SeasonSize.Y / 2));
        return button;
    }

    public static void BuildInfo(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Gives 672 by 160. The rows inside are centred at y 34, 84 and 132, which is canvas y
        // 334, 384 and 432; the best score's box ends at 114, just where the rule's begins, so
        // neither can grow without moving the other.
        var size = Wide + new Vector2(0, InfoBottom - InfoTop);
        var panel = Theme.Panel(root, "Panel", new Vector2(Mid, (InfoTop + InfoBottom) / 2), size);
        panel.RaycastTarget = false;
        var p = panel.Node;
        var title = Theme.Label(p, "Title", TitleKey, TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(size.X / 2, 34), new Vector2(size.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.bestScoreText = Theme.NumberLabel(p, "Best", "", TextStyle.Body);
        menu.bestScoreText.RichText = true;
        Theme.Place(menu.bestScoreText.RectTransform, new Vector2(size.X / 2, 84), new Vector2(size.X - 2 * Theme.Padding, 60));
        var rule = Theme.Label(p, "Rule", RuleKey, TextStyle.Note);
        Theme.ShrinkToFit(rule, 16);
        Theme.Place(rule.RectTransform, new Vector2(size.X / 2, 132), new Vector2(size.X - 2 * Theme.Padding, 36));
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            menu.shownRecord = EliteSamples.Record;
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildTop(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteTop>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Takes half a gap off the bar's 80 while the centre stays at y 136, so a quarter of a gap
        // is left free above and below the strip.
        var size = Wide + new Vector2(0, TopBottom - TopTop - Theme.Gap / 2);
        var strip = Image.Create(root, "Strip", Theme.Ink.WithAlpha(0.55f));
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, new Vector2(Mid, (TopTop + TopBottom) / 2), size);
        var badge = Image.Create(strip.Node, "Shot", Theme.Primary);
        badge.CornerRadius = ShotBadge.Y / 2;
        badge.RaycastTarget = false;
        Theme.Place(badge.RectTransform, new Vector2(Theme.Gap + ShotBadge.X / 2, size.Y / 2), ShotBadge);
        menu.shotText = Theme.NumberLabel(badge.Node, "Text", "", TextStyle.ButtonPrimary);
        Theme.ShrinkToFit(menu.shotText, Theme.SmallSize);
        menu.shotText.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        // The badge takes one gap plus its width of 220, and one more gap follows, so the total's
        // box starts here.
        float totalLeft = 2 * Theme.Gap + ShotBadge.X;
        menu.totalScoreText = Theme.NumberLabel(strip.Node, "Total", "", TextStyle.ButtonPrimary, TextAlign.Right);
        Theme.ShrinkToFit(menu.totalScoreText, Theme.SmallSize);
        // Centre and width both come from the box's two edges, totalLeft and one gap short of the
        // strip's right end: the centre is their mean and the width their difference. A wider
        // badge therefore narrows the total without overlapping it.
        Theme.Place(menu.totalScoreText.RectTransform, new Vector2((totalLeft + size.X - Theme.Gap) / 2, size.Y / 2), new Vector2(size.X - Theme.Gap - totalLeft, size.Y));
        menu.menuTarget = [Theme.SlideUp(strip.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            // The sample run has to exist before Opening and UpdateTotalScore, which draw the menu
            // from it.
            EliteSamples.Run();
            menu.Opening();
            menu.UpdateTotalScore();
            menu.CompleteTweens();
        };
    }

    public static void BuildScore(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var badge = Image.Create(root, "Badge", Theme.Coin);
        badge.CornerRadius = ScoreSize.Y / 2;
        badge.RaycastTarget = false;
        // The badge covers y 198 to 262, between the top bar's end at 176 and the info panel's
        // start at 300.
        Theme.Place(badge.RectTransform, ScoreCentre, ScoreSize);
        menu.scoreText = Theme.NumberLabel(badge.Node, "Score", "0", TextStyle.Title);
        menu.scoreText.RectTransform.Stretch();
        menu.menuTarget = [Theme.Pop(badge.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            EliteSamples.Run();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildScoreList(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteScoreList>();
        menu.menuLifeType = MenuLifeType.Stay;
        // A light strip: the list's aim-time tags are blue and its combo tags red.
        var strip = Image.Create(root, "Strip", Theme.PanelFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        float centreX = Theme.SafeMargin + ListSize.X / 2;
        // Only a starting size: the fit added below recalculates the height from the text and
        // keeps ListTop and the width.
        Theme.Place(strip.RectTransform, new Vector2(centreX, ListTop + ListSize.Y / 2), ListSize);
        var text = Theme.NumberLabel(strip.Node, "Scores", "", TextStyle.Body, TextAlign.TopLeft);
        text.RichText = true;
        // One line a line of the list: the strip is fitted to the line count.
        text.Wrap = false;
        text.RectTransform.Stretch(Theme.Gap, Theme.Gap / 2, Theme.Gap / 2, Theme.Gap / 2);
        menu.scoreTexts = text;
        // The fit remembers the last text it measured and starts with none, so its first
        // LateUpdate acts even on an empty list and hides the strip. It gets the same top, centre
        // and width as the placement above, so the strip does not jump when it is first fitted.
        ScoreStripFit.Attach(root, strip, text, ListTop, centreX, ListSize.X);
        menu.menuTarget = [Theme.Fade(strip.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            EliteSamples.Run();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildResult(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuEliteResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        // Gives a panel 672 by 720. The parts below use its own coordinates, so the title at y 64
        // stands at canvas y 324.
        var size = Wide + new Vector2(0, ResultBottom - ResultTop);
        var panel = Theme.Panel(root, "Panel", new Vector2(Mid, (ResultTop + ResultBottom) / 2), size);
        var p = panel.Node;
        float cx = size.X / 2;
        var head = Theme.Label(p, "Title", ResultKey, TextStyle.Title);
        Theme.Place(head.RectTransform, new Vector2(cx, ResultHeadY), new Vector2(size.X - 2 * Theme.Padding, Theme.TitleHeight));

        var scoreBox = Image.Create(p, "ScoreBox", Theme.Surface);
        scoreBox.CornerRadius = Theme.PanelRadius;
        scoreBox.RaycastTarget = false;
        Theme.Place(scoreBox.RectTransform, new Vector2(cx, ResultScoreY), new Vector2(360, 140));
        menu.scoreText = Theme.NumberLabel(scoreBox.Node, "Score", "0", TextStyle.Title);
        menu.scoreText.RichText = true;
        menu.scoreText.RectTransform.Stretch();

        var coinPill = Image.Create(p, "CoinPill", Theme.Ink);
        // Half of the pill's height of 72, which makes its ends fully round; change the two
        // together.
        coinPill.CornerRadius = 36;
        coinPill.RaycastTarget = false;
        Theme.Place(coinPill.RectTransform, new Vector2(cx, ResultCoinY), new Vector2(480, 72));
        menu.earnCoinText = Theme.NumberLabel(coinPill.Node, "Coins", "", TextStyle.ButtonPrimary);
        menu.earnCoinText.RichText = true;
        Theme.ShrinkToFit(menu.earnCoinText, Theme.SmallSize);
        menu.earnCoinText.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);

        menu.totalScore = Theme.NumberLabel(p, "Total", "", TextStyle.Body);
        Theme.ShrinkToFit(menu.totalScore, Theme.SmallSize);
        Theme.Place(menu.totalScore.RectTransform, new Vector2(cx, ResultTotalY), new Vector2(size.X - 2 * Theme.Padding, 48));
        // The trophy is centred at y 620 and 120 high, so it ends at 680, inside the panel's 720.
        // It moves with ResultTotalY, which has 40 to spare below.
        Theme.Icon(p, "Trophy", "trophy", new Vector2(cx, ResultTotalY + 140), new Vector2(120));

        var retry = Theme.Button(root, "Retry", RetryKey, ButtonStyle.Secondary, RetryCentre);
        // Retry and Exit call the menu directly, while the start screen's back button sends a
        // named event.
        retry.Clicked.AddListener(menu.OnButtonRetry);
        var exit = Theme.Button(root, "Exit", ExitKey, ButtonStyle.Primary, ExitCentre);
        exit.Clicked.AddListener(menu.OnButtonExit);
        var buttons = new Node("Buttons", root);
        RectTransform.Of(buttons).Stretch();
        // Both buttons move under one node so that a single fade covers them. That node fills the
        // root, and keepWorldPose false keeps their local placement, so the centres given above
        // still hold.
        retry.Node.SetParent(buttons, keepWorldPose: false);
        exit.Node.SetParent(buttons, keepWorldPose: false);
        menu.menuTarget = [Theme.Pop(p, realTime: false), Theme.Fade(buttons, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            // The run, its payment and the record are all set before Opening, so the result has
            // its score, coins and total ready when it is drawn.
            EliteSamples.Run();
            EliteSamples.Paid();
            menu.shownRecord = EliteSamples.Record;
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
