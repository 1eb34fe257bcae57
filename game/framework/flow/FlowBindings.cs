using Engine.Flow;

namespace ZelPackage;

/// <summary>What the game's graph files may name: the game's actions and the types whose operations they call.</summary>
public static class FlowBindings
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        FlowRegistry.RegisterAction<PMPushFSM>();
        FlowRegistry.RegisterAction<PMPopFSM>();
        FlowRegistry.RegisterAction<PMLog>();
        FlowRegistry.RegisterAction<PMMenu>();
        FlowRegistry.RegisterAction<PMMenuPackage>();
        FlowRegistry.RegisterAction<PMMenuSwitch>();
        FlowRegistry.RegisterAction<PMMenuSwitchNum>();
        FlowRegistry.RegisterAction<PMMenuOption>();
        FlowRegistry.RegisterAction<ZelPackage.Archery.Yol.PMSaveUserData>();
        SceneActions.Register();
        FlowRegistry.RegisterOperations(typeof(FsmEntity));
        // The economy hub's steps (the new-item announcement, ...).
        FlowRegistry.RegisterAction<ZelPackage.Archery.Yol.PMResultDialog>();
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.ClassicControl));
        // The lobby's toast for modes it cannot open yet.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.ModeChoice));
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.SharedControl));
        // The Classic bonus stage's steps.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.ClassicBonusControl));
        // The Break mode's steps and its arrow camera.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.BreakControl));
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.BreakCam));
        // The Elite run's steps.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.EliteControl));
        // The tutorial's and the Friend match's steps.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.TutorialControl));
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.FriendMatchControl));
        // The online match controller's steps, called on its scene object.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.NetworkControl));
        // The room-service match: the lobby's choice of layer, its lobby and controller.
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.MatchVariant));
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.RoomLobbyManager));
        FlowRegistry.RegisterOperations(typeof(ZelPackage.Archery.Yol.RoomMatchControl));
    }
}
