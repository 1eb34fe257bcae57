using System.Text.Json;
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Elite;

/// <summary>
/// The booted game with an Elite run of a season started by its steps, under a recording graph:
/// every event the steps send moves it to the state of that name.
/// </summary>
sealed class EliteStepsFixture : IDisposable
{
    public const string Idle = "idle";
    static readonly string[] Events = ["HIT", "CONTINUE", "GAME_OVER", "HIGHSCORE"];

    public readonly TestGame Game = new();

    public EliteStepsFixture(int season = 0)
    {
        Game.Host.Frame();
        var transitions = string.Join(", ", Events.Select(e => $"\"{e}\": \"{e}\""));
        var states = string.Join(", ", Events.Select(e => $"\"{e}\": {{ \"transitions\": {{ {transitions} }} }}"));
        var graph = $$"""{ "name": "recorder", "start": "{{Idle}}", "states": { "{{Idle}}": { "transitions": { {{transitions}} } }, {{states}} } }""";
        Resources.Register("Fsm/recorder", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("recorder");
        SharedControl.SeedRandomDraws(1);
        EliteControl.SelectEliteNewStart(season);
        EliteControl.OnStartGame();
        EliteControl.StateReset();
    }

    public EliteState Run => GameState.Instance!.eliteState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public PrefGame Pref => PrefGame.Instance!;
    /// <summary>The last event a step sent, or <see cref="Idle"/>.</summary>
    public string LastEvent => FsmEntity.currentFsm?.ActiveStateName ?? "";

    public Arrow NewArrow() => Resources.Load<Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<Arrow>()!;

    /// <summary>One shot landing and the round moving on, as the graph runs them.</summary>
    public void Shot(float score, float aimTime, int grade)
    {
        Seat.OnArrowHit.Raise(NewArrow(), new ArcheryScore(score, aimTime, grade), null);
        EliteControl.NextShot();
    }

    /// <summary>Puts an ExtraReward option of this size on the equipped character.</summary>
    public void WearReward(float magnitude)
    {
        var character = User.GetEquipItem(typeof(ItemCharacter))!;
        character.option = [new ItemOption(ItemOptionType.ExtraReward, 0, 1, magnitude)];
    }

    public void Dispose()
    {
        EliteControl.OnEndGame();
        Game.Dispose();
    }
}
