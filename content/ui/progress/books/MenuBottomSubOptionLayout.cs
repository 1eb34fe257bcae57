using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuBottomSubOption"/>: a white bar along the bottom with the lobby's
/// entries, an icon and a word each, with the badges of what waits there: home, the shop (new
/// items), missions and attendance (rewards to claim), prizes, video rewards (one ready, or the
/// wait of the next), boosts (not yet running); the version under them.
/// </summary>
public static class MenuBottomSubOptionLayout
{
    public const string MissionsEvent = "MISSIONS";
    public const string PrizesEvent = "PRIZES";
    public const string VideosEvent = "VIDEOS";
    public static readonly Vector2 BarCentre = new(360, 1216);
    public static readonly Vector2 BarSize = new(720, 128);
    /// <summary>Each entry's cell, side by side across the bar.</summary>
    public static readonly Vector2 CellSize = new((720 - 2 * Theme.SafeMargin) / 6f, 104);
    const float CellTop = 6f;
    const float IconSide = 52f, IconY = 34f, WordY = 80f, WordHeight = 30f;
    const float WordMinSize = 14f;
    const float VersionY = 114f, VersionHeight = 26f;
    const float TimerHeight = 26f;
    const float PulseScale = 1.12f, PulseSeconds = 0.6f;

    /// <summary>The entries in order: (name, icon, caption key).</summary>
    public static readonly (string name, string icon, string key)[] Entries =
    [
        ("Home", "home", "home"),
        ("Shop", "shop", "lobbyShop"),
        ("Daily", "daily", "lobbyDaily"),
        ("Prizes", "prize", "lobbyPrizes"),
        ("Videos", "video", "lobbyVideos"),
        ("Boosts", "boost", "lobbyBoosts"),
    ];

    /// <summary>The centre of entry i on the canvas.</summary>
    public static Vector2 EntryCentre(int i) =>
        new(Theme.SafeMargin + CellSize.X * (i + 0.5f), BarCentre.Y - BarSize.Y / 2 + CellTop + CellSize.Y / 2);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBottomSubOption>();
        menu.menuLifeType = MenuLifeType.Stay;
        var bar = Image.Create(root, "Bar", Theme.PanelFill);
        Theme.Place(bar.RectTransform, BarCentre, BarSize);
        var cells = new Button[Entries.Length];
        var icons = new Image[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
            (cells[i], icons[i]) = Cell(bar.Node, i, EntryCentre(i) - (BarCentre - BarSize / 2));

        cells[0].Clicked.AddListener(() => FsmEntity.SendEventToCurrent(SharedControl.HomeEvent));
        menu.homeButton = cells[0];

        var shop = cells[1].Node.AddComponent<UIGotoItemShop>();
        cells[1].Clicked.AddListener(shop.OnButtonGotoItemShop);
        var newItems = cells[1].Node.AddComponent<UIShopBadge>();
        (newItems.mark, newItems.newITemCountText) = Badge(cells[1]);

        cells[2].Node.AddComponent<OnButtonFsmEvent>().eventName = MissionsEvent;
        var daily = cells[2].Node.AddComponent<UIMissionAndAttBadge>();
        (daily.mark, daily.countText) = Badge(cells[2]);

        cells[3].Node.AddComponent<OnButtonFsmEvent>().eventName = PrizesEvent;
        var prizes = cells[3].Node.AddComponent<UIPrizeBadge>();
        (prizes.mark, prizes.countText) = Badge(cells[3]);

        cells[4].Node.AddComponent<OnButtonFsmEvent>().eventName = VideosEvent;
        var videos = cells[4].Node.AddComponent<UIRewardAdListBadge>();
        (videos.mark, videos.rewardCountText) = Badge(cells[4]);
        // The wait of the next video, a dark pill over the icon's foot.
        var timer = Image.Create(cells[4].Node, "Timer", Theme.ToastFill);
        timer.CornerRadius = TimerHeight / 2;
        timer.RaycastTarget = false;
        Theme.Place(timer.RectTransform, new Vector2(CellSize.X / 2, IconY + IconSide / 2 - TimerHeight / 4), new Vector2(CellSize.X - Theme.Gap, TimerHeight));
        var clock = Theme.NumberLabel(timer.Node, "Clock", "", TextStyle.Badge);
        clock.RectTransform.Stretch();
        Theme.ShrinkToFit(clock, WordMinSize);
        timer.Node.SetActive(false);
        (videos.timerMark, videos.timerText) = (timer.Node, clock);

        var boosts = cells[5].Node.AddComponent<UIGotoBoostShop>();
        cells[5].Clicked.AddListener(boosts.OnButtonGotoBoostShop);
        var idle = cells[5].Node.AddComponent<UIBoostBadge>();
        (idle.mark, idle.boostCountText) = Badge(cells[5]);
        var pulse = icons[5].Node.AddComponent<LocalScaleUpdatable>();
        pulse.scale1 = new Vector3(PulseScale);
        pulse.animCurve = Curve.EaseInOut(0, 0, PulseSeconds, 1);
        pulse.animCurve.Wrap = WrapMode.PingPong;
        idle.icon = pulse;

        var version = Theme.NumberLabel(bar.Node, "Version", "", TextStyle.Note, TextAlign.Right);
        Theme.Place(version.RectTransform, new Vector2(BarSize.X - Theme.SafeMargin - 100, VersionY), new Vector2(200, VersionHeight));
        Theme.ShrinkToFit(version, WordMinSize);
        version.Node.AddComponent<AppVersionUI>().versionText = version;
        menu.menuTarget = [Theme.SlideUp(bar.Node, false, BarSize.Y)];
        root.AddComponent<SampleFill>().fill = () => menu.StateChange(1);
    }

    /// <summary>An entry: the whole cell is the button, its icon over its word.</summary>
    static (Button button, Image icon) Cell(Node bar, int i, Vector2 centre)
    {
        var (name, iconName, key) = Entries[i];
        var face = Image.Create(bar, name, Color.White.WithAlpha(0));
        Theme.Place(face.RectTransform, centre, CellSize);
        var icon = Theme.Icon(face.Node, "Icon", iconName, new Vector2(CellSize.X / 2, IconY), new Vector2(IconSide));
        icon.RaycastTarget = false;
        var word = Theme.Label(face.Node, "Word", key, TextStyle.ButtonSecondary);
        Theme.Place(word.RectTransform, new Vector2(CellSize.X / 2, WordY), new Vector2(CellSize.X - Theme.Gap / 2, WordHeight));
        word.FontSize = Theme.SmallSize;
        BookWidgets.OneLine(word);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, icon);
    }

    /// <summary>The count badge at the icon's top right corner, hidden until its count shows it.</summary>
    static (Node mark, Text count) Badge(Button cell)
    {
        var (mark, count) = BookWidgets.CountBadge(cell.Node, new Vector2(CellSize.X / 2 + IconSide / 2, IconY - IconSide / 2 + BookWidgets.BadgeSide / 4));
        mark.SetActive(false);
        return (mark, count);
    }
}
