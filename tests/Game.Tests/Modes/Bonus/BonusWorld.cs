using System.Text.Json;
using Engine.Assets;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Bonus;

/// <summary>
/// The menu rig on the range's backdrop with a recording graph on top: its play states
/// "waitForAim", "aiming" and "arrowFly" (reached by "GO_" and the name) and a state named for
/// every event the bonus stage sends, so the active state is the last event.
/// </summary>
internal sealed class BonusWorld : IDisposable
{
    public static readonly string[] PlayStates = ["waitForAim", "aiming", "arrowFly"];
    public static readonly string[] Events = ["HIT", "TIME_OVER", "CONTINUE", "GAME_OVER", "HIGHSCORE", "NORMAL", "EXIT_GAME", "NEXT"];

    public BonusWorld()
    {
        World = new MenuWorld();
        var go = string.Join(", ", PlayStates.Select(s => $"\"GO_{s}\": \"{s}\""));
        var to = string.Join(", ", Events.Select(e => $"\"{e}\": \"{e}\""));
        var states = string.Join(", ", PlayStates.Concat(Events).Select(s => $"\"{s}\": {{ \"transitions\": {{ {go}, {to} }} }}"));
        var graph = $$"""{ "name": "bonusRecorder", "start": "waitForAim", "states": { {{states}} } }""";
        Resources.Register("Fsm/bonusRecorder", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("bonusRecorder");
        World.Frames(1);
        PointFlightFx.Random = new Random(1);
        ClassicBonusControl.Random = new Random(1);
        MenuClassicBonusResult.Random = new Random(1);
        rewardMagnitude = BoostItem.dict[ClassicBonusControl.RewardBoostId].option.magnitude;
    }

    /// <summary>Tests change the reward boost's row; it goes back as it was.</summary>
    readonly float rewardMagnitude;

    public MenuWorld World { get; }
    public MenuManager Manager => World.Manager;
    public static GameState Play => GameState.Instance!;
    public static ClassicBonusState State => Play.classicBonusState;
    public static UserData User => UserData.Instance!;
    public static PrefGame Design => PrefGame.Instance!;

    public string Last => FsmEntity.CurrentStateName;

    public void Go(string state) => FsmEntity.SendEventToCurrent("GO_" + state);

    /// <summary>The bonus stage after checkpoint <paramref name="checkNum"/>, started and reset.</summary>
    public void Start(int checkNum = 0)
    {
        int k = Design.classicStageNumPerCheckPoint;
        ClassicBonusControl.SelectBonusStage(checkNum * k + k - 1);
        ClassicBonusControl.OnStartGame();
        ClassicBonusControl.StateReset();
    }

    public void Dispose()
    {
        ClassicBonusControl.OnEndGame();
        BoostItem.dict[ClassicBonusControl.RewardBoostId].option.magnitude = rewardMagnitude;
        World.Dispose();
    }
}
