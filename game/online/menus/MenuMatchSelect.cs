using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match selection: one page per row of the match table (fee, prize, lock), the player's
/// match record and the match leaderboard. Play pays the row's fee and tells the graph "SELECT".
/// </summary>
public sealed class MenuMatchSelect : MenuWithTween<MenuMatchSelect>
{
    public const string SelectEvent = "SELECT";
    public const string GradeVariable = "Grade";
    public const string LockSound = "pop2";
    public const string EarnedFormat = "<size=26><color=white><b>{0}</b></color></size>\n{1:n0} {2}";
    public const string RecordFormat = "<color=white><b>{0}</b></color> {1}  <color=white><b>{2}</b></color> {3}";

    /// <summary>The chosen row; the connect screen's card and the simulated opponent's floor read it.</summary>
    public static int selectedSeasonNum;

    public ScrollSnap? scrollSnap;
    public Text? totalCoinText, recordText;
    string loginText = "pleaseLogin";
    bool listening;

    public string LoginText => loginText;

    /// <summary>Created once a scene: the database handler is told, and the last paid row is chosen.</summary>
    protected override void Awake()
    {
        base.Awake();
        FirebaseDBHandler.Instance.Live()?.Initialize();
        selectedSeasonNum = ClampRow(UserData.Instance?.matchRecord.lastSelectedMatchNum ?? 0);
    }

    static int ClampRow(int row) => MatchSeason.list is { Count: > 0 } list ? Math.Clamp(row, 0, list.Count - 1) : 0;

    public override void Opening()
    {
        selectedSeasonNum = ClampRow(selectedSeasonNum);
        scrollSnap?.MoveToPage(selectedSeasonNum);
        if (!listening && scrollSnap != null)
        {
            scrollSnap.OnPageChange.Listener += UpdateSeasonPage;
            listening = true;
        }
        base.Opening();
        UpdateUI();
    }

    protected override void OnDisable()
    {
        if (listening && scrollSnap != null) scrollSnap.OnPageChange.Listener -= UpdateSeasonPage;
        listening = false;
        base.OnDisable();
    }

    public void UpdateSeasonPage(int num) => selectedSeasonNum = ClampRow(num);

    public void UpdateUI()
    {
        var record = UserData.Instance?.matchRecord ?? default;
        MatchTexts.Set(totalCoinText, MatchTexts.EarnedLine(record, EarnedFormat));
        MatchTexts.Set(recordText, MatchTexts.WinLoseLine(record, RecordFormat));
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }

    /// <summary>A row is locked while the checkpoints reached (the first counts none) hold fewer stages than it asks for.</summary>
    public static bool IsLocked(MatchSeason row)
    {
        int perCheckPoint = PrefGame.Instance?.classicStageNumPerCheckPoint ?? 0;
        int reached = (UserData.Instance?.classicRecord.checkPoints?.Length ?? 0) - 1;
        return perCheckPoint * Math.Max(reached, 0) < row.classicStageLock;
    }

    /// <summary>A locked row toasts; an open one pays its fee, then the chosen row, the record, the match state and the save come before "SELECT".</summary>
    public void OnButtonSelect()
    {
        if (MatchSeason.list is not { Count: > 0 } rows) return;
        int num = ClampRow(selectedSeasonNum);
        var row = rows[num];
        if (IsLocked(row))
        {
            ClassicEvents.Toast(MatchTexts.NotYetKey, LockSound);
            return;
        }
        var user = UserData.Instance;
        if (user?.wallet == null) return;
        Cost[] fee = [row.gameFee];
        if (!user.wallet.ConsumeCredit(fee))
        {
            user.wallet.PopCreditShopModal(fee);
            return;
        }
        if (FsmEntity.currentFsm is { } graph && graph.HasVariable(GradeVariable)) graph.SetInt(GradeVariable, num);
        user.matchRecord.lastSelectedMatchNum = num;
        GameState.Instance?.matchState.InitInfo(num);
        GameCoreState.Instance?.SaveUserData();
        ClassicEvents.Send(SelectEvent);
    }

    public void OnButtonLeaderboard()
    {
        var games = GameServiceManager.Instance;
        if (games.Exists() && games!.IsAuthenticated()) games.ShowLeaderboardUI(GPGSIds.leaderboard_match_game_rank);
        else if (ToasterMessage.Instance.Live() is { } toaster) toaster.PopMessage(Localization.Get(loginText), null, null);
    }
}
