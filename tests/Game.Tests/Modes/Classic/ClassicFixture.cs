using Engine.Core;
using System.Numerics;
using Content;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

/// <summary>The lobby booted headless and walked to the last recorded checkpoint's first stage: the Classic graph waits for the first draw.</summary>
sealed class ClassicFixture : IDisposable
{
    public const string Graph = "classic";
    public static readonly Vector2 Circle = MenuAimLayout.CircleCentre;

    public readonly TestGame Game = new(firstScene: MainScene.Name);

    /// <summary>The lobby's events from the tutorial's offer (Later) to the Classic layer, each with the state it leads to.</summary>
    static readonly (string lobbyEvent, string next)[] LobbyPath = [(FsmEntity.BackEvent, "title"), ("TAP", "chooser"), ("CLASSIC", "map"), (ClassicControl.SelectEvent, "shortcut"), ("CONTINUE", "classic")];

    public ClassicFixture(int seed = 1)
    {
        SharedControl.SeedRandomDraws(seed);
        Game.Host.Frames(2);
        foreach (var (lobbyEvent, next) in LobbyPath)
        {
            Assert.True(Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby", 600), "the lobby graph never ran");
            if (lobbyEvent == ClassicControl.SelectEvent) ClassicControl.SelectCheckPoint(Math.Max(User.classicRecord.checkPoints.Length - 1, 0));
            FsmEntity.SendEventToCurrent(lobbyEvent);
            Assert.True(Game.Host.RunUntil(() => FsmEntity.CurrentStateName == next || FsmEntity.currentFsm?.Name == Graph, 600), $"{lobbyEvent} did not lead to {next}");
        }
        Assert.True(WaitFor("waitForAim"), $"the stage never waited for a draw; in {FsmEntity.CurrentStateName}");
    }

    public ClassicState Run => GameState.Instance!.classicState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public string MainFile => Path.Combine(Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
    public string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";

    public bool WaitFor(string state, int maxFrames = 3000) => Game.Host.RunUntil(() => State == state, maxFrames);

    /// <summary>A draw from the circle's centre, held aside by <paramref name="aside"/> canvas px, released where it is.</summary>
    public void Draw(Vector2 aside, float seconds = 1f, bool release = true)
    {
        ReadTip();
        Game.Host.PointerDown(Circle);
        Game.Host.Frames(2);
        Game.Host.PointerMove(Circle + aside);
        Game.Host.Seconds(seconds);
        if (release) Game.Host.PointerUp();
        Game.Host.Frames(2);
    }

    /// <summary>Shoots and waits until the graph is at the next draw or has left the shot.</summary>
    public string ShootAndSettle(Vector2 aside, float seconds = 1f)
    {
        Draw(aside, seconds);
        return Settle();
    }

    /// <summary>The face's centre of the stage's target, where a good player aims.</summary>
    public static Vector3? Face() => (Target.GetTarget() ?? (Target.list.Count > 0 ? Target.list[0] : null))?.GetHightScoreCenterAnchor()?.Position;

    /// <summary>A good player's shot: the sight steered onto the face by sliding the finger, then let go; waits as <see cref="ShootAndSettle"/>.</summary>
    public string AimedShotAndSettle()
    {
        ReadTip();
        new Game.Tests.Archery.Shooter(Game.Host).Shoot(Face);
        return Settle();
    }

    string Settle()
    {
        Game.Host.RunUntil(() => State is "waitForAim" or "clearResult" or "perfectResult" or "stageNoClear" or "checkAddArrow", 3000);
        return State;
    }

    /// <summary>A first-time tip (the limited arrows') holds the game until it is read.</summary>
    void ReadTip()
    {
        if (MenuManager.Instance.Live()?.FindMenuFromActived<MenuTip>() is not { } tip) return;
        tip.OnButtonNextTip();
        Game.Host.Frames(2);
    }

    public List<string> Events() =>
        Game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == Graph && e.Event != "FINISHED").Select(e => e.Event!).ToList();

    public void Dispose() => Game.Dispose();
}
