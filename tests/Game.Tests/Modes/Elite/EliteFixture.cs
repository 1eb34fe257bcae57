using System.Numerics;
using Content;
using Engine.Core;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Elite;

/// <summary>
/// The lobby booted headless and walked to an Elite season as a player goes: the chooser's Elite,
/// a season's button; the Elite graph then waits for the first draw. The shots are drags through
/// the aiming screen, the drag offset turning the sight as the player's finger would.
/// </summary>
sealed class EliteFixture : IDisposable
{
    public const string Graph = "elite";
    public static readonly Vector2 Circle = MenuAimLayout.CircleCentre;
    /// <summary>Canvas pixels of finger offset per canvas pixel the sight is off the board's centre.</summary>
    const float SteerGain = 1.2f;
    /// <summary>The finger never goes further than this from the press point.</summary>
    const float MaxOffset = 200f;
    /// <summary>On the board's gold: a few canvas pixels from its centre.</summary>
    const float OnCentre = 4f;

    public readonly TestGame Game = new(firstScene: MainScene.Name);

    /// <param name="prepare">Runs on the loaded record before the lobby opens (equipment, wallet, flags).</param>
    public EliteFixture(int seed = 1, int season = 0, Action<UserData>? prepare = null)
    {
        SharedControl.SeedRandomDraws(seed);
        Game.Host.Frames(2);
        // Later draws are the player's own: the first-aim tip of a new record steers by itself.
        User.flag!.SetFlag(BowClassic.TipFlag, 1);
        prepare?.Invoke(User);
        Assert.True(Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName is "title" or "tutorialOffer", 600), "the lobby graph never ran");
        // A new record's lobby offers the tutorial first: later.
        if (FsmEntity.CurrentStateName == "tutorialOffer")
        {
            FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
            Assert.True(Game.Host.RunUntil(() => FsmEntity.CurrentStateName == "title", 600));
        }
        FsmEntity.SendEventToCurrent("TAP");
        Assert.True(Game.Host.RunUntil(() => FsmEntity.CurrentStateName == "chooser", 600));
        Manager.FindMenuFromActived<MenuGameTypeSelect>()!.OnButtonSingleSelect(2);
        Assert.True(Game.Host.RunUntil(() => Manager.FindMenuFromActived<MenuEliteSelect>() is { _MenuLifeStep: MenuLifeStep.Live }, 600), "no Elite start screen");
        Manager.FindMenuFromActived<MenuEliteSelect>()!.OnButtonSelect(season);
        Assert.True(WaitFor("waitForAim"), $"the run never waited for a draw; in {FsmEntity.currentFsm?.Name} {FsmEntity.CurrentStateName}");
    }

    public static MenuManager Manager => MenuManager.Instance!;
    public EliteState Run => GameState.Instance!.eliteState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public string MainFile => Path.Combine(Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
    public string State => FsmEntity.currentFsm?.Name == Graph ? FsmEntity.CurrentStateName : "";

    public bool WaitFor(string state, int maxFrames = 3000) => Game.Host.RunUntil(() => State == state, maxFrames);

    /// <summary>Where the sight is off the board's gold, in canvas pixels (y down); none without a board.</summary>
    public static Vector2? SightOff()
    {
        var cam = MarkerMainCamera.cam;
        var gold = Target.list.FirstOrDefault()?.GetHightScoreCenterAnchor();
        if (cam == null || gold == null || MarkerCrosshair.point is not { } sight) return null;
        if (AimCanvas.Project(cam, gold.Position) is not { } board || AimCanvas.Project(cam, sight.Position) is not { } aim) return null;
        var off = (board - aim) * MarkerUICamera.CanvasPixelsPerUnit;
        return new Vector2(off.X, -off.Y);
    }

    /// <summary>
    /// A press in the circle that steers the sight onto the board's gold by holding the finger
    /// aside (the further the sight is off, the further aside), then back on the press point to
    /// hold still, and a release.
    /// </summary>
    public void AimedShot(int maxFrames = 240)
    {
        Game.Host.PointerDown(Circle);
        Game.Host.Frames(2);
        for (int frame = 0; frame < maxFrames && SightOff() is { } off && off.Length() > OnCentre; frame++)
        {
            var finger = off * SteerGain;
            if (finger.Length() > MaxOffset) finger = Vector2.Normalize(finger) * MaxOffset;
            Game.Host.PointerMove(Circle + finger);
            Game.Host.Frame();
        }
        Game.Host.PointerMove(Circle);
        Game.Host.Frames(6);
        Game.Host.PointerUp();
        Game.Host.Frames(2);
    }

    /// <summary>A press held still for a moment and released: the bow is not turned at all.</summary>
    public void Tap(float seconds = 0.6f)
    {
        Game.Host.PointerDown(Circle);
        Game.Host.Seconds(seconds);
        Game.Host.PointerUp();
        Game.Host.Frames(2);
    }

    /// <summary>A shot held hard to one side: it flies wide of the board.</summary>
    public void WideShot()
    {
        Game.Host.PointerDown(Circle);
        Game.Host.Frames(2);
        Game.Host.PointerMove(Circle + new Vector2(MaxOffset * 1.5f, -MaxOffset));
        Game.Host.Seconds(0.8f);
        Game.Host.PointerUp();
        Game.Host.Frames(2);
    }

    /// <summary>Waits until the round is decided: the next draw, the offer or the run's end.</summary>
    public string Settle()
    {
        Game.Host.Frames(2);
        return Game.Host.RunUntil(() => State is "waitForAim" or "checkContinue" or "result" or "", 3000) ? State : "stuck in " + State;
    }

    public List<string> Events() =>
        Game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == Graph && e.Event is not ("FINISHED" or "LOADED")).Select(e => e.Event!).ToList();

    public ModalMenu Offer() => Manager.FindMenuFromActived<ModalAddArrow>() ?? throw new Xunit.Sdk.XunitException($"no continue offer in {State}");

    public void Dispose() => Game.Dispose();
}
