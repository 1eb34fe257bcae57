using System.Text.Json;
using Content;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

/// <summary>
/// The menu rig on the range's backdrop with a recording graph on top: every event the mode
/// screens send moves it to the state of that name, so the active state is the last event.
/// </summary>
internal sealed class ModeScreenWorld : IDisposable
{
    public const string Idle = "idle";
    public static readonly string[] Events = ["SELECT", "CONTINUE", "CLASSIC", "BREAK", "ELITE", "MATCH", "COMPETITION", "TEAM_BATTLE", "BREAK_BATTLE", "FRIEND_MATCH"];

    public ModeScreenWorld()
    {
        World = new MenuWorld();
        var transitions = string.Join(", ", Events.Select(e => $"\"{e}\": \"{e}\""));
        var states = string.Join(", ", Events.Select(e => $"\"{e}\": {{ }}"));
        var graph = $$"""{ "name": "recorder", "start": "{{Idle}}", "states": { "{{Idle}}": { "transitions": { {{transitions}} } }, {{states}} } }""";
        Resources.Register("Fsm/recorder", () => new FsmLayer { layerNum = 0, graph = JsonDocument.Parse(graph).RootElement.Clone() });
        FsmEntity.PushFsmEntity("recorder");
        // Toasts asked for in the first half second of game time wait.
        World.Seconds(ToasterMessage.StartUpDelay + 0.1f);
    }

    public MenuWorld World { get; }
    public MenuManager Manager => World.Manager;

    /// <summary>The last event a screen sent, or <see cref="Idle"/>.</summary>
    public string LastEvent => FsmEntity.currentFsm?.ActiveStateName ?? "";

    public string Toast()
    {
        World.Frames(2);
        return ToasterMessage.Instance!.Shown?.GetComponent<ToasterMessageWithImageText>()!.msgTextMesh!.Content ?? "";
    }

    public static UserData Record => UserData.Instance!;
    public static ClassicState Run => GameState.Instance!.classicState;
    public static int PerCheckPoint => PrefGame.Instance!.classicStageNumPerCheckPoint;

    /// <summary>A record with checkpoints reached, each slot's best, bull's-eye and perfect counts given by the caller.</summary>
    public static ClassicRecord RecordWith(int checkPoints, Func<int, int, (int best, int tries, int perfects)> slot)
    {
        var record = ClassicRecord.CreateNew(PrefGame.Instance!.stdArrowNum);
        for (int c = 1; c < checkPoints; c++) record.AddCheckPointData(c * PerCheckPoint, 10 + c);
        for (int c = 0; c < checkPoints; c++)
            for (int i = 0; i < ClassicCheckPoint.SlotCount; i++)
            {
                var (best, tries, perfects) = slot(c, i);
                record.checkPoints[c].bestScore[i] = best;
                record.checkPoints[c].tryCount[i] = (byte)tries;
                record.checkPoints[c].perfectCount[i] = (byte)perfects;
            }
        return record;
    }

    public T Open<T>() where T : Menu
    {
        var menu = Manager.OpenMenu<T>()!;
        World.Frames(2);
        return menu;
    }

    public void Dispose() => World.Dispose();
}
