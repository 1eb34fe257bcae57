using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The match's content beside its screens: the connect screen's season card, and the effects the
/// match controller takes by name: "matchScoreFx" (a point flying to the score bar) and
/// "scorePop" (the opponent's score rising over the field).
/// </summary>
public static class MatchContent
{
    public const string ProviderPath = ObjectDictionary.Folder + "/Match";

    public static void Register()
    {
        SeasonCardLayout.RegisterConnect();
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList =
            [
                new ObjData { name = NetworkControl.MatchPointFxName, obj = new AssetRef(EffectTemplates.PointPath) },
                new ObjData { name = NetworkControl.ScorePopName, obj = new AssetRef(EffectTemplates.ScorePopPath) },
            ],
        });
    }
}
