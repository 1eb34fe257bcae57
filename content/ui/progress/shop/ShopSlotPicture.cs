using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Gives an item tile whose item has no picture of its own the icon of its category, so no tile is blank.</summary>
public sealed class ShopSlotPicture : Component
{
    protected override void Start() => Fill();

    protected override void Update() => Fill();

    void Fill()
    {
        var slot = Node.GetComponent<UIItemSlot>();
        if (slot?._item is not { } item || slot.itemImage is not { } image || image.Sprite != null) return;
        image.Sprite = ShopIcons.CategorySprite(ShopIcons.CategoryOf(item));
    }
}
