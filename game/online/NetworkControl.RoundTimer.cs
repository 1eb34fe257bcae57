using System.Collections;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match's aim round: it starts with each shot, releases the arrow once the aiming time and
/// the match's bonus have passed (in "waitForAim" or "aim" only, once a round), and tells the
/// heads-up screens. The round also opens the opponent's shot of the turn and its takeover clock.
/// </summary>
public sealed partial class NetworkControl
{
    public const string ShootEvent = "SHOOT";
    public const string WaitForAimState = "waitForAim";
    public const string AimState = "aim";
    public const string InGameShopState = "inGameShop";

    /// <summary>An aim round started; raised right after the match state's round start time is set.</summary>
    public static ZelAction OnRoundAimTimerStart;
    /// <summary>The aim round ended; raised right after the round start time is cleared.</summary>
    public static ZelAction OnRoundAImTimerEnd;

    Routine? roundAimTimer;

    /// <summary>Seconds of a round: the player's aiming time and the match's bonus.</summary>
    public static float RoundLength => (GameState.Instance?.playerState?.aimingTimeLength ?? 0f) + (PrefGame.Instance?.stdMatchAimingTimeLengthBonus ?? 0f);

    public void StartRoundAimTimer()
    {
        MState.roundStartTime = Time.GameTime;
        OnRoundAimTimerStart.Raise();
        if (roundAimTimer != null) StopRoutine(roundAimTimer);
        roundAimTimer = StartRoutine(RoundAimTimer());
        otherWaitTime = true;
        shootingTime = RoundLength + TakeoverGraceSeconds;
        rmtShotDue = true;
        TryReplayQueued();
    }

    public void EndRoundAimTimer()
    {
        MState.roundStartTime = 0;
        OnRoundAImTimerEnd.Raise();
        if (roundAimTimer != null) StopRoutine(roundAimTimer);
        roundAimTimer = null;
    }

    IEnumerator RoundAimTimer()
    {
        bool fired = false;
        while (true)
        {
            yield return null;
            var m = GameState.Instance?.matchState;
            if (fired || m == null || m.roundStartTime <= 0) continue;
            if (Time.GameTime - m.roundStartTime <= RoundLength) continue;
            string state = FsmEntity.CurrentStateName;
            if (state != WaitForAimState && state != AimState) continue;
            fired = true;
            FsmEntity.SendEventToCurrent(ShootEvent);
        }
    }

    internal static void ResetRoundTimerForNewWorld()
    {
        OnRoundAimTimerStart.RemoveAllListener();
        OnRoundAImTimerEnd.RemoveAllListener();
    }
}
