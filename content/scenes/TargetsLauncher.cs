using System.Numerics;
using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Plays the shot steps around the targets scene: every target ready at the start and again a
/// moment after each arrow lands; Space (`key space` in a script) shoots one arrow through the
/// glass pane at its face, and the pane's burst prints "[target] glass burst".
/// </summary>
public sealed class TargetsLauncher : Component
{
    /// <summary>Where the arrow leaves, just below and ahead of the eye.</summary>
    static readonly Vector3 Muzzle = new(0, PilesScene.EyeHeight - 0.1f, 0.5f);
    /// <summary>Seconds from a hit to the next ready step, so the stuck arrow is seen before the faces move on.</summary>
    const float NextShotDelay = 1f;
    /// <summary>The Elite board's sample round outside an Elite run.</summary>
    const int SampleClearScore = 8;

    public int GlassBursts { get; private set; }
    public int Hits { get; private set; }
    TargetPassAndExplo? glass;
    Target? glassTarget;
    ArcheryState? subscribed;

    protected override void Start()
    {
        var game = GameState.Instance;
        if (game != null) game.eliteState.currentRound ??= new EliteRound { clearScore = SampleClearScore };
        glass = World.FindObjectOfType<TargetPassAndExplo>();
        glassTarget = glass?.Node.Parent?.GetComponent<Target>();
        Target.AllReset();
        Target.AllReady();
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
        subscribed = null;
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Space)) Shoot();
        if (glass != null && glass.HasBurst && GlassBursts == 0)
        {
            GlassBursts++;
            Console.WriteLine("[target] glass burst");
        }
    }

    /// <summary>One arrow at the glass target's face, through its pane.</summary>
    public Arrow? Shoot()
    {
        var game = GameState.Instance;
        var state = game?.playerState;
        var template = Resources.Load<Template>(ArrowTemplates.Basic);
        var face = glassTarget.Exists() ? glassTarget.centerAnchor : null;
        if (game == null || state == null || template == null || face == null) return null;
        if (subscribed != state)
        {
            if (subscribed != null) subscribed.OnArrowHit.Listener -= OnHit;
            state.OnArrowHit.Listener += OnHit;
            subscribed = state;
        }
        game.farTargetDist = SharedControl.GetFarTargetDist();
        state.ShotInit();
        var node = template.Instantiate();
        node.Position = Muzzle;
        node.Rotation = Euler.LookRotation(face.Position - Muzzle, Vector3.UnitY);
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(state);
        Target.AllHitWait();
        arrow.Shoot();
        return arrow;
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        Hits++;
        // As the modes do: the arrow goes with what it struck, so it rides a moving face.
        if (hit != null) arrow.Node.SetParent(hit);
        Invoke(nameof(NextShot), NextShotDelay);
    }

    void NextShot() => Target.AllReady();
}
