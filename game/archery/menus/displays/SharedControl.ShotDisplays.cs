using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The play operations of the static hub for the shot displays.</summary>
public static partial class SharedControl
{
    /// <summary>Opens the wind gauge once the player has shot in this game; before the first shot there is no wind to show.</summary>
    public static void OpenWindGauge()
    {
        if ((GameState.Instance?.playerState?.shotCount ?? 0) <= 0) return;
        MenuManager.Instance.Live()?.OpenMenu<MenuWindGauge>();
    }

    /// <summary>The bow's reach: the standard straight flight plus the equipped extra range, boosts included.</summary>
    public static float GetReach() =>
        (PrefGame.Instance?.stdRange ?? 0f) + (UserData.Instance?.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraRange) ?? 0f);

    /// <summary>Forgets the displays' class-wide state for a new world.</summary>
    public static void ResetShotDisplays()
    {
        MenuPlayerOption.state = 0;
        CongratulationFx.ResetForNewWorld();
        ShotTips.ResetForNewWorld();
    }
}
