/*
 * Runs in-app purchases from the buy call through to the balance, on a temporary data folder.
 * Start boots the game again on that same folder, so a test can buy, break or crash something,
 * boot once more and check what survived. Results are read from two sides: the bucks and flags in
 * UserData, and the ledger read afresh from disk. The rule most cases come back to is that a paid
 * purchase is credited once, however many starts follow. The log sink, service settings and store
 * factory outlive a test, so Dispose puts them back.
 */
using System.Text.Json.Nodes;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Storage;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class PurchaseTests : IDisposable
{
    const string Bucks0 = "bucks0";
    const string Package7 = "package7";
    /// <summary>
    /// Expected credits for the two products; they must agree with the amounts the game's content
    /// grants, or the balance checks fail.
    /// </summary>
    const long Bucks0Amount = 20;
    const long Package7Bucks = 200;

    readonly string dir = Directory.CreateTempSubdirectory("store").FullName;
    /// <summary>
    /// Holds warnings only, and Start empties it, so a check on it covers the latest start and
    /// whatever came after.
    /// </summary>
    readonly List<string> warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the sink that was in
    /// place before the test installs its own.
    /// </summary>
    readonly Action<LogLevel, string> sink = Log.Sink;
    HeadlessHost host = null!;
    /// <summary>
    /// Keeps the lock file open as another running copy would; null except under the SecondCopy
    /// fault.
    /// </summary>
    FileStream? otherCopy;
    /// <summary>
    /// Key bytes read before ShortKeyWithPendingPurchase overwrites the file, so that the test can
    /// put them back; empty for the other faults.
    /// </summary>
    byte[] originalKey = [];

    public PurchaseTests()
    {
        // Replaced before Start, so that warnings from the first boot are caught too.
        Log.Sink = (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        Start();
    }

    public void Dispose()
    {
        Log.Sink = sink;
        // The lock handle has to close before the folder is deleted, because Windows will not
        // delete a file held open without delete sharing.
        otherCopy?.Dispose();
        PurchaseHandler.UseLocalStore();
        ServiceSettings.Reset();
        // An IOException here leaves the temporary folder behind instead of failing a test that
        // has already passed its checks.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>A start of the game on this test's data folder; the store has started when it returns.</summary>
    void Start()
    {
        warnings.Clear();
        // Set before the host and content come up, so that the boot finds this test's folder.
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, dir);
        host = new HeadlessHost();
        DevicePrefs.Open(Path.Combine(dir, DevicePrefs.FileName));
        GameContent.Boot();
        // Two frames are enough for the store to start with default settings; a large
        // StoreInitDelay outlasts them, which one test uses on purpose.
        host.Frames(2);
    }

    static PurchaseHandler Handler => PurchaseHandler.Instance!;
    static long Bucks => UserData.Instance!.bucks.Value;
    /// <summary>
    /// Builds a new ledger on each access, so checks see what is on disk and not what the running
    /// handler holds in memory.
    /// </summary>
    StoreLedger Ledger => new(dir);
    /// <summary>
    /// Counts the per-transaction flags in the player's data. A delivered transaction leaves one
    /// flag, so two deliveries of the same transaction must still count as 1.
    /// </summary>
    static int Marks => UserData.Instance!.flagEntity.Count(f => f.key.StartsWith(PurchaseHandler.TransactionFlagPrefix, StringComparison.Ordinal));

    List<(bool ok, string message)> Buy(string id)
    {
        // Collects answers in a list instead of keeping the last one, so a missing answer or a
        // second one fails the caller's comparison.
        var answers = new List<(bool, string)>();
        InApp.PurchaseInAppItem(id, (ok, message) => answers.Add((ok, message)));
        host.Frames(2);
        return answers;
    }

    [Fact]
    public void Buying_bucks_row_0_credits_its_bucks_once_and_acknowledges_the_transaction()
    {
        long before = Bucks;
        var answers = Buy(Bucks0);
        Assert.Equal([(true, InApp.ErrorToasterMessage(0))], answers);
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
        Assert.Equal(1, Marks);

        // The second start reads the same ledger and save; an acknowledged transaction must not be
        // paid again, so the balance stays at 20 above where it began.
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
    }

    /// <summary>
    /// The setting forces the store to fail with the given code. The buyer must hear that code's
    /// message once, and because no money was taken the ledger stays empty.
    /// </summary>
    [Theory]
    [InlineData(StoreFailure.ServiceUnavailable)]
    [InlineData(StoreFailure.ExistingPurchasePending)]
    [InlineData(StoreFailure.ProductUnavailable)]
    [InlineData(StoreFailure.SignatureInvalid)]
    [InlineData(StoreFailure.UserCancelled)]
    [InlineData(StoreFailure.PaymentDeclined)]
    [InlineData(StoreFailure.DuplicateTransaction)]
    [InlineData(StoreFailure.Unknown)]
    public void A_failure_switch_answers_its_code_once_and_records_no_transaction(StoreFailure code)
    {
        // The setting is text, so the enum goes in as its number, formatted the same way under
        // every culture.
        ServiceSettings.Set(ServiceSettings.StoreFailCode, ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture));
        long before = Bucks;
        var answers = Buy(Bucks0);
        Assert.Equal([(false, InApp.ErrorToasterMessage((int)code))], answers);
        Assert.Equal(before, Bucks);
        Assert.Empty(Ledger.Transactions);
    }

    [Fact]
    public void The_messages_follow_the_code_table()
    {
        string failed = Localization.Get("inappFaild");
        // The number in the text key is one above the code: code 1 reads inappError2, joined to
        // the general failure text by a dash.
        Assert.Equal(failed + "-" + Localization.Get("inappError2"), InApp.ErrorToasterMessage(1));
        // Codes 4 and 7 have no numbered suffix: 4 gives the cancel text alone and 7 the bare
        // failure text. Code 8 lies past the table and gives an empty message.
        Assert.Equal(Localization.Get("inappCancel"), InApp.ErrorToasterMessage(4));
        Assert.Equal(failed, InApp.ErrorToasterMessage(7));
        Assert.Equal("", InApp.ErrorToasterMessage(8));
        // Guards the checks above: if the lookup merely handed back its key, they could pass
        // without any real text.
        Assert.NotEqual("inappFaild", failed);
    }

    [Fact]
    public void Before_the_store_starts_a_purchase_fails_with_code_7_and_prices_read_Buy()
    {
        // Has to be set before Start, since the store of the constructor's boot is already
        // running. The delay then outlasts the frames that Start and Buy run.
        ServiceSettings.Set(ServiceSettings.StoreInitDelay, "100000");
        Start();
        Assert.False(Handler.IsInitialized());
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByIndex(0));
        Assert.Equal([(false, Localization.Get("inappFaild"))], Buy(Bucks0));
    }

    /// <summary>
    /// The two price lookups differ offline: the one by index gives NoPrice, while the one by key
    /// still knows the price. NoPrice is also the result for an unknown key.
    /// </summary>
    [Fact]
    public void Offline_the_row_price_reads_Buy_but_the_key_price_is_known()
    {
        ServiceSettings.Set(ServiceSettings.Offline, "1");
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByIndex(0));
        Assert.Equal("$0.99", InApp.GetPriceByKey(Bucks0));
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByKey("bucks99"));
    }

    /// <summary>
    /// A confirmation that stores the answer callback instead of calling it, so a purchase stays
    /// open until the test decides.
    /// </summary>
    sealed class HeldSheet : IPurchaseConfirmation
    {
        public Action<bool>? Answer;
        public void Confirm(StoreProduct product, Action<bool> answer) => Answer = answer;
    }

    [Fact]
    public void A_second_purchase_while_one_waits_gets_code_1_and_the_first_still_hears_its_answer()
    {
        var sheet = new HeldSheet();
        ((LocalStore)Handler.Store!).Confirmation = sheet;
        var first = new List<bool>();
        InApp.PurchaseInAppItem(Bucks0, (ok, _) => first.Add(ok));
        host.Frames(2);
        Assert.NotNull(sheet.Answer);

        // The first purchase is still waiting on its sheet, so another product is refused with
        // code 1. This refusal must not use up the first buyer's callback.
        Assert.Equal([(false, InApp.ErrorToasterMessage(1))], Buy("bucks1"));

        // Answering twice imitates a double press. The second answer must have no effect: one
        // callback and one transaction.
        sheet.Answer!(true);
        sheet.Answer(true);
        host.Frames(2);
        Assert.Equal([true], first);
        Assert.Single(Ledger.Transactions);
    }

    /// <summary>
    /// A grant that returns false means the purchase is paid but cannot be credited yet. The
    /// transaction then stays Pending, which is what lets a later start deliver it.
    /// </summary>
    [Fact]
    public void A_purchase_with_no_grant_yet_answers_failure_stays_pending_blocks_the_next_and_is_credited_once_at_the_next_start()
    {
        long before = Bucks;
        Handler.RegisterGrant(Bucks0, () => false);
        Assert.Equal([(false, InApp.ErrorToasterMessage(7))], Buy(Bucks0));
        Assert.Equal(StoreTransactionState.Pending, Ledger.Transactions.Single().State);
        // An uncredited purchase blocks other products as well, with the same code 1 as an open
        // sheet.
        Assert.Equal([(false, InApp.ErrorToasterMessage(1))], Buy("bucks1"));

        // The false grant was registered on the previous handler only. The new start uses the
        // normal grant, so the pending transaction is credited and acknowledged.
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
    }

    /// <summary>
    /// The moments at which a purchase can be cut off, in the order they occur. CrashingStore
    /// throws at the first and last; the middle one is thrown from a grant in the test itself.
    /// </summary>
    public enum CrashPoint { BeforeDelivery, AfterCreditBeforeSave, AfterSaveBeforeAcknowledge }

    sealed class SimulatedCrash : Exception;

    /// <summary>The local store with the process dying at one point of a purchase.</summary>
    sealed class CrashingStore(LocalStore inner, CrashPoint at) : IStore, IStoreListener
    {
        IStoreListener listener = null!;
        public bool IsInitialized => inner.IsInitialized;
        /// <summary>
        /// Keeps the handler's listener before starting the inner store, since a callback during
        /// Initialize would need it, and registers itself so that deliveries pass through here.
        /// </summary>
        public void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> products, IStoreListener l) { listener = l; inner.Initialize(products, this); }
        public void Purchase(string productId) => inner.Purchase(productId);
        public void Acknowledge(string id) { if (at == CrashPoint.AfterSaveBeforeAcknowledge) throw new SimulatedCrash(); inner.Acknowledge(id); }
        public void Reject(string id) => inner.Reject(id);
        public void Restore() => inner.Restore();
        public bool HasReceipt(string productId) => inner.HasReceipt(productId);
        public bool VerifyReceipt(StoreTransaction t) => inner.VerifyReceipt(t);
        public void OnInitialized(IReadOnlyList<StoreProduct> products) => listener.OnInitialized(products);
        public void OnInitializeFailed(StoreFailure reason) => listener.OnInitializeFailed(reason);
        /// <summary>
        /// Throws before the handler hears of the transaction, so nothing has been credited or
        /// marked.
        /// </summary>
        public void ProcessPurchase(StoreTransaction t) { if (at == CrashPoint.BeforeDelivery) throw new SimulatedCrash(); listener.ProcessPurchase(t); }
        public void OnPurchaseFailed(string productId, StoreFailure reason) => listener.OnPurchaseFailed(productId, reason);
        public void OnRefunded(StoreTransaction t) => listener.OnRefunded(t);
    }

    [Theory]
    [InlineData(CrashPoint.BeforeDelivery)]
    [InlineData(CrashPoint.AfterCreditBeforeSave)]
    [InlineData(CrashPoint.AfterSaveBeforeAcknowledge)]
    public void A_crash_during_a_purchase_credits_it_exactly_once_over_the_next_starts(CrashPoint at)
    {
        long before = Bucks;
        // The factory is read when the game starts, so it is set before Start. It goes back to the
        // plain store right after, leaving the crashing store in this run only.
        PurchaseHandler.StoreFactory = () => new CrashingStore(PurchaseHandler.MakeLocalStore(), at);
        Start();
        PurchaseHandler.UseLocalStore();
        // The store wrapper cannot stop between credit and save, so this grant adds the 20 bucks
        // in memory and then throws. That credit is lost with the run, and the next start must pay
        // it again.
        if (at == CrashPoint.AfterCreditBeforeSave)
            Handler.RegisterGrant(Bucks0, () => { UserData.Instance!.wallet!.AddCredit(CostType.CashPoint, Bucks0Amount); throw new SimulatedCrash(); });

        InApp.PurchaseInAppItem(Bucks0, (_, _) => { });
        // The exception surfaces from the frames and not from the purchase call, because the
        // purchase is carried out during the frame loop.
        Assert.Throws<SimulatedCrash>(() => host.Frames(2));
        // At every crash point the transaction is already on disk as Pending, so a paid purchase
        // can be found again.
        Assert.Equal(StoreTransactionState.Pending, Ledger.Transactions.Single().State);

        // Recovery depends on the saved flag: without it the purchase is credited now, and with it
        // (the crash before acknowledging) it is only acknowledged. Either way the balance ends 20
        // up, not 0 or 40.
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(1, Marks);
    }

    /// <summary>
    /// Leaves a pending purchase signed with the folder's own key, then starts with a different
    /// key. The receipt no longer verifies, so the transaction is rejected without credit.
    /// </summary>
    [Fact]
    public void A_receipt_signed_with_another_key_gives_code_3_and_no_credit()
    {
        long before = Bucks;
        Handler.RegisterGrant(Bucks0, () => false);
        Buy(Bucks0);
        // The key file exists once a purchase has been signed, and outside Windows only its owner
        // may read or write it (mode 0600).
        Assert.True(File.Exists(Path.Combine(dir, ReceiptSigner.KeyFileName)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dir, ReceiptSigner.KeyFileName)));

        ServiceSettings.Set(ServiceSettings.StoreReceiptKey, "another key");
        Start();
        Assert.Equal(before, Bucks);
        Assert.Equal(StoreTransactionState.Rejected, Ledger.Transactions.Single().State);
        // A rejected transaction does not block the shop as a pending one would, and the new
        // receipt is signed and checked with the same new key.
        Assert.Equal([(true, InApp.ErrorToasterMessage(0))], Buy(Bucks0));
    }

    [Fact]
    public void Restoring_twice_marks_a_package_once_and_a_refund_keeps_the_mark_and_the_balance()
    {
        Buy(Package7);
        Assert.True(InApp.CheckBuyItem(Package7));
        // An owned package cannot be bought again: the answer is code 6 and no second transaction
        // follows.
        Assert.Equal([(false, InApp.ErrorToasterMessage(6))], Buy(Package7));
        // Each restore may deliver the package again; its flag is found the second time, so the
        // count stays at 1.
        Handler.RestorePurchases();
        Handler.RestorePurchases();
        host.Frames(2);
        Assert.Equal(1, Marks);

        Buy(Bucks0);
        long afterBucks = Bucks;
        var local = (LocalStore)Handler.Store!;
        // Refunds both purchases. The flags stay but change value to RefundedMark, so the
        // transactions still count as handled, and the bucks already given are not taken back.
        foreach (var t in Ledger.Transactions) Assert.True(local.Refund(t.Id));
        host.Frames(2);
        Assert.Equal(2, Marks);
        Assert.All(Ledger.Transactions, t => Assert.Equal(PurchaseHandler.RefundedMark, UserData.Instance!.flag!.GetFlag(PurchaseHandler.TransactionFlagPrefix + t.Id)));
        Assert.Equal(afterBucks, Bucks);
        // Ownership does end with the refund, unlike the balance.
        Assert.False(InApp.CheckBuyItem(Package7));
    }

    [Fact]
    public void A_damaged_ledger_is_kept_aside_and_the_store_still_sells()
    {
        // Text that does not parse as JSON. The next start must move it to a new name, not
        // overwrite it, and go on with an empty ledger.
        File.WriteAllText(Path.Combine(dir, StoreLedger.FileName), "{ not json");
        Start();
        Assert.Single(Directory.GetFiles(dir, StoreLedger.FileName + ".unreadable-*"));
        Assert.Equal([(true, InApp.ErrorToasterMessage(0))], Buy(Bucks0));
    }

    /// <summary>
    /// Each value is one way the data folder can be wrong at a start. Arrange creates the fault,
    /// Faults holds the expected outcome, and the theory adds checks for some of them, so a new
    /// value needs a case and a row.
    /// </summary>
    public enum StoreFault
    {
        SecondCopy, RefundedEditedToPending, RefundedResignedAsPending, ForgedOwnedPackage, DuplicatedId,
        UnwritableLedger, UnreadableLedger, KeyCannotBeMade, ShortKeyWithPendingPurchase, ShortKeyUnused, KeyReadableByOthers,
    }

    string KeyFile => Path.Combine(dir, ReceiptSigner.KeyFileName);
    string LedgerFile => Path.Combine(dir, StoreLedger.FileName);

    /// <summary>Rewrites the ledger file's entries as JSON (the way a player with an editor would).</summary>
    void EditLedger(Action<JsonArray> edit)
    {
        var entries = JsonNode.Parse(File.ReadAllText(LedgerFile))!.AsArray();
        // The file is written only after the edit returns, so an edit may read Ledger and still
        // see the old contents. State signatures are not renewed unless the edit does it.
        edit(entries);
        File.WriteAllText(LedgerFile, entries.ToJsonString());
    }

    /// <summary>The first run's part of a fault: what was bought, then what was broken before the next start.</summary>
    void Arrange(StoreFault fault)
    {
        switch (fault)
        {
            case StoreFault.SecondCopy:
                // The first copy holds a paid purchase it has not credited yet, and still runs.
                Handler.RegisterGrant(Bucks0, () => false);
                Buy(Bucks0);
                // This process holds the lock itself, so it must let go before the exclusive open
                // below can succeed. The next start then finds the folder taken.
                SaveFolder.Release();
                otherCopy = new FileStream(Path.Combine(dir, SaveFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                break;
            case StoreFault.RefundedEditedToPending:
            case StoreFault.RefundedResignedAsPending:
                Buy(Bucks0);
                Assert.True(((LocalStore)Handler.Store!).Refund(Ledger.Transactions.Single().Id));
                host.Frames(2);
                // Signs with the folder's real key, so the re-signed variant passes the signature
                // check and only the flag in the save can stop a second payment.
                var signer = new ReceiptSigner(File.ReadAllBytes(KeyFile));
                EditLedger(entries =>
                {
                    var entry = entries[0]!;
                    entry["State"] = nameof(StoreTransactionState.Pending);
                    if (fault == StoreFault.RefundedResignedAsPending)
                    {
                        // Works on a copy set to Pending, because StateText must be taken from the
                        // new state for its signature to match the edited entry.
                        var t = Ledger.Transactions.Single().Copy();
                        t.State = StoreTransactionState.Pending;
                        entry["StateSignature"] = signer.Sign(t.StateText);
                    }
                });
                break;
            // Claims an owned package without a valid signature. The entry must not count as
            // ownership, so buying the package succeeds and credits 200 instead of answering code
            // 6.
            case StoreFault.ForgedOwnedPackage:
                File.WriteAllText(LedgerFile, """[{ "Id": "1234", "ProductId": "package7", "Kind": "NonConsumable", "PurchasedAtUnixSeconds": 1, "State": "Acknowledged", "Signature": "" }]""");
                break;
            case StoreFault.DuplicatedId:
                Buy(Bucks0);
                EditLedger(entries =>
                {
                    // A JSON node can have only one parent, so the entry is cloned before it is
                    // added. The clone keeps the id and asks for payment again through its Pending
                    // state.
                    var copy = entries[0]!.DeepClone();
                    copy["State"] = nameof(StoreTransactionState.Pending);
                    entries.Add(copy);
                });
                break;
            case StoreFault.UnwritableLedger:
                // A folder under the temporary name makes writing a file there fail, so the ledger
                // cannot be saved while its own path is left alone.
                Directory.CreateDirectory(LedgerFile + ".tmp");
                break;
            case StoreFault.UnreadableLedger:
                // Nothing has been bought yet, so no ledger file is in the way; creating a folder
                // over an existing file would throw.
                Directory.CreateDirectory(LedgerFile);
                break;
            case StoreFault.KeyCannotBeMade:
                // The key file has to go first, because a folder cannot be created where a file
                // stands.
                File.Delete(KeyFile);
                Directory.CreateDirectory(KeyFile);
                break;
            // A waiting purchase depends on the damaged key, so the store must refuse to sell and
            // leave the key file alone. In the next case nothing depends on it, and the key may be
            // replaced.
            case StoreFault.ShortKeyWithPendingPurchase:
                Handler.RegisterGrant(Bucks0, () => false);
                Buy(Bucks0);
                originalKey = File.ReadAllBytes(KeyFile);
                File.WriteAllBytes(KeyFile, new byte[10]);
                break;
            case StoreFault.ShortKeyUnused:
                File.WriteAllBytes(KeyFile, new byte[10]);
                break;
            case StoreFault.KeyReadableByOthers:
                // Adds read rights for group and others to mode 0600, giving the 0644 named in the
                // expected warning.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(KeyFile, File.GetUnixFileMode(KeyFile) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
        }
    }

    /// <summary>
    /// Each fault, then a start and a purchase: the purchase's answer (null: success, else the
    /// code), the bucks credited over that start and purchase, and the one warning that says what
    /// is wrong (null: none needed). Nothing throws, and nothing is credited twice.
    /// </summary>
    public static TheoryData<StoreFault, string, int?, long, string?> Faults() => new()
    {
        { StoreFault.SecondCopy, Bucks0, 0, 0, "does not hold the data folder" },
        { StoreFault.RefundedEditedToPending, Bucks0, null, Bucks0Amount, "failed its signature check" },
        { StoreFault.RefundedResignedAsPending, Bucks0, null, Bucks0Amount, null },
        { StoreFault.ForgedOwnedPackage, Package7, null, Package7Bucks, null },
        { StoreFault.DuplicatedId, Bucks0, null, Bucks0Amount, "repeating an earlier transaction id" },
        { StoreFault.UnwritableLedger, Bucks0, 0, 0, "could not be written" },
        { StoreFault.UnreadableLedger, Bucks0, 7, 0, "a folder stands at store-ledger.json" },
        { StoreFault.KeyCannotBeMade, Bucks0, 7, 0, "a folder stands at store-key" },
        { StoreFault.ShortKeyWithPendingPurchase, Bucks0, 7, 0, "is damaged (10 bytes)" },
        { StoreFault.ShortKeyUnused, Bucks0, null, Bucks0Amount, "kept as store-key.damaged-" },
        { StoreFault.KeyReadableByOthers, Bucks0, 7, 0, "mode 0644" },
    };

    /// <summary>
    /// Arranges the fault in the first run, then starts and buys in a second. A third start must
    /// change nothing, and only the damaged key case goes on, to mend the key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_store_fault_answers_the_purchase_once_credits_nothing_twice_and_says_why_once(StoreFault fault, string product, int? code, long credited, string? warning)
    {
        if (OperatingSystem.IsWindows() && fault == StoreFault.KeyReadableByOthers) return;
        Arrange(fault);
        // Taken after the fault is in place and before the next start, so the later comparisons
        // show whether that start touched the files. A missing file, or a folder in its place,
        // reads as empty.
        byte[] ledgerBefore = File.Exists(LedgerFile) ? File.ReadAllBytes(LedgerFile) : [];
        byte[] keyBefore = File.Exists(KeyFile) ? File.ReadAllBytes(KeyFile) : [];
        // Read after Arrange, so bucks bought while arranging are not counted in the expected
        // credit.
        long before = Bucks;

        Start();
        var answers = Buy(product);

        // Null and 0 differ: null expects success with message 0, while 0 expects a failure that
        // carries message 0.
        Assert.Equal([(code == null, InApp.ErrorToasterMessage(code ?? 0))], answers);
        Assert.Equal(before + credited, Bucks);
        // The one warning that says what is wrong (the second copy also hears the save folder's own).
        if (warning == null) Assert.Empty(warnings);
        else Assert.Single(warnings, m => m.Contains(warning, StringComparison.Ordinal));
        if (fault != StoreFault.SecondCopy && warning != null) Assert.Single(warnings);
        switch (fault)
        {
            case StoreFault.SecondCopy:
                // The copy that holds the folder keeps its purchase: the second one neither credited nor rewrote it.
                Assert.Equal(ledgerBefore, File.ReadAllBytes(LedgerFile));
                break;
            case StoreFault.RefundedEditedToPending:
                Assert.Equal(StoreTransactionState.Rejected, Ledger.Transactions[0].State);
                break;
            case StoreFault.RefundedResignedAsPending:
                // Its mark says credited: acknowledged again, never paid again.
                Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions[0].State);
                break;
            case StoreFault.DuplicatedId:
                // In order: the genuine entry, the copy with the repeated id, and the purchase
                // made after the start.
                Assert.Equal([StoreTransactionState.Acknowledged, StoreTransactionState.Rejected, StoreTransactionState.Acknowledged], Ledger.Transactions.Select(t => t.State));
                break;
            case StoreFault.ShortKeyWithPendingPurchase:
                // The key the waiting purchase was signed with stays; mended, the purchase is credited once.
                Assert.Equal(keyBefore, File.ReadAllBytes(KeyFile));
                Assert.Equal(StoreTransactionState.Pending, Ledger.Transactions.Single().State);
                break;
            case StoreFault.ShortKeyUnused:
                Assert.Single(Directory.GetFiles(dir, ReceiptSigner.KeyFileName + ".damaged-*"));
                // The damaged 10-byte key has been replaced by a new one of full length, 32 bytes.
                Assert.Equal(32, File.ReadAllBytes(KeyFile).Length);
                break;
        }
        Start();
        Assert.Equal(before + credited, Bucks);
        if (fault != StoreFault.ShortKeyWithPendingPurchase) return;
        // With the original key back, the waiting purchase verifies again. The first start credits
        // its 20 bucks and the second shows that it is not paid twice.
        File.WriteAllBytes(KeyFile, originalKey);
        Start();
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
    }

    [Fact]
    public void A_ledger_written_before_states_were_signed_still_credits_its_pending_purchase_once()
    {
        long before = Bucks;
        Handler.RegisterGrant(Bucks0, () => false);
        Buy(Bucks0);
        // The older form: the receipt text stored in each entry, no state signature.
        EditLedger(entries =>
        {
            var entry = entries[0]!.AsObject();
            entry.Remove("StateSignature");
            // Ledger still reads the unedited file here, so the receipt text comes from the entry
            // as it was saved.
            entry["Receipt"] = Ledger.Transactions[0].Receipt;
        });

        Start();
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
        // Saving the new state rewrites the entry without the stored receipt text, so the old form
        // does not linger.
        Assert.DoesNotContain("Receipt", File.ReadAllText(LedgerFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// An unsigned pending entry, enough for tests on StoreLedger itself, which stores entries and
    /// signatures without verifying them.
    /// </summary>
    static StoreTransaction Entry(string id) => new() { Id = id, ProductId = Bucks0, State = StoreTransactionState.Pending };

    [Fact]
    public void Two_ledgers_on_one_folder_keep_each_others_entries_and_never_move_a_state_back()
    {
        string folder = Path.Combine(dir, "two");
        StoreLedger a = new(folder), b = new(folder);
        // Both ledgers begin with an empty view, so each later write comes from an instance that
        // has not seen the other's change and must merge with the file instead of replacing it.
        Assert.Empty(a.Transactions);
        Assert.Empty(b.Transactions);
        StoreTransaction first = Entry("1"), second = Entry("2");
        Assert.True(a.Add(first));
        Assert.True(b.Add(second));
        Assert.True(a.SetState(first, StoreTransactionState.Acknowledged, "signed"));
        // b last saw the first entry pending: its next write keeps it acknowledged.
        Assert.True(b.Save());

        Assert.Equal([("1", StoreTransactionState.Acknowledged), ("2", StoreTransactionState.Pending)],
            new StoreLedger(folder).Transactions.Select(t => (t.Id, t.State)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, StoreLedger.FileName)));
            // The folder is limited to its owner as well (mode 0700); the execute bit is what lets
            // the owner open files inside it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }

        // When mayWrite returns false, Add reports failure and the file keeps its two entries.
        var elsewhere = new StoreLedger(folder, mayWrite: () => false);
        Assert.False(elsewhere.Add(Entry("3")));
        Assert.Equal(2, new StoreLedger(folder).Transactions.Count);
    }
}
