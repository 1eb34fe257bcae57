/*
 * Builds the end-of-match panel in one pass: a title, then one column per player, then the two
 * buttons and the timed motion. The loop hands each column's texts, picture and trophy to the menu
 * component, which fills them when its show methods run. The buttons carry event names and do no
 * navigation here. The motion calls the menu's methods by name at set times, while the sample
 * callback drives the menu directly to its finished look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuFriendMatchResult"/>: a white panel (y 180-1200) with the title, both
/// pictures (player A left, B right), their totals counting up, the trophy over the winner and
/// "lose" under the loser; Rematch (200, 1140) says "RETRY", Lobby (520, 1140) "EXIT_GAME".
/// </summary>
public static class MenuFriendMatchResultLayout
{
    public const float PanelTop = 180f, PanelBottom = 1200f;
    public static readonly Vector2 RematchAt = new(200, 1140), LobbyAt = new(520, 1140);
    public const string RetryEvent = "RETRY", ExitEvent = "EXIT_GAME";
    static readonly Vector2 PanelSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, PanelBottom - PanelTop);
    static readonly float[] ColumnX = [200, 520];
    /// <summary>
    /// Canvas heights of each row's centre, chosen with the sizes below so rows don't overlap: the
    /// picture spans 480-660, the name 676-724, the score 762-858 and the result 892-948. Moving
    /// one row means checking its neighbours.
    /// </summary>
    const float TitleY = 260f, TrophyY = 390f, PictureY = 570f, NameY = 700f, ScoreY = 810f, ResultY = 920f;
    const float PictureSide = 180f, TrophySide = 96f;
    static readonly Vector2 ScoreSize = new(240, 96), ResultSize = new(240, 56), NameSize = new(260, 48);
    /// <summary>The totals count once the panel is in; the trophy comes as they end.</summary>
    const float ScoreAt = 0.4f, CrackerAt = 1.3f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendMatchResult>();
        menu.menuLifeType = MenuLifeType.Stay;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (PanelTop + PanelBottom) / 2), PanelSize);
        var p = panel.Node;
        // Turns canvas coordinates into panel ones, so the title's y 260 becomes 80 from the
        // panel's top.
        Vector2 At(float x, float y) => new(x - Theme.SafeMargin, y - PanelTop);

        var title = Theme.ShrinkToFit(Theme.Label(p, "Title", "friendResultTitle", TextStyle.Title));
        Theme.Place(title.RectTransform, At(360, TitleY), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        var trophies = new Node?[2];
        for (int i = 0; i < 2; i++)
        {
            string letter = MenuAimFriendMatch.PlayerLetters[i];
            float x = ColumnX[i];
            var trophy = new Node("Trophy" + letter, p);
            // The trophy node is as tall as the cup plus one title line, centred on TrophyY. Cup
            // and label are its children, placed from its own top left corner: the cup's centre is
            // at (90, 48) and the label starts at 96, so both show or hide with the node.
            Theme.Place(RectTransform.Of(trophy), At(x, TrophyY), new Vector2(PictureSide, TrophySide + Theme.TitleHeight));
            var cup = Theme.Dot(trophy, "Cup", new Vector2(PictureSide / 2, TrophySide / 2), TrophySide, Theme.Coin);
            Theme.Icon(cup.Node, "Icon", "trophy", new Vector2(TrophySide / 2), new Vector2(TrophySide * 0.6f));
            var winner = Theme.ShrinkToFit(Theme.Label(trophy, "Winner", "winner", TextStyle.Number));
            winner.Color = Theme.CoinDark;
            Theme.Place(winner.RectTransform, new Vector2(PictureSide / 2, TrophySide + Theme.TitleHeight / 2), new Vector2(PictureSide, Theme.TitleHeight));
            trophies[i] = trophy;
            menu.profileImage[i] = FriendLook.Picture(p, "Picture" + letter, i, At(x, PictureY), PictureSide);
            var name = Theme.Label(p, "Name" + letter, "playerName", TextStyle.Number, TextAlign.Center, letter);
            name.Color = FriendLook.Colours[i];
            Theme.Place(name.RectTransform, At(x, NameY), NameSize);
            var score = Theme.NumberLabel(p, "Score" + letter, "0", TextStyle.Title);
            score.FontSize = Theme.TitleSize * 1.6f;
            Theme.Place(score.RectTransform, At(x, ScoreY), ScoreSize);
            // Starts empty, as the outcome isn't known at build time; the menu receives this text
            // below and writes to it later.
            var result = Theme.NumberLabel(p, "Result" + letter, "", TextStyle.Title);
            result.Color = Theme.Warning;
            Theme.Place(result.RectTransform, At(x, ResultY), ResultSize);
            Theme.ShrinkToFit(result);
            // The menu keeps separate fields per player instead of arrays here, so index 0, the
            // left column, goes to p1 and index 1 to p2.
            if (i == 0)
            {
                menu.p1ScoreText = score;
                menu.p1ResultText = result;
            }
            else
            {
                menu.p2ScoreText = score;
                menu.p2ResultText = result;
            }
        }
        // The order matters: the index in this list is the player's, 0 for A and 1 for B.
        menu.trophyTab.objList = trophies;
        var vs = Theme.Label(p, "Vs", "vs", TextStyle.Title);
        Theme.Place(vs.RectTransform, At(360, PictureY), new Vector2(120, Theme.TitleHeight));

        Theme.Button(p, "Rematch", "rematch", ButtonStyle.Secondary, At(RematchAt.X, RematchAt.Y)).Node.AddComponent<OnButtonFsmEvent>().eventName = RetryEvent;
        Theme.Button(p, "Lobby", "lobby", ButtonStyle.Primary, At(LobbyAt.X, LobbyAt.Y)).Node.AddComponent<OnButtonFsmEvent>().eventName = ExitEvent;

        // The score count starts 0.4 into the opening and the trophy step follows 0.9 later;
        // nameof keeps these name-based calls in step when a method is renamed.
        HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead),
            (ScoreAt, nameof(MenuFriendMatchResult.ShowScore)),
            (CrackerAt, nameof(MenuFriendMatchResult.ShowFireCracker)));
        // Does nothing without a finished sample match. Otherwise it resets and opens the menu,
        // plays the open state from normalised time 1, its end, and then calls ShowEnd for the
        // final figures.
        root.AddComponent<HudSample>().fill = () =>
        {
            if (FriendSample.Finished() == null) return;
            menu.Disable();
            menu.Open();
            root.GetComponent<Animator>()?.Play(HudMotion.OpenState, 0, 1f);
            menu.ShowEnd();
        };
    }
}
