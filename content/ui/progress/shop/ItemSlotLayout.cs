/*
 * Describes one tile of the item rows as a template, so a row can make as many as it has items.
 * Register ties the path to Build and must run before Template is read; the shop layouts then pass
 * Template on as their row's button prefab. Build stacks the images from back to front, hands them
 * to UIItemSlot and sends clicks to it.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The item button of the shop rows, registered as the template "UI/ShopItemSlot": a light tile with the item's picture, the equipped check and the new dot.</summary>
public static class ItemSlotLayout
{
    public const string TemplatePath = "UI/ShopItemSlot";
    /// <summary>
    /// The row's focus frame is sized from this too. With tiles 216 apart, 176 leaves 40 between
    /// neighbours.
    /// </summary>
    public const float Side = 176f;
    const float PictureSide = 132f;
    const float MarkSide = 44f;
    const float NewDot = 24f;

    public static void Register() => Resources.RegisterTemplate(TemplatePath, Build);

    public static Template? Template => Resources.Load<Template>(TemplatePath);

    /// <summary>The tile is placed by its centre; the row sets its x, its y is the row's middle.</summary>
    static void Build(Node root)
    {
        ShopIcons.Build();
        IconAtlas.Build();
        var rt = RectTransform.Of(root);
        // The y is 110, half the row's height; x stays 0 until the row places the tile.
        Theme.Place(rt, new Vector2(0, ItemShopPageLayout.RowHeight / 2), new Vector2(Side));
        var edge = Image.Create(root, "Edge", Theme.Edge);
        edge.CornerRadius = Theme.PanelRadius + Theme.EdgeWidth;
        edge.RectTransform.Stretch();
        // Inset by the edge width, so the edge image behind shows as a rim.
        var back = Image.Create(root, "Back", Theme.Surface);
        back.CornerRadius = Theme.PanelRadius;
        back.RectTransform.Stretch(Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth);
        var picture = Image.Create(root, "Picture", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Theme.Place(picture.RectTransform, new Vector2(Side / 2), new Vector2(PictureSide));
        // Top right corner, half a gap in from both sides; the new dot takes the top left, so both
        // can show together.
        var equipped = Theme.Icon(root, "Equipped", "check", new Vector2(Side - MarkSide / 2 - Theme.Gap / 2, MarkSide / 2 + Theme.Gap / 2), new Vector2(MarkSide));
        equipped.RaycastTarget = false;
        var dot = Image.Create(root, "New", Theme.Warning);
        dot.CornerRadius = NewDot / 2;
        dot.RaycastTarget = false;
        Theme.Place(dot.RectTransform, new Vector2(NewDot / 2 + Theme.Gap / 2, NewDot / 2 + Theme.Gap / 2), new Vector2(NewDot));
        var slot = root.AddComponent<UIItemSlot>();
        (slot.bgImage, slot.itemImage, slot.equippedMark, slot.newMark) = (back, picture, equipped.Node, dot.Node);
        root.AddComponent<ShopSlotPicture>();
        var button = root.AddComponent<Button>();
        // The back takes the taps, since the picture, check and dot over it ignore them.
        button.TargetGraphic = back;
        button.Clicked.AddListener(slot.OnButtonSelect);
    }
}
