using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The round-timer bar: it empties over the player's aiming time and the match's bonus from the
/// round's start, stands still while no round runs, and sends its authored event (if any) the
/// first frame it is empty, once per enabling.
/// </summary>
public sealed class MenuMatchTimer : MenuImmediatly<MenuMatchTimer>
{
    public Image? timerGauge;
    [JsonConverter(typeof(AssetPathConverter))]
    public ArcheryState? pState;
    public string sendEventWithTimerEnd = "";
    MatchState? ms;
    bool isEnded;

    public bool IsEnded => isEnded;

    protected override void OnEnable()
    {
        isEnded = false;
        ms = GameState.Instance?.matchState;
        pState ??= GameState.Instance?.playerState;
    }

    protected override void Update()
    {
        if (pState == null || ms == null || ms.roundStartTime == 0) return;
        float length = pState.aimingTimeLength + (PrefGame.Instance?.stdMatchAimingTimeLengthBonus ?? 0f);
        float fill = length > 0 ? (length - (Time.GameTime - ms.roundStartTime)) / length : 0f;
        if (timerGauge != null) timerGauge.FillAmount = Math.Clamp(fill, 0f, 1f);
        if (fill > 0 || isEnded) return;
        isEnded = true;
        if (!string.IsNullOrEmpty(sendEventWithTimerEnd)) FsmEntity.SendEventToCurrent(sendEventWithTimerEnd);
    }
}
