/*
 * Builds the leaderboards menu: one section per entry of GpgLeaderboard.All, each with a header, a
 * fixed number of place rows and a note for an empty board. Build sets up the menu and panel,
 * calls Section for each board and gives the menu the finished array along with the first
 * section's position and the step. Section makes all its rows up front, and
 * MenuGpgLeaderboards.Show later fills a section from a list of scores. Places inside a section
 * are measured from its own top left corner.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuGpgLeaderboards"/>: a panel with a section per leaderboard, each its name and its best places (rank, player, score).</summary>
public static class MenuGpgLeaderboardsLayout
{
    public static readonly Vector2 Size = new(672, 1160);
    static readonly Vector2 SectionSize = new(608, 280);
    /// <summary>
    /// Static fields are initialised in the order they are written, so Size has to stay above this
    /// line; otherwise its X would still be zero here.
    /// </summary>
    static readonly Vector2 FirstSectionAt = new(Size.X / 2, 300);
    /// <summary>
    /// Sections 280 high leave gaps of 20. Centres run 300, 600, 900, so the third ends at 1040 and
    /// a fourth would end at 1340, past the panel's 1160.
    /// </summary>
    const float SectionStep = 300f;
    /// <summary>Places shown per board.</summary>
    public const int Places = 3;
    /// <summary>
    /// The header takes y 0 to 48. The rows, centred at 84, 148 and 212, take 56 to 112, 120 to 176
    /// and 184 to 240, so all three fit in the section's 280.
    /// </summary>
    const float HeaderHeight = 48f;
    const float FirstPlaceTop = 84f;
    const float PlaceStep = 64f;
    const float PlaceHeight = 56f;
    const float RankWidth = 64f;
    const float ScoreWidth = 200f;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuGpgLeaderboards>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.CloseMenu;
        var (p, close, parts) = ServiceScreenParts.Panel(root, "gpgLeaderboards", Size);
        menu.closeBtn = close;
        menu.menuTarget = parts;
        menu.firstSectionAt = FirstSectionAt;
        menu.sectionStep = SectionStep;

        var boards = GpgLeaderboard.All;
        var sections = new LeaderboardSection[boards.Count];
        for (int i = 0; i < boards.Count; i++) sections[i] = Section(p, i, boards[i]);
        menu.sections = sections;

        root.AddComponent<HudSample>().fill = () =>
        {
            // Covers a full board, a board with one score and an empty one. The modulo repeats the
            // three cases when there are more boards than samples. The player names are left
            // empty.
            long[][] sample = [[4820, 3990, 2150], [1260], []];
            for (int i = 0; i < sections.Length; i++)
                MenuGpgLeaderboards.Show(sections[i], sample[i % sample.Length].Select(s => ("", s)).ToList());
        };
    }

    static LeaderboardSection Section(Node panel, int i, GpgLeaderboard board)
    {
        var node = new Node("Board" + i.ToString(CultureInfo.InvariantCulture), panel);
        Theme.Place(RectTransform.Of(node), FirstSectionAt + new Vector2(0, SectionStep * i), SectionSize);
        var section = node.AddComponent<LeaderboardSection>();
        section.boardId = board.Id;

        var name = Theme.Label(node, "Name", board.NameKey, TextStyle.Number, TextAlign.Left);
        ServiceScreenParts.Fit(name, Theme.SmallSize, Theme.BodySize);
        Theme.Place(name.RectTransform, new Vector2(SectionSize.X / 2, HeaderHeight / 2), new Vector2(SectionSize.X, HeaderHeight));

        var rows = new LeaderboardRow[Places];
        for (int r = 0; r < Places; r++)
        {
            var back = Image.Create(node, "Place" + r.ToString(CultureInfo.InvariantCulture), Theme.Surface);
            back.CornerRadius = Theme.TabRadius;
            back.RaycastTarget = false;
            Theme.Place(back.RectTransform, new Vector2(SectionSize.X / 2, FirstPlaceTop + PlaceStep * r), new Vector2(SectionSize.X, PlaceHeight));
            var row = back.Node.AddComponent<LeaderboardRow>();
            var rank = Theme.NumberLabel(back.Node, "Rank", "", TextStyle.Number);
            rank.Color = Theme.PrimaryDark;
            Theme.Place(rank.RectTransform, new Vector2(Theme.Gap + RankWidth / 2, PlaceHeight / 2), new Vector2(RankWidth, PlaceHeight));
            // The player gets what rank and score leave over: 608 - 64 - 200 = 344, less four
            // gaps, one at each end of the row and one on either side of the player.
            float playerWidth = SectionSize.X - RankWidth - ScoreWidth - 4 * Theme.Gap;
            var player = Theme.Label(back.Node, "Player", LeaderboardRow.PlayerKey, TextStyle.Body, TextAlign.Left);
            ServiceScreenParts.Fit(player, Theme.SmallSize, Theme.BodySize);
            Theme.Place(player.RectTransform, new Vector2(2 * Theme.Gap + RankWidth + playerWidth / 2, PlaceHeight / 2), new Vector2(playerWidth, PlaceHeight));
            var score = Theme.NumberLabel(back.Node, "Score", "", TextStyle.Number, TextAlign.Right);
            Theme.Place(score.RectTransform, new Vector2(SectionSize.X - Theme.Gap - ScoreWidth / 2, PlaceHeight / 2), new Vector2(ScoreWidth, PlaceHeight));
            (row.rank, row.player, row.score) = (rank, player.Node.GetComponent<Localize>(), score);
            rows[r] = row;
        }
        section.rows = rows;

        // Centred at y 148, the same as the middle row, so it stands in the rows' place when the
        // board has no scores.
        var empty = Theme.Label(node, "Empty", "lbNoScores", TextStyle.Note);
        ServiceScreenParts.Fit(empty, Theme.SmallSize * 0.75f, Theme.SmallSize);
        Theme.Place(empty.RectTransform, new Vector2(SectionSize.X / 2, FirstPlaceTop + PlaceStep), new Vector2(SectionSize.X, PlaceHeight));
        section.emptyNote = empty.Node;
        // Puts the section in its empty state. It comes last because Show gets nothing but the
        // section and must find the rows and the note already set.
        MenuGpgLeaderboards.Show(section, []);
        return section;
    }
}
