/*
 * Opens the checkpoint map at the season of the last reached checkpoint, then follows the scroll.
 * Opening measures the view, moves the content and calls UpdateUI and UpdateScroll; afterwards the
 * scroll view's ValueChanged drives UpdateScroll, which names the season and switches pages on or
 * off. Both directions rest on the content's X, which goes one PageWidth further negative for each
 * season. The leaderboard button works apart from the map.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The checkpoint map: one 720-wide page per season side by side in a horizontal scroll, the
/// season shown, the cumulative score and the leaderboard. Pages out of view are switched off.
/// </summary>
public sealed class MenuClassicCheckSelect : MenuWithTween<MenuClassicCheckSelect>
{
    public const float PageWidth = 720f;
    public const string SeasonKey = "season";
    public const string TotalScoreKey = "totalScore";
    public const string PointsKey = "pts";

    public Text? seasonText;
    public Text? totalScoreText;
    public RectTransform? contentsRect;
    public RectTransform[] scrollContents = [];
    public ScrollView? scrollView;
    public float leftX;
    public float rightX;
    /// <summary>
    /// -1 means that no season has been written yet, so the first UpdateScroll fills the text even
    /// for season 0.
    /// </summary>
    public int oldSeasonDisplay = -1;
    /// <summary>
    /// Holds a localization key, not finished text: Toast looks it up, and the sign-in dialog takes
    /// it as its title.
    /// </summary>
    public string loginText = "pleaseLogin";
    public const string SignInMessageKey = "leaderboardSignIn";
    public const string SignInKey = "gpgSignIn";
    public const string CancelKey = "cancel";
    public const string NoConnectKey = "noConnect";
    /// <summary>The record the map shows; the player's own when unset (the gallery shows a sample).</summary>
    public ClassicRecord? shownRecord;

    /// <summary>
    /// With neither a sample nor user data the default record has null checkPoints, which
    /// ClassicMapRules counts as none reached, so the map opens on season 0.
    /// </summary>
    public ClassicRecord Record => shownRecord ?? UserData.Instance?.classicRecord ?? default;

    Node[]? scrollContentsObj;
    bool listening;

    public override void Opening()
    {
        base.Opening();
        float width = RectTransform.Of(Node).Rect.Width;
        if (width <= 0) width = ReferenceCanvas.Width;
        // The view's edges are measured from its centre: a width of 720 gives -360 and 360.
        leftX = -0.5f * width;
        rightX = 0.5f * width;
        // The nodes are cached and rebuilt only when scrollContents has grown; swapping in the
        // same number of other pages would keep the old nodes.
        if (scrollContentsObj == null || scrollContentsObj.Length < scrollContents.Length)
            scrollContentsObj = scrollContents.Select(r => r.Node).ToArray();
        // The flag is not reset on closing, so reopening the screen does not add a second
        // listener.
        if (!listening && scrollView != null)
        {
            scrollView.ValueChanged.AddListener(_ => UpdateScroll());
            listening = true;
        }
        var record = Record;
        // With 5 stages to a checkpoint, 20 to a season and 6 checkpoints reached, 5 * 5 / 20
        // gives season 1, and the content goes to X = -720.
        int season = ClassicMapRules.StartSeason(ClassicMapRules.CheckPointCount(record), ClassicMapRules.PerCheckPoint, ClassicMapRules.PerSeason);
        if (contentsRect != null) contentsRect.AnchoredPosition = contentsRect.AnchoredPosition with { X = -PageWidth * season };
        // Speed left from an earlier scroll would carry the content off the page just chosen.
        if (scrollView != null) scrollView.Velocity = default;
        UpdateUI();
        UpdateScroll();
    }

    public void UpdateUI()
    {
        if (totalScoreText == null) return;
        int total = Record.cumulativeScore;
        totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1:N0} {2}", Localization.Get(TotalScoreKey), total, Localization.Get(PointsKey));
    }

    /// <summary>The season whose page stands in the middle of the view.</summary>
    public int ShownSeason => contentsRect == null ? 0 : (int)MathF.Round(contentsRect.AnchoredPosition.X / -PageWidth, MidpointRounding.AwayFromZero);

    public void UpdateScroll()
    {
        if (contentsRect == null) return;
        // The season changes halfway between pages: X = -1100 gives 1.53, which rounds to 2 and is
        // displayed as 3.
        int season = ShownSeason;
        if (season != oldSeasonDisplay)
        {
            ShowSeason(season);
            oldSeasonDisplay = season;
        }
        float contentX = contentsRect.AnchoredPosition.X;
        for (int i = 0; i < scrollContents.Length; i++)
        {
            var page = scrollContents[i];
            float half = page.Rect.Width / 2;
            // The page's centre in view coordinates, less half its width. In a 720 view with the
            // content at -720, a page anchored at 1080 is centred on 0 and spans -360 to 360.
            float left = leftX + page.AnchoredPosition.X + contentX - half;
            float right = left + 2 * half;
            // The bounds are inclusive, so a neighbour whose edge only touches the view's edge
            // stays on.
            bool visible = (left >= leftX && left <= rightX) || (right >= leftX && right <= rightX);
            var obj = scrollContentsObj != null && i < scrollContentsObj.Length ? scrollContentsObj[i] : page.Node;
            // Switching only on a change matters because a MenuClassicMap refills its buttons in
            // OnEnable, and this loop runs on every scroll event.
            if (obj.ActiveSelf != visible) obj.SetActive(visible);
        }
    }

    void ShowSeason(int season)
    {
        if (seasonText != null)
            seasonText.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Localization.Get(SeasonKey), season + 1);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        UpdateUI();
        // Before the first UpdateScroll there is no season to translate. Later the text must be
        // rewritten here, since UpdateScroll skips a season that has not changed.
        if (oldSeasonDisplay >= 0) ShowSeason(oldSeasonDisplay);
    }

    /// <summary>
    /// The leaderboard, once signed in to the games service; signed out, a dialog offers the
    /// service's own sign-in and opens the leaderboard when it succeeds (a failed one toasts).
    /// </summary>
    public void OnButtonLeaderboard()
    {
        var games = GameServiceManager.Instance;
        if (!games.Exists() || games!.Service == null)
        {
            ClassicEvents.Toast(loginText);
            return;
        }
        if (games.IsAuthenticated())
        {
            games.ShowLeaderboardUI(GPGSIds.leaderboard_classic_game_rank);
            return;
        }
        ServiceDialog.Show(new ModalContents
        {
            title = loginText,
            message = SignInMessageKey,
            yesCaption = SignInKey,
            noCaption = CancelKey,
            subCaption = "",
            yesCallback = () => games.SignIn(ok =>
            {
                // The wish is kept only after a successful sign-in; a failure returns before it
                // and before the leaderboard.
                if (!ok)
                {
                    ClassicEvents.Toast(NoConnectKey);
                    return;
                }
                GameServiceManager.KeepSignInWish(true);
                games.ShowLeaderboardUI(GPGSIds.leaderboard_classic_game_rank);
            }),
        });
    }
}
