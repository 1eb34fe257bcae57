using Engine.Core;
using Services;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace ZelPackage;

/// <summary>
/// The purchase service: registers the product table with the store, keeps prices and owned
/// marks, runs one request at a time and credits every paid transaction exactly once. A
/// transaction's grant credits, its number is marked in the player record, the record is saved,
/// and only then is the store told; a crash anywhere before the acknowledgement delivers it
/// again at the next start, where the mark tells a credited one from one never credited. The
/// mark stays for good (a refund changes its value), so no transaction is credited twice. Every
/// request hears exactly one answer.
/// </summary>
public sealed class PurchaseHandler : ModelOnScene<PurchaseHandler>, IStoreListener
{
    /// <summary>The record's flag that marks a credited transaction is this prefix and the transaction number.</summary>
    public const string TransactionFlagPrefix = "iap.";
    /// <summary>The mark's values: credited, and credited then refunded. Any value counts as credited.</summary>
    public const int CreditedMark = 1, RefundedMark = 2;
    public const int BucksRows = 5;

    /// <summary>Makes the store; set by the host before start-up (kept across worlds, like the host's other settings).</summary>
    public static Func<IStore> StoreFactory { get; set; } = MakeLocalStore;

    /// <summary>The store's confirmation step (the store sheet); none buys at once.</summary>
    public static Func<IPurchaseConfirmation?> ConfirmationFactory { get; set; } = () => null;

    public Dictionary<string, InAppProduct> products = new(StringComparer.Ordinal);
    PurchaseResult? purchaseAction;
    Action? initAcion;
    IStore? store;
    bool initStarted;
    readonly Dictionary<string, Func<bool>> grants = new(StringComparer.Ordinal);

    public IStore? Store => store;

    protected override void OnInstanceAwake()
    {
        RegisterDefaultGrants();
        InitializePurchasing();
    }

    /// <summary>What a product gives; a grant answers false when it could not credit (the transaction then stays pending).</summary>
    public void RegisterGrant(string productId, Func<bool> grant) => grants[productId] = grant;

    public bool HasGrant(string productId) => grants.ContainsKey(productId);

    // The bucks rows credit the design table's bucks row of the same index; a package pays its design row.
    void RegisterDefaultGrants()
    {
        var table = InAppState.Instance?.products ?? [];
        for (int i = 0; i < table.Length; i++)
        {
            int row = i;
            if (row < BucksRows && table[row].productType == ProductKind.Consumable)
                RegisterGrant(table[row].id, () => CreditBucksRow(row));
        }
        PackageGrant.Register(this);
    }

    static bool CreditBucksRow(int row)
    {
        var record = UserData.Instance;
        var rows = PrefGame.Instance?.bucksItem;
        if (record?.wallet == null || rows == null || row >= rows.Length) return false;
        record.wallet.AddCredit(rows[row].good._type, rows[row].good._cost);
        return true;
    }

    public bool IsInitialized() => store?.IsInitialized == true;

    public void InitializePurchasing()
    {
        if (IsInitialized() || InAppState.Instance == null) return;
        store ??= StoreFactory();
        initStarted = true;
        store.Initialize(InAppState.Instance.products.Select(p => (p.id, p.productType)).ToList(), this);
    }

    /// <summary>Runs the callback once the store is ready: at once when it is, else after the next successful start.</summary>
    public void InitializePurchasing(Action callback)
    {
        if (IsInitialized())
        {
            callback();
            return;
        }
        initAcion = callback;
        if (!initStarted || store == null) InitializePurchasing();
        else store.Initialize(InAppState.Instance!.products.Select(p => (p.id, p.productType)).ToList(), this);
    }

    public void BuyItem(int index, PurchaseResult requester) => BuyItem(InAppState.Instance?.GetInAppPack(index).id ?? "", requester);

    public void BuyItem(string productId, PurchaseResult requester)
    {
        // One request at a time: the one under way keeps its requester, the new one hears code 1.
        if (purchaseAction != null)
        {
            MainThread.Post(() => requester(productId, false, (int)StoreFailure.ExistingPurchasePending));
            return;
        }
        purchaseAction = requester;
        BuyProductID(productId);
    }

    void BuyProductID(string productId)
    {
        if (!IsInitialized()) { PurchaseAction(productId, false, (int)StoreFailure.Unknown); return; }
        if (!products.ContainsKey(productId)) { PurchaseAction(productId, false, (int)StoreFailure.ProductUnavailable); return; }
        store!.Purchase(productId);
    }

    void PurchaseAction(string productId, bool success, int code)
    {
        var requester = purchaseAction;
        purchaseAction = null;
        requester?.Invoke(productId, success, code);
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> known)
    {
        products.Clear();
        foreach (var p in known) products[p.Id] = new InAppProduct { localizedPriceString = p.Price };
        CheckNonConsumable();
        var callback = initAcion;
        initAcion = null;
        callback?.Invoke();
    }

    // The store says why in its own warning; offline this is expected.
    public void OnInitializeFailed(StoreFailure reason) => Log.Info($"The store did not start ({reason}); prices show \"Buy\".");

    public void ProcessPurchase(StoreTransaction transaction)
    {
        string id = transaction.ProductId;
        if (!store!.VerifyReceipt(transaction))
        {
            store.Reject(transaction.Id);
            Log.Warning($"A receipt for {id} failed its signature check; nothing credited.");
            PurchaseAction(id, false, (int)StoreFailure.SignatureInvalid);
            return;
        }
        var record = UserData.Instance;
        if (record?.flag == null || !grants.TryGetValue(id, out var grant))
        {
            // Paid but nothing to credit it to yet: it stays pending and comes again at the next start.
            Log.Warning($"No grant for {id} yet; the purchase stays pending.");
            PurchaseAction(id, false, (int)StoreFailure.Unknown);
            return;
        }
        string mark = TransactionFlagPrefix + transaction.Id;
        bool credited = record.flag.GetFlag(mark) != 0;
        if (!credited)
        {
            if (!grant())
            {
                Log.Warning($"The grant of {id} could not credit; the purchase stays pending.");
                PurchaseAction(id, false, (int)StoreFailure.Unknown);
                return;
            }
            record.flag.SetFlag(mark, CreditedMark);
            if (GameCoreState.Instance?.SaveUserData() != true)
            {
                // Unsaved: not acknowledged, so it is delivered again; the mark in memory keeps this run from crediting twice.
                Log.Warning($"The record was not saved after crediting {id}; the purchase stays pending.");
                PurchaseAction(id, false, (int)StoreFailure.Unknown);
                return;
            }
        }
        if (transaction.Kind == ProductKind.NonConsumable && products.TryGetValue(id, out var product)) product.buyItem = true;
        store.Acknowledge(transaction.Id);
        PurchaseAction(id, true, 0);
    }

    public void OnPurchaseFailed(string productId, StoreFailure reason) => PurchaseAction(productId, false, (int)reason);

    public void OnRefunded(StoreTransaction transaction)
    {
        // The currency stays (a refund never takes a balance below what was spent), and so does the
        // mark, with its own value: a refunded transaction delivered again is never credited again.
        UserData.Instance?.flag?.SetFlag(TransactionFlagPrefix + transaction.Id, RefundedMark);
        if (transaction.Kind == ProductKind.NonConsumable && products.TryGetValue(transaction.ProductId, out var p))
            p.buyItem = store?.HasReceipt(transaction.ProductId) == true;
        GameCoreState.Instance?.SaveUserData();
    }

    /// <summary>Delivers the owned non-consumables again; each is marked at most once.</summary>
    public void RestorePurchases() => store?.Restore();

    void CheckNonConsumable()
    {
        foreach (var row in InAppState.Instance?.products ?? [])
            if (products.TryGetValue(row.id, out var p))
                p.buyItem = row.productType == ProductKind.NonConsumable && store!.HasReceipt(row.id);
    }

    public bool CheckBuyItem(string productId) => IsInitialized() && products.TryGetValue(productId, out var p) && p.buyItem;

    public bool CheckBuyNonCons() => IsInitialized() && products.Values.Any(p => p.buyItem);

    public string GetPriceByKey(string productId) =>
        IsInitialized() && products.TryGetValue(productId, out var p) ? p.localizedPriceString : InApp.NoPrice;

    public string GetPriceByIndex(int index)
    {
        var table = InAppState.Instance?.products ?? [];
        if (index < 0 || index >= table.Length || ServiceSettings.IsOffline) return InApp.NoPrice;
        return GetPriceByKey(table[index].id);
    }

    public void SetBuyNonConsumable(string productId, bool b)
    {
        if (products.TryGetValue(productId, out var p)) p.buyItem = b;
    }

    /// <summary>The desktop store on the data folder, with the price list of the product table; it opens the ledger only while this copy holds the save folder.</summary>
    public static LocalStore MakeLocalStore()
    {
        var folder = Application.PersistentDataPath;
        var prices = (InAppState.Instance?.storePrices ?? []).ToDictionary(p => p.id, p => p.price, StringComparer.Ordinal);
        return new LocalStore(folder, prices, FileManager.HoldSaveFolder) { Confirmation = ConfirmationFactory() };
    }

    /// <summary>The host's choice of store, put back by tests that replace it.</summary>
    public static void UseLocalStore()
    {
        StoreFactory = MakeLocalStore;
        ConfirmationFactory = () => null;
    }
}
