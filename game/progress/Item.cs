using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A row of the item catalogue, the base of the item kinds. Each kind also keeps its rows in a
/// list ordered by id (bows, quivers and scopes also one list per tier); the player record
/// stores equipment as positions in the whole kind lists, so a new item must get an id that
/// sorts after those of its kind already shipped, or saved equipment moves to another item.
/// </summary>
public abstract class Item : ModelList<Item>
{
    public string nameID = "";
    public ItemOption[] option = [];
    public Cost buyCost;
    /// <summary>The tier: 0 first, 1 second (bows, quivers and scopes).</summary>
    public int itemGrade;
    public Cost secondaryBuyCost;
    /// <summary>The Classic stage from which the item can be bought; 0 or less means always.</summary>
    public int unlockedClassicStage;
    public AssetRef? showcasePrefab;
    public AssetRef? showcaseSpr;
    public string showcasePrefabBundle = "";
    public bool isConsumable;
    public string commentCode = "";

    public static List<Item> listBow = new();
    public static List<Item> listArrow = new();
    public static List<Item> listString = new();
    public static List<Item> listQuiver = new();
    public static List<Item> listScope = new();
    public static List<Item> listCharacter = new();
    public static List<Item> listBow1 = new();
    public static List<Item> listQuiver1 = new();
    public static List<Item> listScope1 = new();
    public static List<Item> listBow2 = new();
    public static List<Item> listQuiver2 = new();
    public static List<Item> listScope2 = new();

    /// <summary>The six kinds that can be equipped, in the order the record's equipment lists them.</summary>
    public static readonly Type[] EquipKinds =
        [typeof(ItemBow), typeof(ItemArrow), typeof(ItemString), typeof(ItemScope), typeof(ItemQuiver), typeof(ItemCharacter)];

    /// <summary>Sorts the catalogue, then every kind and tier list, by id; running it again changes nothing.</summary>
    public override void Init()
    {
        base.Init();
        listBow = Sorted(listBow);
        listArrow = Sorted(listArrow);
        listString = Sorted(listString);
        listQuiver = Sorted(listQuiver);
        listScope = Sorted(listScope);
        listCharacter = Sorted(listCharacter);
        listBow1 = Sorted(listBow1);
        listQuiver1 = Sorted(listQuiver1);
        listScope1 = Sorted(listScope1);
        listBow2 = Sorted(listBow2);
        listQuiver2 = Sorted(listQuiver2);
        listScope2 = Sorted(listScope2);
    }

    /// <summary>Files the row in the catalogue, then in its kind list and its tier list.</summary>
    public override void Assign()
    {
        base.Assign();
        switch (this)
        {
            case ItemBow: File(listBow, listBow1, listBow2); break;
            case ItemQuiver: File(listQuiver, listQuiver1, listQuiver2); break;
            case ItemScope: File(listScope, listScope1, listScope2); break;
            case ItemArrow: listArrow.Add(this); break;
            case ItemString: listString.Add(this); break;
            case ItemCharacter: listCharacter.Add(this); break;
        }
    }

    void File(List<Item> all, List<Item> first, List<Item> second)
    {
        all.Add(this);
        if (itemGrade == 0) first.Add(this);
        else if (itemGrade == 1) second.Add(this);
    }

    static List<Item> Sorted(List<Item> list) => list.OrderBy(i => i.id, StringComparer.Ordinal).ToList();

    /// <summary>The whole list of an equip kind; null for any other class.</summary>
    public static List<Item>? GetItemList(Type kind)
    {
        if (kind == typeof(ItemBow)) return listBow;
        if (kind == typeof(ItemArrow)) return listArrow;
        if (kind == typeof(ItemString)) return listString;
        if (kind == typeof(ItemQuiver)) return listQuiver;
        if (kind == typeof(ItemScope)) return listScope;
        if (kind == typeof(ItemCharacter)) return listCharacter;
        return null;
    }

    /// <summary>The tier list of a tiered kind; the whole list of the others, whatever the tier.</summary>
    public static List<Item>? GetItemList(Type kind, int tierGrade)
    {
        if (kind == typeof(ItemBow)) return tierGrade == 0 ? listBow1 : listBow2;
        if (kind == typeof(ItemQuiver)) return tierGrade == 0 ? listQuiver1 : listQuiver2;
        if (kind == typeof(ItemScope)) return tierGrade == 0 ? listScope1 : listScope2;
        if (kind == typeof(ItemString) || kind == typeof(ItemArrow) || kind == typeof(ItemCharacter)) return GetItemList(kind);
        return null;
    }

    /// <summary>The position of the kind's item at index among the items of its own tier, with that tier.</summary>
    public static int GetItemIndex(Type kind, int index, out int tierGrade)
    {
        var list = GetItemList(kind) ?? throw new ArgumentException($"{kind.Name} is not an equip kind.", nameof(kind));
        var item = list[index];
        tierGrade = item.itemGrade;
        bool first = item.itemGrade == 0;
        int position = 0;
        for (int i = 0; i < index; i++)
            if ((list[i].itemGrade == 0) == first) position++;
        return position;
    }

    public static int GetItemMaxTier(Type kind) =>
        kind == typeof(ItemBow) || kind == typeof(ItemQuiver) || kind == typeof(ItemScope) ? 1 : 0;

    /// <summary>The first item of the kind; null for a class that is not an equip kind.</summary>
    public static Item? GetDefauleItem(Type kind)
    {
        var list = GetItemList(kind);
        return list?[0];
    }

    /// <summary>The rows of the ids, in the given order; an unknown id is an error.</summary>
    public static List<Item> GetItemList(string[] ids) => ids.Select(id => dict[id]).ToList();

    /// <summary>Empties every kind and tier list (a fresh world in tests).</summary>
    public static void ClearLists()
    {
        foreach (var l in new[] { listBow, listArrow, listString, listQuiver, listScope, listCharacter, listBow1, listQuiver1, listScope1, listBow2, listQuiver2, listScope2 })
            l.Clear();
    }
}
