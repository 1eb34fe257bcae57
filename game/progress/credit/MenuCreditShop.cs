using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The older credit screen: the bucks and coin packs of the credit page and the offers of the
/// first three packages. A player who holds exactly two packages opens it on the coin page.
/// </summary>
public sealed class MenuCreditShop : MenuWithTween<MenuCreditShop>
{
    public const string TemplateName = nameof(MenuCreditShop);
    /// <summary>With this many packages received the screen opens on the coin page.</summary>
    public const int PackagesForCoinPage = 2;
    public const int CoinPage = 1;

    public static int categoryNum;

    public bool pauseGame;
    public TabGroupValue categoryTab = new();
    public RectTransform?[] buckBtnPos = [];
    public RectTransform?[] coinBtnPos = [];
    public Text? package01;
    public Text? package02;
    public Text? package03;
    public Text?[] priceText = [];

    PauseHold pause;

    public override void Opening()
    {
        if (categoryNum == 0 && ReceivedPackages() == PackagesForCoinPage) categoryNum = CoinPage;
        if (pauseGame) pause.Take();
        UpdateUI();
        FillPackages();
        base.Opening();
        var handler = PurchaseHandler.Instance;
        if (handler != null && !handler.IsInitialized()) handler.InitializePurchasing(UpdateUI);
    }

    void FillPackages()
    {
        var rows = PrefGame.Instance?.packageItem ?? [];
        Text?[] labels = [package01, package02, package03];
        for (int i = 0; i < labels.Length; i++)
            if (labels[i].Exists()) labels[i]!.Content = i < rows.Length ? PackageOffer.Text(rows[i], plusAfterFirst: true) : "";
    }

    /// <summary>The offers name items in the player's language, so they are written again on a change.</summary>
    public override void OnLocalize()
    {
        base.OnLocalize();
        FillPackages();
    }

    static int ReceivedPackages()
    {
        var flag = UserData.Instance?.flag;
        return flag == null ? 0 : (PrefGame.Instance?.packageItem ?? []).Count(r => !string.IsNullOrEmpty(r.id) && flag.GetFlag(r.id) > 0);
    }

    public override void Dead()
    {
        pause.Release();
        base.Dead();
    }

    public void UpdateUI()
    {
        if (!IsAlive) return;
        CreditShopPages.ShowPage(categoryTab, categoryNum, priceText);
    }

    public void OnButtonCategory(int n)
    {
        categoryNum = n;
        UpdateUI();
    }

    public void OnButtonBucks(int index) => InApp.PurchaseInAppItem(index, (ok, error) => ActionBuyBucks(index, ok, error));

    public void ActionBuyBucks(int index, bool isSuccess, string error) =>
        CreditShopPages.BoughtBucks(this, buckBtnPos, index, isSuccess, error);

    public void OnButtonCoins(int index) => CreditShopPages.BuyCoins(coinBtnPos, index);

    public void OpenPopup(string msg) => ShopPopup.Open(msg);

    public void OnButtonClose() => MenuManager.Instance.Live()?.CloseMenu(this);

    public override void Disable()
    {
        pause.Release();
        base.Disable();
    }

    protected override void OnDisable() => pause.Release();

    protected override void OnDestroy()
    {
        pause.Release();
        base.OnDestroy();
    }
}
