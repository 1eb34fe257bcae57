using Engine.Core;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Puts the services' screens in a scene with menus: the full-screen ads and the banner, the
/// store's confirmation sheet and the saved-game selection. Only where a player answers them
/// (<see cref="Interactive"/>, set by the app): headless runs keep the services' answers at once.
/// </summary>
public sealed class ServiceScreens : Component
{
    /// <summary>One presenter for every scene, so a banner shown in one is hidden from the next.</summary>
    public static readonly OverlayPresenter Presenter = new();

    /// <summary>A player sees the screens (the desktop app); set before the boot.</summary>
    public static bool Interactive { get; set; }

    static ServiceScreens? owner;

    protected override void OnEnable()
    {
        if (!Interactive) return;
        owner = this;
        // The store is made by the start-up after the first scene is built.
        PurchaseHandler.ConfirmationFactory = () => Presenter;
        Install();
    }

    protected override void OnDisable()
    {
        // The next scene's menus may have taken over already.
        if (owner != this) return;
        owner = null;
        Uninstall();
    }

    /// <summary>Ads, the store sheet and the slot selection show as screens.</summary>
    public static void Install()
    {
        AdmobHandler.Presenter = Presenter;
        if (PurchaseHandler.Instance?.Store is LocalStore store) store.Confirmation = Presenter;
        GameServiceManager.ChooseSlot = MenuGpgSlots.OpenScreen;
    }

    static void Uninstall()
    {
        AdmobHandler.Presenter = null;
        PurchaseHandler.ConfirmationFactory = () => null;
        if (PurchaseHandler.Instance?.Store is LocalStore store) store.Confirmation = null;
        GameServiceManager.ChooseSlot = null;
    }

    /// <summary>The boot's part: the ads start once, at the first scene, where a player sees them.</summary>
    public static void StartAds()
    {
        if (Interactive) SharedControl.AdvertiseInit();
    }
}
