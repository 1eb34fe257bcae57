using System.Numerics;
using Engine.Core;
using Engine.Flow;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Classic mode's steps, called by its flow graph in the order a stage runs: the attempt's
/// start and end, the stage and shot resets, aiming and release, the flying arrow's handlers,
/// the shot result, the stage decision, the continue offer and the move to the next stage.
/// </summary>
public static partial class ClassicControl
{
    public const string HitEvent = "HIT";
    public const string ClearEvent = "CLEAR";
    public const string GameOverEvent = "GAME_OVER";
    public const string ContinueEvent = "CONTINUE";
    public const string NormalEvent = "NORMAL";
    public const string BonusEvent = "BONUS";
    public const string SelectEvent = "SELECT";
    /// <summary>"HIT" is only heard in the states whose names begin so.</summary>
    public const string ArrowFlyPrefix = "arrowFly";
    /// <summary>The toast of a continue.</summary>
    public const string ContinueToastKey = "continueGame";
    public const string TipObstacle = "tip-obs";
    public const string TipGlass = "tip-gls";

    /// <summary>Shots at targets farther than this (metres) are fast-forwarded.</summary>
    public const float FastForwardDistance = 20f;
    /// <summary>Where a new target is built before it is placed.</summary>
    static readonly Vector3 BuildPosition = new(0, 0, -100);
    /// <summary>The physics time scale of the pass-through slow motion.</summary>
    public const float PassSlowMotion = 0.01f;
    /// <summary>The bullseyes of one attempt that unlock the achievement.</summary>
    public const int BullseyeMasterCount = 3;
    /// <summary>Shown scores from which a hit is a ten.</summary>
    const float TenScore = 10f;
    const int BullseyeBonusArrows = 2;
    const int GoodBonusArrows = 1;
    /// <summary>Arrows of a continue watched as a video.</summary>
    const int VideoContinueArrows = 1;

    public const string BullseyeMission = "m_01";
    public const string ChainMissionA = "m_09";
    public const string ChainMissionB = "m_10";

    /// <summary>The arrow whose pass-through last slowed the physics: one slow motion an arrow.</summary>
    public static Arrow? prevPassArrow;

    public static ClassicState CState => GameState.Instance!.classicState;
    public static ArcheryState PState => GameState.Instance!.playerState!;
    /// <summary>A copy of the saved record: read from it, write through <see cref="LiveRecord"/>.</summary>
    public static ClassicRecord CRecord => UserData.Instance!.classicRecord;
    public static PrefGame Pref => PrefGame.Instance!;

    /// <summary>The record inside the live player record, for the steps that change it.</summary>
    static ref ClassicRecord LiveRecord => ref UserData.Instance!.classicRecord;

    static int K => Math.Max(Pref.classicStageNumPerCheckPoint, 1);

    /// <summary>Makes the steps nameable in graph files.</summary>
    public static void RegisterFlow() => FlowRegistry.RegisterOperations(typeof(ClassicControl));

    /// <summary>Forgets the pass-through arrow of an earlier world.</summary>
    public static void ResetForNewWorld() => prevPassArrow = null;

    // ----- Selection, before the scene loads -----

    /// <summary>Starts a run at a recorded checkpoint; one the record lacks (or past the ladder) falls back to the last recorded one.</summary>
    public static void SelectCheckPoint(int checkNum)
    {
        int point = PlayableCheckPoint(checkNum);
        CState.InitInfo(point * K);
        StartRun(point != 0);
    }

    /// <summary>Starts a run at a stage of a recorded checkpoint; any other stage falls back to the last recorded checkpoint's first stage.</summary>
    public static void SelectSpecificStagePoint(int stageNum)
    {
        int point = PlayableCheckPoint(stageNum / K);
        if (point != stageNum / K || stageNum < 0) stageNum = point * K;
        CState.InitInfo(stageNum);
        StartRun(CState.currentCheckPoint.stageStartNum != 0);
    }

    /// <summary>The checkpoint index itself when the record holds it below the ladder's end, else the last recorded one that does.</summary>
    public static int PlayableCheckPoint(int checkNum)
    {
        var points = CRecord.checkPoints ?? [];
        int max = Pref.classicMaxStage;
        bool Playable(int i) => i >= 0 && i < points.Length && points[i].stageStartNum == i * K && i * K < max;
        if (Playable(checkNum)) return checkNum;
        for (int i = points.Length - 1; i > 0; i--)
            if (Playable(i)) return i;
        return 0;
    }

    static void StartRun(bool fromSavedArrows)
    {
        var c = CState;
        c.retryCreditCount = 0;
        c.retryRewardAdCount = 0;
        PState.infiniyArrowMode = false;
        SharedControl.UpdateItemOption();
        PState.remainArrow = fromSavedArrows ? c.currentCheckPoint.remainedArrow : PState.quiverArrowCapacity;
    }

    // ----- The attempt -----

    public static void OnStartGame()
    {
        var user = UserData.Instance!;
        var game = GameState.Instance!;
        if (SharedControl.IsInBreakModeArrow(user.GetEquipIndex(typeof(ItemArrow))) && Item.listArrow.Count > 0)
            user.SetEquipItem(Item.listArrow[0]);
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        game.enableBoost = true;
        var seat = PState;
        seat.Init();
        seat.OnArrowHit.Listener += OnArrowHit;
        seat.OnArrowPass.Listener += OnArrowPass;
        seat.OnArrowShoot.Listener += OnArrowShoot;
        SharedControl.UpdateItemOption();
        SharedControl.InitAdVideo();
        UIItemShop.pageNumInit = false;
    }

    public static void OnEndGame()
    {
        Target.speedAddMultiplier = 0;
        if (GameState.Instance is { } game)
        {
            game.isGamePlaying = false;
            game.enableBoost = false;
            game.alreadyUseWindRemove = false;
            if (game.playerState is { } seat)
            {
                seat.OnArrowHit.Listener -= OnArrowHit;
                seat.OnArrowPass.Listener -= OnArrowPass;
                seat.OnArrowShoot.Listener -= OnArrowShoot;
            }
        }
    }

    public static void StateReset()
    {
        var game = GameState.Instance!;
        game.stageClearAddArrow = 0;
        game.alreadyUseWindRemove = false;
        CState.InitState();
        var stage = CState.currentStage;
        Target.speedAddMultiplier = stage.targetAddSpeed;
        Target.AllDestroy();
        SharedControl.MakeTargetObject(stage.targetID, BuildPosition);
        SharedControl.RepositionAllTarget(Target.list, stage.targetDistance, stage.targetDistanceSpread);
        // The clear's arrow no longer shows apart: the counter reads the quiver as it is.
        game.OnArrowNumChange.Raise();
    }

    public static void CheckAndOpenTip()
    {
        if (Target.list.Count == 0 || Target.list[0].Node.GetComponent<TargetMetaInfo>() is not { } meta) return;
        if (meta.isObstacleTaget) MenuTip.OpenTip(TipObstacle);
        if (meta.isGlassTarget) MenuTip.OpenTip(TipGlass);
    }

    // ----- The shot -----

    public static void ShotReset()
    {
        var game = GameState.Instance!;
        var stage = CState.currentStage;
        game.alreadyUseWindRemove = false;
        game.wind = SharedControl.MakeWindStrength(stage.windAppearRatio, stage.windStrength, stage.windStrengthSpread);
        if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(game.wind, 0, 0);
        SharedControl.RepositionAllTarget(Target.list, stage.targetDistance, stage.targetDistanceSpread);
        var seat = PState;
        seat.ShotInit();
        seat.DoEngagueArrow.Raise();
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
    }

    public static void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        PState.DoStartAiming.Raise();
    }

    /// <summary>The answer to "CANCEL": the draw is given up, the arrow stays nocked, the wind stays.</summary>
    public static void CancelAiming() => SharedControl.CancelSeatAiming();

    public static void ShootArrow()
    {
        SharedControl.ReleaseSeatArrow(PState);
        var c = CState;
        if (c.currentStage.arrowLimits != 0 && c.remainLimitArrow.Value > 0) c.remainLimitArrow.Value -= 1;
    }

    // ----- The flying arrow -----

    static void OnArrowShoot(Arrow arrow)
    {
        if (GameState.Instance is { farTargetDist: > FastForwardDistance }) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
    }

    static void OnArrowPass(Arrow arrow, ArcheryScore score, Node? passed)
    {
        if (!ReferenceEquals(arrow, prevPassArrow))
        {
            MarkerMainCamera.Instance?.ShakeCamera();
            PhysicTimeControl.Instance?.SetTimeScale(PassSlowMotion, false);
            PhysicTimeControl.Instance?.SetTimeScale(1f, true);
            prevPassArrow = arrow;
        }
        bool balloon = passed != null && passed.Name.Contains("balloon", StringComparison.OrdinalIgnoreCase);
        Audio.PlayOneShot(balloon ? "smallPop" : "crack", 0f, null);
        var c = CState;
        MergeScore(score);
        c.passCount++;
        c.DoScoreChange.Raise();
    }

    static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        arrow.Node.SetParent(hit.Live(), true);
        var c = CState;
        float shown = score.GetScore(ScoreMode.IntegerWithPerfect);
        if (score.shotGrade == ArcheryGrade.noHit) Audio.PlayOneShot("noHit", 0f, null);
        else if (shown < TenScore) Audio.PlayOneShot("hit", 0f, null);
        else if (score.shotGrade == ArcheryGrade.perfect)
        {
            Audio.PlayOneShot("clap", 0f, null);
            Audio.PlayOneShot("bullseye", 0f, null);
            c.chainedBullseyeCount++;
            if (c.chainedBullseyeCount == BullseyeMasterCount) SharedControl.UnlockAchievement(GPGSIds.achievement_bullseye_master);
        }
        else Audio.PlayOneShot("ten", 0f, null);
        var entry = MergeScore(score);
        c.DoScoreChange.Raise();
        bool gem = (c.currentPerfectTryCount == 0 && c.IsAllBullseye()) || (c.currentTryCount == 0 && score.shotGrade == ArcheryGrade.perfect);
        int fromPasses = (int)(entry.GetScore(ScoreMode.IntegerWithPerfect) - shown);
        if (MenuManager.Instance.Live()?.OpenMenu<MenuClassicScorePop>() is { } pop) pop.Init(entry, fromPasses, gem);
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>Adds a score to this shot's entry (a shot's passes and hit make one entry); returns the entry.</summary>
    public static ArcheryScore MergeScore(ArcheryScore score)
    {
        var board = CState.scoreboard;
        int index = PState.shotCount;
        if (index < board.Count) return board[index] = board[index] + score;
        board.Add(score);
        return score;
    }

    /// <summary>This shot's entry; a shot that reported nothing counts as no hit.</summary>
    static ArcheryScore ThisShot()
    {
        var board = CState.scoreboard;
        int index = PState.shotCount;
        return index < board.Count ? board[index] : default;
    }

    // ----- After the shot -----

    public static void ShotResult()
    {
        var user = UserData.Instance!;
        user.ConsumeItem(user.GetEquipItem(typeof(ItemArrow)));
        int bonus = ThisShot().shotGrade switch
        {
            ArcheryGrade.perfect => BullseyeBonusArrows,
            ArcheryGrade.good => GoodBonusArrows,
            _ => 0,
        };
        if (bonus == 0) return;
        PState.AddArrow(bonus);
        if (MenuManager.Instance.Live()?.OpenMenu<MenuArrowBonus>() is { } popup) popup.Init(bonus);
        if (ThisShot().shotGrade == ArcheryGrade.perfect) AdvanceMission(BullseyeMission, 1);
    }

    /// <summary>Advances a mission; completing it advances the two missions that count completions.</summary>
    static void AdvanceMission(string id, int steps)
    {
        if (!Mission.IncreaseStep(id, steps)) return;
        Mission.IncreaseStep(ChainMissionA, 1);
        Mission.IncreaseStep(ChainMissionB, 1);
    }

    public static void PopScoreGatherEffect()
    {
        int count = (int)ThisShot().GetScore(ScoreMode.IntegerWithPerfect);
        int total = CState.GetTotalScore();
        var manager = MenuManager.Instance.Live();
        var gauge = manager?.FindMenuFromPool<MenuClassicScore>();
        if (count < 1) return;
        Audio.PlayOneShot("explo", 0f, null);
        if (manager?.mainMenuPanel.Live() is not { } panel || ObjectDictionary.GetObject<Engine.Assets.Template>(ClassicScoreFx) is not { } fx) return;
        float minX = gauge?.GetScorePos(total - count) ?? 0f;
        float maxX = gauge?.GetScorePos(total) ?? 0f;
        for (int i = 0; i < count; i++)
            panel.AttachPrefabAndGet<ClassicPointFx>(fx)?.Init(minX, maxX, (float)i / count);
    }

    public const string ClassicScoreFx = "classicScoreFx";

    public static void BranchState() => FsmEntity.SendEventToCurrent(DecideStage());

    /// <summary>"CLEAR" once the total reaches the target, checked first; "GAME_OVER" without arrows or with the limit spent; else "CONTINUE".</summary>
    public static string DecideStage()
    {
        var c = CState;
        if (c.GetTotalScore() >= c.currentStage.targetScore) return ClearEvent;
        if (!PState.HasArrow || (c.currentStage.arrowLimits != 0 && c.remainLimitArrow.Value <= 0)) return GameOverEvent;
        return ContinueEvent;
    }

    public static void NextShot() => PState.shotCount++;

    // ----- The continue offer -----

    /// <summary>One continue by video an attempt; paid ones have no limit.</summary>
    public static bool VideoContinueOffered => CState.retryRewardAdCount < 1;

    public static void CheckAddArrow()
    {
        Action? sub = VideoContinueOffered ? CheckAddArrowRewardAdYes : null;
        SharedControl.CheckDialogeContinueGame(CheckAddArrowCreditYes, sub, CheckAddArrowCancel);
    }

    public static void CheckAddArrowCreditYes()
    {
        ContinueToast();
        AddArrows(Pref.continueAddArrowNum);
        CState.remainLimitArrow.Value = CState.currentStage.arrowLimits;
        CState.retryCreditCount++;
        FsmEntity.SendEventToCurrent(ContinueEvent);
    }

    public static void CheckAddArrowRewardAdYes()
    {
        ContinueToast();
        AddArrows(VideoContinueArrows);
        CState.remainLimitArrow.Value = CState.currentStage.arrowLimits;
        CState.retryRewardAdCount++;
        FsmEntity.SendEventToCurrent(ContinueEvent);
    }

    public static void CheckAddArrowCancel() => FsmEntity.SendEventToCurrent(GameOverEvent);

    /// <summary>Arrows into the quiver (capped by it), shown at once.</summary>
    static void AddArrows(int n)
    {
        PState.AddArrow(n);
        GameState.Instance!.OnArrowNumChange.Raise();
    }

    static void ContinueToast() => ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(ContinueToastKey), null, "impact");

    // ----- Moving on -----

    public static void BranchNextGameType() =>
        FsmEntity.SendEventToCurrent(CState.stageNum % K < K - 1 ? NormalEvent : BonusEvent);

    public static void NextStage()
    {
        if (CState.stageNum < Pref.classicMaxStage - 1) CState.InitInfo(CState.stageNum + 1);
    }

    /// <summary>The bonus stage after this checkpoint's last stage; it carries the run on to the next checkpoint.</summary>
    public static void NextToBonusStage()
    {
        if (CState.stageNum < Pref.classicMaxStage) ClassicBonusControl.SelectBonusStage(CState.stageNum);
    }

    public static void RollbackStage()
    {
        PState.remainArrow = CState.beforeGameState.remainArrow;
        GameState.Instance!.OnArrowNumChange.Raise();
    }
}
