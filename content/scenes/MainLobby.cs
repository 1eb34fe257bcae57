using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The lobby's widgets and what they show: coins and bucks (following the wallet), the stage
/// "Play" starts (the last recorded checkpoint's first) with its best score, and "Play" itself.
/// Prints "[lobby] stage N best S coins C bucks B" once it has read the record, then tells the
/// current graph "LOBBY".
/// </summary>
public sealed class MainLobby : Component
{
    public const string RootName = "Lobby";
    public const string Prefix = "[lobby]";
    public const string PlayKey = "lobbyPlay";
    public const string StageKey = "lobbyStage";
    public const string BestKey = "lobbyBest";
    public const string LobbyEvent = "LOBBY";
    public static readonly Vector2 PlayCentre = new(360, 1000);
    public static readonly Vector2 PlaySize = new(420, 120);
    static readonly Vector2 BarCentre = new(360, Theme.SafeMargin + 40);
    static readonly Vector2 BarSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, 80);
    static readonly Vector2 PanelCentre = new(360, 620);
    static readonly Vector2 PanelSize = new(520, 300);
    const float RowHeight = 60f, LabelWidth = 220f, ValueWidth = 160f, IconGap = 44f;

    public Node? widgets;
    Text? coins, bucks, stage, best;
    UserData? followed;

    /// <summary>Builds the widgets under the main panel; the component finds them by name.</summary>
    public static void BuildWidgets(Node parent)
    {
        var root = new Node(RootName, parent);
        RectTransform.Of(root).Stretch();
        var sky = Image.Create(root, "Sky", Theme.SkyHorizon);
        sky.RectTransform.Stretch();
        sky.RaycastTarget = false;

        var bar = Theme.Panel(root, "Currency", BarCentre, BarSize);
        bar.CornerRadius = BarSize.Y / 2;
        float quarter = BarSize.X / 4;
        Theme.Icon(bar.Node, "CoinIcon", "coin", new Vector2(quarter - ValueWidth / 2 - IconGap / 2, BarSize.Y / 2));
        Theme.Place(Theme.NumberLabel(bar.Node, "Coins", "0").RectTransform, new Vector2(quarter + IconGap / 2, BarSize.Y / 2), new Vector2(ValueWidth, BarSize.Y));
        Theme.Icon(bar.Node, "BucksIcon", "bucks", new Vector2(3 * quarter - ValueWidth / 2 - IconGap / 2, BarSize.Y / 2));
        Theme.Place(Theme.NumberLabel(bar.Node, "Bucks", "0").RectTransform, new Vector2(3 * quarter + IconGap / 2, BarSize.Y / 2), new Vector2(ValueWidth, BarSize.Y));

        var panel = Theme.Panel(root, "Next", PanelCentre, PanelSize);
        Row(panel.Node, StageKey, "Stage", PanelSize.Y / 2 - RowHeight / 2 - Theme.Gap / 2, TextStyle.Title);
        Row(panel.Node, BestKey, "Best", PanelSize.Y / 2 + RowHeight / 2 + Theme.Gap / 2, TextStyle.Number);

        Theme.Button(root, "Play", PlayKey, ButtonStyle.Primary, PlayCentre, PlaySize);
    }

    static void Row(Node panel, string key, string name, float y, TextStyle valueStyle)
    {
        float x = PanelSize.X / 2;
        var label = Theme.Label(panel, name + "Label", key, TextStyle.Body, TextAlign.Right);
        Theme.Place(label.RectTransform, new Vector2(x - LabelWidth / 2, y), new Vector2(LabelWidth, RowHeight));
        var value = Theme.NumberLabel(panel, name, "0", valueStyle, TextAlign.Left);
        Theme.Place(value.RectTransform, new Vector2(x + Theme.Gap + ValueWidth / 2, y), new Vector2(ValueWidth, RowHeight));
    }

    protected override void Start()
    {
        if (widgets == null) return;
        coins = widgets.Find("Currency/Coins")?.GetComponent<Text>();
        bucks = widgets.Find("Currency/Bucks")?.GetComponent<Text>();
        stage = widgets.Find("Next/Stage")?.GetComponent<Text>();
        best = widgets.Find("Next/Best")?.GetComponent<Text>();
        widgets.Find("Play")?.GetComponent<Button>()?.Clicked.AddListener(ClassicControl.PlayLastCheckPoint);
        followed = UserData.Instance;
        if (followed == null) return;
        followed.coin.Listener += OnCoins;
        followed.bucks.Listener += OnBucks;
        var (stageNumber, bestScore) = NextStage(followed.classicRecord);
        if (stage != null) stage.Content = stageNumber.ToString(CultureInfo.InvariantCulture);
        if (best != null) best.Content = bestScore.ToString(CultureInfo.InvariantCulture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} stage {stageNumber} best {bestScore} coins {followed.coin.Value} bucks {followed.bucks.Value}"));
        // The start graph waits for it on the start page; a graph elsewhere does not listen.
        FsmEntity.SendEventToCurrent(LobbyEvent);
    }

    protected override void OnDestroy()
    {
        if (followed == null) return;
        followed.coin.Listener -= OnCoins;
        followed.bucks.Listener -= OnBucks;
        followed = null;
    }

    void OnCoins(long value) { if (coins != null) coins.Content = value.ToString("N0", CultureInfo.InvariantCulture); }
    void OnBucks(long value) { if (bucks != null) bucks.Content = value.ToString("N0", CultureInfo.InvariantCulture); }

    /// <summary>The stage Play starts (counted from 1) and its best score: the last recorded checkpoint's first stage.</summary>
    public static (int stage, int best) NextStage(ClassicRecord record)
    {
        var points = record.checkPoints;
        if (points == null || points.Length == 0) return (1, 0);
        var last = points[^1];
        int bestScore = last.bestScore is { Length: > 0 } scores ? scores[0] : 0;
        return (last.stageStartNum + 1, bestScore);
    }
}
