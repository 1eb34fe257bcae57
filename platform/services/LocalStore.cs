using System.Globalization;
using System.Security.Cryptography;
using Engine.Core;

namespace Services;

/// <summary>
/// The desktop store: sells the products of its own price list after a confirmation step and
/// keeps every transaction in the ledger. A transaction stays pending until the game
/// acknowledges it and is delivered again at every start until then. Answers come through the
/// main-thread queue, as a real store's callbacks would. Switches (settings) delay the start,
/// fail it, or fail every purchase with one code.
///
/// Only the copy of the game that holds the data folder opens the ledger: another copy's store
/// starts closed and answers every purchase as unavailable. A ledger or receipt key that cannot
/// be trusted keeps the store from starting; a ledger that cannot be written fails the purchase.
/// </summary>
public sealed class LocalStore : IStore
{
    readonly string dataFolder;
    readonly StoreLedger ledger;
    readonly Func<bool> holdsFolder;
    readonly IReadOnlyDictionary<string, string> prices;
    readonly Dictionary<string, StoreProduct> known = new(StringComparer.Ordinal);
    ReceiptSigner? signer;
    IStoreListener? listener;
    bool confirming;
    string lastProblem = "";

    /// <param name="holdsFolder">Whether this process holds the data folder (taking it when it can); none: always.</param>
    public LocalStore(string dataFolder, IReadOnlyDictionary<string, string> prices, Func<bool>? holdsFolder = null)
    {
        this.dataFolder = dataFolder;
        this.holdsFolder = holdsFolder ?? (() => true);
        ledger = new StoreLedger(dataFolder, this.holdsFolder);
        this.prices = prices;
    }

    /// <summary>The confirmation step; none buys at once (headless runs).</summary>
    public IPurchaseConfirmation? Confirmation { get; set; }

    public StoreLedger Ledger => ledger;
    public bool IsInitialized { get; private set; }

    /// <summary>Started without the data folder: prices show, every purchase answers unavailable, nothing is delivered.</summary>
    public bool IsClosed { get; private set; }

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
        bool closed = !holdsFolder();
        if (closed) Warn("this copy of the game does not hold the data folder (another copy holds it, or it cannot be written), so its store sells nothing");
        else if (!OpenLedger())
        {
            listener?.OnInitializeFailed(StoreFailure.ServiceUnavailable);
            return;
        }
        known.Clear();
        foreach (var (id, kind) in products)
            if (prices.TryGetValue(id, out var price)) known[id] = new StoreProduct(id, kind, price);
        IsClosed = closed;
        IsInitialized = true;
        listener?.OnInitialized(known.Values.ToList());
        if (closed) return;
        foreach (var pending in ledger.Transactions.Where(t => t.State == StoreTransactionState.Pending).ToList())
            listener?.ProcessPurchase(pending);
    }

    /// <summary>Reads the ledger and the receipt key; false (said once) when either cannot be trusted.</summary>
    bool OpenLedger()
    {
        // The ledger says itself why it cannot be opened.
        if (!ledger.Load()) return false;
        var entries = ledger.Transactions;
        bool keyInUse = entries.Any(t => t.State == StoreTransactionState.Pending
            || (t.State == StoreTransactionState.Acknowledged && t.Kind == ProductKind.NonConsumable));
        signer = ReceiptSigner.FromSettings(dataFolder, keyInUse, out var problem);
        if (signer == null)
        {
            Warn(problem);
            return false;
        }
        // A ledger from before states were signed: its states are taken as they stand, once.
        // Where some entries are signed, an unsigned one was edited and fails its check.
        if (entries.Count > 0 && entries.All(t => t.StateSignature.Length == 0))
        {
            foreach (var t in entries)
                if (t.State != StoreTransactionState.Rejected) t.StateSignature = signer.Sign(t.StateText);
            ledger.Save();
        }
        lastProblem = "";
        return true;
    }

    /// <summary>One warning for each new reason the store stays closed, however often the game asks it to start.</summary>
    void Warn(string problem)
    {
        if (problem == lastProblem) return;
        lastProblem = problem;
        Log.Warning($"The store did not start: {problem}.");
    }

    public void Purchase(string productId)
    {
        if (!IsInitialized || IsClosed) { Fail(productId, StoreFailure.ServiceUnavailable); return; }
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
            Id = RandomNumberGenerator.GetInt32(1, int.MaxValue).ToString(CultureInfo.InvariantCulture)
                + RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture),
            ProductId = product.Id,
            Kind = product.Kind,
            PurchasedAtUnixSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            State = StoreTransactionState.Pending,
        };
        transaction.Signature = signer!.Sign(transaction.Receipt);
        transaction.StateSignature = signer.Sign(transaction.StateText);
        // Paid only once recorded, and recorded before anyone hears of it, so a crash from here
        // on delivers it again. A ledger that cannot be written takes no money.
        if (!ledger.Add(transaction))
        {
            Fail(product.Id, StoreFailure.ServiceUnavailable);
            return;
        }
        MainThread.Post(() => listener?.ProcessPurchase(transaction));
    }

    void Fail(string productId, StoreFailure reason) => MainThread.Post(() => listener?.OnPurchaseFailed(productId, reason));

    public void Acknowledge(string transactionId) => SetState(transactionId, StoreTransactionState.Pending, StoreTransactionState.Acknowledged);

    public void Reject(string transactionId) => SetState(transactionId, StoreTransactionState.Pending, StoreTransactionState.Rejected);

    void SetState(string transactionId, StoreTransactionState from, StoreTransactionState to)
    {
        if (IsClosed || signer == null) return;
        var t = ledger.Find(transactionId);
        if (t != null && t.State == from) MoveTo(t, to);
    }

    bool MoveTo(StoreTransaction t, StoreTransactionState state)
    {
        var moved = t.Copy();
        moved.State = state;
        return ledger.SetState(t, state, signer!.Sign(moved.StateText));
    }

    public void Restore()
    {
        if (!IsInitialized || IsClosed) return;
        foreach (var t in ledger.Transactions.Where(t => t.State == StoreTransactionState.Acknowledged && t.Kind == ProductKind.NonConsumable && VerifyReceipt(t)).ToList())
        {
            var copy = t.Copy();
            copy.Restored = true;
            MainThread.Post(() => listener?.ProcessPurchase(copy));
        }
    }

    /// <summary>The store takes the money back: the transaction is refunded and the game hears of it.</summary>
    public bool Refund(string transactionId)
    {
        if (IsClosed || signer == null) return false;
        var t = ledger.Find(transactionId);
        if (t == null || t.State != StoreTransactionState.Acknowledged || !MoveTo(t, StoreTransactionState.Refunded)) return false;
        MainThread.Post(() => listener?.OnRefunded(t));
        return true;
    }

    /// <summary>An owned product: an acknowledged transaction of it whose receipt and state verify.</summary>
    public bool HasReceipt(string productId) =>
        !IsClosed && ledger.Transactions.Any(t => t.ProductId == productId && t.State == StoreTransactionState.Acknowledged && VerifyReceipt(t));

    /// <summary>Both signatures hold: the receipt's and the state's.</summary>
    public bool VerifyReceipt(StoreTransaction transaction) =>
        signer != null && signer.Verify(transaction.Receipt, transaction.Signature) && signer.Verify(transaction.StateText, transaction.StateSignature);
}
