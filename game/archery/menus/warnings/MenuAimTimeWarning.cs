/*
 * The seat in playerState supplies both the clock and the start, stop and cancel events that drive
 * the base's banners.
 */
using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The aim-time warning over an authored seat's draw.</summary>
public sealed class MenuAimTimeWarning : MenuAimTimeWarningBase<MenuAimTimeWarning>
{
    public const string TemplateName = nameof(MenuAimTimeWarning);

    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState? playerState;

    ArcheryState? subscribed;

    protected override float Elapsed => playerState?.CurrentAimimgDuration ?? 0f;

    /// <summary>
    /// A 10 s limit with a 3 s margin gives 7 s.
    /// </summary>
    protected override float WarningThreshold() =>
        (playerState?.aimingTimeLength ?? 0f) - (PrefGame.Instance?.stdAimingWarnTime ?? 0f);

    protected override void Subscribe()
    {
        // Remembered separately, so the handlers come off this seat even if playerState is
        // reassigned.
        subscribed = playerState;
        AimWarningSeat.Subscribe(subscribed, StartAim, StopAim);
    }

    protected override void Unsubscribe()
    {
        AimWarningSeat.Unsubscribe(subscribed, StartAim, StopAim);
        subscribed = null;
    }
}
