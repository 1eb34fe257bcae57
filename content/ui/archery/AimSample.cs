/*
 * Poses an aiming menu found on its own node for a still picture: it selects states, drags the
 * knob aside and fills the gauges and arrow counts with fixed values. Without a T on the node
 * nothing changes, and most parts are skipped when the menu lacks them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The gallery's still of an aiming screen: mid-draw, the knob dragged aside, the engage ring part full, 12 of 15 arrows, a special arrow.</summary>
public sealed class AimSample<T> : Component, IMenuSample where T : MenuAimBase<T>
{
    /// <summary>
    /// Added to the touch centre's world position, so it is in world units, not canvas pixels.
    /// </summary>
    public static readonly Vector2 KnobOffset = new(0.8f, -0.45f);
    const float EngageFill = 0.6f;
    const int Remain = 12;
    const int Capacity = 15;

    public void ShowSample()
    {
        if (Node.GetComponent<T>() is not { } menu) return;
        menu.stateTab?.Select(1);
        if (menu.touchJoystic != null && menu.centerOfTouchPoint != null)
        {
            var start = AimCanvas.WorldOf(menu.centerOfTouchPoint);
            AimCanvas.PlaceAt(menu.touchJoystic, MenuAimBase<T>.KnobPosition(start, start + KnobOffset, menu.moveFarRadius));
        }
        menu.aimEngagueImageObject?.SetActive(true);
        if (menu.aimEngagueImage != null) menu.aimEngagueImage.FillAmount = EngageFill;
        menu.arrowState.Select(0);
        if (menu.remainArrow != null) menu.remainArrow.Content = Remain.ToString(CultureInfo.InvariantCulture);
        if (menu.fullArrow != null) menu.fullArrow.Content = Capacity.ToString(CultureInfo.InvariantCulture);
        // Takes the same two numbers as the texts above, so gauge and counts agree.
        if (menu.quiverGauge != null) menu.quiverGauge.FillAmount = MenuAimBase<T>.QuiverFill(Remain, Capacity);
        menu.usedArrowMark?.SetActive(true);
    }
}
