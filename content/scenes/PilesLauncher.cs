using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Plays the Break steps around the piles scene: a round reset at the start (and on Enter), Space
/// (`key space` in a script) shoots one arrow into the pyramid's middle row, every hit raises the
/// pile hit command, and each pile that comes to rest prints "[pile] id total T live N".
/// </summary>
public sealed class PilesLauncher : Component
{
    /// <summary>Where the arrow leaves, just below and ahead of the eye.</summary>
    static readonly Vector3 Muzzle = new(0, PilesScene.EyeHeight - 0.1f, 0.5f);

    public readonly List<(BlockPile Pile, BreakScore Score)> Reports = new();
    ArcheryState? subscribed;

    protected override void OnEnable() => BlockPile.OnAllBlockPileSleeped.Listener += OnPileRest;

    protected override void Start() => NewRound();

    protected override void OnDisable()
    {
        BlockPile.OnAllBlockPileSleeped.Listener -= OnPileRest;
        if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
        subscribed = null;
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Space)) Shoot();
        if (Input.KeyPressed(Key.Enter)) NewRound();
    }

    public void NewRound()
    {
        BlockPile.RoundReset();
        Target.AllReset();
        Target.AllReady();
    }

    /// <summary>One arrow at the second can of the pyramid's bottom row, so the rows above come down.</summary>
    public Arrow? Shoot()
    {
        var game = GameState.Instance;
        var state = game?.playerState;
        var template = Resources.Load<Template>(ArrowTemplates.Basic);
        if (game == null || state == null || template == null) return null;
        if (subscribed != state)
        {
            if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
            state.OnArrowHit.Listener += OnHit;
            subscribed = state;
        }
        game.farTargetDist = SharedControl.GetFarTargetDist();
        state.ShotInit();
        var aim = PilesScene.PyramidAt + new Vector3(-PileTemplates.CanRadius, PileTemplates.TableHeight + PileTemplates.CanHeight * 0.5f, 0);
        var node = template.Instantiate();
        node.Position = Muzzle;
        node.Rotation = Euler.LookRotation(aim - Muzzle, Vector3.UnitY);
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(state);
        Target.AllHitWait();
        arrow.Shoot();
        return arrow;
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        // As the mode does: the arrow goes with what it struck, and every pile starts watching.
        if (hit != null && hit.GetComponent<Engine.Physics.Rigidbody>() != null) arrow.Node.SetParent(hit);
        BlockPile.DoBlockPileHit.Raise();
    }

    void OnPileRest(BlockPile pile, BreakScore score)
    {
        Reports.Add((pile, score));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[pile] {pile.id} total {score.totalCount} live {score.liveCount}"));
    }
}
