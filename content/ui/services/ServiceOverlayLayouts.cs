/*
 * Registers a builder for each of three overlay templates and offers filled samples of them.
 * Register hands the builders to Resources under the template paths; a load by such a path and
 * Instantiate then yield the finished node tree. Each builder first turns the root into a
 * stretched canvas with a sort order, then adds images and labels and, for the ad and the sheet,
 * stores the parts in the fields of the component it put on the root. The samples load through the
 * same paths, so Register has to come first.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// Layouts of the services' overlays, which lie above every screen: the full-screen ad (a
/// target face, a swaying arrow, the countdown and the close button), the banner strip and the
/// store's confirmation sheet.
/// </summary>
public static class ServiceOverlayLayouts
{
    /// <summary>Above the menus' canvases.</summary>
    public const int OverlaySortOrder = 1000;
    /// <summary>
    /// Lower than OverlaySortOrder, so the ad and the store sheet cover a banner that is still
    /// showing.
    /// </summary>
    public const int BannerSortOrder = 900;

    static readonly Vector2 TitleCentre = new(360, 200);
    static readonly Vector2 TargetCentre = new(360, 620);
    const float TargetSize = 420f;
    static readonly Vector2 ArrowCentre = new(360, 940);
    static readonly Vector2 ArrowSize = new(24, 220);
    const float FletchingHeight = 48f;
    static readonly Vector2 CountdownCentre = new(360, 1130);
    static readonly Vector2 CountdownSize = new(120, 120);
    static readonly Vector2 NoteCentre = new(360, 1220);
    static readonly Vector2 WideText = new(640, 56);
    const float BannerHeight = 100f;
    /// <summary>
    /// Top and bottom edges on the screen: the sheet is 496 high and its middle lies at y 1008.
    /// </summary>
    const float SheetTop = 760f;
    const float SheetBottom = 1256f;
    static readonly Vector2 SheetTitleCentre = new(360, 820);
    static readonly Vector2 NameCentre = new(360, 920);
    static readonly Vector2 PriceCentre = new(360, 1010);
    /// <summary>
    /// Button centres are in screen coordinates, like the other sheet centres; BuildSheet converts
    /// them to the panel's own.
    /// </summary>
    public static readonly Vector2 CancelCentre = new(190, 1160);
    public static readonly Vector2 BuyCentre = new(530, 1160);

    public static void Register()
    {
        Resources.RegisterTemplate(AdVideoOverlay.TemplatePath, BuildAd);
        Resources.RegisterTemplate(OverlayPresenter.BannerTemplatePath, BuildBanner);
        Resources.RegisterTemplate(StoreSheetOverlay.TemplatePath, BuildSheet);
    }

    /// <summary>The overlays with sample contents, still (no countdown runs, no input is held), for the gallery.</summary>
    public static readonly (string name, Func<Node?> show)[] Samples =
    [
        (nameof(AdVideoOverlay), AdSample),
        (BannerSample, () => Resources.Load<Template>(OverlayPresenter.BannerTemplatePath)?.Instantiate()),
        (nameof(StoreSheetOverlay), SheetSample),
    ];

    const string BannerSample = "AdBanner";
    const string SampleSeconds = "3";
    /// <summary>
    /// Finds both the pack's name and its price, so the sample shows one product throughout.
    /// </summary>
    const string SampleProduct = "bucks0";

    /// <summary>
    /// Gives null when the template or its component is missing; the countdown is only overwritten
    /// as text, nothing is started.
    /// </summary>
    static Node? AdSample()
    {
        var ad = Resources.Load<Template>(AdVideoOverlay.TemplatePath)?.Instantiate().GetComponent<AdVideoOverlay>();
        if (ad?.countdown != null) ad.countdown.Content = SampleSeconds;
        return ad?.Node;
    }

    static Node? SheetSample()
    {
        var sheet = Resources.Load<Template>(StoreSheetOverlay.TemplatePath)?.Instantiate().GetComponent<StoreSheetOverlay>();
        if (sheet == null) return null;
        var pack = InAppState.Instance?.GetInAppPack(SampleProduct);
        // The name is a text key, so it goes through the label's Localize; without a pack or with
        // an empty name the label keeps its empty key.
        if (sheet.productName?.Node.GetComponent<Localize>() is { } name && pack?.itemName is { Length: > 0 } key)
        {
            name.key = key;
            name.OnLocalize();
        }
        // A missing state or a null price shows as empty text.
        if (sheet.price != null)
            sheet.price.Content = InAppState.Instance?.storePrices.FirstOrDefault(p => p.id == SampleProduct).price ?? "";
        return sheet.Node;
    }

    /// <summary>
    /// Runs first in each builder, so the root has its stretched rectangle before children are
    /// placed in it.
    /// </summary>
    static void MakeCanvas(Node root, int order)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = order;
    }

    static void BuildAd(Node root)
    {
        MakeCanvas(root, OverlaySortOrder);
        var ad = root.AddComponent<AdVideoOverlay>();
        var sky = Image.Create(root, "Sky", Theme.RingBlue);
        sky.RectTransform.Stretch();
        var grass = Image.Create(root, "Grass", Color.FromHex("#5DA34A"));
        Theme.Place(grass.RectTransform, new Vector2(360, 1080), new Vector2(ReferenceCanvas.Width, 400));

        var title = Theme.Label(root, "Title", "adVideoTitle", TextStyle.Title);
        title.Color = Theme.OnPrimary;
        Theme.Place(title.RectTransform, TitleCentre, WideText);

        var target = new Node("Target", root).AddComponent<RectTransform>();
        Theme.Place(target, TargetCentre, new Vector2(TargetSize));
        // Outermost ring first: each later, smaller disc lies over the one before and leaves a
        // band of it visible.
        Color[] rings = [Theme.RingWhite, Theme.RingBlack, Theme.RingBlue, Theme.RingRed, Theme.RingGold];
        for (int i = 0; i < rings.Length; i++)
        {
            // Five rings shrink by a fifth of the target each: 420, 336, 252, 168 and 84.
            float size = TargetSize * (rings.Length - i) / rings.Length;
            var ring = Image.Create(target.Node, "Ring" + i, rings[i]);
            // A radius of half the side turns the square into a disc.
            ring.CornerRadius = size / 2;
            ring.RaycastTarget = false;
            // Positions count from the parent's top left corner, so half the target's size (210,
            // 210) centres every ring.
            Theme.Place(ring.RectTransform, new Vector2(TargetSize / 2), new Vector2(size));
        }
        // The component gets the parent rectangle, so moving it carries all rings along.
        ad.target = target;

        var shaft = Image.Create(root, "Arrow", Theme.RingBlack);
        Theme.Place(shaft.RectTransform, ArrowCentre, ArrowSize);
        var head = Image.Create(shaft.Node, "Head", Theme.Steel);
        // The head is a child of the shaft, centred on its top edge: 48 square at (12, 0), so half
        // of it stands out above.
        Theme.Place(head.RectTransform, new Vector2(ArrowSize.X / 2, 0), new Vector2(ArrowSize.X * 2, ArrowSize.X * 2));
        head.CornerRadius = ArrowSize.X / 2;
        var fletching = Image.Create(shaft.Node, "Fletching", Theme.Primary);
        // Ends flush with the shaft's lower end: centre y 220 - 24 = 196, height 48, three shaft
        // widths across.
        Theme.Place(fletching.RectTransform, new Vector2(ArrowSize.X / 2, ArrowSize.Y - FletchingHeight / 2), new Vector2(ArrowSize.X * 3, FletchingHeight));
        // Head and fletching hang under the shaft, so this one rectangle moves the whole arrow.
        ad.arrow = shaft.RectTransform;

        var badge = Image.Create(root, "CountdownBadge", Theme.Primary);
        badge.CornerRadius = CountdownSize.X / 2;
        Theme.Place(badge.RectTransform, CountdownCentre, CountdownSize);
        var count = Theme.NumberLabel(badge.Node, "Countdown", "5", TextStyle.Title);
        count.Color = Theme.OnPrimary;
        count.RectTransform.Stretch();
        ad.countdown = count;

        var note = Theme.Label(root, "RewardNote", "adVideoReward", TextStyle.Body);
        note.Color = Theme.OnPrimary;
        Theme.Place(note.RectTransform, NoteCentre, WideText);
        ad.rewardNote = note.Node;

        // The button sits at the component's own ClosePoint, so picture and component share one
        // position.
        ad.closeButton = RectTransform.Of(Theme.CloseButton(root, AdVideoOverlay.ClosePoint).Node);
    }

    static void BuildBanner(Node root)
    {
        MakeCanvas(root, BannerSortOrder);
        var strip = Image.Create(root, "Strip", Theme.Ink);
        // Centre y 50 with height 100 puts the strip against the top edge, over the full width.
        Theme.Place(strip.RectTransform, new Vector2(ReferenceCanvas.Width / 2, BannerHeight / 2), new Vector2(ReferenceCanvas.Width, BannerHeight));
        // The strip takes no pointer hits itself.
        strip.RaycastTarget = false;
        var text = Theme.Label(strip.Node, "Text", "adBannerText", TextStyle.Body);
        text.Color = Theme.Coin;
        text.RectTransform.Stretch();
    }

    static void BuildSheet(Node root)
    {
        MakeCanvas(root, OverlaySortOrder);
        var sheet = root.AddComponent<StoreSheetOverlay>();
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Sheet", new Vector2(ReferenceCanvas.Width / 2, (SheetTop + SheetBottom) / 2),
            new Vector2(ReferenceCanvas.Width - 2 * Theme.SafeMargin, SheetBottom - SheetTop));
        // The panel's top left corner: its width leaves SafeMargin on both sides. Subtracting it
        // turns screen centres into panel positions, so the title's y 820 becomes 60. A change to
        // the panel's place or size must keep this in step.
        var offset = new Vector2(Theme.SafeMargin, SheetTop);

        var title = Theme.Label(panel.Node, "Title", "storeSheetTitle", TextStyle.Title);
        Theme.Place(title.RectTransform, SheetTitleCentre - offset, WideText);
        // Name and price start empty; whoever shows the sheet fills them through the component's
        // fields, as SheetSample does.
        var name = Theme.Label(panel.Node, "Name", "", TextStyle.Body);
        Theme.Place(name.RectTransform, NameCentre - offset, WideText);
        sheet.productName = name;
        var price = Theme.NumberLabel(panel.Node, "Price", "", TextStyle.Title);
        price.Color = Theme.BucksDark;
        Theme.Place(price.RectTransform, PriceCentre - offset, WideText);
        sheet.price = price;

        sheet.cancelButton = RectTransform.Of(Theme.Button(panel.Node, "Cancel", "storeCancel", ButtonStyle.Secondary, CancelCentre - offset).Node);
        sheet.buyButton = RectTransform.Of(Theme.Button(panel.Node, "Buy", "storeBuy", ButtonStyle.Primary, BuyCentre - offset).Node);
    }
}
