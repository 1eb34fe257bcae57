using System.Numerics;
using Content;
using Engine.Flow;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The range practice booted headless: its start graph has opened the aiming screen, the crosshair and the warning.</summary>
sealed class AimFixture : IDisposable
{
    /// <summary>The aiming circle's centre in the interface world: canvas (360, 980).</summary>
    public static readonly Vector2 Centre = AimCanvas.ToWorld(MenuAimLayout.CircleCentre);

    /// <summary>The graph the aiming screen talks to.</summary>
    public const string StartGraph = "start";

    public readonly TestGame Game = new();

    public AimFixture() => Game.Host.Frames(2);

    public MenuAim Screen => MenuAim.Instance!;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public static float MinimumDraw => PrefGame.Instance!.aimMinimumTime;

    /// <summary>The events the start graph heard from the screens, in order (not the practice's own nocks).</summary>
    public List<string> Events() =>
        Game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == StartGraph && e.Event is not ("FINISHED" or ZelPackage.Sample.SampleControl.NockedEvent))
            .Select(e => e.Event!).ToList();

    public void Dispose() => Game.Dispose();
}
