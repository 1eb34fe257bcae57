/*
 * Builds the screen where a match row is chosen. Build lays one page per row side by side in a
 * wide content node, which a pager moves behind a mask, while the header, the buttons and the hint
 * hang on the root and stay still. Each card gets its own component that knows its row, and the
 * MenuMatchSelect on the root gets the pager and the two header lines. The pages are read from
 * MatchSeason.list once, so rows added to it later get no page.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMatchSelect"/>: under the currency bar a dark header (the coins
/// earned and the win-loss record in y 120-220, back at (72, 140), leaderboard at (650, 140)), a
/// pager of 720-wide pages over the sky, one season card (y 300-920) per row of the match
/// table, and Play at (360, 1060).
/// </summary>
public static class MenuMatchSelectLayout
{
    public static readonly Vector2 BackCentre = new(72, 140), LeaderboardCentre = new(650, 140), PlayCentre = new(360, 1060);
    public static readonly Vector2 CardCentre = new(360, 610);
    public static readonly Vector2 HeaderSize = new(672, 168);
    /// <summary>
    /// The header starts half a gap above the currency bar's lower edge. Line subtracts this same
    /// value, so the text keeps its screen position if the bar's height changes.
    /// </summary>
    static readonly float HeaderTop = MenuTopPointLayout.BarHeight - Theme.Gap / 2;
    const float EarnedY = 148f, RecordY = 220f, HintY = 960f;
    static readonly Vector2 LineSize = new(440, 46), EarnedSize = new(440, 84), HintSize = new(560, 40), PlaySize = new(320, 104);
    /// <summary>Rows drawn when the match table is not loaded (a bare template).</summary>
    const int FallbackRows = 2;

    public static void Build(Node root)
    {
        MatchPictures.Build();
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var sky = Theme.SkyGradient(root);
        // The image is fully transparent and is there to carry the mask and the pager; the sky
        // behind it stays visible.
        var view = Image.Create(root, "View", Color.White.WithAlpha(0));
        view.RectTransform.Stretch();
        view.Node.AddComponent<Mask>();
        var content = new Node("Contents", view.Node);
        var contentRt = RectTransform.Of(content);
        // With anchor and pivot both at zero, SizeDelta is the whole size of the content, and the
        // first page starts at the view's origin.
        contentRt.SetAnchor(Vector2.Zero);
        contentRt.Pivot = Vector2.Zero;
        // A missing table and an empty one both fail the pattern and give FallbackRows pages.
        int rows = MatchSeason.list is { Count: > 0 } list ? list.Count : FallbackRows;
        contentRt.SizeDelta = new Vector2(MenuClassicCheckSelect.PageWidth * rows, Theme.Canvas.Y);
        for (int r = 0; r < rows; r++)
        {
            var page = new Node("Page" + r.ToString(CultureInfo.InvariantCulture), content);
            // Pages are placed by their centres, hence the half: at a width of 720, rows 0, 1 and
            // 2 sit at x 360, 1080 and 1800.
            Theme.Place(RectTransform.Of(page), new Vector2(MenuClassicCheckSelect.PageWidth * (r + 0.5f), Theme.Canvas.Y / 2), Theme.Canvas);
            var card = new Node("SeasonCard", page);
            Theme.Place(RectTransform.Of(card), CardCentre, SeasonCardLayout.SelectSize);
            // Built inactive, so the card's first enabling already knows its row.
            card.SetActive(false);
            var info = card.AddComponent<UIMSeasonInfoSelect>();
            info.seasonNum = r;
            // This assigns the labels the card's component writes to, so it also has to come
            // before the card is made active.
            SeasonCardLayout.Build(card, info, SeasonCardLayout.SelectSize);
            card.SetActive(true);
        }
        // The pager's step is the width used to place the pages; with a different value it would
        // stop between cards.
        menu.scrollSnap = Theme.Pager(view, contentRt, MenuClassicCheckSelect.PageWidth);
        var hint = Theme.Label(root, "Swipe", "matchSwipe", TextStyle.Note);
        Theme.Place(hint.RectTransform, new Vector2(360, HintY), HintSize);
        hint.Color = Theme.OnPrimary;

        var header = Image.Create(root, "Header", Theme.Ink.WithAlpha(0.92f));
        header.CornerRadius = Theme.PanelRadius;
        Theme.Place(header.RectTransform, new Vector2(360, HeaderTop + HeaderSize.Y / 2), HeaderSize);
        menu.totalCoinText = Line(header.Node, "Earned", EarnedY, EarnedSize);
        menu.recordText = Line(header.Node, "Record", RecordY, LineSize);
        Theme.RoundIconButton(root, "Leaderboard", "trophy", LeaderboardCentre).Clicked.AddListener(menu.OnButtonLeaderboard);
        // Back goes out as a state graph event, while the leaderboard and Play buttons call the
        // menu's own methods.
        Theme.BackButton(root, BackCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        var play = Theme.Button(root, "Play", "matchPlay", ButtonStyle.Primary, PlayCentre, PlaySize);
        play.Clicked.AddListener(menu.OnButtonSelect);

        menu.menuTarget = [Theme.Fade(sky.Node, realTime: false), Theme.Pop(header.Node, realTime: false), Theme.SlideUp(play.Node, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // Only the player's record is needed, since no opponent or room exists at this point.
            // It is set before Opening so that the header can show it.
            MatchSample.Record();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    /// <summary>A light line of the header, filled by the screen with rich text.</summary>
    static Text Line(Node header, string name, float y, Vector2 size)
    {
        var line = Theme.NumberLabel(header, name, "", TextStyle.Body);
        line.RichText = true;
        line.Color = Theme.Steel;
        // Takes a screen y and makes it relative to the header; x is the header's middle, 672 / 2
        // = 336.
        Theme.Place(line.RectTransform, new Vector2(HeaderSize.X / 2, y - HeaderTop), size);
        return line;
    }
}
