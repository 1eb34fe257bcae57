/*
 * Builds the popup that offers a newly unlocked item, as one panel holding the title, a picture
 * stage, a compact item detail and a close button. Build wires the picture, the detail and the
 * close node into MenuNewItemUnlock while the root is inactive, adds the open and exit animation,
 * and activates the root last. The static points give button positions on the canvas, while the
 * children are placed in the panel's own space.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuNewItemUnlock"/>: a centred 600x900 panel with the title, the item's picture and a compact detail to buy it; it pops in on real time.</summary>
public static class MenuNewItemUnlockLayout
{
    public static readonly Vector2 Centre = new(360, 640);
    public static readonly Vector2 Size = new(600, 900);
    const float PictureSide = 320f;
    const float PictureY = 290f;
    const float DetailTop = 500f;

    /// <summary>
    /// The panel's top-left corner on the canvas: (360 - 300, 640 - 450) = (60, 190). Adding it
    /// turns a panel position into a canvas position.
    /// </summary>
    public static Vector2 Top => Centre - Size / 2;

    public static Vector2 BuyPoint => Top + new Vector2(0, DetailTop) + ItemDetailLayout.StateButton(Size.X, false);

    public static Vector2 ClosePoint => Top + CloseCentre;

    /// <summary>
    /// Measured from the panel's corner; Gap pushes the button outward, nearer the top right corner
    /// than the padding alone would.
    /// </summary>
    static Vector2 CloseCentre => new(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap);

    public static void Build(Node root)
    {
        IconAtlas.Build();
        ShopIcons.Build();
        RectTransform.Of(root).Stretch();
        root.SetActive(false);
        var menu = root.AddComponent<MenuNewItemUnlock>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        var title = ItemDetailLayout.Fit(UiText.Label(p, "Title", "newItemTitle", TextStyle.Title));
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var stage = Image.Create(p, "Stage", Theme.Surface);
        stage.CornerRadius = Theme.PanelRadius;
        stage.RaycastTarget = false;
        Theme.Place(stage.RectTransform, new Vector2(Size.X / 2, PictureY), new Vector2(PictureSide + Theme.Padding));
        var picture = Image.Create(stage.Node, "Picture", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Theme.Place(picture.RectTransform, new Vector2((PictureSide + Theme.Padding) / 2), new Vector2(PictureSide));
        menu.itemImg = picture;
        // Supplies the category icon whenever itemImg, assigned just above, has no sprite and the
        // popup has an item.
        root.AddComponent<PopupPicture>();
        var detailBox = new Node("Detail", p);
        Theme.Place(RectTransform.Of(detailBox), new Vector2(Size.X / 2, DetailTop + ItemDetailLayout.CompactHeight / 2), new Vector2(Size.X, ItemDetailLayout.CompactHeight));
        menu.itemDetail = ItemDetailLayout.Build(detailBox, Size.X, showcase: false);
        var close = Theme.CloseButton(p, CloseCentre);
        close.Clicked.AddListener(menu.OnButtonBack);
        menu.closeButton = close.Node;
        var animator = HudMotion.OpenAndExit(root, p, nameof(Menu.Live), nameof(Menu.Dead));
        animator.RealTime = true;
        // The pop state replays the clip of the open state, so OpenAndExit must have created that
        // state first; without it this line throws.
        animator.AddState(MenuNewItemUnlock.PopState, animator.BaseLayer.GetState(HudMotion.OpenState)!.Clip);
        root.AddComponent<ShopSample>();
        root.SetActive(true);
    }
}
