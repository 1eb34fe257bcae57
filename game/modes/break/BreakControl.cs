using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Flow;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Break mode's steps, called by its flow graph in the order a run uses them: the run's
/// selection, start and end, the round and shot set-ups, aiming and release, the flying arrow's
/// and the piles' handlers, the shot result and the branch of the round. The round ends, the
/// continue offer and the saved run are in BreakControl.Results.cs.
/// </summary>
public static partial class BreakControl
{
    public const string HitEvent = "HIT";
    public const string SleepAllEvent = "SLEEP_ALL";
    public const string BonusEvent = "BONUS";
    public const string NormalEvent = "NORMAL";
    public const string NewRoundEvent = "NEW_ROUND";
    public const string ContinueRoundEvent = "CONTINUE_ROUND";
    public const string GameOverEvent = "GAME_OVER";
    public const string ContinueEvent = "CONTINUE";
    public const string SelectEvent = "SELECT";
    /// <summary>"HIT" is only heard in the states whose names begin so.</summary>
    public const string ArrowFlyPrefix = "arrowFly";
    /// <summary>The one state in which the piles' count is heard.</summary>
    public const string WaitForSleepState = "waitForPhysicSleep";
    public const string TipBlankArrow = "tip-bArrow";
    public const string TipObstacle = "tip-obs";
    public const string BreakScoreFx = "breakScoreFx";
    public const string ShotPrefix = "[shot]";

    /// <summary>Shots at targets farther than this (metres) are fast-forwarded.</summary>
    public const float FastForwardDistance = 20f;
    /// <summary>The pile never stands farther than this (metres).</summary>
    public const float MaxTargetDistance = 60f;
    /// <summary>The arrow's push on what it strikes is its momentum divided by this.</summary>
    public const float ImpulseDivisor = 3f;
    /// <summary>An explosion's radius is its strength divided by this.</summary>
    public const float ExplosionRadiusDivisor = 5f;
    static readonly Vector3 BuildPosition = new(0, 0, -100);
    const int FirstShotBonusArrows = 2, LaterShotBonusArrows = 1;

    public static BreakState BState => GameState.Instance!.breakState;
    public static ArcheryState PState => GameState.Instance!.playerState!;
    /// <summary>A copy of the saved record: every writer writes the whole record back (<see cref="WriteRecord"/>).</summary>
    public static BreakRecord BRecord => UserData.Instance!.breakRecord;
    public static PrefGame Pref => PrefGame.Instance!;

    static int P => Math.Max(Pref.breakRoundNumPerSeason, 1);

    static bool listening;

    /// <summary>Makes the steps nameable in graph files.</summary>
    public static void RegisterFlow() => FlowRegistry.RegisterOperations(typeof(BreakControl));

    /// <summary>Forgets the listeners of an earlier world.</summary>
    public static void ResetForNewWorld()
    {
        listening = false;
        OnDisplayFinalScore = default;
    }

    /// <summary>Raised with the round's score when the whole pile is down.</summary>
    public static ZelAction<int> OnDisplayFinalScore;

    // ----- Selection, before the scene loads -----

    /// <summary>A new run from the first round; a saved run is left alone.</summary>
    public static void SelectBreakNewStart()
    {
        var s = BState;
        s.InitInfo(0, 0);
        s.retryCreditCount = 0;
        s.retryRewardAdCount = 0;
        s.seasonBonusScore = 0;
        var first = BreakState.GetRound(0, 0);
        s.currentTarget = DrawPile(first);
        s.currentObstancle = DrawObstacle(first);
        s.totalReward = 0;
        s.totalScore.Value = 0;
        BeginRun(PState.quiverArrowCapacity);
    }

    /// <summary>Resumes the saved run at the round after the last one it ended, or starts a new one when none is saved.</summary>
    public static void SelectBreakContinue()
    {
        var saved = BRecord.savedBreakRound;
        if (saved.continueRound <= 0)
        {
            SelectBreakNewStart();
            return;
        }
        var s = BState;
        s.seasonBonusScore = saved.seasonBonusScore;
        s.currentTarget = saved.nextTargetId;
        s.currentObstancle = saved.nextObstacleId;
        s.totalReward = saved.totalEarnedReward;
        s.totalScore.Value = saved.recentTotalScore;
        s.InitInfo(saved.continueRound / P, saved.continueRound);
        s.retryCreditCount = 0;
        s.retryRewardAdCount = 0;
        BeginRun(saved.remainArrow);
    }

    public static void RollbackStage() => SelectBreakNewStart();

    static void BeginRun(int arrows)
    {
        var s = BState;
        s.savedRunDropPending = false;
        s.rewardCollected = false;
        s.roundEndSavedRun = false;
        PState.infiniyArrowMode = false;
        PState.remainArrow = arrows;
        SharedControl.UpdateItemOption();
        GameState.Instance!.OnArrowNumChange.Raise();
    }

    static byte DrawPile(BreakRound row) => (byte)SharedControl.random.Next(row.blockStart, row.blockEnd + 1);

    static byte DrawObstacle(BreakRound row) =>
        row.obsStart == TargetDict.NoTarget ? TargetDict.NoTarget : (byte)SharedControl.random.Next(row.obsStart, Math.Max(row.obsStart, row.obsEnd) + 1);

    // ----- The run -----

    public static void OnStartGame()
    {
        var game = GameState.Instance!;
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        game.enableBoost = true;
        if (!listening)
        {
            PState.OnArrowHit.Listener += OnArrowHit;
            PState.OnArrowShoot.Listener += OnArrowShoot;
            BlockPile.OnAllBlockPileSleeped.Listener += OnAllBlockPileSleep;
            BlockPile.OnEachBlockPileSleeped.Listener += OnEachBlockPileSleep;
            listening = true;
        }
        SharedControl.InitAdVideo();
        UIItemShop.pageNumInit = false;
    }

    public static void OnEndGame()
    {
        Target.speedAddMultiplier = 0;
        if (GameState.Instance is not { } game) return;
        game.isGamePlaying = false;
        game.enableBoost = false;
        game.alreadyUseWindRemove = false;
        if (!listening) return;
        if (game.playerState is { } seat)
        {
            seat.OnArrowHit.Listener -= OnArrowHit;
            seat.OnArrowShoot.Listener -= OnArrowShoot;
        }
        BlockPile.OnAllBlockPileSleeped.Listener -= OnAllBlockPileSleep;
        BlockPile.OnEachBlockPileSleeped.Listener -= OnEachBlockPileSleep;
        listening = false;
    }

    /// <summary>"BONUS" before the season's last round, then "NORMAL" in every case.</summary>
    public static void BranchGameType()
    {
        if (BState.IsBonusRound) FsmEntity.SendEventToCurrent(BonusEvent);
        FsmEntity.SendEventToCurrent(NormalEvent);
    }

    // ----- The round -----

    public static void RoundReset()
    {
        var game = GameState.Instance!;
        game.alreadyUseWindRemove = false;
        PState.Init();
        var s = BState;
        s.InitState();
        Target.AllDestroy();
        // The last round's piles go at the frame's end: out of the list now, so only this round's are placed and counted.
        Target.list.RemoveAll(t => t.rootTarget);
        SharedControl.MakeTargetObject(s.currentTarget, BuildPosition);
        SharedControl.MakeTargetObject(s.currentObstancle, BuildPosition);
        float distance = Math.Min(MaxTargetDistance, s.currentRound.targetDistance + s.seasonNum);
        SharedControl.RepositionAllTarget(Target.list, distance, 0);
        SharedControl.UpdateItemOption();
        foreach (var target in Target.list)
            if (target.Node.GetComponent<TargetOptBlockPileMove>() is { } moving) moving.InitState(s.currentRound.isMoved);
        BlockPile.RoundReset();
        Target.AllReset();
        game.farTargetDist = SharedControl.GetFarTargetDist();
        game.stageClearAddArrow = 0;
        game.OnArrowNumChange.Raise();
        PrintPile(s);
    }

    /// <summary>"[break] round R pile ID at X Z": where the round's pile stands, for scripts that aim at it.</summary>
    static void PrintPile(BreakState s)
    {
        var pile = Target.list.FirstOrDefault(t => t.Node.GetComponent<BlockPileMetaInfo>() != null);
        if (pile == null) return;
        var at = pile.Node.Position;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{RoundPrefix} round {s.roundNum.Value + 1} pile {s.currentTarget} at {at.X:0.00} {at.Z:0.00}"));
    }

    public static void CheckAndOpenTip() =>
        MenuTip.OpenTip(BState.currentRound.obsStart == TargetDict.NoTarget ? TipBlankArrow : TipObstacle);

    // ----- The shot -----

    public static void ShotReset()
    {
        var game = GameState.Instance!;
        var s = BState;
        var row = s.currentRound;
        game.alreadyUseWindRemove = false;
        float curve = Pref.breakWindStrengthCurve?.Evaluate(s.seasonNum) ?? 1f;
        game.wind = SharedControl.MakeWindStrength(row.windAppearRatio, row.windStrength, row.windStrengthSpread) * curve;
        if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(game.wind, 0, 0);
        PState.ShotInit();
        PState.DoEngagueArrow.Raise();
        Target.AllReady();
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
        var s = BState;
        if (s.currentRoundLimitArrow > 0 && s.remainLimitArrow.Value > 0) s.remainLimitArrow.Value -= 1;
    }

    // ----- The flying arrow and the piles -----

    static void OnArrowShoot(Arrow arrow)
    {
        if (GameState.Instance is { farTargetDist: > FastForwardDistance }) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
    }

    static void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        arrow.Node.SetParent(hit.Live(), true);
        BlockPile.DoBlockPileHit.Raise();
        if (hit.Live() is { } struck)
        {
            Audio.PlayOneShot("can", 0f, null);
            if (struck.GetComponent<Rigidbody>() is { } body && arrow._rigid is { } shaft)
                body.AddForce(arrow._prevVelocity * shaft.Mass / ImpulseDivisor, ForceMode.Impulse);
            float power = UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.Power) ?? 0f;
            if (power > 0) ExploForceToTarget(arrow._prevPosition, power);
        }
        else Audio.PlayOneShot("hit", 0f, null);
        if (FsmEntity.CurrentStateName.StartsWith(ArrowFlyPrefix, StringComparison.Ordinal)) FsmEntity.SendEventToCurrent(HitEvent);
    }

    /// <summary>Every standing block of every pile of the round takes an explosion of that strength at the point.</summary>
    public static void ExploForceToTarget(Vector3 position, float strength)
    {
        float radius = strength / ExplosionRadiusDivisor;
        foreach (var target in Target.list.ToArray())
        {
            IEnumerable<BlockPileCommon?> piles = target is TargetGroup group
                ? group.childTarget.Select(c => c.Exists() ? c.Node.GetComponent<BlockPileCommon>() : null)
                : [target.Node.GetComponent<BlockPileCommon>()];
            foreach (var pile in piles)
            {
                if (pile == null || pile.standbyAnchor == null) continue;
                foreach (var rb in pile.pileRigid)
                    if (rb.Node.Parent == pile.standbyAnchor) rb.AddExplosionForce(strength, position, radius);
            }
        }
    }

    /// <summary>A block has fallen: its token flies to the gauge's place of the round score, which then counts it.</summary>
    static void OnEachBlockPileSleep(BlockPile pile, Node block)
    {
        var s = BState;
        var manager = MenuManager.Instance.Live();
        if (manager?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Template>(BreakScoreFx) is { } fx && !MenuManager.IsWarmingUp)
        {
            float x = manager.FindMenuFromPool<MenuBreakScore>()?.GetScorePos(s.roundScore.Value) ?? 0f;
            panel.AttachPrefabAndGet<BreakPointFx>(fx)?.Init(x, block);
        }
        s.roundScore.Value += 1;
    }

    /// <summary>A pile has rested: its count joins this shot's entry; once every pile of the round has reported, "SLEEP_ALL".</summary>
    static void OnAllBlockPileSleep(BlockPile pile, BreakScore count)
    {
        var s = BState;
        int k = PState.shotCount;
        var board = s.scoreboard;
        if (k < board.Count) board[k] += count;
        else board.Add(count);
        if (k == 0) s.firstShotScore = s.roundScore.Value;
        var entry = k < board.Count ? board[k] : board[^1];
        if (entry.totalCount >= BlockPile.totalBlockCount && FsmEntity.CurrentStateName == WaitForSleepState)
        {
            s.DoScoreChange.Raise();
            FsmEntity.SendEventToCurrent(SleepAllEvent);
        }
    }

    // ----- After the shot -----

    public static void ShotResult()
    {
        var user = UserData.Instance!;
        user.ConsumeItem(user.GetEquipItem(typeof(ItemArrow)));
        var s = BState;
        int shot = PState.shotCount;
        var entry = shot < s.scoreboard.Count ? s.scoreboard[shot] : default;
        int down = s.GetScoreOfShot(shot) - s.GetScoreOfShot(shot - 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ShotPrefix} {shot + 1} score {Math.Max(down, 0)} grade {s.GetScoreGrade()}"));
        if (!entry.IsClear) return;
        int bonus = shot == 0 ? FirstShotBonusArrows : LaterShotBonusArrows;
        PState.AddArrow(bonus);
        GameState.Instance!.OnArrowNumChange.Raise();
        if (MenuManager.Instance.Live()?.OpenMenu<MenuArrowBonus>() is { } popup) popup.Init(bonus);
    }

    public static void DisplayTotalScore()
    {
        var s = BState;
        if (s.roundScore.Value >= s.fullScore) OnDisplayFinalScore.Raise(s.GetScore());
    }

    /// <summary>"NEW_ROUND" once enough blocks are down, "GAME_OVER" without arrows or with the limit spent, else "CONTINUE_ROUND".</summary>
    public static void BranchState() => FsmEntity.SendEventToCurrent(DecideShot());

    public static string DecideShot()
    {
        var s = BState;
        int shot = PState.shotCount;
        int c = shot < s.scoreboard.Count ? s.scoreboard[shot].ClearCount : 0;
        if (c >= s.fullScore || c >= s.targetScore) return NewRoundEvent;
        if (!PState.HasArrow || (s.currentRoundLimitArrow != 0 && s.remainLimitArrow.Value <= 0)) return GameOverEvent;
        return ContinueRoundEvent;
    }

    public static void NextShot() => PState.shotCount++;
}
