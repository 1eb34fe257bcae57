using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The game's arrow: effects, spin and animation around the flight, a miss reported once it
/// flies past the far end, and one result per arrow whatever it touches afterwards.
/// </summary>
public class ArrowYol : Arrow
{
    /// <summary>Past the farthest target by this much an arrow counts as a miss.</summary>
    const float FarEndMargin = 5f;
    /// <summary>The flow graph of the bonus stage, where arrows fly twice as fast.</summary>
    public const string BonusStageGraph = "FsmClassicBonus";
    public const string ShootState = "shoot";
    public const string HitState = "hit";

    public Animator? anim;
    public UpdatableMonobehaviour? spinMove;
    public Node? shootPtc;
    public Node? hitPtc;
    public ParticleEmitter[] flyPtc = [];
    /// <summary>Each fly effect's authored emission rate, taken when the arrow is created.</summary>
    public float[] flyPtcRate = [];
    public ParticleEmitter[] flyPtcEmission = [];
    /// <summary>A zero result was already reported.</summary>
    public bool isScored;
    public int passCount;

    protected override void Awake()
    {
        flyPtcEmission = flyPtc;
        flyPtcRate = flyPtc.Select(p => p.Rate).ToArray();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shootPtc?.SetActive(false);
        hitPtc?.SetActive(false);
        foreach (var p in flyPtc) p.Node.SetActive(false);
        isScored = false;
        passCount = 0;
        spinMove?.Pause();
    }

    public override void Shoot()
    {
        for (int i = 0; i < flyPtc.Length; i++)
        {
            flyPtc[i].Node.SetActive(true);
            flyPtc[i].Rate = i < flyPtcRate.Length ? flyPtcRate[i] : flyPtc[i].Rate;
        }
        shootPtc?.SetActive(true);
        base.Shoot();
        if (FsmEntity.currentFsm?.Name == BonusStageGraph && _rigid != null)
            _rigid.AddForce(Node.Forward * _force * _rigid.Mass, ForceMode.Impulse);
        spinMove?.Resume();
        anim?.Play(ShootState);
    }

    protected override void OnFlyStep(float dt)
    {
        base.OnFlyStep(dt);
        if (_state != ArrowState.Fly || _rigid == null) return;
        if (_rigid.Position.Y < 0)
        {
            _state = ArrowState.Hit;
            if (!isScored)
            {
                isScored = true;
                _playerState?.OnArrowHit.Raise(this, ArcheryScore.Zero, null);
            }
            Stop();
            return;
        }
        var far = GameState.Instance?.farTargetDist ?? 0;
        if (!isScored && _rigid.Position.Z > far + FarEndMargin)
        {
            // Reported now while the arrow keeps flying, so the result does not wait for the landing.
            isScored = true;
            _playerState?.OnArrowHit.Raise(this, ArcheryScore.Zero, null);
        }
    }

    /// <summary>
    /// Unlike the plain arrow, an arrow that already reported its zero past the far end reports
    /// nothing more, whatever it touches: one arrow, one result. It stops where it touched and
    /// does not hit the target, which would otherwise count as hit by a shot scored as a miss.
    /// </summary>
    protected override void OnArrowContact(Contact contact)
    {
        anim?.Play(HitState);
        var touched = EndOnContact(contact, out var target);
        if (!isScored)
        {
            isScored = true;
            if (target != null) ReportTargetHit(target, touched);
            else _playerState?.OnArrowHit.Raise(this, ArcheryScore.Zero, touched);
        }
        if (hitPtc != null)
        {
            hitPtc.Position = contact.Point;
            hitPtc.SetActive(true);
        }
        foreach (var p in flyPtc) p.Rate = 0;
        OnCollision();
    }

    protected override void OnPassVolume(Collider volume)
    {
        base.OnPassVolume(volume);
        passCount++;
    }

    public override void OnCollision() => spinMove?.Pause();
}
