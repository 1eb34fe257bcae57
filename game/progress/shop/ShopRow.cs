using System.Numerics;
using Engine.Assets;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The snapping row of item buttons both item shops show, with the detail of the item on the current page.</summary>
internal static class ShopRow
{
    /// <summary>One button per item, page i centred on the screen; each slot is handed to <paramref name="bind"/> before it fills.</summary>
    public static void Build(RectTransform? contents, Template? buttonPrefab, float interval, List<Item> items, Action<UIItemSlot> bind)
    {
        if (contents == null) return;
        float h = UIItemShop.HalfWidth();
        contents.Node.Clear();
        var size = contents.SizeDelta;
        contents.SizeDelta = new Vector2(2 * h + interval * Math.Max(0, items.Count - 1), size.Y);
        if (buttonPrefab == null) return;
        for (int i = 0; i < items.Count; i++)
        {
            var button = buttonPrefab.Instantiate(contents.Node);
            var rt = RectTransform.Of(button);
            rt.AnchoredPosition = new Vector2(h + i * interval, rt.AnchoredPosition.Y);
            if (button.GetComponent<UIItemSlot>() is { } slot)
            {
                bind(slot);
                slot.Init(items[i]);
            }
        }
    }

    /// <summary>The detail shows the item of the page; a page beyond the list shows nothing new.</summary>
    public static void ShowDetail(UIItemDetail? detail, List<Item>? list, int page)
    {
        if (list != null && page >= 0 && page < list.Count) detail?.Init(list[page]);
    }

    /// <summary>Every button shows its item's state again (after a purchase or an equip).</summary>
    public static void Refresh(RectTransform? contents)
    {
        if (contents == null) return;
        foreach (var child in contents.Node.Children)
            child.GetComponent<UIItemSlot>()?.UpdateUI();
    }
}
