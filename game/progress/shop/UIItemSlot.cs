/*
 * Ties one catalogue item to a button: Init stores the item, sets its picture and tint, then calls
 * UpdateUI for the two marks. UpdateUI leaves picture and tint alone, so a change of lock state
 * shows after another Init. A press hands this slot to both shop screens, where present and alive.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>An item button of the shop row: the item's picture (tinted while locked), the equipped mark and the new mark.</summary>
public sealed class UIItemSlot : Component
{
    public static readonly Color LockedTint = UIItemDetail.LockedTint;

    public MenuItemShop? itemShop;
    public UIItemShop? uiItemShop;
    public Image? bgImage;
    public Image? itemImage;
    public Node? equippedMark;
    public Node? newMark;
    public Item? _item;

    public void Init(Item item)
    {
        _item = item;
        if (itemImage != null)
        {
            if (item.showcaseSpr?.As<Sprite>() is { } picture) itemImage.Sprite = picture;
            itemImage.Color = IsLockedItem() ? LockedTint : Color.White;
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_item == null) return;
        // Without a user record the comparison is false, which hides the mark.
        equippedMark?.SetActive(UserData.Instance?.GetItemState(_item) == ItemState.Equpped);
        newMark?.SetActive(ShopItems.NewFlagOf(_item) == ShopItems.FlagNew);
    }

    public bool IsLockedItem() => _item != null && ShopItems.IsLocked(_item);

    public void OnButtonSelect()
    {
        if (itemShop is { IsAlive: true } menu) menu.SelectSlot(this);
        uiItemShop.Live()?.SelectSlot(this);
    }
}
