namespace ZelPackage.Archery.Yol;

/// <summary>The online match controller's round-timer events, which the match's heads-up screens hear.</summary>
public partial class NetworkControl
{
    /// <summary>An aim round started; raised right after the match state's round start time is set.</summary>
    public static ZelAction OnRoundAimTimerStart;
    /// <summary>The aim round ended; raised right after the round start time is cleared.</summary>
    public static ZelAction OnRoundAImTimerEnd;

    internal static void ResetRoundTimerForNewWorld()
    {
        OnRoundAimTimerStart.RemoveAllListener();
        OnRoundAImTimerEnd.RemoveAllListener();
    }
}
