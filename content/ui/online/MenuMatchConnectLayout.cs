/*
 * Builds the opponent-search screen under a given root and hands the parts that change to the
 * MenuMatchConnect component it adds there. Build creates the nodes in drawing order, so the burst
 * and the ring come before the portraits and lie behind them. It sets no player data: names start
 * empty and pictures plain white until the menu fills them. The delegate stored at the end runs
 * later and drives that same menu with MatchSample's data to show a finished state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMatchConnect"/>: over the sky the chosen row's card (y 140-440), the
/// player at (180, 700) and the opponent at (540, 700) in 240 px portraits with their names, the
/// gold "VS" between them, a ring turning round the opponent while the search runs, a gold burst
/// when the opponent arrives, and the search line under them.
/// </summary>
public static class MenuMatchConnectLayout
{
    public const float PortraitSide = 240f;
    public static readonly Vector2 CardCentre = new(360, 290), LocalCentre = new(180, 700), RemoteCentre = new(540, 700);
    /// <summary>
    /// The burst is 320 px against a framed portrait of 240 + 2 * 8 = 256 px, so it shows 32 px
    /// past each side of the frame.
    /// </summary>
    const float NameY = 870f, StateY = 990f, VersusSide = 120f, RingSide = 300f, BurstSide = 320f;
    static readonly Vector2 StateSize = new(620, 60);

    public static void Build(Node root)
    {
        MatchPictures.Build();
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuMatchConnect>();
        menu.menuLifeType = MenuLifeType.Stay;
        var sky = Theme.SkyGradient(root);

        // Only an empty rect is placed here. The card template that
        // SeasonCardLayout.RegisterConnect registers is built at the same ConnectSize, so the two
        // fit as long as both use that constant.
        var card = new Node("SeasonAnchor", root);
        Theme.Place(RectTransform.Of(card), CardCentre, SeasonCardLayout.ConnectSize);
        menu.seasonUIAnchor = card;

        var players = new Node("Players", root);
        RectTransform.Of(players).Stretch();
        var burst = Image.Create(players, "JoinBurst", Theme.Coin.WithAlpha(0.5f));
        burst.CornerRadius = BurstSide / 2;
        burst.RaycastTarget = false;
        Theme.Place(burst.RectTransform, RemoteCentre, new Vector2(BurstSide));
        menu.joinEffect = burst.Node;
        var searchingGroup = new Node("Searching", players);
        RectTransform.Of(searchingGroup).Stretch();
        var ring = new Node("SearchRing", searchingGroup);
        Theme.Place(RectTransform.Of(ring), RemoteCentre, new Vector2(RingSide));
        for (int i = 0; i < 8; i++)
        {
            // Eight dots sit 45 degrees apart on a circle of radius 300 / 2 - 12 = 138. Size and
            // opacity grow with i, from 14 px at 0.3 to 28 px at 0.86, which gives the turning
            // ring a head and a tail.
            float a = i * MathF.PI / 4;
            Theme.Dot(ring, "Dot", new Vector2(RingSide / 2) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (RingSide / 2 - 12), 14 + i * 2, Theme.OnPrimary.WithAlpha(0.3f + i * 0.08f));
        }
        var spin = ring.AddComponent<SpinUpdatable>();
        spin.speed = new Vector3(0, 0, -180);
        menu.remoteProfileFx = spin;

        menu.playerProfileImg = MatchWidgets.Portrait(players, "Local", LocalCentre, PortraitSide, MatchWidgets.LocalSide);
        menu.remoteProfileImage = MatchWidgets.Portrait(players, "Remote", RemoteCentre, PortraitSide, MatchWidgets.RemoteSide);
        menu.playerProfileName = MatchWidgets.Name(players, "LocalName", new Vector2(LocalCentre.X, NameY));
        menu.remoteProfileName = MatchWidgets.Name(players, "RemoteName", new Vector2(RemoteCentre.X, NameY));
        MatchWidgets.Versus(players, new Vector2(360, LocalCentre.Y), VersusSide);

        var searching = Theme.Label(searchingGroup, "Text", "matchSearching", TextStyle.Title);
        Theme.Place(searching.RectTransform, new Vector2(360, StateY), StateSize);
        searching.Color = Theme.OnPrimary;
        Theme.ShrinkToFit(searching);
        var found = Theme.Label(players, "Found", "matchFound", TextStyle.Title);
        Theme.Place(found.RectTransform, new Vector2(360, StateY), StateSize);
        found.Color = Theme.Coin;
        Theme.ShrinkToFit(found);
        // The order counts: entry 0 is the search, entry 1 the found line. The ring and the search
        // text share one group, so a single entry covers both.
        menu.stateTab.objList = [searchingGroup, found.Node];

        menu.menuTarget = [Theme.Fade(sky.Node, realTime: false), Theme.Pop(players, realTime: false), Theme.SlideUp(card, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // The sample match must be in place before the menu opens and enters the room.
            // CancelInvoke then drops calls scheduled on the menu and the card, and the prize
            // count is run to its end by hand; without a season card those steps are skipped.
            MatchSample.Match();
            menu.Opening();
            menu.OnRoomEnter();
            menu.CancelInvoke();
            menu.SeasonCard?.CancelInvoke();
            menu.SeasonCard?.CountPrize();
            menu.SeasonCard?.FinishPrize();
            menu.CompleteTweens();
        };
    }
}
