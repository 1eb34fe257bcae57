using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tutorial's steps, called by its flow graph in the order a game runs: the start and end of
/// the game, the target and shot resets, the hints, aiming and release, the flying arrow's
/// listeners (TutorialControl.Listeners.cs), the point flights, the decision and the clear.
/// </summary>
public static partial class TutorialControl
{
    public const string HitEvent = "HIT";
    public const string ContinueEvent = "CONTINUE";
    public const string ClearEvent = "CLEAR";
    public const string SelectEvent = "SELECT";
    /// <summary>"HIT" is only heard in the states whose names begin so.</summary>
    public const string ArrowFlyPrefix = "arrowFly";
    public const string ScorePopName = "tutorialScorePop";
    public const string CongratulationFxName = "congratulationFx";
    /// <summary>The tutorial's one target: the standard face.</summary>
    public const byte TargetId = 0;
    /// <summary>Metres the target's distance may vary either way, halved.</summary>
    public const float TargetSpread = 2f;
    /// <summary>Where a new target is built before it is placed.</summary>
    static readonly Vector3 BuildPosition = new(0, 0, -100);

    // The hints by the step they show at, and the step each hint sets.
    public const string HintStart = "start", HintShoot = "shoot", HintCancel = "cancel", Hint10Score = "10score", HintScoring = "scoreing";
    /// <summary>From this step on the last hint stays open.</summary>
    public const int LastHintStep = 4;

    public static TutorialState? TState => GameState.Instance?.tutorialState;
    public static ArcheryState? PState => GameState.Instance?.playerState;
    static PrefGame? Pref => PrefGame.Instance;

    // ----- Before the scene loads -----

    /// <summary>The venue (the field table's first row) and endless arrows.</summary>
    public static void SelectTutorialStart()
    {
        TState?.InitInfo();
        if (PState is { } seat) seat.infiniyArrowMode = true;
    }

    // ----- The game -----

    /// <summary>The hints from the first; the standard arrow in place of the player's own, which is remembered.</summary>
    public static void OnStartGame()
    {
        MenuTutorialMessage.tutorialStep = -1;
        var game = GameState.Instance;
        if (UserData.Instance is { } user && TState is { } state)
        {
            state.recentArrowEquippment = user.equippedItem.arrow;
            if (Item.listArrow.Count > 0) user.SetEquipItem(Item.listArrow[0]);
        }
        if (game != null)
        {
            game.isGamePlaying = true;
            game.isTutorialPlaying = true;
        }
        if (PState is { } seat) seat.Init();
        Subscribe();
    }

    /// <summary>The player's own arrow back; the listeners go.</summary>
    public static void OnEndGame()
    {
        Unsubscribe();
        if (UserData.Instance is { } user && TState is { } state && state.recentArrowEquippment < Item.listArrow.Count)
            user.SetEquipItem(Item.listArrow[state.recentArrowEquippment]);
        if (GameState.Instance is { } game)
        {
            game.isGamePlaying = false;
            game.isTutorialPlaying = false;
        }
    }

    /// <summary>A new game: no shots, the one standard face at the tutorial's distance.</summary>
    public static void StateReset()
    {
        TState?.InitState();
        Target.AllDestroy();
        SharedControl.MakeTargetObject(TargetId, BuildPosition);
        SharedControl.RepositionAllTarget(Target.list, Pref?.tutorialTargetDistance ?? 0, TargetSpread);
    }

    // ----- The shot -----

    /// <summary>No wind, the face placed again, a new arrow on the bow.</summary>
    public static void ShotReset()
    {
        var game = GameState.Instance;
        if (game == null) return;
        game.wind = 0;
        if (ArcheryEnv.Instance is { } env) env.windDirection = Vector3.Zero;
        SharedControl.RepositionAllTarget(Target.list, Pref?.tutorialTargetDistance ?? 0, TargetSpread);
        if (PState is { } seat)
        {
            seat.ShotInit();
            seat.DoEngagueArrow.Raise();
        }
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
    }

    /// <summary>The hint before a draw: the first one, then the one on the gold, then the gauge's.</summary>
    public static void OpenTutoInWaitForAim()
    {
        switch (MenuTutorialMessage.tutorialStep)
        {
            case -1: ShowHint(HintStart); break;
            case 2: ShowHint(Hint10Score); break;
            case 3: ShowHint(HintScoring); break;
        }
    }

    /// <summary>The hint during a draw: how to shoot, then how to cancel.</summary>
    public static void OpenTutoInAim()
    {
        switch (MenuTutorialMessage.tutorialStep)
        {
            case 0: ShowHint(HintShoot); break;
            case 1: ShowHint(HintCancel); break;
        }
    }

    /// <summary>Closes the hint panel, but for the last hint, which stays.</summary>
    public static void CloseTuto()
    {
        if (MenuTutorialMessage.tutorialStep < LastHintStep) MenuManager.Instance.Live()?.CloseMenu<MenuTutorialMessage>();
    }

    static void ShowHint(string name)
    {
        if (MenuManager.Instance.Live() is not { } manager) return;
        manager.OpenMenu<MenuTutorialMessage>();
        manager.StateChangeMenu<MenuTutorialMessage>(name);
    }

    public static void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        PState?.DoStartAiming.Raise();
    }

    /// <summary>The answer to "CANCEL": the draw is given up and the arrow stays nocked.</summary>
    public static void CancelAiming()
    {
        SharedControl.CancelAiming();
        MarkerMainCamera.SetNormalFOV();
    }

    public static void ShootArrow()
    {
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        if (PState is { } seat)
        {
            seat.DoStopAiming.Raise();
            seat.DoShootArrow.Raise();
            seat.SubArrow(1);
        }
        GameState.Instance?.OnArrowNumChange.Raise();
        Target.AllHitWait();
    }

    // ----- After the shot -----

    public static void ShotResult() { }

    /// <summary>
    /// The shot's points fly one after another along the score gauge, from the old total to the
    /// new. Without the gauge (a scene without it) they have nowhere to land: that is logged and
    /// nothing flies.
    /// </summary>
    public static void PopScoreGatherEffect()
    {
        if (TState is not { } state) return;
        int count = (int)ThisShot().GetScore(ScoreMode.IntegerWithPerfect);
        if (count <= 0) return;
        int total = state.GetTotalScore();
        Audio.PlayOneShot("explo", 0f, null);
        var manager = MenuManager.Instance.Live();
        if (manager?.FindMenuFromPool<MenuTutorialScore>() is not { } gauge)
        {
            Log.Warning("The tutorial has no score gauge: the shot's points do not fly.");
            return;
        }
        if (manager.mainMenuPanel.Live() is not { } panel || ObjectDictionary.GetObject<Template>(ClassicControl.ClassicScoreFx) is not { } fx) return;
        float minX = gauge.GetScorePos(total - count).X;
        float maxX = gauge.GetScorePos(total).X;
        for (int i = 0; i < count; i++)
            panel.AttachPrefabAndGet<ClassicPointFx>(fx)?.Init(minX, maxX, (float)i / count);
    }

    public static void BranchState() => FsmEntity.SendEventToCurrent(DecideState());

    /// <summary>"CLEAR" once the total reaches the target score, else "CONTINUE".</summary>
    public static string DecideState() =>
        (TState?.GetTotalScore() ?? 0) < (Pref?.tutorialTargetScore ?? 0) ? ContinueEvent : ClearEvent;

    public static void NextShot()
    {
        if (PState is { } seat) seat.shotCount++;
    }

    /// <summary>The confetti; the reward on the first clear ever, kept by the flag "tr_0".</summary>
    public static void StageClear()
    {
        Audio.PlayOneShot("clear", 0f, null);
        if (ObjectDictionary.GetObject<Template>(CongratulationFxName) is { } confetti)
            MenuManager.Instance.Live()?.mainMenuPanel.Live()?.AttachPrefab(confetti);
        if (TState is not { } state) return;
        state.getRewardFlag = false;
        if (UserData.Instance is not { flag: { } flag } user || Pref is not { } pref) return;
        if (flag.GetFlag(SharedControl.TutorialFlag) != 0) return;
        flag.SetFlag(SharedControl.TutorialFlag, 1);
        user.wallet?.AddCredit([pref.tutorialReward]);
        state.getRewardFlag = true;
    }

    /// <summary>This shot's entry; a shot that reported nothing counts as no hit.</summary>
    static ArcheryScore ThisShot()
    {
        var board = TState?.scoreboard;
        int index = PState?.shotCount ?? 0;
        return board != null && index < board.Count ? board[index] : default;
    }
}
