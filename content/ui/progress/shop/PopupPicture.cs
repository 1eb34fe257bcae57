using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Gives the new-item popup the icon of its item's category when the item has no picture of its own.</summary>
public sealed class PopupPicture : Component
{
    protected override void Update()
    {
        var popup = Node.GetComponent<MenuNewItemUnlock>();
        if (popup?.itemImg is not { } image || image.Sprite != null || popup._item is not { } item) return;
        image.Sprite = ShopIcons.CategorySprite(ShopIcons.CategoryOf(item));
    }
}
