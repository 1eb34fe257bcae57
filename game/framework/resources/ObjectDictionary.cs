using Engine.Assets;

namespace ZelPackage;

/// <summary>Templates, effects and dialogs by short name, direct or from a bundle.</summary>
public static class ObjectDictionary
{
    public const string Folder = "Object";
    static readonly Dictionary<string, ObjData> _preparedDict = new(StringComparer.Ordinal);
    static readonly List<ObjData> entryOrder = new();

    /// <summary>Forgets the entries of an earlier world.</summary>
    public static void ResetForNewWorld()
    {
        _preparedDict.Clear();
        entryOrder.Clear();
    }

    /// <summary>Start-up: enters every provider's entries; a later entry of the same name replaces the earlier.</summary>
    public static void Init()
    {
        _preparedDict.Clear();
        entryOrder.Clear();
        foreach (var provider in Resources.LoadAll<ObjProvider>(Folder))
            foreach (var data in provider.ObjList)
            {
                if (data == null) continue;
                if (_preparedDict.TryGetValue(data.name, out var old)) entryOrder.Remove(old);
                _preparedDict[data.name] = data;
                entryOrder.Add(data);
            }
    }

    public static T? GetObject<T>(string name) where T : class => GetObject(name) as T;

    public static object? GetObject(string name) =>
        _preparedDict.TryGetValue(name, out var data) ? ExtractObjectFromData(data) : null;

    public static T? ExtractObjectFromData<T>(ObjData data) where T : class => ExtractObjectFromData(data) as T;

    public static object? ExtractObjectFromData(ObjData data)
    {
        if (!data.useAssetBundle) return data.obj?.Value;
        return AssetBundleManager.GetAssetBundleFromFile(data.bundleName)?.LoadAsset<object>(data.assetName);
    }

    public static ObjData? GetObjData(string name) => _preparedDict.GetValueOrDefault(name);

    /// <summary>The name of the first entry whose direct object is this one; empty when none.</summary>
    public static string GetOBDataLink(object obj) =>
        entryOrder.FirstOrDefault(d => !d.useAssetBundle && d.obj != null && ReferenceEquals(d.obj.Value, obj))?.name ?? "";

    /// <summary>Registers an entry made in code (content that builds its templates in code).</summary>
    public static void Add(string name, object obj)
    {
        var data = new ObjData { name = name, obj = new AssetRef(obj) };
        if (_preparedDict.TryGetValue(name, out var old)) entryOrder.Remove(old);
        _preparedDict[name] = data;
        entryOrder.Add(data);
    }
}
