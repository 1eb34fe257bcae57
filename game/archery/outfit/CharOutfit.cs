using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A character model's outfit: it builds the bow (with its scope and string) and the quiver
/// once, when first enabled, from its seat's equipment, and shows the bow see-through while
/// the play state asks for it.
/// </summary>
public class CharOutfit : Component
{
    /// <summary>The see-through material's name in the object dictionary.</summary>
    public const string TransMatName = "transMat";

    public Node? arrowPoint;
    public Node? bowPoint;
    public Node? quiverPoint;
    public Node? arrowObj;
    public Material? stdBowMat;
    public Node? bowObj;
    public Node? quiverObj;
    public BowOutfit? bowOutfit;
    public MeshRenderer? bowRenderer;
    /// <summary>
    /// The equipment of a friend's or a remote seat's model, given before the model first wakes
    /// so it is built in that seat's gear; none for the player's own models.
    /// </summary>
    public EquippedItem? seatEquipment;

    GameState? watched;

    static EquippedItem PlayerEquipment => UserData.Instance?.equippedItem ?? default;

    protected override void OnEnable()
    {
        UpdateOutfit();
        var game = GameState.Instance;
        if (game == null) return;
        watched = game;
        game.isEquipmentCoverTarget.Listener += ChangeMatMode;
    }

    protected override void OnDisable()
    {
        if (watched != null) watched.isEquipmentCoverTarget.Listener -= ChangeMatMode;
        watched = null;
    }

    /// <summary>Builds from the seat's equipment, the player's for the player's own models.</summary>
    public virtual void UpdateOutfit() => UpdateOutfit(seatEquipment ?? PlayerEquipment);

    public void Refresh() => UpdateOutfit();

    /// <summary>Builds what is not built yet; a piece already built stays whatever the equipment says now.</summary>
    public void UpdateOutfit(EquippedItem equipment)
    {
        var bow = OutfitItems.At<ItemBow>(equipment.bow);
        var quiver = OutfitItems.At<ItemQuiver>(equipment.quiver);
        if (bowPoint != null && bow != null && !bowObj.Exists() && bow.playPrefab?.As<Template>() is { } bowTemplate)
        {
            bowObj = OutfitItems.Fill(bowPoint, bowTemplate, fromBundle: true);
            bowOutfit = bowObj.GetComponent<BowOutfit>();
            if (bowOutfit != null)
            {
                bowOutfit.followsPlayer = seatEquipment == null;
                bowOutfit.UpdateOutfit(equipment);
            }
            bowRenderer = bowObj.GetComponent<AssignABundleMat>()?.render ?? bowObj.GetComponent<MeshRenderer>();
            stdBowMat = bowRenderer?.Material;
        }
        if (quiverPoint != null && quiver != null && !quiverObj.Exists())
        {
            var template = string.IsNullOrEmpty(quiver.playPrefagBundle)
                ? quiver.playPrefab?.As<Template>()
                : ObjectDictionary.GetObject<Template>(quiver.playPrefagBundle);
            if (template != null) quiverObj = OutfitItems.Fill(quiverPoint, template, fromBundle: !string.IsNullOrEmpty(quiver.playPrefagBundle));
        }
    }

    /// <summary>The bow and its scope in the see-through material, or back in their own.</summary>
    public void ChangeMatMode(bool on)
    {
        if (bowRenderer != null)
        {
            var material = on ? ObjectDictionary.GetObject<Material>(TransMatName) : stdBowMat;
            if (material != null) bowRenderer.Material = material;
        }
        bowOutfit?.ChangeMatMode(on);
    }
}
