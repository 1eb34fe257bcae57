namespace Services;

/// <summary>What the store tells the game; always called on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);
    void OnInitializeFailed(StoreFailure reason);
    /// <summary>A paid (or restored) transaction: the game credits it, then acknowledges it.</summary>
    void ProcessPurchase(StoreTransaction transaction);
    void OnPurchaseFailed(string productId, StoreFailure reason);
    void OnRefunded(StoreTransaction transaction);
}
