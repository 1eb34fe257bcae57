namespace ZelPackage.Archery.Yol;

/// <summary>What an item option changes; see the shot and the results for each effect.</summary>
public enum ItemOptionType
{
    None = 0,
    /// <summary>Wind taken off the shot; 10 while a wind remover is in use.</summary>
    WindPiercing = 1,
    /// <summary>Marks the arrows that belong to Break.</summary>
    Power = 2,
    /// <summary>Hand-shake reduction: the shake is scaled by 1 − Stable.</summary>
    Stable = 3,
    /// <summary>Sight magnification 1 + Zoom.</summary>
    Zoom = 4,
    ExtraArrow = 5,
    /// <summary>Metres added to the straight flight.</summary>
    ExtraRange = 6,
    /// <summary>Coin reward multiplier of the results.</summary>
    ExtraReward = 7,
    /// <summary>Seconds added to the aiming time.</summary>
    ExtraTimer = 8,
}
