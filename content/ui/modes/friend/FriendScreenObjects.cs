using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The Friend match's effects by name: the point flight "matchScoreFx" to the shooter's score list.</summary>
public static class FriendScreenObjects
{
    public const string ProviderPath = ObjectDictionary.Folder + "/FriendMatchEffects";

    public static void Register() => Resources.Register(ProviderPath, () => new ObjProvider
    {
        ObjList = [new ObjData { name = FriendMatchControl.PointFxName, obj = new AssetRef(EffectTemplates.PointPath) }],
    });
}
