/*
 * Init binds an item to the button, and UpdateUI must be called again whenever the equipment
 * changes.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A plainer item button: the picture and the equipped mark.</summary>
public sealed class UIInGameItemSlot : Component
{
    public MenuItemShop? itemShop;
    public Image? bgImage;
    public Image? itemImage;
    public Node? equippedMark;
    public Item? _item;

    public void Init(Item item)
    {
        _item = item;
        // An item without a sprite leaves the former picture standing.
        if (itemImage != null && item.showcaseSpr?.As<Sprite>() is { } picture) itemImage.Sprite = picture;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Without a player record the comparison is null against Equpped, hence false, and the
        // mark hides.
        if (_item != null) equippedMark?.SetActive(UserData.Instance?.GetItemState(_item) == ItemState.Equpped);
    }
}
