using Engine.Assets;
using ZelPackage;

namespace Content;

/// <summary>The effects the Classic steps take by name from the object dictionary: the gold point and the confetti.</summary>
public static class ClassicEffectObjects
{
    public const string ProviderPath = ObjectDictionary.Folder + "/ClassicEffects";

    public static void Register() => Resources.Register(ProviderPath, () => new ObjProvider
    {
        ObjList =
        [
            Entry(ZelPackage.Archery.Yol.ClassicControl.ClassicScoreFx, EffectTemplates.ClassicPointPath),
            Entry(ZelPackage.Archery.Yol.ClassicControl.CongratulationFxName, EffectTemplates.CongratulationPath),
        ],
    });

    static ObjData Entry(string name, string path) => new() { name = name, obj = new AssetRef(Resources.Load<Template>(path)!) };
}
