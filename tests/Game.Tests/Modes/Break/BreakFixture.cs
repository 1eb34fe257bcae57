using System.Numerics;
using Content;
using Engine.Core;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Break;

/// <summary>
/// The lobby booted headless and walked to the Break start screen, the run chosen there: the
/// Break graph plays in its scene. Shots are drawn through the aiming circle as a player does:
/// the finger's offset from the press point turns the sight, read from what the camera shows.
/// </summary>
sealed class BreakFixture : IDisposable
{
    public const string Graph = "break";
    public static readonly Vector2 Circle = MenuAimLayout.CircleCentre;
    /// <summary>Canvas px of finger offset for each canvas px between the sight and the aim point, and the largest offset.</summary>
    const float Gain = 0.8f, MaxOffset = 110f;
    const float OnTarget = 10f;

    public readonly TestGame Game = new(firstScene: MainScene.Name);

    /// <param name="record">Changes the player record before the start screen opens (a saved run, an unlocked Break).</param>
    public BreakFixture(int seed = 1, Action<UserData>? record = null, bool start = true, byte testPile = BreakState.NoTestBlock)
    {
        SharedControl.SeedRandomDraws(seed);
        Game.Host.Frames(2);
        Assert.True(Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName is "title" or "tutorialOffer", 600), "the lobby graph never ran");
        // A new record's lobby offers the tutorial first: later.
        if (FsmEntity.CurrentStateName == "tutorialOffer")
        {
            FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
            Assert.True(Game.Host.RunUntil(() => FsmEntity.CurrentStateName == "title", 600));
        }
        // A player who reached Break has aimed in Classic: the first-aim help is behind them.
        User.flag!.SetFlag(BowClassic.TipFlag, 1);
        record?.Invoke(User);
        foreach (var (e, next) in new[] { ("TAP", "chooser"), ("BREAK", "breakSelect") })
        {
            FsmEntity.SendEventToCurrent(e);
            Assert.True(Game.Host.RunUntil(() => FsmEntity.CurrentStateName == next, 600), $"{e} did not lead to {next}");
        }
        Game.Host.Frames(2);
        if (!start) return;
        Run.testBlockID = testPile;
        Select.OnButtonSelect();
        Assert.True(WaitFor("waitForAim"), $"the round never waited for a draw; in {FsmEntity.currentFsm?.Name} {FsmEntity.CurrentStateName}");
    }

    public static MenuManager Manager => MenuManager.Instance!;
    public MenuBreakSelect Select => Manager.FindMenuFromActived<MenuBreakSelect>()!;
    public BreakState Run => GameState.Instance!.breakState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public string MainFile => Path.Combine(Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
    public string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";

    /// <summary>Runs until the Break graph is in the state, reading any one-time tip that holds the game.</summary>
    public bool WaitFor(string state, int maxFrames = 4000) => Game.Host.RunUntil(() =>
    {
        DismissTip();
        return State == state;
    }, maxFrames);

    public bool WaitForAny(int maxFrames, params string[] states) => Game.Host.RunUntil(() =>
    {
        DismissTip();
        return states.Contains(State);
    }, maxFrames);

    public static void DismissTip()
    {
        if (MenuManager.Instance.Live()?.FindMenuFromActived<MenuTip>() is { } tip && MenuTip.currentTip.Length > 0) tip.OnButtonNextTip();
    }

    /// <summary>Where a player aims: the standing block nearest the middle of those still standing, on the pile that has the most of them.</summary>
    public static Vector3 PileCentre()
    {
        var piles = Target.list.SelectMany(t => t is TargetGroup g ? g.childTarget.Select(c => c.Node) : [t.Node])
            .Select(n => n.GetComponent<BlockPileCommon>())
            .Where(p => p != null && p.standbyAnchor != null)
            .Select(p => p!.standbyAnchor!.Children.Where(b => b.ActiveSelf).ToList())
            .OrderByDescending(b => b.Count)
            .ToList();
        var standing = piles.FirstOrDefault();
        if (standing == null || standing.Count == 0) return Target.list[0].centerAnchor?.Position ?? Target.list[0].Node.Position;
        var sum = Vector3.Zero;
        foreach (var block in standing) sum += block.Position;
        var middle = sum / standing.Count;
        return standing.OrderBy(b => Vector3.DistanceSquared(b.Position, middle)).First().Position;
    }

    /// <summary>Where the camera shows a world point, in canvas px (y down).</summary>
    static Vector2 OnScreen(Vector3 world)
    {
        var v = MarkerMainCamera.cam!.WorldToViewport(world);
        return new Vector2(v.X * Theme.Canvas.X, v.Y * Theme.Canvas.Y);
    }

    /// <summary>
    /// A draw that steers the sight onto a point, as a player watching the screen does: the finger
    /// is held off the press point by the gap the player sees, then brought back to hold still,
    /// and released. Returns the frames the steering took.
    /// </summary>
    public int DrawAt(Vector3 goal, int maxFrames = 900, float holdSeconds = 0.4f)
    {
        DismissTip();
        Game.Host.PointerDown(Circle);
        Game.Host.Frames(2);
        int frames = 0, steady = 0;
        for (; frames < maxFrames && steady < 10; frames++)
        {
            var sight = MarkerCrosshair.GetPosition(Vector3.Distance(MarkerCrosshair.point!.Position, goal));
            var gap = OnScreen(goal) - OnScreen(sight);
            steady = gap.Length() < OnTarget ? steady + 1 : 0;
            var offset = gap * Gain;
            if (offset.Length() > MaxOffset) offset = Vector2.Normalize(offset) * MaxOffset;
            Game.Host.PointerMove(Circle + offset);
            Game.Host.Frame();
        }
        Game.Host.PointerMove(Circle);
        Game.Host.Seconds(holdSeconds);
        Game.Host.PointerUp();
        Game.Host.Frames(2);
        return frames;
    }

    /// <summary>A press held still for a second and released: no steering.</summary>
    public void Tap()
    {
        DismissTip();
        Game.Host.PointerDown(Circle);
        Game.Host.Seconds(1f);
        Game.Host.PointerUp();
        Game.Host.Frames(2);
    }

    /// <summary>Shoots and waits until the graph waits for the next draw or has left the round.</summary>
    public string ShootAndSettle(Action shot)
    {
        shot();
        WaitForAny(4000, "waitForAim", "roundResult", "checkAddArrow", "result");
        return State;
    }

    public List<string> Events() =>
        Game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == Graph && e.Event != "FINISHED").Select(e => e.Event!).ToList();

    public void Dispose() => Game.Dispose();
}
