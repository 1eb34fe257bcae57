using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "economy": the currency bar and one button per shop screen, centred at
/// (360, 200 + 90 i). The start prints the record's coins, bucks, owned items and flags as
/// "[economy] coins N bucks N owned id,... flags key=value,...".
/// </summary>
public sealed class EconomyScene : Component
{
    public const string SceneName = "economy";
    public const string Prefix = "[economy]";
    public const string FlowLayer = "economy";
    public const float FirstButtonY = 200f;
    public const float ButtonStep = 90f;
    /// <summary>The lowest a button's centre may sit, so the column stays on the canvas.</summary>
    const float LastButtonY = 1220f;
    public static readonly Vector2 ButtonBox = new(400, 72);
    public const string ItemMenuEvent = "ITEM_MENU";
    public const string InGameItemMenuEvent = "IN_GAME_ITEM_MENU";
    public const string InGameShopEvent = "IN_GAME_SHOP";
    public const string NewItemEvent = "NEW_ITEM";
    public const string OlderCreditScreen = "MenuCreditShop";

    /// <summary>The buttons, in order down the screen: (key of the caption, what it does). Add new ones at the end.</summary>
    public static readonly (string key, Action run)[] Buttons =
    [
        ("economyShopItems", ShopItemsTab),
        ("economyPackages", SharedControl.MoveToPackageShop),
        ("economyCredits", SharedControl.MoveToCashPointShop),
        ("economyItemMenu", () => FsmEntity.SendEventToCurrent(ItemMenuEvent)),
        ("economyInGameItemMenu", () => FsmEntity.SendEventToCurrent(InGameItemMenuEvent)),
        ("economyNewItem", NewItemPopup),
        ("economyCreditScreen", CreditScreen),
        ("economyInGameShop", () => FsmEntity.SendEventToCurrent(InGameShopEvent)),
        .. EconomyRewardCalls.Calls,
        .. EconomyBookCalls.Calls,
    ];

    /// <summary>Button i of the column: 90 apart, closer when that many would run off the canvas.</summary>
    public static Vector2 ButtonCentre(int i) =>
        new(360, FirstButtonY + Math.Min(ButtonStep, (LastButtonY - FirstButtonY) / Math.Max(1, Buttons.Length - 1)) * i);

    static readonly OverlayPresenter presenter = new();

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        ShopIcons.Build();
        MenuRig.Build(rig =>
        {
            var root = rig.Back.Node;
            var back = Image.Create(root, "Surface", Theme.Surface);
            back.RectTransform.Stretch();
            for (int i = 0; i < Buttons.Length; i++)
            {
                var run = Buttons[i].run;
                Theme.Button(root, Buttons[i].key, Buttons[i].key, ButtonStyle.Primary, ButtonCentre(i), ButtonBox).Clicked.AddListener(() => run());
            }
        });
        ShowcaseStage.Build();
        new Node("EconomyScene").AddComponent<EconomyScene>();
    }

    protected override void Start()
    {
        FsmEntity.PushFsmEntity(FlowLayer);
        AdmobHandler.Presenter = presenter;
        SharedControl.AdvertiseInit();
        if (PurchaseHandler.Instance?.Store is LocalStore store) store.Confirmation = presenter;
        Console.WriteLine(StartLine(UserData.Instance));
    }

    /// <summary>The record as the start prints it: owned ids in record order, flags by key.</summary>
    public static string StartLine(UserData? record)
    {
        var owned = string.Join(",", record?.purchasedItem ?? []);
        var flags = string.Join(",", (record?.flagEntity ?? []).OrderBy(f => f.key, StringComparer.Ordinal)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.key}={f.value}")));
        return string.Create(CultureInfo.InvariantCulture, $"{Prefix} coins {record?.coin.Value ?? 0} bucks {record?.bucks.Value ?? 0} owned {owned} flags {flags}");
    }

    static void ShopItemsTab()
    {
        MenuShop.currentState = MenuShop.ItemsState;
        FsmEntity.SendEventToCurrent(UIGotoItemShop.ShopEvent);
    }

    /// <summary>Presents the first catalogue item the player does not own.</summary>
    static void NewItemPopup()
    {
        if (GameState.Instance is not { } state) return;
        var item = Item.list?.FirstOrDefault(i => !ShopItems.IsOwned(i));
        state.lastPurchasableItemId = item?.id ?? "";
        FsmEntity.SendEventToCurrent(NewItemEvent);
    }

    static void CreditScreen()
    {
        var opened = MenuManager.Instance.Live()?.OpenMenu<Menu>(OlderCreditScreen);
        if (opened == null) Console.WriteLine($"{Prefix} no screen {OlderCreditScreen}");
    }
}
