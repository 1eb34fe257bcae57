using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The aim-time warning of the online match: it follows the match controller's round timer,
/// not the draw, and the match's aiming time has the match's bonus seconds.
/// </summary>
public sealed class MenuAimTimeWarningMatch : MenuAimTimeWarningBase<MenuAimTimeWarningMatch>
{
    public const string TemplateName = nameof(MenuAimTimeWarningMatch);

    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState? playerState;
    MatchState? mState;
    bool subscribed;

    protected override void BeforeOpening() => mState = GameState.Instance?.matchState;

    /// <summary>Seconds since the round timer started; 0 while no round runs.</summary>
    protected override float Elapsed => mState is { roundStartTime: > 0 } m ? Time.GameTime - m.roundStartTime : 0f;

    protected override float WarningThreshold()
    {
        var pref = PrefGame.Instance;
        return (playerState?.aimingTimeLength ?? 0f) + (pref?.stdMatchAimingTimeLengthBonus ?? 0f) - (pref?.stdAimingWarnTime ?? 0f);
    }

    protected override void Subscribe()
    {
        NetworkControl.OnRoundAimTimerStart.Listener += StartAim;
        NetworkControl.OnRoundAImTimerEnd.Listener += StopAim;
        subscribed = true;
    }

    protected override void Unsubscribe()
    {
        if (!subscribed) return;
        NetworkControl.OnRoundAimTimerStart.Listener -= StartAim;
        NetworkControl.OnRoundAImTimerEnd.Listener -= StopAim;
        subscribed = false;
    }
}
