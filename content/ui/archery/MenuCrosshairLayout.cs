/*
 * Builds the crosshair overlays through one generic Build, which centres the cross on the canvas,
 * adds the timer ring if asked, lays out the dots and fills the menu's fields. The public builders
 * choose the component type and whether there is a ring, and some then load the archer state the
 * menu reads.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of the crosshair overlays: a white cross with a dark outline, the aiming-time ring
/// round it (full, draining clockwise from the top) and eight dots on a circle round it, which
/// spread with the zoom.
/// </summary>
public static class MenuCrosshairLayout
{
    public const int DotCount = 8;
    /// <summary>Radius of the dot circle at zoom 1, canvas pixels.</summary>
    public const float DotRadius = 40f;
    /// <summary>The dots' scale at zoom 1.</summary>
    public const float DotScale = 1f;
    const float Size = 96f;

    public static void BuildMenuCrosshair(Node root)
    {
        var menu = Build<MenuCrosshair>(root, gauge: true);
        // Uses the same seat path as the aim-time warning, so both menus load the same player
        // state.
        menu.archerState = Resources.Load<ArcheryState>(MenuAimTimeWarningLayout.PlayerSeat);
    }

    public static void BuildMenuCrosshairTutorial(Node root)
    {
        var menu = Build<MenuCrosshairTutorial>(root, gauge: true);
        menu.archerState = Resources.Load<ArcheryState>(MenuAimTimeWarningLayout.PlayerSeat);
    }

    public static void BuildMenuCrosshairFriendMatch(Node root) => Build<MenuCrosshairFriendMatch>(root, gauge: true);

    /// <summary>
    /// Without the gauge, Build leaves aimingTimer and aimingTimerGauge unassigned on this menu.
    /// </summary>
    public static void BuildMenuCrosshairMatch(Node root) => Build<MenuCrosshairMatch>(root, gauge: false);

    static T Build<T>(Node root, bool gauge) where T : MenuCrosshairBase<T>, new()
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<T>();
        menu.menuLifeType = MenuLifeType.Stay;
        root.AddComponent<CrosshairSample<T>>();
        var centre = new Vector2(ReferenceCanvas.Width / 2, ReferenceCanvas.Height / 2);
        var crosshair = new Node("Crosshair", root);
        Theme.Place(RectTransform.Of(crosshair), centre, new Vector2(Size));
        var middle = new Vector2(Size / 2);
        if (gauge)
        {
            var timer = new Node("AimingTimer", crosshair);
            Theme.Place(RectTransform.Of(timer), middle, new Vector2(AimSprites.TimeRingSize));
            var ringCentre = new Vector2(AimSprites.TimeRingSize / 2);
            AimSprites.Image(timer, "Track", AimSprites.TimeRing, ringCentre, AimSprites.TimeRingSize).Color = Theme.Backdrop;
            var ring = AimSprites.Image(timer, "Gauge", AimSprites.TimeRing, ringCentre, AimSprites.TimeRingSize);
            ring.Type = ImageType.Filled;
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = 2;
            menu.aimingTimer = timer;
            menu.aimingTimerGauge = ring;
        }
        var dots = new Node("Dots", crosshair);
        // Zero size makes the anchor's corner and centre one point, so the dots' offsets count
        // straight from the middle of the cross.
        Theme.Place(RectTransform.Of(dots), middle, Vector2.Zero);
        var list = new Node?[DotCount];
        for (int i = 0; i < DotCount; i++)
        {
            // Steps of 45 degrees, clockwise from the top because y grows downwards: dot 0 lies at
            // (0, -40), dot 2 at (40, 0), dot 4 at (0, 40).
            float a = i * 2 * MathF.PI / DotCount;
            list[i] = AimSprites.Image(dots, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), AimSprites.Dot,
                new Vector2(MathF.Sin(a), -MathF.Cos(a)) * DotRadius, AimSprites.DotSize).Node;
        }
        menu.dotAnchor = dots;
        menu.childDot = list;
        menu.childDotSize = DotScale;
        AimSprites.Image(crosshair, "Cross", AimSprites.Cross, middle, AimSprites.CrossSize);
        menu.crosshair = crosshair;
        // Comes after all graphics exist. The overlay covers the middle of the screen, and a
        // raycast graphic there would make the touch handler drop a press begun on it.
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
        return menu;
    }
}
