/*
 * Switches on both warning banners of the menu on its own node and puts them straight at their
 * shown positions, doing nothing when that menu is absent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The gallery's still of an aim-time warning: both banners in their shown places.</summary>
public sealed class AimTimeWarningSample<T> : Component, IMenuSample where T : MenuAimTimeWarningBase<T>
{
    public void ShowSample()
    {
        if (Node.GetComponent<T>() is not { } menu) return;
        Place(menu.leftWarning);
        Place(menu.rightWarning);
    }

    static void Place(MenuAimTimeWarningBase<T>.WarnObj banner)
    {
        if (banner.obj == null) return;
        banner.obj.SetActive(true);
        var rt = RectTransform.Of(banner.obj);
        // Only X changes; the banner keeps the height its layout gave it.
        rt.AnchoredPosition = new Vector2(banner.showX, rt.AnchoredPosition.Y);
    }
}
