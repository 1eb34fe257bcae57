using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The shop's credit page: bucks packs bought at the store (page 0) and coin packs paid with
/// bucks (page 1). The store's delivery credits the bucks; the page only shows the flight and the result.
/// </summary>
public sealed class UICreditShop : Component, ILocalize
{
    public const string KoreanLanguage = "korean";

    public static UICreditShop? Instance;
    /// <summary>The page shown: 0 bucks, 1 coins; kept for the life of the app.</summary>
    public static int categoryNum;

    /// <summary>The Korean store note shows only in Korean: the language the game shows, which is the player's setting.</summary>
    public static bool IsKorean => Localization.language == KoreanLanguage;

    public TabGroupValue categoryTab = new();
    public RectTransform?[] buckBtnPos = [];
    public RectTransform?[] coinBtnPos = [];
    public Text?[] priceText = [];
    public RectTransform? bucksAnchor;
    public Node? descInfo;
    public float normalBucksPosY;
    public float descInfoBucksInfoPosY;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        UpdateUI();
        var handler = PurchaseHandler.Instance;
        if (handler != null && !handler.IsInitialized()) handler.InitializePurchasing(UpdateUI);
    }

    public void UpdateUI()
    {
        if (!IsAlive) return;
        CreditShopPages.ShowPage(categoryTab, categoryNum, priceText);
        bool korean = IsKorean;
        descInfo?.SetActive(korean);
        if (bucksAnchor != null)
            bucksAnchor.AnchoredPosition = bucksAnchor.AnchoredPosition with { Y = korean ? descInfoBucksInfoPosY : normalBucksPosY };
    }

    public void OnLocalize() => UpdateUI();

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

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
