using System.Text.Json;
using Engine.Assets;
using Engine.Flow;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Break;

/// <summary>
/// The menu rig on the range's backdrop with a recording graph on top: its states
/// "waitForPhysicSleep", "arrowFly" and "other" (reached by "GO_" and the name), so the tests
/// choose the state the steps see; every event the steps send is in the flow log.
/// </summary>
internal sealed class BreakWorld : IDisposable
{
    public static readonly string[] States = ["other", BreakControl.WaitForSleepState, "arrowFly"];
    public static readonly string[] Events =
    [
        "HIT", "SLEEP_ALL", "BONUS", "NORMAL", "NEW_ROUND", "CONTINUE_ROUND", "GAME_OVER", "CONTINUE", "STRIKE", "SPARE", "CLEAR",
        "HIGHSCORE", "FIELD_CHANGE", "RETRY_GAME", "EXIT_GAME", "SELECT",
    ];

    readonly float rewardMagnitude;

    public BreakWorld()
    {
        World = new MenuWorld();
        var go = string.Join(", ", States.Select(s => $"\"GO_{s}\": \"{s}\""));
        // Every event is heard in every state and keeps it, so the log holds each one sent.
        var states = string.Join(", ", States.Select(s => $"\"{s}\": {{ \"transitions\": {{ {go} }} }}"));
        var graph = $$"""{ "name": "breakRecorder", "start": "other", "states": { {{states}} } }""";
        Resources.Register("Fsm/breakRecorder", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("breakRecorder");
        World.Frames(1);
        PointFlightFx.Random = new Random(1);
        SharedControl.SeedRandomDraws(1);
        rewardMagnitude = BoostItem.dict[BreakControl.RewardBoostId].option.magnitude;
    }

    public MenuWorld World { get; }
    public MenuManager Manager => World.Manager;
    public static BreakState Run => GameState.Instance!.breakState;
    public static ArcheryState Seat => GameState.Instance!.playerState!;
    public static UserData User => UserData.Instance!;
    public static PrefGame Design => PrefGame.Instance!;
    public static int P => Design.breakRoundNumPerSeason;

    public void Go(string state)
    {
        FsmEntity.SendEventToCurrent("GO_" + state);
        World.Frames(1);
    }

    /// <summary>The events the steps sent to the recording graph, in order.</summary>
    public List<string> Sent() => World.Game.Host.FlowLog
        .Where(e => e.Kind == FlowTraceKind.Event && e.Graph == "breakRecorder" && e.Event != null && Events.Contains(e.Event))
        .Select(e => e.Event!).ToList();

    /// <summary>A new run moved to a round with a pile, reset: its targets built 12 m out.</summary>
    public void StartAt(int round, byte pile, int arrows = 10, int cans = 0)
    {
        BreakControl.SelectBreakNewStart();
        Run.seasonBonusScore = cans;
        BreakControl.OnStartGame();
        Run.InitInfo(round / P, round);
        Run.currentTarget = pile;
        Run.currentObstancle = TargetDict.NoTarget;
        BreakControl.RoundReset();
        Seat.remainArrow = arrows;
    }

    /// <summary>Makes the shot's count as the piles would report it: blocks down so far of the round's full pile.</summary>
    public static void Count(int downSoFar)
    {
        int k = Seat.shotCount;
        while (Run.scoreboard.Count <= k) Run.scoreboard.Add(default);
        Run.scoreboard[k] = new BreakScore(Run.fullScore, Run.fullScore - downSoFar);
        if (k == 0) Run.firstShotScore = downSoFar;
        Run.roundScore.Value = downSoFar;
    }

    /// <summary>An active reward boost of the given ExtraReward magnitude (0: none).</summary>
    public static void RewardBoost(float magnitude)
    {
        User.flag!.SetFlag(SharedControl.BoostFlag(BreakControl.RewardBoostId), magnitude > 0 ? 3 : 0);
        BoostItem.dict[BreakControl.RewardBoostId].option.magnitude = magnitude;
    }

    public void Dispose()
    {
        BreakControl.OnEndGame();
        BoostItem.dict[BreakControl.RewardBoostId].option.magnitude = rewardMagnitude;
        World.Dispose();
    }
}
