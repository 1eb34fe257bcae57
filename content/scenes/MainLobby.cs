using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The lobby's backdrop and currency bar (coins and bucks, following the wallet) under the lobby
/// graph's screens. Prints "[lobby] stage N best S coins C bucks B" (the last recorded
/// checkpoint's first stage and its best score) once it has read the record, then tells the
/// current graph "LOBBY".
/// </summary>
public sealed class MainLobby : Component
{
    public const string RootName = "Lobby";
    public const string Prefix = "[lobby]";
    public const string LobbyEvent = "LOBBY";
    /// <summary>Low enough to clear the corner buttons of the lobby's screens at y 140.</summary>
    const float BarHeight = 64f;
    static readonly Vector2 BarCentre = new(360, Theme.SafeMargin + BarHeight / 2);
    static readonly Vector2 BarSize = new(Theme.Canvas.X - 2 * Theme.SafeMargin, BarHeight);
    const float ValueWidth = 160f, IconGap = 44f;

    public Node? widgets;
    Text? coins, bucks;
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
    }

    protected override void Start()
    {
        if (widgets == null) return;
        coins = widgets.Find("Currency/Coins")?.GetComponent<Text>();
        bucks = widgets.Find("Currency/Bucks")?.GetComponent<Text>();
        followed = UserData.Instance;
        if (followed == null) return;
        followed.coin.Listener += OnCoins;
        followed.bucks.Listener += OnBucks;
        var (stageNumber, bestScore) = NextStage(followed.classicRecord);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} stage {stageNumber} best {bestScore} coins {followed.coin.Value} bucks {followed.bucks.Value}"));
        // The start graph waits for it on the start page and then runs the lobby graph; the
        // Classic graph, still current while this scene loads, does not listen.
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
