/*
 * Registers what the bonus stage needs to show its effects by name. Register gives Resources two
 * builders: BuildScoreFx, which fills a root node with the feather effect, and a factory for an
 * ObjProvider that pairs the control's effect names with asset paths. The confetti is only
 * referenced here through its path, while the feather is both built and referenced.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The bonus stage's effects and their object names: the feather point "classicBonusScoreFx"
/// (a white feather with a gold glow while it flies, a gold ring where it lands) and the
/// confetti "congratulationFx".
/// </summary>
public static class ClassicBonusContent
{
    public const string ScoreFxPath = EffectTemplates.Folder + "/classicBonusScoreFx";
    public const string ProviderPath = ObjectDictionary.Folder + "/ClassicBonus";
    const float GlowSize = 48f;
    static readonly Vector2 FeatherSize = new(14, 34);
    const float FeatherTilt = 30f;

    /// <summary>
    /// The provider refers to the feather by the same constant that its template is registered
    /// under, so a changed path stays in step in both places.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(ScoreFxPath, BuildScoreFx);
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList =
            [
                new ObjData { name = ClassicBonusControl.ScoreFxName, obj = new AssetRef(ScoreFxPath) },
                new ObjData { name = ClassicBonusControl.CongratulationFxName, obj = new AssetRef(EffectTemplates.CongratulationPath) },
            ],
        });
    }

    static void BuildScoreFx(Node root)
    {
        var rt = HudMotion.AtCentre(root, Vector2.Zero, new Vector2(GlowSize));
        var fx = root.AddComponent<ClassicBonusPointFx>();
        // Glow and feather hang under one node, so switching Fly off hides both and leaves its
        // sibling Land untouched.
        var fly = new Node("Fly", root);
        RectTransform.Of(fly).Stretch();
        var glow = Image.Create(fly, "Glow", Theme.Coin.WithAlpha(0.4f));
        glow.CornerRadius = GlowSize / 2;
        glow.RectTransform.Stretch();
        var feather = Image.Create(fly, "Feather", Theme.RingWhite);
        feather.CornerRadius = FeatherSize.X / 2;
        Theme.Place(feather.RectTransform, new Vector2(GlowSize / 2), FeatherSize);
        feather.Node.LocalRotation = Euler.ToQuaternion(0, 0, FeatherTilt);
        var land = Image.Create(root, "Land", Theme.RingGold.WithAlpha(0.85f));
        land.CornerRadius = GlowSize / 2;
        land.RectTransform.Stretch();
        // The landing ring starts hidden; the component receives it as endEffect.
        land.Node.SetActive(false);
        fx.anchor = rt;
        fx.startEffect = fly;
        fx.endEffect = land.Node;
    }
}
