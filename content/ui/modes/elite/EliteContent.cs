using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The Elite screens' templates, the points that pop over a hit ("scorePop") and the fields' pictures of its start screen.</summary>
public static class EliteContent
{
    public const string ProviderPath = ObjectDictionary.Folder + "/Elite";

    /// <summary>The Elite screens, each registered as "Menu/&lt;Name&gt;".</summary>
    public static readonly (string name, Action<Engine.Core.Node> build)[] Templates =
    [
        (nameof(MenuEliteSelect), EliteLayouts.BuildSelect),
        (nameof(MenuEliteInfo), EliteLayouts.BuildInfo),
        (nameof(MenuEliteTop), EliteLayouts.BuildTop),
        (nameof(MenuEliteScore), EliteLayouts.BuildScore),
        (nameof(MenuEliteScoreList), EliteLayouts.BuildScoreList),
        (nameof(MenuEliteResult), EliteLayouts.BuildResult),
    ];

    public static void Register()
    {
        FieldPictures.Register();
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList = [new ObjData { name = EliteControl.ScorePopName, obj = new AssetRef(EffectTemplates.ScorePopPath) }],
        });
    }
}
