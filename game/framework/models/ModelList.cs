using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

/// <summary>A row of a keyed table: one data asset of "Model" filed under its stored id.</summary>
public abstract class ModelList : DataAsset
{
    public string id = "";

    public abstract void Init();
    public abstract void Assign();

    /// <summary>
    /// Start-up: files every row under its id, then lets every concrete table type order its
    /// table. A row repeating an id already filed is a content error: it is logged with its file
    /// and skipped, and the rest still load and sort (saved indices name positions in them).
    /// </summary>
    public static void OnLoad()
    {
        foreach (var row in Resources.LoadAll<ModelList>(Model.Folder))
        {
            try
            {
                row.Assign();
            }
            catch (DuplicateIdException e)
            {
                Log.Error($"Content error in '{row.AssetPath}': {e.Message}");
            }
        }
        foreach (var type in GameTypes.ConcreteSubclassesOf(typeof(ModelList)))
            ((ModelList)Activator.CreateInstance(type, nonPublic: true)!).Init();
    }

    /// <summary>Thrown by a row's filing before it changes any table.</summary>
    internal sealed class DuplicateIdException(string id, string type)
        : Exception($"duplicate id '{id}' in the table of {type}; the row is skipped.");
}

public abstract class ModelList<T> : ModelList where T : ModelList<T>
{
    public static List<T> list = null!;
    public static Dictionary<string, T> dict = null!;

    /// <summary>Sorts the table by id (stable, ordinal text order).</summary>
    public override void Init()
    {
        if (list == null || list.Count == 0) return;
        list = list.OrderBy(r => r.id, StringComparer.Ordinal).ToList();
    }

    public override void Assign()
    {
        list ??= new List<T>();
        dict ??= new Dictionary<string, T>(StringComparer.Ordinal);
        if (dict.ContainsKey(id)) throw new DuplicateIdException(id, typeof(T).Name);
        dict[id] = (T)this;
        list.Add((T)this);
    }

    /// <summary>Empties the table (a fresh start in tests).</summary>
    public static void ClearTable()
    {
        list = null!;
        dict = null!;
    }
}
