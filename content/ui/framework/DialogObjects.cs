using Engine.Assets;
using ZelPackage;

namespace Content;

/// <summary>The dialog templates as entries of the object dictionary, by the keys their callers use ("modal", "modal1", ...).</summary>
public static class DialogObjects
{
    public const string ProviderPath = ObjectDictionary.Folder + "/Dialogs";

    public static void Register() => Resources.Register(ProviderPath, () => new ObjProvider
    {
        ObjList = ModalMenuLayout.Layouts.Concat(TitleLayouts.Dialogs).Concat(OptionLayouts.Dialogs)
            .Select(l => new ObjData { name = l.name, obj = new AssetRef(Resources.Load<Template>(MenuTemplates.Folder + "/" + l.name)!) })
            .ToArray(),
    });
}
