namespace ZelPackage.Archery.Yol;

/// <summary>How a saved-game selection ended.</summary>
public enum SlotSelectStatus
{
    /// <summary>A slot was chosen, or a new one asked for (no slot details).</summary>
    Selected,
    /// <summary>The player closed the selection.</summary>
    Closed,
    /// <summary>No selection could be shown.</summary>
    Error,
}
