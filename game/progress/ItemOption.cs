using System.Globalization;
using System.Text;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One option of an item or a boost: its kind, the tier of its item (which star pictures it
/// shows), its strength in half stars and the amount it adds to the shot.
/// </summary>
[Serializable]
public struct ItemOption
{
    /// <summary>What a wind remover gives, in magnitude and in grade.</summary>
    public const int WindRemoverValue = 10;

    public ItemOptionType type;
    public int tierGrade;
    public int grade;
    public float magnitude;

    public ItemOption(ItemOptionType type, int tierGrade, int grade, float magnitude)
    {
        this.type = type;
        this.tierGrade = tierGrade;
        this.grade = grade;
        this.magnitude = magnitude;
    }

    /// <summary>The text of a key in the player's language.</summary>
    static string Localize(string key) => Localization.Get(key);

    /// <summary>The option's name followed by its stars.</summary>
    public override readonly string ToString()
    {
        if (type == ItemOptionType.None) return Localize("iOptionNone");
        var sb = new StringBuilder(Localize("iOption" + type)).Append(' ');
        string suffix = tierGrade > 0 ? "" : "-0";
        for (int i = 0; i < grade / 2; i++) sb.Append("<sprite=\"icon-emo\" name=star").Append(suffix).Append('>');
        if (grade % 2 != 0) sb.Append("<sprite=\"icon-emo\" name=star-half").Append(suffix).Append('>');
        return sb.ToString();
    }

    /// <summary>The option's effect in words, with the number the player feels.</summary>
    public readonly string GetOptionDescription()
    {
        if (type == ItemOptionType.None) return "";
        float shown = type switch
        {
            ItemOptionType.Stable => magnitude * 100f,
            ItemOptionType.Zoom => magnitude + 1f,
            ItemOptionType.ExtraRange => magnitude + (PrefGame.Instance?.stdRange ?? 0f),
            _ => magnitude,
        };
        return string.Format(CultureInfo.InvariantCulture, Localize("iOpDesc" + type), shown);
    }

    public static ItemOption[] operator +(ItemOption lhs, ItemOption rhs) =>
        lhs.type == rhs.type
            ? [new ItemOption(lhs.type, 0, 0, lhs.magnitude + rhs.magnitude)]
            : [lhs, rhs];

    public static ItemOption[] operator +(ItemOption[] lhs, ItemOption rhs) => Fold(lhs, rhs);

    public static ItemOption[] operator +(ItemOption lhs, ItemOption[] rhs) => Fold(rhs, lhs);

    /// <summary>The list with the option folded into its last entry of the same type, or appended.</summary>
    static ItemOption[] Fold(ItemOption[]? list, ItemOption option)
    {
        var result = list == null ? [] : (ItemOption[])list.Clone();
        for (int i = result.Length - 1; i >= 0; i--)
        {
            if (result[i].type != option.type) continue;
            result[i] = new ItemOption(option.type, 0, 0, result[i].magnitude + option.magnitude);
            return result;
        }
        return [.. result, option];
    }

    public static ItemOption[] Merge(ItemOption[][] options) => options.Where(o => o != null).SelectMany(o => o).ToArray();

    /// <summary>One entry per type in the order of first occurrence, magnitudes added.</summary>
    public static ItemOption[] MakeCompact(ItemOption[] options)
    {
        var result = new List<ItemOption>();
        foreach (var o in options)
        {
            int i = result.FindIndex(r => r.type == o.type);
            if (i < 0) result.Add(new ItemOption(o.type, 0, 0, o.magnitude));
            else result[i] = new ItemOption(o.type, 0, 0, result[i].magnitude + o.magnitude);
        }
        return result.ToArray();
    }

    static bool WindRemoverInUse => GameState.Instance?.alreadyUseWindRemove ?? false;

    static IEnumerable<ItemOption> All(ItemOption[][] options) => options.Where(o => o != null).SelectMany(o => o);

    public static float GetMagnitude(ItemOptionType type, ItemOption[][] options)
    {
        if (type == ItemOptionType.WindPiercing && WindRemoverInUse) return WindRemoverValue;
        float sum = 0;
        foreach (var o in All(options))
            if (o.type == type) sum += o.magnitude;
        return sum;
    }

    public static int GetTotalGrade(ItemOptionType type, ItemOption[][] options)
    {
        if (type == ItemOptionType.WindPiercing && WindRemoverInUse) return WindRemoverValue;
        int sum = 0;
        foreach (var o in All(options))
            if (o.type == type) sum += o.grade;
        return sum;
    }

    public static int GetAllOptionTotalGrade(ItemOption[][] options)
    {
        bool remover = WindRemoverInUse;
        int sum = 0;
        bool hadWind = false;
        foreach (var o in All(options))
        {
            if (remover && o.type == ItemOptionType.WindPiercing)
            {
                hadWind = true;
                continue;
            }
            sum += o.grade;
        }
        return hadWind ? sum + WindRemoverValue : sum;
    }

    public static int GetAllOptionTypeNum(ItemOption[][] options)
    {
        var types = new HashSet<ItemOptionType>();
        foreach (var o in All(options))
            if (o.type != ItemOptionType.None && o.grade >= 1) types.Add(o.type);
        if (WindRemoverInUse && !types.Contains(ItemOptionType.WindPiercing)) return types.Count + 1;
        return types.Count;
    }
}
