using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A bow model's outfit: its scope and the string's material from an equipment, applied only
/// when their indices change. The player's own bows follow the player's equipment changes; a
/// friend's or a remote seat's bow keeps its seat's.
/// </summary>
public class BowOutfit : Component
{
    public MeshRenderer? bowstringRenderer;
    /// <summary>The string's draw point; the draw binding moves it to the drawing hand.</summary>
    public Node? stringHandPoint;
    public Node? scopePoint;
    public Node? arrowHeadPoint;
    public Material? stdScopeMat;
    public MeshRenderer? scopeRenderer;
    public Vector3 stringHandOrigin;
    public int oldString = -1;
    public int oldScope = -1;
    /// <summary>False for a friend's or a remote seat's bow, which keeps its seat's scope and string.</summary>
    public bool followsPlayer = true;

    bool seeThrough;
    bool listening;
    bool enabledBefore;

    protected override void Awake()
    {
        if (stringHandPoint != null) stringHandOrigin = stringHandPoint.LocalPosition;
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            UserData.OnEquipmentChange.Listener += OnEquipmentChange;
            listening = true;
        }
        // A hidden model heard no changes: shown again, it catches up.
        if (enabledBefore && followsPlayer) UpdateItem(null);
        enabledBefore = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        listening = false;
    }

    void OnEquipmentChange(Type? kind)
    {
        if (followsPlayer) UpdateItem(kind);
    }

    /// <summary>Applies the player's equipment, whatever kind changed.</summary>
    public virtual void UpdateItem(Type? kind)
    {
        if (UserData.Instance is { } user) UpdateOutfit(user.equippedItem);
    }

    public void UpdateOutfit(EquippedItem equipment)
    {
        if (equipment.scope != oldScope)
        {
            oldScope = equipment.scope;
            if (scopePoint != null && OutfitItems.At<ItemScope>(equipment.scope) is { } scope && scope.playPrefab?.As<Template>() is { } template)
            {
                var node = OutfitItems.Fill(scopePoint, template, fromBundle: true);
                scopeRenderer = node.GetComponent<AssignABundleMat>()?.render
                    ?? (node.ChildCount > 0 ? node.GetChild(0).GetComponent<MeshRenderer>() : null);
                stdScopeMat = scopeRenderer?.Material;
                if (seeThrough) ChangeMatMode(true);
            }
        }
        if (equipment.bowString != oldString)
        {
            oldString = equipment.bowString;
            var material = OutfitItems.At<ItemString>(equipment.bowString)?.stringMat?.As<Material>();
            if (bowstringRenderer != null && material != null) bowstringRenderer.Material = material;
        }
    }

    /// <summary>The scope in the see-through material, or back in its own.</summary>
    public void ChangeMatMode(bool on)
    {
        seeThrough = on;
        if (scopeRenderer == null) return;
        var material = on ? ObjectDictionary.GetObject<Material>(CharOutfit.TransMatName) : stdScopeMat;
        if (material != null) scopeRenderer.Material = material;
    }

    /// <summary>The string back at rest.</summary>
    public void ResetBowstring()
    {
        if (stringHandPoint != null) stringHandPoint.LocalPosition = stringHandOrigin;
    }
}
