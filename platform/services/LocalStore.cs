using System.Security.Cryptography;
using Engine.Core;

namespace Services;

/// <summary>
/// The desktop store: sells the products of its own price list after a confirmation step and
/// keeps every transaction in the ledger. A transaction stays pending until the game
/// acknowledges it and is delivered again at every start until then. Answers come through the
/// main-thread queue, as a real store's callbacks would. Switches (settings) delay the start,
/// fail it, or fail every purchase with one code.
/// </summary>
public sealed class LocalStore : IStore
{
    readonly StoreLedger ledger;
    readonly ReceiptSigner signer;
    readonly IReadOnlyDictionary<string, string> prices;
    readonly Dictionary<string, StoreProduct> known = new(StringComparer.Ordinal);
    IStoreListener? listener;
    bool confirming;

    public LocalStore(StoreLedger ledger, ReceiptSigner signer, IReadOnlyDictionary<string, string> prices)
    {
        this.ledger = ledger;
        this.signer = signer;
        this.prices = prices;
    }

    /// <summary>The confirmation step; none buys at once (headless runs).</summary>
    public IPurchaseConfirmation? Confirmation { get; set; }

    public StoreLedger Ledger => ledger;
    public bool IsInitialized { get; private set; }

    public void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> products, IStoreListener listener)
    {
        this.listener = listener;
        double delay = Math.Max(0, ServiceSettings.GetNumber(ServiceSettings.StoreInitDelay, 0));
        if (delay <= 0) MainThread.Post(() => FinishInitialize(products));
        else MainThread.PostAfter(delay, () => FinishInitialize(products));
    }

    void FinishInitialize(IReadOnlyList<(string Id, ProductKind Kind)> products)
    {
        if (IsInitialized) return;
        if (ServiceSettings.IsOffline || ServiceSettings.GetBool(ServiceSettings.StoreInitFails))
        {
            listener?.OnInitializeFailed(StoreFailure.ServiceUnavailable);
            return;
        }
        known.Clear();
        foreach (var (id, kind) in products)
            if (prices.TryGetValue(id, out var price)) known[id] = new StoreProduct(id, kind, price);
        IsInitialized = true;
        listener?.OnInitialized(known.Values.ToList());
        foreach (var pending in ledger.Transactions.Where(t => t.State == StoreTransactionState.Pending).ToList())
            listener?.ProcessPurchase(pending);
    }

    public void Purchase(string productId)
    {
        if (!IsInitialized) { Fail(productId, StoreFailure.ServiceUnavailable); return; }
        if (!known.TryGetValue(productId, out var product)) { Fail(productId, StoreFailure.ProductUnavailable); return; }
        if (confirming || ledger.Transactions.Any(t => t.State == StoreTransactionState.Pending))
        {
            Fail(productId, StoreFailure.ExistingPurchasePending);
            return;
        }
        if (product.Kind == ProductKind.NonConsumable && HasReceipt(productId))
        {
            Fail(productId, StoreFailure.DuplicateTransaction);
            return;
        }
        if (Confirmation == null)
        {
            Answer(product, true);
            return;
        }
        confirming = true;
        bool answered = false;
        Confirmation.Confirm(product, buy =>
        {
            if (answered) return;
            answered = true;
            confirming = false;
            Answer(product, buy);
        });
    }

    void Answer(StoreProduct product, bool buy)
    {
        if (!buy) { Fail(product.Id, StoreFailure.UserCancelled); return; }
        if (ServiceSettings.GetInt(ServiceSettings.StoreFailCode) is { } code && Enum.IsDefined((StoreFailure)code))
        {
            Fail(product.Id, (StoreFailure)code);
            return;
        }
        var transaction = new StoreTransaction
        {
            Id = RandomNumberGenerator.GetInt32(1, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture),
            ProductId = product.Id,
            Kind = product.Kind,
            PurchasedAtUnixSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            State = StoreTransactionState.Pending,
        };
        transaction.Signature = signer.Sign(transaction.Receipt);
        // Paid: recorded before anyone hears of it, so a crash from here on delivers it again.
        ledger.Add(transaction);
        MainThread.Post(() => listener?.ProcessPurchase(transaction));
    }

    void Fail(string productId, StoreFailure reason) => MainThread.Post(() => listener?.OnPurchaseFailed(productId, reason));

    public void Acknowledge(string transactionId) => SetState(transactionId, StoreTransactionState.Pending, StoreTransactionState.Acknowledged);

    public void Reject(string transactionId) => SetState(transactionId, StoreTransactionState.Pending, StoreTransactionState.Rejected);

    void SetState(string transactionId, StoreTransactionState from, StoreTransactionState to)
    {
        var t = ledger.Find(transactionId);
        if (t != null && t.State == from) ledger.SetState(t, to);
    }

    public void Restore()
    {
        if (!IsInitialized) return;
        foreach (var t in ledger.Transactions.Where(t => t.State == StoreTransactionState.Acknowledged && t.Kind == ProductKind.NonConsumable).ToList())
        {
            var copy = new StoreTransaction
            {
                Id = t.Id, ProductId = t.ProductId, Kind = t.Kind, PurchasedAtUnixSeconds = t.PurchasedAtUnixSeconds,
                State = t.State, Signature = t.Signature, Restored = true,
            };
            MainThread.Post(() => listener?.ProcessPurchase(copy));
        }
    }

    /// <summary>The store takes the money back: the transaction is refunded and the game hears of it.</summary>
    public bool Refund(string transactionId)
    {
        var t = ledger.Find(transactionId);
        if (t == null || t.State != StoreTransactionState.Acknowledged) return false;
        ledger.SetState(t, StoreTransactionState.Refunded);
        MainThread.Post(() => listener?.OnRefunded(t));
        return true;
    }

    public bool HasReceipt(string productId) =>
        ledger.Transactions.Any(t => t.ProductId == productId && t.State == StoreTransactionState.Acknowledged);

    public bool VerifyReceipt(StoreTransaction transaction) => signer.Verify(transaction.Receipt, transaction.Signature);
}
