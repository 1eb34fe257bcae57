namespace Services;

/// <summary>Where a transaction stands in the ledger.</summary>
public enum StoreTransactionState
{
    /// <summary>Paid, not yet acknowledged by the game: delivered again until it is.</summary>
    Pending,
    Acknowledged,
    /// <summary>Its receipt failed the signature check; never delivered again.</summary>
    Rejected,
    Refunded,
}
