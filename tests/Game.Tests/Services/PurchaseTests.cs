using Content;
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
    const long Bucks0Amount = 20;

    readonly string dir = Directory.CreateTempSubdirectory("store").FullName;
    HeadlessHost host = null!;

    public PurchaseTests() => Start();

    public void Dispose()
    {
        PurchaseHandler.UseLocalStore();
        ServiceSettings.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>A start of the game on this test's data folder; the store has started when it returns.</summary>
    void Start()
    {
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, dir);
        host = new HeadlessHost();
        DevicePrefs.Open(Path.Combine(dir, DevicePrefs.FileName));
        GameContent.Boot();
        host.Frames(2);
    }

    static PurchaseHandler Handler => PurchaseHandler.Instance!;
    static long Bucks => UserData.Instance!.bucks.Value;
    StoreLedger Ledger => new(dir);
    static int Marks => UserData.Instance!.flagEntity.Count(f => f.key.StartsWith(PurchaseHandler.TransactionFlagPrefix, StringComparison.Ordinal));

    List<(bool ok, string message)> Buy(string id)
    {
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

        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
    }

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
        Assert.Equal(failed + "-" + Localization.Get("inappError2"), InApp.ErrorToasterMessage(1));
        Assert.Equal(Localization.Get("inappCancel"), InApp.ErrorToasterMessage(4));
        Assert.Equal(failed, InApp.ErrorToasterMessage(7));
        Assert.Equal("", InApp.ErrorToasterMessage(8));
        Assert.NotEqual("inappFaild", failed);
    }

    [Fact]
    public void Before_the_store_starts_a_purchase_fails_with_code_7_and_prices_read_Buy()
    {
        ServiceSettings.Set(ServiceSettings.StoreInitDelay, "100000");
        Start();
        Assert.False(Handler.IsInitialized());
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByIndex(0));
        Assert.Equal([(false, Localization.Get("inappFaild"))], Buy(Bucks0));
    }

    [Fact]
    public void Offline_the_row_price_reads_Buy_but_the_key_price_is_known()
    {
        ServiceSettings.Set(ServiceSettings.Offline, "1");
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByIndex(0));
        Assert.Equal("$0.99", InApp.GetPriceByKey(Bucks0));
        Assert.Equal(InApp.NoPrice, InApp.GetPriceByKey("bucks99"));
    }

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

        Assert.Equal([(false, InApp.ErrorToasterMessage(1))], Buy("bucks1"));

        sheet.Answer!(true);
        sheet.Answer(true);
        host.Frames(2);
        Assert.Equal([true], first);
        Assert.Single(Ledger.Transactions);
    }

    [Fact]
    public void A_purchase_with_no_grant_yet_stays_pending_blocks_the_next_and_is_credited_once_at_the_next_start()
    {
        long before = Bucks;
        Handler.RegisterGrant(Bucks0, () => false);
        Assert.Empty(Buy(Bucks0));
        Assert.Equal(StoreTransactionState.Pending, Ledger.Transactions.Single().State);
        Assert.Equal([(false, InApp.ErrorToasterMessage(1))], Buy("bucks1"));

        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
    }

    public enum CrashPoint { BeforeDelivery, AfterCreditBeforeSave, AfterSaveBeforeAcknowledge }

    sealed class SimulatedCrash : Exception;

    /// <summary>The local store with the process dying at one point of a purchase.</summary>
    sealed class CrashingStore(LocalStore inner, CrashPoint at) : IStore, IStoreListener
    {
        IStoreListener listener = null!;
        public bool IsInitialized => inner.IsInitialized;
        public void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> products, IStoreListener l) { listener = l; inner.Initialize(products, this); }
        public void Purchase(string productId) => inner.Purchase(productId);
        public void Acknowledge(string id) { if (at == CrashPoint.AfterSaveBeforeAcknowledge) throw new SimulatedCrash(); inner.Acknowledge(id); }
        public void Reject(string id) => inner.Reject(id);
        public void Restore() => inner.Restore();
        public bool HasReceipt(string productId) => inner.HasReceipt(productId);
        public bool VerifyReceipt(StoreTransaction t) => inner.VerifyReceipt(t);
        public void OnInitialized(IReadOnlyList<StoreProduct> products) => listener.OnInitialized(products);
        public void OnInitializeFailed(StoreFailure reason) => listener.OnInitializeFailed(reason);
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
        PurchaseHandler.StoreFactory = () => new CrashingStore(PurchaseHandler.MakeLocalStore(), at);
        Start();
        PurchaseHandler.UseLocalStore();
        if (at == CrashPoint.AfterCreditBeforeSave)
            Handler.RegisterGrant(Bucks0, () => { UserData.Instance!.wallet!.AddCredit(CostType.CashPoint, Bucks0Amount); throw new SimulatedCrash(); });

        InApp.PurchaseInAppItem(Bucks0, (_, _) => { });
        Assert.Throws<SimulatedCrash>(() => host.Frames(2));
        Assert.Equal(StoreTransactionState.Pending, Ledger.Transactions.Single().State);

        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(StoreTransactionState.Acknowledged, Ledger.Transactions.Single().State);
        Start();
        Assert.Equal(before + Bucks0Amount, Bucks);
        Assert.Equal(1, Marks);
    }

    [Fact]
    public void A_receipt_signed_with_another_key_gives_code_3_and_no_credit()
    {
        long before = Bucks;
        Handler.RegisterGrant(Bucks0, () => false);
        Buy(Bucks0);
        Assert.True(File.Exists(Path.Combine(dir, ReceiptSigner.KeyFileName)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dir, ReceiptSigner.KeyFileName)));

        ServiceSettings.Set(ServiceSettings.StoreReceiptKey, "another key");
        Start();
        Assert.Equal(before, Bucks);
        Assert.Equal(StoreTransactionState.Rejected, Ledger.Transactions.Single().State);
        Assert.Equal([(true, InApp.ErrorToasterMessage(0))], Buy(Bucks0));
    }

    [Fact]
    public void Restoring_twice_marks_a_package_once_and_a_refund_drops_the_mark_but_not_the_balance()
    {
        Buy(Package7);
        Assert.True(InApp.CheckBuyItem(Package7));
        Assert.Equal([(false, InApp.ErrorToasterMessage(6))], Buy(Package7));
        Handler.RestorePurchases();
        Handler.RestorePurchases();
        host.Frames(2);
        Assert.Equal(1, Marks);

        Buy(Bucks0);
        long afterBucks = Bucks;
        var local = (LocalStore)Handler.Store!;
        foreach (var t in Ledger.Transactions) Assert.True(local.Refund(t.Id));
        host.Frames(2);
        Assert.Equal(0, Marks);
        Assert.Equal(afterBucks, Bucks);
        Assert.False(InApp.CheckBuyItem(Package7));
    }

    [Fact]
    public void A_damaged_ledger_is_kept_aside_and_the_store_still_sells()
    {
        File.WriteAllText(Path.Combine(dir, StoreLedger.FileName), "{ not json");
        Start();
        Assert.Single(Directory.GetFiles(dir, StoreLedger.FileName + ".unreadable-*"));
        Assert.Equal([(true, InApp.ErrorToasterMessage(0))], Buy(Bucks0));
    }
}
