using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "classic-screens": the Classic play screens over the range on a sample stage,
/// a bull's-eye a second in with its popup and the gauge counting, then a clear with the banner
/// and the result counting its coins. Prints "[classic] hit N", "[classic] clear coins N".
/// </summary>
public sealed class ClassicScreensScene : Component
{
    public const string SceneName = "classic-screens";
    public const string Prefix = "[classic]";
    const float HitAt = 1f, ClearAt = 4f;

    static readonly ArcheryScore Hit = new(9.6f, 1.2f, ArcheryGrade.perfect);

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        IconAtlas.Build();
        MenuRig.Build();
        new Node("ClassicScreens").AddComponent<ClassicScreensScene>();
    }

    protected override void Start()
    {
        if (ClassicSample.MidStageRun() == null || MenuManager.Instance.Live() is not { } manager) return;
        manager.OpenMenu<MenuClassicTop>();
        manager.OpenMenu<MenuClassicScore>();
        manager.OpenMenu<MenuClassicScoreList>();
        Invoke(nameof(Shoot), HitAt);
        Invoke(nameof(Clear), ClearAt);
    }

    public void Shoot()
    {
        var state = GameState.Instance!.classicState;
        var seat = GameState.Instance.playerState!;
        seat.shotCount = state.scoreboard.Count;
        state.remainLimitArrow.Value -= 1;
        state.scoreboard.Add(Hit);
        state.DoScoreChange.Raise();
        MenuManager.Instance.Live()?.OpenMenu<MenuClassicScorePop>()?.Init(Hit, 0, false);
        Log.Info($"{Prefix} hit {(int)Hit.GetScore(ScoreMode.IntegerWithPerfect)}");
    }

    public void Clear()
    {
        if (ClassicSample.ClearedRun() is not { } state || MenuManager.Instance.Live() is not { } manager) return;
        var reward = ClassicClearReward.Of(state, PrefGame.Instance!);
        manager.OpenMenu<MenuClassicResultMessage>()?.StateChange(MenuClassicResultMessage.States[0]);
        manager.OpenMenu<MenuClassicResult>();
        Log.Info($"{Prefix} clear coins {reward.BaseCoins}");
    }
}
