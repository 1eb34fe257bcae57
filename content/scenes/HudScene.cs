using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "hud": the range with the shot displays: the arrow count, the wind gauge in a
/// light wind and the option lines. Space shoots (the range's launcher); each result shows the
/// score pop-up, the score rising, the points flying to the score bar and a coin flying to the
/// top right (confetti on a perfect), the score box below the top fills, and it prints
/// "[hud] score N". The distance bar near the bottom runs out to the target once.
/// </summary>
public sealed class HudScene : Component
{
    public const string SceneName = "hud";
    public const string Prefix = "[hud]";
    /// <summary>A light wind to the left.</summary>
    public const float LightWind = -1.6f;
    /// <summary>Where the points and the coin fly, from the panel's centre with y up: the score bar and the coin counter.</summary>
    public const float ScoreBarMinX = -200f, ScoreBarMaxX = 200f;
    public static readonly Vector2 CoinCounter = new(300, 580);
    const float CoinSeconds = 1f, CoinMidRatio = 0.6f;
    /// <summary>The points burst from the hit, about where the target shows.</summary>
    const int MaxPoints = 10;

    ArcheryState? subscribed;

    /// <summary>The score box the points fly into (the score bar's middle) and the distance bar near the bottom, on the canvas (y down).</summary>
    public static readonly Vector2 ScoreBoxCentre = new(360, 1280 / 2f - ClassicPointFx.BarY);
    public static readonly Vector2 DistanceBarCentre = new(360, 1170);
    /// <summary>The score pop rises from about where the target shows.</summary>
    public static readonly Vector2 PopFrom = new(0, 150);
    /// <summary>The score box fills as the last points arrive.</summary>
    const float FillAfter = 1.5f;

    UIScoreSlot? scoreBox;
    UIDistanceSlot? distanceBar;

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        UIScoreSlot? box = null;
        UIDistanceSlot? bar = null;
        RangeScene.Build(scene, rig =>
        {
            box = ShotSlots.ScoreBox(rig.Back.Node, "ScoreBox", ScoreBoxCentre);
            bar = ShotSlots.DistanceBar(rig.Back.Node, DistanceBarCentre);
        });
        var hud = new Node("HudScene").AddComponent<HudScene>();
        hud.scoreBox = box;
        // Empty until the first shot fills it.
        box?.Node.SetActive(false);
        hud.distanceBar = bar;
    }

    // The range practice readies the seat at its own start (endless arrows); the displays set it up after that.
    protected override void Start() => StartRoutine(SetUpNextFrame());

    System.Collections.IEnumerator SetUpNextFrame()
    {
        yield return null;
        SetUp();
    }

    void SetUp()
    {
        var game = GameState.Instance;
        var manager = MenuManager.Instance.Live();
        if (game == null || manager == null || game.playerState is not { } seat) return;
        SharedControl.UpdateItemOption();
        seat.infiniyArrowMode = false;
        seat.remainArrow = seat.quiverArrowCapacity;
        game.wind = LightWind;
        game.targetDistance = RangeScene.TargetDistance;
        manager.OpenMenu<MenuArrowCount>();
        // The gauge shows from the first shot in a game; here the wind is there from the start.
        manager.OpenMenu<MenuWindGauge>();
        manager.OpenMenu<MenuOutRange>();
        MenuPlayerOption.state = MenuPlayerOption.FullView;
        var options = manager.OpenMenu<MenuPlayerOption>();
        // Without equipped options the lines would be empty: show the sample lines instead.
        if ((UserData.Instance?.GetEquippedItemOptionTypeNum() ?? 0) == 0) options?.Node.GetComponent<IMenuSample>()?.ShowSample();
        seat.OnArrowHit.Listener += OnHit;
        subscribed = seat;
        distanceBar?.Init(game.targetDistance);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        var game = GameState.Instance;
        if (game?.playerState is { } seat)
        {
            seat.shotCount++;
            seat.SubArrow(1);
            game.OnArrowNumChange.Raise();
        }
        int points = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix} score {points}"));
        Show(score);
        CancelInvoke(nameof(FillScoreBox));
        lastPoints = points;
        Invoke(nameof(FillScoreBox), FillAfter);
    }

    int lastPoints;

    public void FillScoreBox()
    {
        if (scoreBox == null) return;
        scoreBox.Node.SetActive(true);
        scoreBox.Init(lastPoints);
    }

    /// <summary>The effects of one result on the top panel.</summary>
    public static void Show(ArcheryScore score)
    {
        var panel = MenuManager.Instance.Live()?.GetMenuPanel(MenuRig.TopPanel)?.Node;
        if (panel == null) return;
        int points = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        Spawn(EffectTemplates.ClassicScorePath, panel)?.GetComponent<ClassicScorePop>()?.Init(score, 0);
        var pop = Spawn(EffectTemplates.ScorePopPath, panel);
        if (pop != null) PanelPoint.Set(RectTransform.Of(pop), PopFrom);
        pop?.GetComponent<ScorePop>()?.Init(points);
        if (score.shotGrade == ArcheryGrade.perfect)
        {
            CongratulationFx.DestroyFx();
            Spawn(EffectTemplates.CongratulationPath, panel);
        }
        for (int i = 0; i < Math.Min(points, MaxPoints); i++)
            Spawn(EffectTemplates.ClassicPointPath, panel)?.GetComponent<ClassicPointFx>()?.Init(ScoreBarMinX, ScoreBarMaxX, (i + 1f) / MaxPoints);
        if (points > 0) Spawn(EffectTemplates.CoinPath, panel)?.GetComponent<CoinPopFx>()?.Init(CoinCounter.X, CoinCounter.Y, CoinSeconds, CoinMidRatio);
    }

    static Node? Spawn(string template, Node panel) => Resources.Load<Template>(template)?.Instantiate(panel);
}
