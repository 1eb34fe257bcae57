/*
 * Builds the menu that advertises other games: a three-column grid of slots above a more-games
 * button. Build creates the slots empty, gives each BtnQuorvanSlot its background, picture, name,
 * installed mark and button, and passes them to the menu as moreSlot. The content comes later,
 * when the menu's gameInfo is filled and UpdateUI is called, as the sample at the end does. The
 * close and more buttons call the menu's methods directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuQuorvanMoreGames"/>: a panel with a title, a close button, twelve slots in a 3x4 grid (each game's picture over its name) and a more-games button.</summary>
public static class MenuQuorvanMoreGamesLayout
{
    public static readonly Vector2 Centre = new(360, 640);
    public static readonly Vector2 Size = new(672, 1120);
    const int Columns = 3;
    const float SlotSide = 180f;
    /// <summary>
    /// Slots of 180 leave gaps of 24 both ways. Four rows end at 250 + 3 * 204 + 90 = 952, which
    /// leaves room for the button at the bottom.
    /// </summary>
    const float SlotStep = 204f;
    const float GridTop = 250f;
    const float IconSide = 120f;
    const float IconY = 72f, NameY = 152f, NameHeight = 30f;
    const float MarkSide = 48f;
    static readonly Vector2 MoreButton = new(400, 88);

    /// <summary>A slot's centre in the panel.</summary>
    public static Vector2 SlotCentre(int i) =>
        new(Size.X / 2 + (i % Columns - 1) * SlotStep, GridTop + i / Columns * SlotStep);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuQuorvanMoreGames>();
        menu.menuLifeType = MenuLifeType.Instant;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;

        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", "moreGamesTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(p, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Clicked.AddListener(menu.ButtonAct_Close);

        // The number of slots comes from the menu, while the column count and the panel height are
        // fixed here, so a larger SlotCount adds rows downwards.
        var slots = new BtnQuorvanSlot[MenuQuorvanMoreGames.SlotCount];
        for (int i = 0; i < slots.Length; i++)
        {
            var back = Image.Create(p, "Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Surface);
            back.CornerRadius = Theme.PanelRadius;
            Theme.Place(back.RectTransform, SlotCentre(i), new Vector2(SlotSide));
            // Despite its name, this variable is the slot's component; the picture itself is main.
            var icon = back.Node.AddComponent<BtnQuorvanSlot>();
            var main = new Node("Icon", back.Node).AddComponent<RawImage>();
            main.RaycastTarget = false;
            Theme.Place(main.RectTransform, new Vector2(SlotSide / 2, IconY), new Vector2(IconSide));
            var name = Theme.NumberLabel(back.Node, "Name", "", TextStyle.Badge);
            name.Color = Theme.Ink;
            Theme.Place(name.RectTransform, new Vector2(SlotSide / 2, NameY), new Vector2(SlotSide - Theme.Gap, NameHeight));
            Theme.ShrinkToFit(name, Theme.SmallSize * 0.7f);
            icon.titleText = name;
            // The mark fills the slot's top right corner, centred at (156, 24), and stays hidden
            // until the slot is known to hold an installed game.
            var mark = Theme.Icon(back.Node, "Installed", "check", new Vector2(SlotSide - MarkSide / 2, MarkSide / 2), new Vector2(MarkSide));
            mark.Color = Theme.BucksDark;
            mark.RaycastTarget = false;
            mark.Node.SetActive(false);
            var button = back.Node.AddComponent<Button>();
            button.TargetGraphic = back;
            (icon.backgroundImg, icon.mainImg, icon.gotitObj, icon.button) = (back, main, mark.Node, button);
            slots[i] = icon;
        }
        menu.moreSlot = slots;

        var more = Theme.Button(p, "More", "moreGamesMore", ButtonStyle.Primary, new Vector2(Size.X / 2, Size.Y - Theme.Padding - MoreButton.Y / 2), MoreButton);
        more.Clicked.AddListener(menu.ButtonAct_moreGame);
        root.AddComponent<HudSample>().fill = () =>
        {
            var games = PackagedCatalogue.Load();
            // Slots beyond the end of the catalogue are set to null, so nothing from an earlier
            // fill remains. UpdateUI has to come after the whole array is written.
            for (int i = 0; i < menu.gameInfo.Length; i++) menu.gameInfo[i] = i < games.Count ? games[i] : null;
            menu.UpdateUI();
        };
    }
}
