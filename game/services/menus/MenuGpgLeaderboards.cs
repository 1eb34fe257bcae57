using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The games service's leaderboards screen: every leaderboard (or the one asked for) with its
/// best places from the service. The signed-in player's places read "You".
/// </summary>
public sealed class MenuGpgLeaderboards : MenuWithTween<MenuGpgLeaderboards>
{
    public const string TemplateName = nameof(MenuGpgLeaderboards);

    /// <summary>Filled by the layout, one section a <see cref="GpgLeaderboard"/>.</summary>
    public LeaderboardSection[] sections = [];
    /// <summary>Where the first shown section sits, and the step to the next.</summary>
    public Vector2 firstSectionAt;
    public float sectionStep;
    public Button? closeBtn;

    /// <summary>The board shown; empty: all of them.</summary>
    public string boardId = "";

    protected override void Awake()
    {
        base.Awake();
        closeBtn?.Clicked.AddListener(() => MenuManager.Instance?.CloseMenu(this));
    }

    /// <summary>Opens the screen on one board, or on all for an empty id; false when the scene has no menus.</summary>
    public static bool OpenScreen(string id)
    {
        var menu = MenuManager.Instance.Live()?.OpenMenu<MenuGpgLeaderboards>(TemplateName);
        menu?.ShowBoard(id);
        return menu != null;
    }

    /// <summary>Shows the board (an unknown id shows them all) and asks the service for its places.</summary>
    public void ShowBoard(string id)
    {
        bool known = sections.Any(s => s.boardId == id);
        boardId = known ? id : "";
        int place = 0;
        foreach (var section in sections)
        {
            bool shown = boardId.Length == 0 || section.boardId == boardId;
            section.Node.SetActive(shown);
            if (!shown) continue;
            RectTransform.Of(section.Node).AnchoredPosition = firstSectionAt + new Vector2(0, sectionStep * place++);
            Show(section, []);
            var board = section;
            if (GameServiceManager.Instance?.Service is { } service)
                service.LoadScores(board.boardId, board.rows.Length, list => Show(board, list));
        }
    }

    /// <summary>Fills a section with its places, best first.</summary>
    public static void Show(LeaderboardSection section, IReadOnlyList<(string PlayerId, long Score)> places)
    {
        string me = GameServiceManager.GetPlayerName();
        for (int i = 0; i < section.rows.Length; i++)
        {
            var row = section.rows[i];
            bool used = i < places.Count;
            row.Node.SetActive(used);
            if (!used) continue;
            if (row.rank != null) row.rank.Content = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (row.score != null) row.score.Content = places[i].Score.ToString(CultureInfo.InvariantCulture);
            if (row.player != null)
            {
                row.player.key = me.Length > 0 && places[i].PlayerId == me ? LeaderboardRow.YouKey : LeaderboardRow.PlayerKey;
                row.player.OnLocalize();
            }
        }
        section.emptyNote?.SetActive(places.Count == 0);
    }
}
