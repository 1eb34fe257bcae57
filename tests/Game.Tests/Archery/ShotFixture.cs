using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>A booted range with its own targets only, and helpers to shoot and record what the seat reports.</summary>
sealed class ShotFixture : IDisposable
{
    public readonly TestGame Game = new();
    public readonly List<(Arrow Arrow, ArcheryScore Score, Node? Hit)> Hits = new();
    public readonly List<(Arrow Arrow, Node? Volume)> Passes = new();
    public ArcheryState Seat => GameState.Instance!.playerState!;

    public ShotFixture(bool keepRangeTarget = false)
    {
        Game.Host.Frame(); // first-frame starts: the physics time control takes over the stepping
        if (!keepRangeTarget)
        {
            // Only the test's own targets and ground.
            Target.AllDestroy();
            Engine.Core.World.Find("GroundBody")?.Destroy();
            Game.Host.Frame();
        }
        ArcheryEnv.Instance!.windDirection = Vector3.Zero;
        Seat.windPiercing = 0;
        Seat.OnArrowHit.Listener += OnHit;
        Seat.OnArrowPass.Listener += OnPass;
    }

    void OnHit(Arrow a, ArcheryScore s, Node? n) => Hits.Add((a, s, n));
    void OnPass(Arrow a, ArcheryScore s, Node? n) => Passes.Add((a, n));

    public Node MakeTarget(byte id, Vector3 at)
    {
        var node = SharedControl.MakeTargetObject(id, at)!;
        GameState.Instance!.farTargetDist = SharedControl.GetFarTargetDist();
        return node;
    }

    /// <summary>Nocks the game's arrow at a point, aimed at another, and shoots it.</summary>
    public ArrowYol Shoot(Vector3 from, Vector3 toward, float? speed = null)
    {
        var node = Resources.Load<Template>(ArrowTemplates.Basic)!.Instantiate();
        node.Position = from;
        node.Rotation = Euler.LookRotation(toward - from, Vector3.UnitY);
        var arrow = node.GetComponent<ArrowYol>()!;
        if (speed is float s) arrow._force = s;
        arrow.Init(Seat);
        arrow.Shoot();
        return arrow;
    }

    public bool FlyUntilDone(Arrow arrow, int maxFrames = 600) =>
        Game.Host.RunUntil(() => arrow.State == ArrowState.Hit, maxFrames);

    /// <summary>A static box, optionally a trigger.</summary>
    public static Node Box(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var node = new Node(name) { Position = at };
        var box = node.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return node;
    }

    public void Dispose()
    {
        Seat.OnArrowHit.Listener -= OnHit;
        Seat.OnArrowPass.Listener -= OnPass;
        Game.Dispose();
    }
}
