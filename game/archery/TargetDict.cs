using Engine.Assets;

namespace ZelPackage.Archery;

/// <summary>The catalogue of target templates by one-byte id, filled from the "Target" folder's providers.</summary>
public static class TargetDict
{
    public const string Folder = "Target";
    /// <summary>The id that names no target.</summary>
    public const byte NoTarget = 255;

    static Dictionary<byte, TargetData> _preparedDict = new();

    /// <summary>Start-up: files every active provider's entries; a later entry of an id replaces an earlier one.</summary>
    public static void Init()
    {
        _preparedDict = new Dictionary<byte, TargetData>();
        foreach (var provider in Resources.LoadAll<TargetProvider>(Folder))
        {
            if (!provider.isActive) continue;
            foreach (var data in provider.ObjList)
                if (data != null) _preparedDict[data.id] = data;
        }
    }

    /// <summary>The template of an id, or nothing when the id is not filed.</summary>
    public static object? GetObject(byte id)
    {
        if (!_preparedDict.TryGetValue(id, out var data)) return null;
        if (!data.useAssetBundle) return data.obj?.Value;
        return AssetBundleManager.GetAssetBundleFromFile(data.bundleName)?.LoadAsset<object>(data.assetName);
    }

    public static bool Contains(byte id) => _preparedDict.ContainsKey(id);

    /// <summary>Every filed id.</summary>
    public static IReadOnlyCollection<byte> Ids => _preparedDict.Keys;

    /// <summary>
    /// Forgets the catalogue and what an earlier world left in the class-wide state of the shot
    /// machinery (targets, last arrow, camera zoom, arrow and event cameras, scope objects, sight point, block piles, flying birds), so a new world
    /// starts clean; objects the start scene already built are kept.
    /// </summary>
    public static void ResetForNewWorld()
    {
        _preparedDict = new Dictionary<byte, TargetData>();
        Target.ResetForNewWorld();
        Arrow.ResetForNewWorld();
        MarkerCrosshair.ResetForNewWorld();
        Yol.MarkerMainCamera.ResetForNewWorld();
        Yol.MainCamAnchor.ResetForNewWorld();
        Yol.ScopeView.ResetForNewWorld();
        BlockPile.ResetForNewWorld();
        Yol.TargetBird.ResetBirdsForNewWorld();
        Yol.BonusSound.ResetForNewWorld();
        Yol.MarkerRmtPlayer1st.anchors = null;
        Yol.MarkerRmtPlayer3rd.anchors = null;
    }
}
