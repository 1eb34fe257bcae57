using System.Numerics;
using Engine.Core;
using Engine.Flow;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Elite mode's steps, called by its flow graph: an endless run of one-arrow rounds, each
/// passed by reaching the round's clear score; quick releases and streaks of good shots raise
/// the points, which the run pays out as coins at its end.
/// </summary>
public static partial class EliteControl
{
    public const string HitEvent = "HIT";
    public const string ContinueEvent = "CONTINUE";
    public const string GameOverEvent = "GAME_OVER";
    public const string HighScoreEvent = "HIGHSCORE";
    public const string SelectEvent = "SELECT";
    /// <summary>"HIT" is only heard in the states whose names begin so.</summary>
    public const string ArrowFlyPrefix = "arrowFly";
    public const string ShotPrefix = "[shot]";
    public const string RoundPrefix = "[elite]";
    /// <summary>Shown scores from which a hit sounds as a ten.</summary>
    const float TenScore = 10f;
    /// <summary>Where a new target is built before it is placed.</summary>
    static readonly Vector3 BuildPosition = new(0, 0, -100);

    public static EliteState EState => GameState.Instance!.eliteState;
    public static ArcheryState PState => GameState.Instance!.playerState!;
    /// <summary>A copy of the saved record: read from it, write the whole record back.</summary>
    public static EliteRecord ERecord => UserData.Instance!.eliteRecord;
    static PrefGame Pref => PrefGame.Instance!;

    /// <summary>Makes the steps nameable in graph files.</summary>
    public static void RegisterFlow() => FlowRegistry.RegisterOperations(typeof(EliteControl));

    // ----- Selection, before the scene loads -----

    /// <summary>A run of a season from its first round, with endless arrows.</summary>
    public static void SelectEliteNewStart(int seasonNum)
    {
        EState.InitInfo(seasonNum, 0);
        PState.infiniyArrowMode = true;
    }

    // ----- The run -----

    /// <summary>
    /// The run plays with the standard arrow: the player's own is remembered for the end of the
    /// run and for every save made while it plays. The season's field loads here.
    /// </summary>
    public static void OnStartGame()
    {
        var user = UserData.Instance!;
        var game = GameState.Instance!;
        var state = EState;
        if (state.recentArrowEquippment < 0) state.recentArrowEquippment = user.equippedItem.arrow;
        if (Item.listArrow.Count > 0) user.SetEquipItem(Item.listArrow[0]);
        SharedControl.LoadFieldScene(state.currentField);
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        // Boosts neither count nor wear down in Elite.
        game.enableBoost = false;
        var seat = PState;
        seat.Init();
        Subscribe();
        SharedControl.UpdateItemOption();
    }

    /// <summary>The player's own arrow back; the run's listeners gone.</summary>
    public static void OnEndGame()
    {
        Target.speedAddMultiplier = 0;
        Unsubscribe();
        if (GameState.Instance is not { } game) return;
        game.isGamePlaying = false;
        game.enableBoost = false;
        // Without a started run there is nothing to give back, and the equipment stays as it is.
        var state = game.eliteState;
        int own = state.recentArrowEquippment;
        if (UserData.Instance is { } user && own >= 0 && Item.listArrow.Count > 0)
            user.SetEquipItem(Item.listArrow[own < Item.listArrow.Count ? own : 0]);
        state.recentArrowEquippment = -1;
    }

    /// <summary>A run from its first shot: empty lists, the shot count from 0, the round's target.</summary>
    public static void StateReset()
    {
        var state = EState;
        state.InitState();
        PState.Init();
        if (state.currentRound is { } round) ReplaceTarget(round);
    }

    // ----- The shot -----

    /// <summary>
    /// The round's row; every few rounds a new target (round 0 always), the others keep the
    /// earlier one at a new distance; the round's wind; a new arrow on the bow.
    /// </summary>
    public static void ShotReset()
    {
        var game = GameState.Instance!;
        var state = EState;
        state.InitShot();
        if (state.currentRound is not { } round)
        {
            Log.Error($"The Elite season {state.seasonNum} has no rounds.");
            return;
        }
        game.alreadyUseWindRemove = false;
        if (IsReplaceRound(state.roundNum.Value, Pref.eliteRoundNumPerReplaceTarget)) ReplaceTarget(round);
        game.wind = SharedControl.MakeWindStrength(round.windAppearRatio, round.windStrength, round.windStrengthSpread);
        if (ArcheryEnv.Instance is { } env) env.windDirection = new Vector3(game.wind, 0, 0);
        SharedControl.RepositionAllTarget(Target.list, round.targetDistance, round.targetDistanceSpread);
        var seat = PState;
        seat.ShotInit();
        seat.DoEngagueArrow.Raise();
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
        PrintRound(state, round);
    }

    /// <summary>"[elite] round R clear C board D m at A deg": where the player has to look for the board (scripts aim by it).</summary>
    static void PrintRound(EliteState state, EliteRound round)
    {
        if (Target.list.Count == 0) return;
        var at = Target.list[0].Node.Position;
        float bearing = MathF.Atan2(at.X, at.Z) * 180f / MathF.PI;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{RoundPrefix} round {state.roundNum.Value + 1} clear {round.clearScore} board {at.Length():0.0} m at {bearing:0.0} deg"));
    }

    /// <summary>The wind gauge with this round's wind, from the second shot of the game on.</summary>
    public static void ShowWind()
    {
        SharedControl.OpenWindGauge();
        MenuManager.Instance.Live()?.FindMenuFromActived<MenuWindGauge>()?.Refresh();
    }

    /// <summary>
    /// The round's target in place of every other. The old ones go at the frame's end but leave the
    /// list now: placed with the new one they would spend a draw, keep the new board off their
    /// spot and count in the far distance.
    /// </summary>
    static void ReplaceTarget(EliteRound round)
    {
        Target.AllDestroy();
        Target.list.RemoveAll(t => t.Node.IsDestroyRequested);
        SharedControl.MakeTargetObject(round.targetID, BuildPosition);
    }

    /// <summary>A new target at every multiple of the interval; an interval of 0 replaces it at round 0 only.</summary>
    public static bool IsReplaceRound(int roundNum, int perReplace) =>
        perReplace > 0 ? roundNum % perReplace == 0 : roundNum == 0;

    public static void StartAiming()
    {
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        PState.DoStartAiming.Raise();
    }

    /// <summary>The answer to "CANCEL": the draw is given up, the arrow stays nocked, the wind stays.</summary>
    public static void CancelAiming() => SharedControl.CancelSeatAiming();

    /// <summary>The normal view, "shoot", the draw stopped and the arrow shot, one arrow taken, the targets waiting for the hit.</summary>
    public static void ShootArrow() => SharedControl.ReleaseSeatArrow(PState);

    /// <summary>Nothing: the hit recorded the shot.</summary>
    public static void ShotResult() { }

    public static void BranchState() => FsmEntity.SendEventToCurrent(DecideRound());

    /// <summary>"CONTINUE" when the last shot's whole score reaches the round's clear score, else "GAME_OVER" (also with no shot).</summary>
    public static string DecideRound()
    {
        var state = EState;
        if (state.scoreboard.Count == 0 || state.currentRound is not { } round) return GameOverEvent;
        return state.scoreboard[^1].GetScore(ScoreMode.Integer) >= round.clearScore ? ContinueEvent : GameOverEvent;
    }

    public static void NextShot()
    {
        PState.shotCount++;
        EState.roundNum.Value += 1;
    }

    public static void BranchNewHighScore() =>
        FsmEntity.SendEventToCurrent(EState.recentGameAchieveBestScore ? HighScoreEvent : ContinueEvent);

    /// <summary>The next run of the same season starts again at round 0.</summary>
    public static void RollbackStage() => SelectEliteNewStart(EState.seasonNum);
}
