/*
 * Hands seven action types to the flow registry as type arguments, creating no action itself; a
 * further action needs its own RegisterAction call before graph files can name it.
 */
using Engine.Flow;

namespace ZelPackage;

/// <summary>The scene, sound and bundle actions graph files may name.</summary>
public static class SceneActions
{
    public static void Register()
    {
        FlowRegistry.RegisterAction<PMSceneLoad>();
        FlowRegistry.RegisterAction<PMPUNSceneLoad>();
        FlowRegistry.RegisterAction<PMAudio>();
        FlowRegistry.RegisterAction<PMBGM>();
        FlowRegistry.RegisterAction<PMAssetBundle>();
        FlowRegistry.RegisterAction<PMWaitSceneComp>();
        FlowRegistry.RegisterAction<PMWaitSceneLoading>();
    }
}
