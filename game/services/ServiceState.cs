/*
 * Puts the static hooks, counters and factories of the service classes back to their defaults,
 * mostly through each owner's own reset, so that values set in one world do not leak into the
 * next.
 */
namespace ZelPackage;

/// <summary>Forgets the services' class-wide state when a world is created.</summary>
public static class ServiceState
{
    public static void ResetForNewWorld()
    {
        NativeUtility.ResetForNewWorld();
        global::Services.DataCollection.Reset();
        ZelPackage.Archery.Yol.Reward.ResetForNewWorld();
        ZelPackage.Archery.Yol.MenuStartScreen.ResetForNewWorld();
        AdmobHandler.ResetForNewWorld();
        RewardAds.ResetForNewWorld();
        ServiceToast.ResetForNewWorld();
        ServiceDialog.ResetForNewWorld();
        ZelPackage.Archery.Yol.GameServiceManager.UseOwnScreens();
        PurchaseHandler.ConfirmationFactory = () => null;
        // This also returns MoreGamesReady and OpenMoreGames to stubs, so the catalogue must set
        // them again.
        ZelPackage.Archery.Yol.SharedControl.ResetAdPacing();
    }
}
