using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The tutorial's effects by name: the hit popup "tutorialScorePop" at (360, 520), the look of
/// Classic's without its gem and pass marks; the point flights and the confetti are Classic's.
/// </summary>
public static class TutorialScreenObjects
{
    public const string ScorePopPath = EffectTemplates.Folder + "/tutorialScorePop";
    public const string ProviderPath = ObjectDictionary.Folder + "/TutorialEffects";
    public const float ExitSeconds = 1.2f;

    public static void Register()
    {
        Resources.RegisterTemplate(ScorePopPath, BuildScorePop);
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList = [new ObjData { name = TutorialControl.ScorePopName, obj = new AssetRef(ScorePopPath) }],
        });
    }

    static void BuildScorePop(Node root)
    {
        RectTransform.Of(root).Stretch();
        var pop = root.AddComponent<TutorialScorePop>();
        pop.exitTime = ExitSeconds;
        var look = ScorePopLook.Build(root);
        pop.scoreText = [look.Score];
        pop.effectObjects = [look.Burst];
        pop.scoreState.objList = [look.Normal, look.Perfect];
        pop.anim = HudMotion.OpenAndExit(root, look.Dock, null, nameof(TutorialScorePop.AnimEnd));
    }
}
