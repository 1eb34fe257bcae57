using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of the aim-time warnings: the two halves of one red banner at y 300 that slide in from
/// the left and the right edges, meet in the middle (their inner ends square, so the two read as
/// one warning with the stopwatch at its start), and go out again past the edges.
/// </summary>
public static class MenuAimTimeWarningLayout
{
    public const float BannerY = 300f;
    public static readonly Vector2 BannerSize = new(ReferenceCanvas.Width / 2 - Theme.SafeMargin, 88);
    public const string LeftKey = "aimWarnHurry";
    public const string RightKey = "aimWarnShoot";
    /// <summary>The seat the plain warning watches: the player's.</summary>
    public const string PlayerSeat = "Model/Archery/PlayerState";

    /// <summary>Anchored x of the left banner's centre when shown; the right one mirrors it.</summary>
    public static float ShowLeftX => Theme.SafeMargin + BannerSize.X / 2;
    /// <summary>Anchored x of the left banner's centre when hidden: wholly past the edge.</summary>
    public static float HideLeftX => -BannerSize.X / 2 - Theme.Gap;

    public static void BuildMenuAimTimeWarning(Node root)
    {
        var menu = Build<MenuAimTimeWarning>(root);
        menu.playerState = Resources.Load<ArcheryState>(PlayerSeat);
    }

    public static void BuildMenuAimTimeWarningFriendMatch(Node root) => Build<MenuAimTimeWarningFriendMatch>(root);

    public static void BuildMenuAimTimeWarningMatch(Node root)
    {
        var menu = Build<MenuAimTimeWarningMatch>(root);
        menu.playerState = Resources.Load<ArcheryState>(PlayerSeat);
    }

    static T Build<T>(Node root) where T : MenuAimTimeWarningBase<T>, new()
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<T>();
        menu.menuLifeType = MenuLifeType.Stay;
        root.AddComponent<AimTimeWarningSample<T>>();
        float width = ReferenceCanvas.Width;
        menu.leftWarning = Banner<T>(root, "LeftWarning", LeftKey, ShowLeftX, HideLeftX);
        menu.rightWarning = Banner<T>(root, "RightWarning", RightKey, width - ShowLeftX, width - HideLeftX);
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
        return menu;
    }

    static MenuAimTimeWarningBase<T>.WarnObj Banner<T>(Node root, string name, string key, float showX, float hideX) where T : MenuAimTimeWarningBase<T>
    {
        var banner = Engine.Ui.Image.Create(root, name, Theme.Warning);
        banner.CornerRadius = Theme.PanelRadius;
        Theme.Place(banner.RectTransform, new Vector2(showX, BannerY), BannerSize);
        // The inner end is square, where the other half meets it.
        bool left = showX < ReferenceCanvas.Width / 2;
        var joint = Engine.Ui.Image.Create(banner.Node, "Joint", Theme.Warning);
        Theme.Place(joint.RectTransform, new Vector2(left ? BannerSize.X - Theme.PanelRadius / 2 : Theme.PanelRadius / 2, BannerSize.Y / 2), new Vector2(Theme.PanelRadius, BannerSize.Y));
        float iconRoom = left ? Theme.IconSize + Theme.Gap : 0;
        if (left) Theme.Icon(banner.Node, "Stopwatch", "opExtraTimer", new Vector2(Theme.Gap + Theme.IconSize / 2, BannerSize.Y / 2)).Color = Theme.OnPrimary;
        var label = Theme.Label(banner.Node, "Label", key, TextStyle.ButtonPrimary);
        label.RectTransform.Stretch(Theme.Gap + iconRoom, 0, Theme.Gap, 0);
        Theme.ShrinkToFit(label);
        banner.Node.SetActive(false);
        return new MenuAimTimeWarningBase<T>.WarnObj { obj = banner.Node, showX = showX, hideX = hideX };
    }
}
