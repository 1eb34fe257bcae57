/*
 * Builds the node trees of the aiming screens in code and wires their parts into the menu
 * component that runs them. Each public builder picks a component type and goes through the
 * generic Build, which creates what the screens share, fills the menu's fields and returns the
 * menu; the version for two players then adds its turn panel to that result. Places are canvas
 * pixels with y growing downwards, and a child is placed from its parent's top left corner. The
 * raycast pass has to follow the last graphic created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of the aiming screens: the aiming circle at (360, 980) with its knob and engage ring,
/// the cancel line at y 1200 with the cancel mark below it, the quiver panel bottom left with
/// the used-arrow badge above it, and for two players on one device the turn panel under the match's score bar.
/// Nothing here takes a press: the touch handler drops a press begun over the interface.
/// </summary>
public static class MenuAimLayout
{
    public static readonly Vector2 CircleCentre = new(360, 980);
    /// <summary>
    /// Canvas pixels. The picture is drawn at twice this, and Build sends the same value through
    /// AimCanvas.ToUnits as the menu's touch radius, so the drawn and the touched circle agree.
    /// </summary>
    public const float CircleRadius = 170f;
    public const float KnobFarRadius = 110f;
    /// <summary>The cancel line on the canvas; the design table holds it in interface units.</summary>
    public const float CancelLineY = 1200f;
    static readonly Vector2 CancelLineSize = new(200, 4);
    static readonly Vector2 CancelMarkCentre = new(360, 1228);
    public const string HintKey = "aimHint";
    /// <summary>While drawing: what the finger does now.</summary>
    public const string SteerKey = "aimSteer";
    /// <summary>
    /// With a height of 44 the pill spans y 752 to 796, which leaves 14 above the circle's top edge
    /// at 980 - 170 = 810.
    /// </summary>
    static readonly Vector2 HintCentre = new(360, 774);
    static readonly Vector2 HintSize = new(500, 44);

    static readonly Vector2 QuiverSize = new(220, 96);
    /// <summary>
    /// The 110 and 48 are half of QuiverSize and put the panel's left and bottom edges on the safe
    /// margin; change them together with the size.
    /// </summary>
    static readonly Vector2 QuiverCentre = new(Theme.SafeMargin + 110, ReferenceCanvas.Height - Theme.SafeMargin - 48);
    const float QuiverRowY = 36f;
    const float GaugeY = 74f;
    static readonly Vector2 GaugeSize = new(188, 12);
    const float CountWidth = 52f;
    const float SlashWidth = 16f;
    const float UsedArrowSize = 64f;

    /// <summary>Below the match's score bar (y 150-230) and between the score lists at the edges.</summary>
    static readonly Vector2 TurnPanelCentre = new(360, 286);
    /// <summary>
    /// A height of 88 about y 286 gives 242 to 330, 12 clear of the score bar. The width less
    /// TurnTextWidth leaves 90 at each side for a picture.
    /// </summary>
    static readonly Vector2 TurnPanelSize = new(500, 88);
    const float TurnTextWidth = 320f;

    public static void BuildMenuAim(Node root) => Build<MenuAim>(root);
    public static void BuildMenuAimMatch(Node root) => Build<MenuAimMatch>(root);
    public static void BuildMenuAimTutorial(Node root) => Build<MenuAimTutorial>(root);

    public static void BuildMenuAimFriendMatch(Node root)
    {
        var menu = Build<MenuAimFriendMatch>(root);
        // Needs the menu Build has filled, since the panel appends its motion to the menuTarget
        // list set there.
        BuildTurnPanel(root, menu);
        // A second pass, because the one inside Build ran before the turn panel's graphics
        // existed.
        NoRaycasts(root);
    }

    static T Build<T>(Node root) where T : MenuAimBase<T>, new()
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<T>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.isTestMode = false;
        root.AddComponent<AimSample<T>>();

        var circle = AimSprites.Image(root, "AimCircle", AimSprites.Circle, CircleCentre, 2 * CircleRadius);
        menu.centerOfTouchPoint = circle.Node;
        menu.touchRadius = AimCanvas.ToUnits(CircleRadius);
        menu.moveFarRadius = AimCanvas.ToUnits(KnobFarRadius);

        // Looks: idle shows how to draw, aiming how to steer and the cancel line.
        var idle = new Node("Idle", root);
        RectTransform.Of(idle).Stretch();
        HintPill(idle, HintKey);
        var aiming = new Node("Aiming", root);
        RectTransform.Of(aiming).Stretch();
        HintPill(aiming, SteerKey);
        var line = Engine.Ui.Image.Create(aiming, "CancelLine", Theme.Warning);
        Theme.Place(line.RectTransform, new Vector2(CircleCentre.X, CancelLineY), CancelLineSize);
        var looks = root.AddComponent<TabSelect>();
        // The order counts: tab 0 is idle, tab 1 aiming. Both hint pills use the same rectangle,
        // so the two looks shown together would print one text over the other.
        looks.objList = [idle, aiming];
        menu.stateTab = looks;

        var knob = AimSprites.Image(root, "Knob", AimSprites.Knob, CircleCentre, AimSprites.KnobSize);
        menu.touchJoystic = knob.Node;
        // A child of the knob, so the ring travels with it when the knob is moved.
        var engage = new Node("Engage", knob.Node);
        Theme.Place(RectTransform.Of(engage), new Vector2(AimSprites.KnobSize / 2), new Vector2(AimSprites.EngageSize));
        var track = AimSprites.Image(engage, "Track", AimSprites.Engage, new Vector2(AimSprites.EngageSize / 2), AimSprites.EngageSize);
        track.Color = Theme.Backdrop;
        // Same sprite, place and size as the track: the track stays whole behind it, and
        // FillAmount sets how much of it the gauge covers, none at the start.
        var gauge = AimSprites.Image(engage, "Gauge", AimSprites.Engage, new Vector2(AimSprites.EngageSize / 2), AimSprites.EngageSize);
        gauge.Color = Theme.Primary;
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 0;
        menu.aimEngagueImageObject = engage;
        menu.aimEngagueImage = gauge;

        menu.aimCancelMark = AimSprites.Image(root, "CancelMark", AimSprites.Cancel, CancelMarkCentre, AimSprites.CancelSize).Node;

        var quiver = BuildQuiver(root, menu);
        var used = Engine.Ui.Image.Create(root, "UsedArrow", Theme.Primary);
        used.CornerRadius = UsedArrowSize / 2;
        // The left edge lines up with the quiver's. Going up from the quiver's centre by half its
        // height, a gap and half the badge leaves exactly one gap between the two.
        Theme.Place(used.RectTransform, new Vector2(Theme.SafeMargin + UsedArrowSize / 2, QuiverCentre.Y - QuiverSize.Y / 2 - Theme.Gap - UsedArrowSize / 2), new Vector2(UsedArrowSize));
        var usedImg = Theme.Icon(used.Node, "Picture", "arrow", new Vector2(UsedArrowSize / 2), new Vector2(Theme.IconSize));
        menu.usedArrowMark = used.Node;
        menu.usedArrowImg = usedImg;

        // The knob, the looks and the cancel mark are siblings of the circle, not its children, so
        // these motions do not carry them.
        menu.menuTarget = [Theme.Fade(circle.Node, realTime: false), Theme.SlideUp(quiver, realTime: false), Theme.SlideUp(used.Node, realTime: false)];
        NoRaycasts(root);
        return menu;
    }

    /// <summary>A dark pill with one line of text above the aiming circle.</summary>
    static void HintPill(Node parent, string key)
    {
        var pill = Engine.Ui.Image.Create(parent, "Hint", Theme.Backdrop);
        pill.CornerRadius = HintSize.Y / 2;
        Theme.Place(pill.RectTransform, HintCentre, HintSize);
        var hint = Theme.Label(pill.Node, "Label", key, TextStyle.Badge);
        hint.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        // One line that may shrink to 70 percent of SmallSize, so that longer translations can
        // still fit between the pill's round ends.
        hint.Wrap = false;
        hint.BestFit = true;
        hint.MinSize = Theme.SmallSize * 0.7f;
        hint.MaxSize = Theme.SmallSize;
    }

    static Node BuildQuiver<T>(Node root, MenuAimBase<T> menu) where T : MenuAimBase<T>
    {
        var panel = Theme.Panel(root, "Quiver", QuiverCentre, QuiverSize);
        var p = panel.Node;
        Theme.Icon(p, "Icon", "arrow", new Vector2(Theme.Padding + Theme.IconSize / 2 - Theme.Gap, QuiverRowY));
        // The row runs right from here: remaining count 0 to 52, slash 52 to 68, full count 68 to
        // 120. Aligning the first number right and the last one left keeps their digits against
        // the slash at any length.
        float countsX = Theme.Padding + Theme.IconSize;
        var counted = new Node("Counted", p);
        RectTransform.Of(counted).Stretch();
        var remain = Theme.NumberLabel(counted, "Remain", "0", TextStyle.Number, TextAlign.Right);
        Theme.Place(remain.RectTransform, new Vector2(countsX + CountWidth / 2, QuiverRowY), new Vector2(CountWidth, Theme.IconSize));
        var slash = Theme.NumberLabel(counted, "Slash", "/", TextStyle.Note);
        Theme.Place(slash.RectTransform, new Vector2(countsX + CountWidth + SlashWidth / 2, QuiverRowY), new Vector2(SlashWidth, Theme.IconSize));
        var full = Theme.NumberLabel(counted, "Full", "0", TextStyle.Note, TextAlign.Left);
        Theme.Place(full.RectTransform, new Vector2(countsX + CountWidth + SlashWidth + CountWidth / 2, QuiverRowY), new Vector2(CountWidth, Theme.IconSize));
        var unlimited = new Node("Unlimited", p);
        RectTransform.Of(unlimited).Stretch();
        AimSprites.Image(unlimited, "Infinity", AimSprites.Infinity, new Vector2(countsX + CountWidth, QuiverRowY), AimSprites.InfinitySize);
        // Tab 0 holds the counts, tab 1 the infinity sign. The list goes into the arrowState the
        // menu already has, so that object must exist as soon as the component is added.
        menu.arrowState.objList = [counted, unlimited];
        menu.remainArrow = remain;
        menu.fullArrow = full;

        var track = Engine.Ui.Image.Create(p, "GaugeTrack", Theme.Surface);
        track.CornerRadius = GaugeSize.Y / 2;
        Theme.Place(track.RectTransform, new Vector2(QuiverSize.X / 2, GaugeY), GaugeSize);
        var fill = Engine.Ui.Image.Create(track.Node, "Gauge", Theme.Primary);
        // Stretched over the track, so a change to GaugeSize reshapes both.
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        menu.quiverGauge = fill;
        return p;
    }

    /// <summary>Whose turn it is, between both players' pictures.</summary>
    static void BuildTurnPanel(Node root, MenuAimFriendMatch menu)
    {
        var panel = Theme.Panel(root, "Turn", TurnPanelCentre, TurnPanelSize);
        var p = panel.Node;
        float pictureX = Theme.Padding / 2 + AimSprites.ProfileSize / 2;
        // The three arrays share one index, the player's place in PlayerLetters, and must keep
        // that order because the menu receives them separately.
        var pictures = new Image?[MenuAimFriendMatch.PlayerLetters.Length];
        var texts = new Text?[pictures.Length];
        var entries = new Node?[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            string letter = MenuAimFriendMatch.PlayerLetters[i];
            // Index 0 goes left and any other index to the mirrored place on the right, so there
            // is room for two players.
            float x = i == 0 ? pictureX : TurnPanelSize.X - pictureX;
            // Hangs on the panel and not on the entry, so both pictures stay in view while the
            // tabs switch the ring and the text.
            pictures[i] = AimSprites.Image(p, "Profile" + letter, AimSprites.Profile, new Vector2(x, TurnPanelSize.Y / 2), AimSprites.ProfileSize);
            var entry = new Node("Turn" + letter, p);
            RectTransform.Of(entry).Stretch();
            // The one whose turn it is gets a ring round the picture.
            var ring = AimSprites.Image(entry, "Ring", AimSprites.TimeRing, new Vector2(x, TurnPanelSize.Y / 2), AimSprites.ProfileSize + Theme.Gap);
            ring.Color = Theme.Primary;
            var text = Theme.ShrinkToFit(Theme.Label(entry, "Text", MenuAimFriendMatch.TurnKey, TextStyle.Body, TextAlign.Center, letter));
            Theme.Place(text.RectTransform, new Vector2(TurnPanelSize.X / 2, TurnPanelSize.Y / 2), new Vector2(TurnTextWidth, Theme.TitleHeight));
            texts[i] = text;
            entries[i] = entry;
        }
        menu.turnMsg.objList = entries;
        menu.turnText = texts;
        menu.profileImage = pictures;
        menu.menuTarget = [.. menu.menuTarget, Theme.Pop(p, realTime: false)];
    }

    /// <summary>Nothing under the node takes a press: the touch handler drops a press begun over a raycast graphic.</summary>
    public static void NoRaycasts(Node root)
    {
        // Inactive nodes are included, so a look that is hidden now takes no press once it is
        // shown. Graphics created after this call keep their own setting.
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
    }
}
