using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>Each side's shots down its edge: the page of slots that holds the latest shot, a shot's score in black, an empty slot hidden with a white "-".</summary>
public sealed class MenuMatchScoreList : MenuWithTween<MenuMatchScoreList>
{
    public const string EmptyText = "-";
    static readonly Color Filled = Color.Black, Empty = Color.White;

    public Node?[] localSlot = [];
    public Text?[] localScore = [];
    public Node?[] remoteSlot = [];
    public Text?[] remoteScore = [];
    public MatchState? mState;
    bool subscribed;

    protected override void Awake()
    {
        base.Awake();
        mState ??= GameState.Instance?.matchState;
    }

    public override void Opening()
    {
        base.Opening();
        if (!subscribed && mState != null)
        {
            mState.DoScoreChange.Listener += UpdateUI;
            subscribed = true;
        }
        UpdateUI();
    }

    protected override void OnDisable()
    {
        if (subscribed && mState != null) mState.DoScoreChange.Listener -= UpdateUI;
        subscribed = false;
        base.OnDisable();
    }

    public void UpdateUI()
    {
        if (mState == null) return;
        Fill(localSlot, localScore, mState.localScoreboard);
        Fill(remoteSlot, remoteScore, mState.remoteScoreboard);
    }

    /// <summary>The first shot of the page shown in slots of <paramref name="n"/>, for <paramref name="c"/> shots.</summary>
    public static int PageStart(int c, int n) => n <= 0 ? 0 : Math.Max(0, c - 1) / n * n;

    static void Fill(Node?[] slots, Text?[] labels, List<ArcheryScore>? board)
    {
        int n = Math.Min(slots.Length, labels.Length);
        int c = board?.Count ?? 0;
        int first = PageStart(c, n);
        for (int i = 0; i < n; i++)
        {
            int shot = first + i;
            bool shown = shot < c;
            slots[i]?.SetActive(shown);
            if (labels[i] is not { } label) continue;
            label.Content = shown ? board![shot].GetScore(ScoreMode.IntegerWithPerfect).ToString("0", CultureInfo.InvariantCulture) : EmptyText;
            label.Color = shown ? Filled : Empty;
        }
    }
}
