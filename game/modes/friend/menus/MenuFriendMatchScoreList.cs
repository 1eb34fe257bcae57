using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>Each player's shot scores down their edge of the screen, a page of slots at a time: the page always holds the latest shot.</summary>
public sealed class MenuFriendMatchScoreList : MenuWithTween<MenuFriendMatchScoreList>
{
    public const string EmptySlot = "-";
    public static readonly Color FilledText = Color.FromHex("#263238");
    public static readonly Color EmptyText = Color.White;

    public Node?[] p1Slot = [];
    public Text?[] p1Score = [];
    public Node?[] p2Slot = [];
    public Text?[] p2Score = [];
    public FriendMatchState? fState;

    FriendMatchState? followed;

    protected override void Awake()
    {
        fState = GameState.Instance?.friendMatchState;
        base.Awake();
    }

    public override void Opening()
    {
        base.Opening();
        Unfollow();
        fState ??= GameState.Instance?.friendMatchState;
        followed = fState;
        if (followed != null) followed.DoScoreChange.Listener += UpdateUI;
        UpdateUI(0);
    }

    protected override void OnDisable()
    {
        Unfollow();
        base.OnDisable();
    }

    void Unfollow()
    {
        if (followed != null) followed.DoScoreChange.Listener -= UpdateUI;
        followed = null;
    }

    /// <summary>Both lists, whichever player scored.</summary>
    public void UpdateUI(int playerNum)
    {
        Fill(p1Slot, p1Score, fState?.ScoresOf(0) ?? []);
        Fill(p2Slot, p2Score, fState?.ScoresOf(1) ?? []);
    }

    /// <summary>The first shot on the page that holds the latest of <paramref name="count"/> shots, <paramref name="slots"/> to a page.</summary>
    public static int PageStart(int count, int slots) => slots <= 0 ? 0 : Math.Max(0, count - 1) / slots * slots;

    static void Fill(Node?[] slots, Text?[] texts, List<ArcheryScore> scores)
    {
        int start = PageStart(scores.Count, texts.Length);
        for (int i = 0; i < texts.Length; i++)
        {
            int k = start + i;
            bool shot = k < scores.Count;
            if (i < slots.Length) slots[i]?.SetActive(shot);
            if (texts[i] is not { } text) continue;
            text.Content = shot ? scores[k].GetScore(ScoreMode.IntegerWithPerfect).ToString("0", CultureInfo.InvariantCulture) : EmptySlot;
            text.Color = shot ? FilledText : EmptyText;
        }
    }
}
