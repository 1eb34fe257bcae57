namespace Services;

/// <summary>An in-app purchase store.</summary>
public interface IStore
{
    bool IsInitialized { get; }
    /// <summary>Registers the products and starts; the listener hears the result, then every pending transaction.</summary>
    void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> products, IStoreListener listener);
    void Purchase(string productId);
    /// <summary>The game has credited the transaction: it leaves the pending list for good.</summary>
    void Acknowledge(string transactionId);
    /// <summary>The receipt's signature did not hold: the transaction is set aside, never delivered again.</summary>
    void Reject(string transactionId);
    /// <summary>Delivers every acknowledged non-consumable again, marked as restored.</summary>
    void Restore();
    bool HasReceipt(string productId);
    bool VerifyReceipt(StoreTransaction transaction);
}
