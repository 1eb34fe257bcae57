using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The play operations of the static hub for the heads-up screens.</summary>
public static partial class SharedControl
{
    /// <summary>Shows the last-arrow notice while the player's seat counts arrows and has exactly one left, else closes it.</summary>
    public static void CheckAndShowLastArrow()
    {
        if (MenuManager.Instance.Live() is not { } manager) return;
        if (IsLastArrow(GameState.Instance?.playerState)) manager.OpenMenu<MenuLastArrow>();
        else manager.CloseMenu<MenuLastArrow>();
    }

    public static bool IsLastArrow(ArcheryState? seat) => seat is { infiniyArrowMode: false, remainArrow: 1 };
}
