using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The simulated opponent: armed with each shot, it shoots for the opponent's seat 2 to 5 s
/// later and ends the opponent's turn 2 s after that arrow lands. It lives on the current
/// graph's object and answers only its own arrows, so an arrow the controller replayed (the
/// takeover's) ends its turn once, by the controller.
/// </summary>
public sealed class SimulationVS : Component
{
    public const float MinShotDelay = 2f, MaxShotDelay = 5f;
    public const float TurnEndDelay = 2f;
    public const string HitSound = "hit";
    const float HitVolume = 0.5f;
    const int Rivals = 1;

    /// <summary>The controller it shoots for.</summary>
    public NetworkControl? networkControl;

    float[] shotTime = [];
    bool[] shotDone = [];
    ArcheryState? seat;
    /// <summary>Its own arrow is in the air: the next hit of the seat is that arrow's.</summary>
    bool ownArrowFlying;

    /// <summary>Game time at which the armed rival shoots; meaningful while <see cref="Armed"/>.</summary>
    public float ShotTime => shotTime.Length > 0 ? shotTime[0] : 0f;
    public bool Armed => shotDone.Length > 0 && !shotDone[0];

    protected override void OnEnable()
    {
        shotTime = new float[Rivals];
        shotDone = [.. Enumerable.Repeat(true, Rivals)];
        seat = GameState.Instance?.rmtPlayerState is { Length: > NetworkControl.RemoteSeat } seats ? seats[NetworkControl.RemoteSeat] : null;
        if (seat == null) return;
        seat.OnArrowHit.Listener += OnArrowHit;
        seat.OnArrowMiss.Listener += OnArrowMiss;
    }

    protected override void OnDisable()
    {
        if (seat == null) return;
        seat.OnArrowHit.Listener -= OnArrowHit;
        seat.OnArrowMiss.Listener -= OnArrowMiss;
        seat = null;
    }

    protected override void OnDestroy()
    {
        if (NetworkControl.simulation == this) NetworkControl.simulation = null;
    }

    /// <summary>Arms the rival: it shoots 2 to 5 s from now.</summary>
    public void DelayTimeShot()
    {
        if (shotTime.Length == 0) return;
        shotTime[0] = Time.GameTime + MinShotDelay + (float)NetworkControl.random.NextDouble() * (MaxShotDelay - MinShotDelay);
        shotDone[0] = false;
    }

    protected override void Update()
    {
        for (int i = 0; i < shotDone.Length; i++)
        {
            if (shotDone[i] || Time.GameTime <= shotTime[i]) continue;
            shotDone[i] = true;
            if (networkControl == null) continue;
            ownArrowFlying = true;
            networkControl.ShootArrowRmtPlayer();
        }
    }

    void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        if (!ownArrowFlying) return;
        ownArrowFlying = false;
        Audio.PlayOneShot(HitSound, HitVolume, null);
        Invoke(nameof(TurnEnd), TurnEndDelay);
    }

    void OnArrowMiss(Arrow arrow)
    {
        if (!ownArrowFlying) return;
        ownArrowFlying = false;
        Invoke(nameof(TurnEnd), TurnEndDelay);
    }

    public void TurnEnd() => networkControl?.RmtPlayerEndTurn(NetworkControl.RemoteActor);
}
