/*
 * Registers templates and an object provider under resource paths, so that the Classic screens can
 * load these pieces by path or by name. Register has to run before the result layout is built,
 * since that loads the bull's-eye icon by its path. Each Build method fills an empty root node
 * handed to it as the template's content.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The pieces the Classic screens make at run time: the arrow cell of the gauge, the bull's-eye
/// icon of the clear screen, and the coin and bucks flights by their dictionary names.
/// </summary>
public static class ClassicScreenObjects
{
    public const string Folder = "Res/Classic";
    public const string ScoreSlotPath = Folder + "/scoreSlot";
    public const string BullseyeIconPath = Folder + "/bullseyeIcon";
    public const string BucksPath = EffectTemplates.Folder + "/bucksPopFx";
    public const string ProviderPath = ObjectDictionary.Folder + "/ClassicScreens";
    /// <summary>
    /// Taken from MenuClassicScore so that the cell and the gauge that uses it keep one size.
    /// </summary>
    public const float CellSide = MenuClassicScore.CellSide;
    public const float BullseyeIconSide = 48f;
    const float CoinSize = 48f, TrailSize = 76f;

    public static void Register()
    {
        Resources.RegisterTemplate(ScoreSlotPath, BuildScoreSlot);
        Resources.RegisterTemplate(BullseyeIconPath, BuildBullseyeIcon);
        Resources.RegisterTemplate(BucksPath, BuildBucks);
        // The loads sit inside the factory, so they run when it is called, not during Register. By
        // then the coin template, which is not registered here, must exist too. The entry names
        // are MenuClassicResult's own constants, so both sides agree on them.
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList =
            [
                new ObjData { name = MenuClassicResult.CoinPopName, obj = new AssetRef(Resources.Load<Template>(EffectTemplates.CoinPath)!) },
                new ObjData { name = MenuClassicResult.BucksPopName, obj = new AssetRef(Resources.Load<Template>(BucksPath)!) },
            ],
        });
    }

    /// <summary>A white rounded cell with the shot's score.</summary>
    static void BuildScoreSlot(Node root)
    {
        var box = Image.Create(root, "Box", Theme.PanelFill);
        box.CornerRadius = Theme.TabRadius;
        box.RaycastTarget = false;
        box.RectTransform.Stretch();
        HudMotion.AtCentre(root, Vector2.Zero, new Vector2(CellSide));
        var text = Theme.NumberLabel(box.Node, "Score", "", TextStyle.Number);
        text.RectTransform.Stretch();
        // The slot component goes on the root and holds the text, which stays empty until a score
        // is set.
        root.AddComponent<UIScoreSlot>().scoreText = text;
    }

    static void BuildBullseyeIcon(Node root)
    {
        HudMotion.AtCentre(root, Vector2.Zero, new Vector2(BullseyeIconSide));
        // The face is placed from the root's corner, so half the side, 24, is the middle.
        Theme.TargetFace(root, "Face", new Vector2(BullseyeIconSide / 2), BullseyeIconSide);
    }

    /// <summary>The coin flight with the bucks picture.</summary>
    static void BuildBucks(Node root)
    {
        var rt = HudMotion.AtCentre(root, Vector2.Zero, new Vector2(TrailSize));
        var fx = root.AddComponent<CoinPopFx>();
        // The trail fills the 76 root as a circle and the 48 icon sits in its middle, leaving a
        // ring of 14 around it.
        var trail = Image.Create(root, "Trail", Theme.Bucks.WithAlpha(0.3f));
        trail.CornerRadius = TrailSize / 2;
        trail.RectTransform.Stretch();
        var bucks = Theme.Icon(root, "Bucks", "bucks", new Vector2(TrailSize / 2), new Vector2(CoinSize));
        // The flight component gets the root as its anchor, and the icon and the trail as separate
        // nodes; all three must be set for each template built.
        fx.anchor = rt;
        fx.coinAnchor = bucks.Node;
        fx.effectAnchor = trail.Node;
    }
}
