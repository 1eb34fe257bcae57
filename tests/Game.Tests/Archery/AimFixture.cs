using System.Numerics;
using Content;
using Engine.Flow;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The aim developer scene booted headless: its graph has opened the aiming screen, the crosshair and the warning.</summary>
sealed class AimFixture : IDisposable
{
    /// <summary>The aiming circle's centre in the interface world: canvas (360, 980).</summary>
    public static readonly Vector2 Centre = AimCanvas.ToWorld(MenuAimLayout.CircleCentre);

    public readonly TestGame Game = new(firstScene: AimScene.SceneName);

    public AimFixture() => Game.Host.Frames(2);

    public MenuAim Screen => MenuAim.Instance!;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public static float MinimumDraw => PrefGame.Instance!.aimMinimumTime;

    /// <summary>The events the aim graph heard, in order.</summary>
    public List<string> Events() =>
        Game.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Event && e.Graph == AimScene.FlowLayer && e.Event != "FINISHED").Select(e => e.Event!).ToList();

    public void Dispose() => Game.Dispose();
}
