using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The timed bonus stage after each Classic checkpoint: the steps its graph calls in order, and
/// the listeners that count the birds brought down.
/// </summary>
public static partial class ClassicBonusControl
{
    public const string ContinueEvent = "CONTINUE";
    public const string GameOverEvent = "GAME_OVER";
    public const string TimeOverEvent = "TIME_OVER";
    public const string HighScoreEvent = "HIGHSCORE";
    public const string NormalEvent = "NORMAL";
    public const string ExitGameEvent = "EXIT_GAME";
    public const string HitEvent = "HIT";
    public const string FlyStatePrefix = "arrowFly";
    public const string WaitForAimState = "waitForAim";
    public const string RewardBoostId = "reward";
    public const string ScoreFxName = "classicBonusScoreFx";
    public const string CongratulationFxName = "congratulationFx";
    /// <summary>Targets are built here, then placed at the row's distance.</summary>
    static readonly Vector3 BuildPosition = new(0, 0, -100);
    /// <summary>Each bird of one arrow sends its point this much later than the one before.</summary>
    public const float PointDelayMin = 0.05f, PointDelayMax = 0.1f;

    /// <summary>The flight offset of the next point effect; 0 when an arrow leaves.</summary>
    public static float pointTimeLength;

    /// <summary>Draws of the point delays; tests give it a seed.</summary>
    public static Random Random { get; set; } = Draws.Shared;

    public static ClassicBonusState? BState => GameState.Instance?.classicBonusState;
    public static ArcheryState? PState => GameState.Instance?.playerState;
    static PrefGame? Pref => PrefGame.Instance;
    static int K => ClassicMapRules.PerCheckPoint;

    /// <summary>Makes the steps nameable in graph files.</summary>
    public static void RegisterFlow() => Engine.Flow.FlowRegistry.RegisterOperations(typeof(ClassicBonusControl));

    /// <summary>The Classic hand-over: the bonus stage after that Classic stage, endless arrows, the item options.</summary>
    public static void SelectBonusStage(int classicStageNum)
    {
        BState?.InitInfo(classicStageNum);
        if (PState is { } p) p.infiniyArrowMode = true;
        SharedControl.UpdateItemOption();
    }

    public static void OnStartGame()
    {
        var game = GameState.Instance;
        var user = UserData.Instance;
        var state = BState;
        if (game == null || state == null) return;
        game.isGamePlaying = true;
        game.enableBoost = true;
        if (user != null)
        {
            state.recentScopeEquippment = user.equippedItem.scope;
            state.recentArrowEquippment = user.equippedItem.arrow;
            if (Item.listArrow.Count > 0) user.SetEquipItem(Item.listArrow[0]);
        }
        if (PState is { } p)
        {
            p.zoomRatio = 1;
            game.aimFovScale.Value = 1;
            p.Init();
        }
        Subscribe();
    }

    public static void OnEndGame()
    {
        var game = GameState.Instance;
        var state = BState;
        if (UserData.Instance is { } user && state != null && state.recentArrowEquippment < Item.listArrow.Count)
            user.SetEquipItem(Item.listArrow[state.recentArrowEquippment]);
        if (game != null)
        {
            game.isGamePlaying = false;
            game.enableBoost = false;
        }
        Unsubscribe();
    }

    /// <summary>Gives back the scope the player had before the stage.</summary>
    public static void EquipmentRecover()
    {
        var state = BState;
        if (UserData.Instance is { } user && state != null && state.recentScopeEquippment < Item.listScope.Count)
            user.SetEquipItem(Item.listScope[state.recentScopeEquippment]);
    }

    public static void StateReset()
    {
        var state = BState;
        if (state == null) return;
        state.InitState();
        Target.AllDestroy();
        SharedControl.MakeTargetObject(state.currentStage.birdId, BuildPosition);
        SharedControl.MakeTargetObject(state.currentStage.bombId, BuildPosition);
        SharedControl.RepositionAllTarget(Rigs(), state.currentStage.targetDistance, 0);
        if (GameState.Instance is { } game) game.farTargetDist = state.currentStage.targetDistance;
    }

    /// <summary>
    /// The root targets that carry a spawner: the stage's bird and bomb rigs. Birds and bombs in
    /// flight are root targets too, but placing them would drop them out of their paths.
    /// </summary>
    public static List<Target> Rigs() => Target.list.Where(t => t.Exists() && t.Node.GetComponent<FlyingSpawner>() != null).ToList();

    public static void StartTimer()
    {
        if (BState is { } s) s.isTimerActive.Value = true;
    }

    public static void StopTimer()
    {
        if (BState is { } s) s.isTimerActive.Value = false;
    }

    /// <summary>No wind; the rigs placed again (birds in flight keep their paths); a new arrow on the bow.</summary>
    public static void ShotReset()
    {
        var game = GameState.Instance;
        var state = BState;
        if (game == null || state == null) return;
        game.wind = 0;
        if (ArcheryEnv.Instance is { } env) env.windDirection = Vector3.Zero;
        SharedControl.RepositionAllTarget(Rigs(), state.currentStage.targetDistance, 0);
        if (PState is { } p)
        {
            p.ShotInit();
            p.DoEngagueArrow.Raise();
        }
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
    }

    public static void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        PState?.DoStartAiming.Raise();
    }

    /// <summary>A draw given up: the normal view again; the arrow stays on the bow.</summary>
    public static void CancelAiming() => MarkerMainCamera.SetNormalFOV();

    /// <summary>The release; no arrow is spent.</summary>
    public static void ShootArrow()
    {
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        if (PState is { } p)
        {
            p.DoStopAiming.Raise();
            p.DoShootArrow.Raise();
        }
        GameState.Instance?.OnArrowNumChange.Raise();
        Target.AllHitWait();
    }

    /// <summary>One use of the equipped arrow item.</summary>
    public static void ShotResult()
    {
        if (UserData.Instance is { } user) user.ConsumeItem(user.GetEquipItem(typeof(ItemArrow)));
    }

    /// <summary>Nothing here: the points fly one by one as the birds fall.</summary>
    public static void PopScoreGatherEffect() { }

    public static void BranchState()
    {
        var state = BState;
        bool timeLeft = state != null && state.gameDuration < (Pref?.classicBonusGameTime ?? 0);
        FsmEntity.SendEventToCurrent(timeLeft ? ContinueEvent : GameOverEvent);
    }

    public static void NextShot()
    {
        if (PState is { } p) p.shotCount++;
    }

    /// <summary>Pays and records the play: cumulative score, coins by the try count's rate times the multiplier, best score.</summary>
    public static void StageGameOver()
    {
        var state = BState;
        var user = UserData.Instance;
        var game = GameState.Instance;
        if (state == null || user == null || game == null) return;
        Audio.PlayOneShot("clear", 0f, null);
        if (ObjectDictionary.GetObject<Template>(CongratulationFxName) is { } confetti)
            MenuManager.Instance.Live()?.mainMenuPanel.Live()?.AttachPrefab(confetti);
        int points = state.currentScore.Value;
        user.classicRecord.cumulativeScore += points;
        int rate = CoinRate(state.currentTryCount);
        long m = (long)user.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward) + 1;
        state.recentRewardMultiply = m;
        int coins = points * rate;
        user.wallet?.AddCredit(CostType.Point, m * coins);
        game.lastScoreMultiply = m;
        game.lastRewardCoin = coins;
        SharedControl.ConsumeBoost(RewardBoostId);
        state.recentGameAchieveBestScore = user.classicBonusRecord.CheckAndUpdateBestScore(state.stageNum, points);
    }

    /// <summary>Coins per point for a play after <paramref name="tryCount"/> earlier plays; 0 without a table.</summary>
    public static int CoinRate(int tryCount)
    {
        var rates = Pref?.classicBonusCoinPerBirdDown;
        if (rates == null || rates.Length == 0) return 0;
        return rates[Math.Clamp(tryCount, 0, rates.Length - 1)];
    }

    public static void BranchNewHighScore() =>
        FsmEntity.SendEventToCurrent(BState is { recentGameAchieveBestScore: true } ? HighScoreEvent : ContinueEvent);

    public static void BranchNextGameType()
    {
        var state = BState;
        bool more = state != null && K * (state.stageNum + 1) < (Pref?.classicMaxStage ?? 0);
        FsmEntity.SendEventToCurrent(more ? NormalEvent : ExitGameEvent);
    }

    /// <summary>
    /// The Classic run moves to the first stage of the next checkpoint. Its state is reset here too:
    /// the Classic screens open before its own reset and would show the last stage's score and
    /// endless arrows.
    /// </summary>
    public static void NextStage()
    {
        if (BState is not { } state || GameState.Instance?.classicState is not { } classic) return;
        classic.InitInfo(K * (state.stageNum + 1));
        classic.InitState();
    }

    /// <summary>Clears the list of flying birds at the stage's start and end.</summary>
    public static void ClearBirdList() => TargetBird.ClearBirdList();
}
