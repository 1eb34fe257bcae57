/*
 * Builds the end-of-match screen and the clip that reveals it step by step. Build adds
 * MenuMatchResult to the root, fills one panel and gives the menu references to whatever it has to
 * change. The opening clip then calls the menu's methods by name at the times set in the
 * constants, so the order of the reveal lives here while its content lives in the menu. OK leaves
 * through a state graph event, whereas the boost button calls the menu directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMatchResult"/>: a white panel (y 180-1200) with both players, their
/// counting totals and "WIN" or "LOSE" under each, the player's record, the coin count and pile
/// over the cash box at (360, 820) with the multiplier beside it, the boost at (360, 1040) and OK
/// at (360, 1160), which says "CONTINUE" to the graph. The opening clip calls the count, the
/// cymbal, the coins and the boost offer in turn.
/// </summary>
public static class MenuMatchResultLayout
{
    public const float PanelTop = 180f, PanelBottom = 1200f;
    public static readonly Vector2 CashAt = new(360, 820), BoostAt = new(360, 1040), OkAt = new(360, 1160);
    public static readonly Vector2 LocalCentre = new(190, 330), RemoteCentre = new(530, 330);
    public const string ContinueEvent = "CONTINUE";
    public const float PortraitSide = 150f;
    /// <summary>The opening clip's moments: the totals count, the cymbal, the coins, then the boost offer.</summary>
    public const float ScoreAt = 0.4f, FireAt = 1.4f, CoinAt = 1.7f, BoostOfferAt = 3.3f, OpenLength = 3.4f;
    /// <summary>
    /// These are screen positions, like the public centres; Build passes them through At before
    /// placing anything on the panel.
    /// </summary>
    const float NameY = 445f, TotalY = 525f, ResultY = 590f, StateY = 660f, CoinsY = 735f, EarnedY = 935f;
    static readonly Vector2 TotalSize = new(200, 80), ResultSize = new(200, 52), StateSize = new(360, 72), CoinsSize = new(300, 60);
    static readonly Vector2 EarnedSize = new(420, 56), SideSize = new(150, 110), BoostSize = new(540, 96), CostSize = new(200, 64), OkSize = new(300, 88);

    public static void Build(Node root)
    {
        MatchPictures.Build();
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (PanelTop + PanelBottom) / 2), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop));
        var p = panel.Node;
        // Turns screen coordinates into panel ones by taking off the panel's left margin and its
        // top: the totals at y 525 land at 525 - 180 = 345 inside the panel.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        menu.playerProfileImg = MatchWidgets.Portrait(p, "Local", At(LocalCentre.X, LocalCentre.Y), PortraitSide, MatchWidgets.LocalSide);
        menu.remoteProfileImage = MatchWidgets.Portrait(p, "Remote", At(RemoteCentre.X, RemoteCentre.Y), PortraitSide, MatchWidgets.RemoteSide);
        // Portrait returns the inner picture, not its frame, so this anchor is the centre of the
        // opponent's picture.
        menu.rivalPosAnchor = menu.remoteProfileImage.Node;
        // The portrait centres are 340 px apart, so names 280 px wide keep 60 px between them; the
        // default width of 300 would leave 40.
        menu.playerProfileName = MatchWidgets.Name(p, "LocalName", At(LocalCentre.X, NameY), width: 280);
        menu.remoteProfileName = MatchWidgets.Name(p, "RemoteName", At(RemoteCentre.X, NameY), width: 280);
        MatchWidgets.Versus(p, At(360, LocalCentre.Y), 96);
        menu.localScoreText = Total(p, "LocalTotal", At(LocalCentre.X, TotalY));
        menu.remoteScoreText = Total(p, "RemoteTotal", At(RemoteCentre.X, TotalY));
        menu.localResultText = Result(p, "LocalResult", At(LocalCentre.X, ResultY), MatchWidgets.LocalSide);
        menu.remoteResultText = Result(p, "RemoteResult", At(RemoteCentre.X, ResultY), MatchWidgets.RemoteSide);
        var state = Theme.NumberLabel(p, "Record", "", TextStyle.Note);
        Theme.Place(state.RectTransform, At(360, StateY), StateSize);
        menu.localStateText = state;

        // The coins counted as they go in; a loss leaves it empty.
        var coinText = Theme.NumberLabel(p, "Coins", "", TextStyle.Title);
        // Markup is on for this label only in this panel's coin line; the names stay plain text.
        coinText.RichText = true;
        Theme.Place(coinText.RectTransform, At(360, CoinsY), CoinsSize);
        menu.addCoinText = coinText;

        var cash = CashBox.Build(p, At(CashAt.X, CashAt.Y));
        menu.cashierAnim = cash.animator;
        menu.cashierIncomeAnchor = cash.slot;
        var pile = Image.Create(p, "Pile", Color.White);
        pile.RaycastTarget = false;
        Theme.Place(pile.RectTransform, At(Theme.SafeMargin + Theme.Gap + SideSize.X / 2, CashAt.Y), new Vector2(96));
        menu.rewardCoinImg = pile;
        // The lost mark has the same centre as the coin pile, left of the cash box, so both
        // outcomes use one slot and the two must be moved together. The multiplier mirrors it on
        // the right.
        menu.loseMark = CashBox.SideMark(p, "Lost", Theme.Warning, MatchTexts.LoseKey, TextStyle.ButtonPrimary, At(Theme.SafeMargin + Theme.Gap + SideSize.X / 2, CashAt.Y), SideSize);
        (menu.coinDoubleMark, menu.coinDoubleText) = CashBox.Multiplier(p, At(Theme.Canvas.X - Theme.SafeMargin - Theme.Gap - SideSize.X / 2, CashAt.Y), SideSize);
        var earned = Theme.NumberLabel(p, "Earned", "", TextStyle.Title);
        Theme.Place(earned.RectTransform, At(360, EarnedY), EarnedSize);
        Theme.ShrinkToFit(earned);
        menu.totalEarnedCoinText = earned;

        var (boost, free, video) = ResultPanelParts.BoostButton(p, At(BoostAt.X, BoostAt.Y), BoostSize, CostSize);
        boost.Clicked.AddListener(menu.OnButtonDoubleBoost);
        menu.coinBoostBtnMark = boost.Node;
        // The order counts: entry 0 is the free face of the boost button, entry 1 the video one.
        menu.coinDoubleCostState.objList = [free, video];
        // No click listener is added: the component sends ContinueEvent, and the state graph
        // decides what follows. The string must match the event name the graph expects.
        Theme.Button(p, "Ok", "ok", ButtonStyle.Secondary, At(OkAt.X, OkAt.Y), OkSize).Node.AddComponent<OnButtonFsmEvent>().eventName = ContinueEvent;

        // The clip finds these methods by name, and nameof makes a rename fail at compile time
        // instead of at run time. The times rise from 0.4 to 3.3 and must stay within OpenLength,
        // 3.4, for the last call to fall inside the clip.
        HudMotion.OpenHoldAndExit(root, p, OpenLength, nameof(Menu.Live), nameof(Menu.Dead),
            (ScoreAt, nameof(MenuMatchResult.ShowScore)),
            (FireAt, nameof(MenuMatchResult.ShowFireCracker)),
            (CoinAt, nameof(MenuMatchResult.ShowCoin)),
            (BoostOfferAt, nameof(MenuMatchResult.CheckDoubleBoost)));
        root.AddComponent<HudSample>().fill = () =>
        {
            // Won adds a fourth turn, 10 against 6, to the sample match before the menu reads it.
            // The menu is disabled and opened again, the open state is played from normalised time
            // 1, its end, and ShowEnd then brings the menu to its final state.
            MatchSample.Won();
            menu.Disable();
            menu.Open();
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
        };
    }

    /// <summary>
    /// Makes a total that reads "0" until the menu counts it up. The font is one and a half times
    /// the title size and is not shrunk to fit, so longer numbers have to fit the 200 px width.
    /// </summary>
    static Text Total(Node parent, string name, Vector2 centre)
    {
        var total = Theme.NumberLabel(parent, name, "0", TextStyle.Title);
        total.FontSize = Theme.TitleSize * 1.5f;
        Theme.Place(total.RectTransform, centre, TotalSize);
        return total;
    }

    /// <summary>
    /// Makes a coloured pill and returns the label inside it, not the pill. The text starts empty
    /// and shrinks to fit; half the height as corner radius, 52 / 2 = 26, gives the round ends.
    /// </summary>
    static Text Result(Node parent, string name, Vector2 centre, Color fill)
    {
        var pill = Image.Create(parent, name + "Pill", fill);
        pill.CornerRadius = ResultSize.Y / 2;
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, centre, ResultSize);
        var text = Theme.NumberLabel(pill.Node, name, "", TextStyle.ButtonPrimary);
        text.RectTransform.Stretch();
        Theme.ShrinkToFit(text);
        return text;
    }
}
