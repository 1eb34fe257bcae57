using System.Numerics;
using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Space (`key space` in a script) shoots one arrow where the oldest flying bird will be when
/// the arrow gets there; it counts the birds brought down.
/// </summary>
public sealed class BonusLauncher : Component
{
    static readonly Vector3 Muzzle = new(0, PilesScene.EyeHeight - 0.1f, 0.5f);
    /// <summary>No shot here is cut short as flying past the far end.</summary>
    const float FarEnd = 200f;
    const int LeadPasses = 8;

    public int BirdsDown { get; private set; }
    ArcheryState? seat;

    protected override void OnEnable() => TargetBird.OnBirdDown.Listener += OnBirdDown;

    protected override void OnDisable() => TargetBird.OnBirdDown.Listener -= OnBirdDown;

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Space)) Shoot();
    }

    /// <summary>One arrow at the first bird's meeting point; nothing while no bird flies.</summary>
    public Arrow? Shoot()
    {
        var game = GameState.Instance;
        seat = game?.playerState;
        var template = Resources.Load<Template>(ArrowTemplates.Basic);
        var bird = TargetBird.birdList.FirstOrDefault(b => b.Exists() && b.moveUpdate != null);
        if (game == null || seat == null || template == null || bird == null) return null;
        game.farTargetDist = FarEnd;
        seat.ShotInit();
        var node = template.Instantiate();
        var arrow = node.GetComponent<Arrow>()!;
        var aim = Lead(bird, arrow._force, seat.arrowStraightFlyDistance);
        node.Position = Muzzle;
        node.Rotation = Euler.LookRotation(aim - Muzzle, Vector3.UnitY);
        arrow.Init(seat);
        arrow.Shoot();
        return arrow;
    }

    /// <summary>
    /// Where to aim so the arrow meets the bird: the bird's place after the flight time, raised by
    /// the drop the arrow takes once past its straight-flight distance.
    /// </summary>
    static Vector3 Lead(TargetBird bird, float speed, float straight)
    {
        var mover = bird.moveUpdate!;
        var velocity = bird.Node.TransformDirection(mover.realSpeed);
        var meet = bird.Node.Position;
        float t = 0;
        for (int i = 0; i < LeadPasses; i++)
        {
            float distance = Vector3.Distance(meet, Muzzle);
            t = distance / speed;
            meet = bird.Node.Position + velocity * t;
        }
        float dropTime = MathF.Max(0, t - straight / speed);
        return meet + new Vector3(0, 0.5f * -Engine.Physics.Physics.DefaultGravity.Y * dropTime * dropTime, 0);
    }

    void OnBirdDown(Node bird)
    {
        BirdsDown++;
    }
}
