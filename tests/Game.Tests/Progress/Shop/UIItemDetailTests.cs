/*
 * Checks the item detail panel outside the shop menu: buying, equipping, purchase by video and the
 * locked page. Detail builds a panel on a bare node inside a running ShopWorld and initialises it
 * with an item. Tests then call its button handlers and read the record, the wallet, the toast and
 * the panel's tabs and labels. Ad settings are changed before the world boots and reset on
 * disposal.
 */
using Content;
using Engine.Core;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Shop;

[Collection(Services.ServiceCollection.Name)]
public sealed class UIItemDetailTests : IDisposable
{
    readonly ShopWorld w;

    public UIItemDetailTests()
    {
        // Set before the world is built, so the boot already sees a zero ad latency; the video
        // test then gives its request a single frame.
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        w = new ShopWorld();
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        w.Dispose();
    }

    UIItemDetail Detail(string id, bool shortcut = true)
    {
        var node = new Node("Detail");
        var detail = ItemDetailLayout.Build(node, ItemShopPageLayout.DetailSize.X, showcase: true);
        // Decides how a short wallet is answered: for bow_02 with 100 coins, false shows the
        // not-enough toast and true shows none.
        detail.useBuyCreditShortCut = shortcut;
        detail.Init(ShopWorld.Item(id));
        w.Frames(1);
        return detail;
    }

    public enum Press { Buy, Second }

    /// <summary>Item, coins before, shortcut, button; whether it is then owned, the coins after and the toast's key.</summary>
    public static TheoryData<string, long, bool, Press, bool, long, string?> Purchases() => new()
    {
        { "arrow_02", 500, true, Press.Buy, true, 200, UIItemDetail.BoughtKey },
        // The free default bow is owned already: pressing buys nothing.
        { "bow_01", 500, true, Press.Buy, true, 500, null },
        { "bow_02", 100, true, Press.Buy, false, 100, null },
        { "bow_02", 100, false, Press.Buy, false, 100, UIItemDetail.NotEnoughCreditKey },
        // A None second price is no price: it never buys the item free.
        { "arrow_02", 500, true, Press.Second, false, 500, null },
        { "bow_06", 20000, true, Press.Buy, true, 5000, UIItemDetail.BoughtKey },
    };

    /// <summary>
    /// The rows imply the prices: arrow_02 costs 500 - 200 = 300 coins and bow_06 costs 20000 -
    /// 5000 = 15000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_pays_the_price_it_shows_or_leaves_the_wallet_alone(string id, long coins, bool shortcut, Press press, bool owned, long coinsAfter, string? toastKey)
    {
        w.Record.coin.Value = coins;
        var detail = Detail(id, shortcut);
        if (press == Press.Buy) detail.OnButtonBuy();
        else detail.OnButtonBuySecondaryCost();
        w.Frames(2);
        Assert.Equal(owned, ShopItems.IsOwned(ShopWorld.Item(id)));
        Assert.Equal(coinsAfter, w.Record.coin.Value);
        // A null key does not skip the check: it demands that no toast is on show.
        Assert.Equal(toastKey == null ? null : Localization.Get(toastKey), ShopWorld.Toast());
    }

    [Fact]
    public void A_purchase_equips_the_item_marks_it_seen_and_tells_its_listeners()
    {
        // Marked new first, so that FlagSeen at the end is a change and not the starting value.
        w.SetNewFlag("arrow_02", ShopItems.FlagNew);
        var detail = Detail("arrow_02");
        int told = 0;
        detail.buyCallback.Listener += () => told++;
        detail.OnButtonBuy();
        var item = ShopWorld.Item("arrow_02");
        Assert.Equal(ItemState.Equpped, w.Record.GetItemState(item));
        Assert.Equal(ShopItems.FlagSeen, w.NewFlag("arrow_02"));
        Assert.Equal(1, told);
        // Buying also equips, so the tab goes straight to 2, the page of an equipped item.
        Assert.Equal(2, detail.stateTab.currentTabNum);
    }

    [Fact]
    public void An_owned_arrow_pack_is_bought_again_from_beside_the_equipped_label_and_adds_its_quantity()
    {
        w.Record.coin.Value = 1000;
        var detail = Detail("arrow_02");
        detail.OnButtonBuy();
        // The first press made the pack owned and equipped, so this one tests buying again. Two
        // packs cost 2 * 300, leaving 400 of the 1000 coins, and the record holds twice the pack's
        // quantity.
        detail.OnButtonBuy();
        var pack = (ItemArrow)ShopWorld.Item("arrow_02");
        Assert.Equal(2 * pack.buyQuantity, w.Record.consumableItemCount![pack.id]);
        Assert.Equal(400, w.Record.coin.Value);
        // Object 0 of the state tab is the buy button. It stays active for an equipped arrow pack
        // and moves to the secondary button's place, which is why the two anchored positions must
        // match.
        var buy = detail.stateTab.objList[0]!;
        Assert.True(buy.ActiveSelf);
        Assert.Equal(Engine.Ui.RectTransform.Of(detail.secondaryCostBtn!).AnchoredPosition, Engine.Ui.RectTransform.Of(buy).AnchoredPosition);
    }

    [Fact]
    public void A_video_purchase_completes_for_the_item_it_was_asked_for_when_the_panel_shows_another()
    {
        // Requested ahead of the purchase and given a frame, so that a video is ready when the
        // panel asks for one.
        AdmobHandler.RequestRewardVideo();
        w.Frames(1);
        var detail = Detail("bow_02");
        detail.ItemBuyUsingCost(Cost.RewardAd);
        w.Frames(1);
        // Changes the panel's item before the video ends. The purchase has to hold on to bow_02
        // from the moment it was asked for; reading the panel's item on completion would grant
        // scope_02.
        detail.Init(ShopWorld.Item("scope_02"));
        w.Seconds(AdVideoOverlay.VideoSeconds + 1);
        Assert.True(ShopItems.IsOwned(ShopWorld.Item("bow_02")));
        Assert.False(ShopItems.IsOwned(ShopWorld.Item("scope_02")));
    }

    [Fact]
    public void Equipping_needs_ownership_and_a_character_reads_hire_select_and_selected()
    {
        var detail = Detail("character_02");
        // The character is not owned, so this press must leave the equipped one in place.
        detail.OnButtonEquip();
        Assert.NotEqual(ShopWorld.Item("character_02"), w.Record.GetEquipItem(typeof(ItemCharacter)));
        // The three labels carry their character wording whichever state is shown, so they can all
        // be read without hiring the character.
        Assert.Equal(Localization.Get(UIItemDetail.HireKey), detail.itemBuyText!.Content);
        Assert.Equal(Localization.Get(UIItemDetail.SelectKey), detail.itemEquipText!.Content);
        Assert.Equal(Localization.Get(UIItemDetail.SelectedKey), detail.itemEquippedText!.Content);
    }

    [Fact]
    public void A_locked_item_shows_the_locked_page_with_its_unlocking_stage()
    {
        var detail = Detail("bow_07");
        Assert.Equal(UIItemDetail.LockedPage, detail.lockStateTab.currentTabNum);
        // 35 is the unlocking stage expected for bow_07, formatted with the invariant culture so
        // the result does not depend on the machine.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(UIItemDetail.UnlockKey), 35), detail.unlockInfoText!.Content);
        Assert.Equal(UIItemDetail.LockedTint, detail.itemRenderImage!.Color);
    }
}
