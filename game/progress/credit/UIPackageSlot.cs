using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One package on sale: its price, or "received", or "bought, on its way". The store's delivery
/// pays the package; the slot shows the flight, refreshes and tells the player.
/// </summary>
public sealed class UIPackageSlot : Component
{
    public const int OnSale = 0;
    public const int Received = 1;
    public const int Pending = 2;
    /// <summary>The stock package's result lists the stock it adds to.</summary>
    public const int StockPackageRow = 0;
    public const string StockKey = "stock";
    public const string RestoreText = "restore";
    const string StockMessageFormat = "{0}\n\n{1}\n{2}";
    const string StockTitleFormat = "--------{0}--------";
    const string StockLineFormat = "'{0}' x {1}";

    public UIPackage? uiPackage;
    public int packageNum;
    public string inAppID = "";
    public TabSelectValue stateTab = new();
    public RectTransform? button;
    public Text? priceText;

    protected override void OnEnable() => UpdateUI();

    RewardPack? Row
    {
        get
        {
            var rows = PrefGame.Instance?.packageItem ?? [];
            return packageNum >= 0 && packageNum < rows.Length ? rows[packageNum] : null;
        }
    }

    /// <summary>0 on sale (always for a consumable), 1 received, 2 bought at the store but not received yet.</summary>
    public int State()
    {
        if (Row is not { } row) return OnSale;
        if (row.isConsumable) return OnSale;
        if (UserData.Instance?.flag?.GetFlag(row.id) > 0) return Received;
        return InApp.CheckBuyItem(inAppID) ? Pending : OnSale;
    }

    public void UpdateUI()
    {
        if (!IsAlive) return;
        stateTab.Select(State());
        if (priceText.Exists()) priceText!.Content = InApp.GetPriceByKey(inAppID);
    }

    public void OnButtonBuy() => InApp.PurchaseInAppItem(inAppID, ActionBuyItem);

    public void ActionBuyItem(bool isSuccess) => ActionBuyItem(isSuccess, RestoreText);

    public void ActionBuyItem(bool isSuccess, string error)
    {
        if (!IsAlive) return;
        string name = ShopPopup.ProductName(inAppID);
        if (!isSuccess || Row is not { } row)
        {
            ShopPopup.Open(ShopPopup.Named(name, error));
            return;
        }
        if (row.goodCost is { Length: > 0 } goods) SharedControl.RewardGetEffect(button, goods[0], CreditShopPages.FlightSeconds);
        UpdateUI();
        GameCoreState.Instance?.SaveUserData();
        string done = ShopPopup.Named(name, Localization.Get(ShopPopup.PurchasedKey));
        ShopPopup.Open(packageNum == StockPackageRow ? StockMessage(done, row) : done);
    }

    /// <summary>The result of the stock package, with the stock it added to: its wind removers and its consumable.</summary>
    static string StockMessage(string done, RewardPack row)
    {
        var record = UserData.Instance;
        var lines = new List<string>();
        if (row.windRemoveItem > 0)
            lines.Add(Format(StockLineFormat, Localization.Get(PackageOffer.WindRemoveKey), record?.flag?.GetFlag(SharedControl.WindRemoverFlag) ?? 0));
        foreach (var set in row.setItem ?? [])
        {
            int count = 0;
            record?.consumableItemCount?.TryGetValue(set.itemId ?? "", out count);
            lines.Add(Format(StockLineFormat, PackageOffer.ItemName(set.itemId), count));
        }
        return Format(StockMessageFormat, done, Format(StockTitleFormat, Localization.Get(StockKey)), string.Join("\n", lines));
    }

    public void OpenPopup(string msg) => ShopPopup.Open(msg);

    static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
